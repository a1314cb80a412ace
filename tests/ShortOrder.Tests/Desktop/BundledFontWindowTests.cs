using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Desktop;

/// <summary>The game draws its letters with its own faces, on a machine whose font folders hold nothing.</summary>
[Collection(WindowCollection.Name)]
public sealed class BundledFontWindowTests
{
    // where a Linux machine keeps its fonts and the font configuration
    private static readonly string[] SystemFontFolders = ["/usr/share/fonts", "/usr/local/share/fonts", "/etc/fonts"];

    [Fact]
    [Trait("Category", "Window")]
    public void SystemFontFoldersEmptied_TheGameDrawsWithItsOwnFaces()
    {
        // hiding folders takes a mount namespace of one's own, which takes root (as the project's machines run)
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return;
        using var data = new TempFolder();
        string shot = data.File("menu.png");
        // an empty folder over each of the system's, for the game's process alone
        var hide = string.Join(" && ", SystemFontFolders.Select(f => $"{{ [ ! -d {f} ] || mount -t tmpfs none {f}; }}"));
        string[] wrapper = ["unshare", "-m", "sh", "-c", $"{hide} && ls -A {SystemFontFolders[0]} | wc -l >&2 && exec \"$@\"", "hide-fonts"];

        var run = DesktopProcess.Run(["--scene", "UIMainMenu", "--screenshot", shot, "--frames", "30", "--data-dir", data.Path, "--mute"], withDisplay: true, wrapper: wrapper);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.Errors}");
        Assert.StartsWith("0", run.Errors.TrimStart());
        string log = File.ReadAllText(data.File("shortorder.log"));
        string folder = Path.Combine(AppContext.BaseDirectory, "Fonts");
        Assert.Contains($"fonts: Display: {Path.Combine(folder, "Baloo2-Bold.ttf")}; Body: {Path.Combine(folder, "Nunito-Bold.ttf")}", log);
        Assert.DoesNotContain("built-in font", log);

        // the welcome ribbon's caption: white letters on the red ribbon, around (0, 235) of the 1920×1080 canvas
        var image = PngImage.Read(shot);
        int white = 0;
        for (int cy = 200; cy <= 270; cy += 2)
        {
            for (int cx = -240; cx <= 240; cx += 2)
            {
                var (r, g, b) = image.AtCanvas(cx, cy);
                if (r > 235 && g > 235 && b > 235) white++;
            }
        }
        Assert.True(white > 150, $"only {white} white pixels where the ribbon's caption is written");
    }
}
