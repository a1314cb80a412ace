using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The built game running in its own virtual display while the test acts on it: its standard output read line by
/// line as it comes, instant clicks (a press and release at once, as <c>xdotool click</c> makes them) at
/// points of its 1280×720 screen, key presses and screenshots.
/// </summary>
internal sealed class WindowSession : IDisposable
{
    /// <summary>The session's screen, which the game's window fills.</summary>
    public static readonly Viewport Screen = new(1280, 720);

    private readonly VirtualDisplay _display;
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = new();
    private readonly List<string> _seen = new();

    private WindowSession(VirtualDisplay display, Process process)
    {
        _display = display;
        _process = process;
    }

    /// <summary>Starts the game with <paramref name="args"/> on a virtual display of its own, whatever display the tests have.</summary>
    public static WindowSession Start(IEnumerable<string> args)
    {
        var start = DesktopProcess.GameStart(args);
        var display = VirtualDisplay.Start();
        start.Environment["DISPLAY"] = display.Name;
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        }
        catch
        {
            display.Dispose();
            throw;
        }
        var session = new WindowSession(display, process);
        var reader = new Thread(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line) session._lines.Add(line);
            session._lines.CompleteAdding();
        }) { IsBackground = true };
        reader.Start();
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return session;
    }

    /// <summary>Everything the game printed so far that a wait has read.</summary>
    public IReadOnlyList<string> Seen => _seen;

    /// <summary>
    /// Clicks <paramref name="screen"/> once a second until the game prints a line that <paramref name="answer"/>
    /// accepts, and returns that line; fails after <paramref name="seconds"/>.
    /// </summary>
    public string ClickUntil(Vector2 screen, Func<string, bool> answer, double seconds, string what)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            Click(screen);
            if (WaitFor(answer, 1.0) is { } line) return line;
        }
        Assert.Fail($"{what}: no answer within {seconds} s; the game printed:\n{string.Join('\n', _seen.TakeLast(20))}");
        return "";
    }

    /// <summary>The next line <paramref name="match"/> accepts within <paramref name="seconds"/>, or null.</summary>
    public string? WaitFor(Func<string, bool> match, double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            var left = end - DateTime.UtcNow;
            if (left <= TimeSpan.Zero || !_lines.TryTake(out var line, left)) return null;
            _seen.Add(line);
            if (match(line)) return line;
        }
    }

    /// <summary>
    /// Where a player taps the object at <paramref name="path"/> of <paramref name="game"/> on the session's screen:
    /// the harness's own screen point of it, carried from the harness's window to this one through the canvas.
    /// </summary>
    public static Vector2 PointOf(GameHarness game, string path) => Screen.CanvasToScreen(game.World.Viewport.ScreenToCanvas(game.ScreenPoint(game.Find(path))));

    /// <summary>An instant click at a point of the screen (pixels, y down).</summary>
    public void Click(Vector2 screen)
    {
        int x = (int)MathF.Round(screen.X), y = (int)MathF.Round(screen.Y);
        Xdotool("mousemove", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");
    }

    /// <summary>Presses and lets go of each key in turn (xdotool's key names), a short pause after each, as a person types.</summary>
    public void Keys(params string[] keys)
    {
        foreach (var key in keys)
        {
            Xdotool("key", key);
            Thread.Sleep(350);
        }
    }

    /// <summary>Waits until the game's window is open, up to <paramref name="seconds"/>.</summary>
    public void WaitForWindow(double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            if (Run("xdotool", report: false, "search", "--name", "Short Order").Trim().Length > 0) return;
            Thread.Sleep(250);
        }
        Assert.Fail($"no window within {seconds} s");
    }

    /// <summary>Writes what the screen shows to <paramref name="path"/> (PNG).</summary>
    public void Screenshot(string path) => Run("import", report: true, "-window", "root", path);

    private void Xdotool(params string[] args) => Run("xdotool", report: true, args);

    // a tool run on the session's display; with report, a failure is added to what the game printed, to be seen with it
    private string Run(string tool, bool report, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = _display.Name;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {tool}");
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit(10_000);
        if (report && (process.ExitCode != 0 || errors.Length > 0)) _seen.Add($"{tool} {string.Join(' ', args)} on {_display.Name}: exit {process.ExitCode} {errors.Trim()}");
        return output.Result;
    }

    /// <summary>The game time a trace line ("t=12.345 …") was printed at.</summary>
    public static double TimeOf(string line) => double.Parse(line.AsSpan(2, line.IndexOf(' ') - 2), CultureInfo.InvariantCulture);

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit(10_000);
        _process.Dispose();
        _display.Dispose();
    }
}
