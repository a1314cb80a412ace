using ShortOrder.Tests.Harness;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// The real window draws the same frame with the static layer as without it (every sprite drawn every frame),
/// after stations open and customers come and go: the layer never shows anything stale.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public sealed class StaticLayerWindowTests
{
    // blending into the layer and into the window may round a channel differently at a sprite's edge
    private const int Tolerance = 2;

    [Theory]
    // level 2 opens the sandwich station: its flourish plays and its announcement shows over the kitchen
    [InlineData(2, 260, "idle")]
    // every station opens at once; customers arrive, wait and leave
    [InlineData(12, 480, "idle")]
    // three customers seated in the windows' openings, under the awnings and behind the tables, while food cooks
    [InlineData(12, 1000, "scripted")]
    public void FrameWithTheLayer_IsTheFrameWithoutIt(int level, int frames, string player)
    {
        using var data = new TempFolder();
        string layered = data.File("layered.png"), plain = data.File("plain.png");

        var first = Run(level, layered, frames, player);
        var second = Run(level, plain, frames, player, "--no-static-layer");

        Assert.Contains("static layer: off", second);
        Assert.Matches(@"static layer: \d+ of", first);
        var a = PngImage.Read(layered);
        var b = PngImage.Read(plain);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        int differing = 0, worst = 0;
        for (int y = 0; y < a.Height; y++)
        {
            for (int x = 0; x < a.Width; x++)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                int d = Math.Max(Math.Abs(r1 - r2), Math.Max(Math.Abs(g1 - g2), Math.Abs(b1 - b2)));
                if (d == 0) continue;
                differing++;
                worst = Math.Max(worst, d);
            }
        }
        Assert.True(worst <= Tolerance, $"{differing} pixels differ, by up to {worst}");
    }

    private static string Run(int level, string shot, int frames, string player, params string[] extra)
    {
        // each run from the same start: a data folder of its own, whose save opens the level (its stations open as it starts)
        using var data = new TempFolder();
        EconomyHarness.FileStoreAt(data.Path, level);
        var run = DesktopProcess.Run(
            ["--player", player, "--seed", "3", "--size", "1280x720", "--screenshot", shot, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
             "--stats", "--data-dir", data.Path, "--mute", .. extra],
            withDisplay: true);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.Errors}");
        return run.Output;
    }
}
