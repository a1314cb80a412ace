/*
 * Runs the built game as a separate process through DesktopProcess.Run and judges it from outside,
 * by its exit code, error output, screenshot, save and log. Tests that pass a data folder use a
 * fresh TempFolder, so no settings or progress carry over from one to another. The refusals are
 * told apart by exit code: 2 for a bad command line or replay, 3 for a display the game cannot
 * use. One test starts no game and checks only that VirtualDisplay cleans up after itself.
 */
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Desktop;

/// <summary>The real window: the built game is started (under Xvfb when there is no display) and its frame is checked.</summary>
[Collection(WindowCollection.Name)]
public class WindowTests
{
    // the briefing panel's paper, as the art draws it
    private static readonly (int R, int G, int B) Cream = (255, 244, 220);

    [Fact]
    [Trait("Category", "Window")]
    public void Screenshot_GamePlayScene_ShowsKitchenWithBriefingPanel()
    {
        using var data = new TempFolder();
        string shot = data.File("shot.png");

        var run = DesktopProcess.Run(["--scene", "GamePlay", "--screenshot", shot, "--frames", "60", "--data-dir", data.Path, "--mute"], withDisplay: true);

        // Checked before the picture, so that a failed start is reported with the game's own error
        // output rather than as a missing file.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.Errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        var image = PngImage.Read(shot);
        // a fresh data folder has no settings: the default window size
        Assert.Equal((1280, 720), (image.Width, image.Height));

        var colours = new HashSet<(byte, byte, byte)>();
        // Every fourth pixel each way is enough: 320 × 180 = 57,600 samples of a 1280×720 frame.
        for (int y = 0; y < image.Height; y += 4)
        {
            for (int x = 0; x < image.Width; x += 4) colours.Add(image[x, y]);
        }
        Assert.True(colours.Count > 500, $"only {colours.Count} distinct colours: the frame is (nearly) blank");

        // the middle of the 1920×1080 canvas (±380 across, -170..230 up) is the panel's body: paper with a few lines of text
        int cream = 0, total = 0;
        // 101 rows of 191 points make 19,291 samples, so at least 11,575 must be cream; the rest
        // leaves room for the text.
        for (int cy = -170; cy <= 230; cy += 4)
        {
            for (int cx = -380; cx <= 380; cx += 4)
            {
                var (r, g, b) = image.AtCanvas(cx, cy);
                total++;
                // Within 24 on each channel allows for blending, yet plain white fails, its blue
                // being 35 away.
                if (Math.Abs(r - Cream.R) <= 24 && Math.Abs(g - Cream.G) <= 24 && Math.Abs(b - Cream.B) <= 24) cream++;
            }
        }
        Assert.True(cream > total * 0.6, $"only {cream} of {total} pixels in the middle are the panel's cream");
    }

