using ShortOrder.Platform;
using ShortOrder.Scenes;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Desktop;

/// <summary>The whole app in the real window, from an empty data folder through the menus into a level and back.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class MenuWindowTests
{
    [Fact]
    public void NoArguments_EmptyFolder_ThroughTheMenus_PlaysLevelOne_AndLevelSelectionShowsTheResult()
    {
        using var data = new TempFolder();
        string shot = data.File("selection.png");

        // the computer player answers the terms, takes the welcome bonus, plays level 1 and goes on to level selection
        var run = DesktopProcess.Run(["--player", "tour", "--screenshot", shot, "--frames", "2400", "--data-dir", data.Path, "--mute"], withDisplay: true);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}; stderr: {run.Errors}");
        var store = SaveStore.Open(data.Path, new ShortOrder.Engine.Scene.MemoryLog());
        Assert.Equal(1, store.GetInt("TermsShown"));
        Assert.Equal(1, store.GetInt("userConsent"));
        Assert.Equal(1, store.GetInt("welcome"));
        Assert.Equal(1, store.GetInt(DailyRewardTimer.LastRewardKey));
        Assert.Equal(2, store.GetInt("unlockedLevels"));
        int stars = store.GetInt("STARS1");
        Assert.InRange(stars, 1, 3);
        Assert.True(store.GetInt("TotalCoins") > 50, $"TotalCoins {store.GetInt("TotalCoins")}: the welcome bonus and the level's coins");

        var image = PngImage.Read(shot);
        (byte R, byte G, byte B) At(System.Numerics.Vector2 canvas) => image.AtCanvas(canvas.X, canvas.Y);
        static bool Gold((byte R, byte G, byte B) c) => c.R > 200 && c.R - c.B > 60;

        // level 1's earned stars are lit, its others grey
        var layout = LevelSelectionScene.Layout.ButtonCentre(1);
        for (int j = 0; j < 3; j++)
        {
            var colour = At(layout + new System.Numerics.Vector2(LevelSelectionScene.Layout.StarX[j], LevelSelectionScene.Layout.StarY));
            Assert.True(Gold(colour) == j < stars, $"star {j + 1} of level 1 has colour {colour} with {stars} earned");
        }
        // level 2's card is bare cream; level 3's is still dimmed under its lock
        var corner = new System.Numerics.Vector2(-95, 75);
        static bool Cream((byte R, byte G, byte B) c) => c.R > 235 && c.G > 222 && c.B > 190;
        var open = At(LevelSelectionScene.Layout.ButtonCentre(2) + corner);
        var locked = At(LevelSelectionScene.Layout.ButtonCentre(3) + corner);
        Assert.True(Cream(open), $"level 2's card has colour {open}: not open");
        Assert.False(Cream(locked), $"level 3's card has colour {locked}: it shows as open");
    }
}
