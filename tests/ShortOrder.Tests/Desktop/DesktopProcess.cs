using System.Diagnostics;

namespace ShortOrder.Tests.Desktop;

/// <summary>Runs the built game (ShortOrder.Desktop.dll beside the tests) as a separate process, with a time limit.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Runs the game with <paramref name="args"/>. With <paramref name="withDisplay"/> it gets one: the session's
    /// own when DISPLAY is set, otherwise a <see cref="VirtualDisplay"/> of its own, ended when the game has
    /// ended. Without, DISPLAY is removed.
    /// </summary>
    /// <param name="serverArgs">when given, a virtual display is always used, started with these extra arguments</param>
    /// <param name="wrapper">when given, the command the game is started through (its arguments, then the game's command line)</param>
    public static Result Run(IEnumerable<string> args, bool withDisplay, string? serverArgs = null, IReadOnlyList<string>? wrapper = null)
    {
        var start = GameStart(args, wrapper);
        bool hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        using var display = withDisplay && (!hasDisplay || serverArgs is not null) ? VirtualDisplay.Start(serverArgs ?? "") : null;
        if (display is not null) start.Environment["DISPLAY"] = display.Name;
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

    /// <summary>
    /// How the built game is started with <paramref name="args"/>, its output read by the caller; with
    /// <paramref name="wrapper"/>, through that command (its arguments, then the game's command line).
    /// </summary>
    public static ProcessStartInfo GameStart(IEnumerable<string> args, IReadOnlyList<string>? wrapper = null)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "ShortOrder.Desktop.dll");
        Assert.True(File.Exists(dll), $"the game was not built beside the tests: {dll} is missing");
        string dotnet = ShortOrder.Tests.Harness.DotnetHost.Path;

        var start = new ProcessStartInfo(wrapper is { Count: > 0 } ? wrapper[0] : dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (wrapper is { Count: > 0 })
        {
            foreach (var a in wrapper.Skip(1)) start.ArgumentList.Add(a);
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    private static string Tail(Task<string> text) => text.IsCompleted ? text.Result : "(still being read)";
}
