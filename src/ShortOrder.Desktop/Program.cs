/*
 * Turns the command line into an exit code; a parse error, help or an icon request ends the run
 * before a game host is made.
 */
using System.Diagnostics;

namespace ShortOrder.Desktop;

/// <summary>Starts Short Order in a window. Exit codes: 0 done, 1 failed, 2 bad command line, 3 no display.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        long startedAt = Stopwatch.GetTimestamp();
        Allocator.Tune();
        // Has to come before the window opens, because the software renderer reads its thread
        // count only once, at that moment.
        RasteriserThreads.Limit();
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Short Order: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.IconPath is { } icon)
        {
            AppIcon.WritePng(icon);
            return 0;
        }
        try
        {
            // Exit code 3 can only come from Run, since the other returns here give 0, 1 or 2.
            return new GameHost(options, startedAt).Run();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Short Order stopped because of an error: {e}");
            return 1;
        }
    }
}
