using System.Diagnostics;

namespace ShortOrder.Tests.Desktop;

/// <summary>Runs the built game (ShortOrder.Desktop.dll beside the tests) as a separate process, with a time limit.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private const int FirstDisplay = 200;
    private static int _starts;

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Runs the game with <paramref name="args"/>. With <paramref name="withDisplay"/> it gets one: the session's
    /// own when DISPLAY is set, otherwise a virtual one from xvfb-run. Without, DISPLAY is removed.
    /// </summary>
    /// <param name="serverArgs">when given, a virtual display of xvfb-run is always used, started with these extra arguments</param>
    public static Result Run(IEnumerable<string> args, bool withDisplay, string? serverArgs = null)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "ShortOrder.Desktop.dll");
        Assert.True(File.Exists(dll), $"the game was not built beside the tests: {dll} is missing");
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        if (withDisplay && (!hasDisplay || serverArgs is not null))
        {
            string? xvfb = FindOnPath("xvfb-run");
            Assert.True(xvfb is not null, "xvfb-run is not installed: install it (apt-get install -y xvfb) to run the window tests without a display");
            start.FileName = xvfb;
            // xvfb-run -a takes the first free display from where it starts looking; test runs side by side
            // (other processes, or this one's tests in parallel) would race for the same one, so each start
            // looks from a place of its own
            string from = (FirstDisplay + Interlocked.Increment(ref _starts) * 7 + Environment.ProcessId % 3000 * 97 % 20000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var a in new[] { "-a", "-n", from, "-s", ("-screen 0 1280x720x24 " + serverArgs).Trim(), dotnet }) start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = dotnet;
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {start.FileName}");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not finish within {Limit.TotalSeconds} s; stderr so far: {Tail(errors)}");
        }
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string Tail(Task<string> text) => text.IsCompleted ? text.Result : "(still being read)";

    private static string? FindOnPath(string name)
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
