/*
 * Runs real shell commands through FontSet.RunLookUp to check both outcomes: the printed text
 * comes back, or null once the timeout passes. Both tests return early on Windows, so they pass
 * there without checking anything.
 */
using System.Diagnostics;
using ShortOrder.Desktop.Rendering;

namespace ShortOrder.Tests.Desktop;

public sealed class FontLookUpTests
{
    [Fact]
    public void RunLookUp_ReturnsWhatTheCommandPrinted()
    {
        if (OperatingSystem.IsWindows()) return;
        var start = new ProcessStartInfo("sh");
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add("printf /usr/share/fonts/x.ttf");

        Assert.Equal("/usr/share/fonts/x.ttf", FontSet.RunLookUp(start, TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public async Task RunLookUp_OfAHungCommand_GivesUpAtTheTimeout()
    {
        if (OperatingSystem.IsWindows()) return;
        // prints nothing and never closes its output: reading to the end first would wait for ever
        var start = new ProcessStartInfo("sleep");
        // Sleeping 600 s outlasts both the 300 ms timeout and the 60 s guard below, so the command
        // cannot end by itself in time.
        start.ArgumentList.Add("600");

        var lookUp = Task.Run(() => FontSet.RunLookUp(start, TimeSpan.FromMilliseconds(300)));

        var first = await Task.WhenAny(lookUp, Task.Delay(TimeSpan.FromSeconds(60)));
        Assert.True(first == lookUp, "the look-up did not come back though its command hung");
        Assert.Null(await lookUp);
    }
}
