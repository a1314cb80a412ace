using System.Globalization;
using System.Text.RegularExpressions;
using ShortOrder.Tests.Harness;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The window's whole frame (the rules, the draw list, the static layer, the labels' text, the painting) allocates
/// nothing of its own in full play: the garbage of a level comes from what happens in it (taps, arrivals, cards),
/// not from frames passing, so the collector has little to do and frames do not stutter for it.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class FrameAllocationWindowTests
{
    // a frame in which nothing happens still adds one small record to the level's recording: its length and the window's size
    private const int RecordOfAFrameBytes = 64;

    [Fact]
    public void MedianFrameOfFullPlay_AllocatesNoMoreThanTheRecordOfTheFrame()
    {
        using var data = new TempFolder();
        // level 12 opens every station; the scripted cook keeps them all cooking with customers waiting
        EconomyHarness.FileStoreAt(data.Path, 12);
        var run = DesktopProcess.Run(
            ["--player", "scripted", "--seed", "1", "--size", "1280x720", "--frames", "900", "--stats", "--data-dir", data.Path, "--mute"],
            withDisplay: true);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.Errors}");

        var line = Regex.Match(run.Output, @"game frame:.*bytes allocated per frame \(mean; median (\d+); max \d+\).*");
        Assert.True(line.Success, run.Output);
        long median = long.Parse(line.Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(median <= RecordOfAFrameBytes, line.Value);
    }
}
