using System.Globalization;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;

namespace ShortOrder.Sim;

/// <summary>
/// <c>--booking PATH DIR [--pace-us N]</c>: plays one booking path on the save in DIR, each frame given N µs of wall
/// time: it prints "ready" once the world is made, starts when told (so the parent's clock and
/// its own start together: a file named "go" in DIR), and prints "done" at the end: the child process the booking kill test kills.
/// </summary>
public static class BookingCommand
{
    /// <summary>The file whose appearance starts the path.</summary>
    public const string GoFile = "go";

    public static int Run(string name, string folder, int paceMicroseconds, TextWriter output, TextWriter errors)
    {
        if (BookingPaths.Find(name) is not { } path)
        {
            errors.WriteLine($"no booking path '{name}': {string.Join(", ", BookingPaths.All.Select(p => p.Name))}");
            return 2;
        }
        var store = SaveStore.Open(folder, new MemoryLog());
        var run = new BookingRun(store) { Pace = TimeSpan.FromTicks(paceMicroseconds * 10L) };
        output.WriteLine("ready");
        output.Flush();
        while (!File.Exists(Path.Combine(folder, GoFile))) Thread.Sleep(1);
        path.Play(run);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"done {run.Frames}"));
        output.Flush();
        return 0;
    }
}