    /// <summary>
    /// 1300 frames at 1/60 s are about 21.7 s of game time, which leaves a few seconds beyond the
    /// play itself.
    /// </summary>
    [Fact]
    [Trait("Category", "Window")]
    public void ScriptedPlayerInTheWindow_PassesLevelOne_AndTheResultIsSaved()
    {
        using var data = new TempFolder();
        string shot = data.File("passed.png");

        // about 16 s of play and the stars' reveal, at a fixed 1/60 s step
        var run = DesktopProcess.Run(["--level", "1", "--player", "scripted", "--screenshot", shot, "--frames", "1300", "--data-dir", data.Path, "--mute"], withDisplay: true);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.Errors}");
        // The game has ended by now, so these values come from what it wrote to the folder.
        // Passing level 1 opens the next, hence 2 unlocked levels.
        var store = ShortOrder.Platform.SaveStore.Open(data.Path, new ShortOrder.Engine.Scene.MemoryLog());
        Assert.Equal(2, store.GetInt("unlockedLevels"));
        Assert.InRange(store.GetInt("STARS1"), 1, 3);
        Assert.True(store.GetInt("TotalCoins") >= 10, $"TotalCoins {store.GetInt("TotalCoins")}");
    }

    /// <summary>
    /// Run without a display on purpose: arguments must be refused before a window is tried, or the
    /// exit code would be 3 instead of 2.
    /// </summary>
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "zero")]
    public void BadCommandLine_ExitsTwoWithUsage(params string[] args)
    {
        var run = DesktopProcess.Run(args, withDisplay: false);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Errors);
        Assert.Contains("--screenshot", run.Errors);
    }

    /// <summary>
    /// The texts break in different ways: a frames line without its number, a negative window size,
    /// and a step that is not a number.
    /// </summary>
    [Theory]
    [InlineData("short-order replay 1\nframes\n")]
    [InlineData("short-order replay 1\nlevel 2\nseed 1\nclock 0 0\n0 size -1280 -720\nframes 3\n")]
    [InlineData("short-order replay 1\nlevel 2\nseed 1\nclock 0 0\n0 step NaN\nframes 3\n")]
    public void DamagedReplay_ExitsTwoWithOneLine_BeforeAnyWindow(string text)
    {
        using var data = new TempFolder();
        string file = data.File("x.txt");
        File.WriteAllText(file, text);

        var run = DesktopProcess.Run(["--replay", file, "--frames", "120", "--data-dir", data.Path, "--mute"], withDisplay: false);

        Assert.True(run.ExitCode == 2, $"exit code {run.ExitCode}; stderr: {run.Errors}");
        // Exactly one line may be left once the empty piece after the final newline is dropped, so
        // a stack trace would fail here.
        string line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"Short Order cannot show the replay '{file}': line ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void NoDisplay_ExitsThreeWithMessage()
    {
        using var data = new TempFolder();

        var run = DesktopProcess.Run(["--frames", "1", "--data-dir", data.Path, "--mute"], withDisplay: false);

        Assert.True(run.ExitCode == 3, $"exit code {run.ExitCode}; stderr: {run.Errors}");
        Assert.Contains("needs a graphical display", run.Errors);
    }

    [Fact]
    [Trait("Category", "Window")]
    public void DisplayWithoutGlx_ExitsThreeWithMessage_InsteadOfCrashing()
    {
        using var data = new TempFolder();

        // The server runs but offers no GLX, so connecting works and only the graphics setup can
        // fail. The player gets the same message as with no display; the log in the data folder
        // holds the actual reason.
        var run = DesktopProcess.Run(["--frames", "2", "--data-dir", data.Path, "--mute"], withDisplay: true, serverArgs: "-extension GLX");

        Assert.True(run.ExitCode == 3, $"exit code {run.ExitCode}; stderr: {run.Errors}");
        Assert.Contains("needs a graphical display", run.Errors);
        Assert.Contains("no GLX", File.ReadAllText(data.File(ShortOrder.Platform.FileLog.FileName)));
    }

    [Fact]
    [Trait("Category", "Window")]
    public void VirtualDisplay_EndsWithItsTest_LeavingNoServerAndNoSocketBehind()
    {
        // Declared outside the using block because both are needed after the display is disposed.
        string name;
        int pid;
        using (var display = VirtualDisplay.Start("-extension GLX"))
        {
            (name, pid) = (display.Name, display.ProcessId);
            Assert.True(display.IsRunning);
            // Shows that the socket path is the right one; otherwise its absence later would prove
            // nothing.
            Assert.True(File.Exists(Socket(name)), $"no socket for display {name}");
        }

        // No polling is needed, as Dispose returns only after the server has exited.
        Assert.False(IsAlive(pid), $"the display server {pid} still runs");
        Assert.False(File.Exists(Socket(name)), $"display {name} left its socket");
    }

    /// <summary>
    /// Drops the colon from the display's name: ":3" gives /tmp/.X11-unix/X3.
    /// </summary>
    private static string Socket(string display) => $"/tmp/.X11-unix/X{display[1..]}";

    private static bool IsAlive(int pid)
    {
        try
        {
            // GetProcessById throws ArgumentException when no process has this id, which is the
            // expected outcome here; HasExited covers one that ends just as it is looked up.
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    [Theory]
    [Trait("Category", "Window")]
    [InlineData(32767, 32767)]
    [InlineData(100000, 400)]
    public void HostileWindowSizeInSettings_OpensAWindowThatFitsTheScreen(int width, int height)
    {
        using var data = new TempFolder();
        // Must be in place before the game starts. The doubled braces print as single ones, giving
        // for example {"windowWidth":100000,"windowHeight":400}.
        File.WriteAllText(data.File(ShortOrder.Platform.GameSettings.FileName), $"{{\"windowWidth\":{width},\"windowHeight\":{height}}}");
        string shot = data.File("shot.png");

        var run = DesktopProcess.Run(["--screenshot", shot, "--frames", "2", "--data-dir", data.Path, "--mute"], withDisplay: true, serverArgs: "");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.Errors}");
        var image = PngImage.Read(shot);
        // The upper bounds are the size of the virtual screen. In the second case only the width
        // is too large, since 400 already lies within 360 to 720.
        Assert.InRange(image.Width, 640, 1280);
        Assert.InRange(image.Height, 360, 720);
    }
}
