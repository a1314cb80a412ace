using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// A virtual X display of the test's own: an Xvfb server started directly, which picks a free display number
/// itself and says which once it accepts connections, and which is ended by its process id, waited for, when
/// the test is done with it. Nothing of it outlives the test, whatever the game did on it.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30), StopLimit = TimeSpan.FromSeconds(10);

    private const int SigTerm = 15;

    private readonly Process _server;

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display's name for the DISPLAY variable, e.g. ":3".</summary>
    public string Name { get; }

    /// <summary>The server's process id.</summary>
    public int ProcessId => _server.Id;

    /// <summary>Starts a 1280×720×24 display with <paramref name="serverArgs"/> added (such as "-extension GLX").</summary>
    public static VirtualDisplay Start(string serverArgs = "")
    {
        string? xvfb = FindOnPath("Xvfb");
        Assert.True(xvfb is not null, "Xvfb is not installed: install it (apt-get install -y xvfb) to run the window tests without a display");
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd 1: the server chooses a free number and writes it to its output once it is ready
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        foreach (var a in serverArgs.Split(' ', StringSplitOptions.RemoveEmptyEntries)) start.ArgumentList.Add(a);

        var server = Process.Start(start) ?? throw new InvalidOperationException("could not start Xvfb");
        var errors = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartLimit) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            Stop(server);
            throw new InvalidOperationException($"Xvfb did not report a display within {StartLimit.TotalSeconds} s; stderr: {(errors.IsCompleted ? errors.Result : "(still being read)")}");
        }
        return new VirtualDisplay(server, ":" + number.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Whether the server is still running.</summary>
    public bool IsRunning => !_server.HasExited;

    public void Dispose()
    {
        Stop(_server);
        _server.Dispose();
    }

    /// <summary>Asks the server to end (it removes its lock file then), waits for it, and kills it if it does not.</summary>
    private static void Stop(Process server)
    {
        if (server.HasExited) return;
        _ = kill(server.Id, SigTerm);
        if (!server.WaitForExit(StopLimit)) server.Kill();
        server.WaitForExit();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    internal static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
