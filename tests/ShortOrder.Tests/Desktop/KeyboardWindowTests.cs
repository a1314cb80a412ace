using System.Text.Json;
using ShortOrder.Tests.Harness;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Desktop;

/// <summary>The real window played by key presses alone, as a person without a mouse plays it.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class KeyboardWindowTests
{
    [Fact]
    public void LevelOne_FromTheMainMenu_IsPassed_ByKeyPressesAlone()
    {
        using var data = new TempFolder();
        using var game = WindowSession.Start(["--scene", "UIMainMenu", "--trace", "--data-dir", data.Path, "--mute"]);
        game.WaitForWindow(60);
        Thread.Sleep(3000);

        // the welcome bonus: its close button, then Claim
        game.Keys("Tab", "Tab", "Return");
        Thread.Sleep(1500);
        // Exit, then Play
        game.Keys("Tab", "Tab", "Return");
        // the loading screen, then level selection: home, level 1 (chosen), down its column to Play
        Thread.Sleep(4000);
        game.Keys("Tab", "Tab", "Return", "Down", "Down", "Down", "Return");
        // the level's briefing slides in: its Play is all there is to highlight
        Thread.Sleep(4000);
        game.Keys("Tab", "Return");
        // the camera's introduction, then the lesson: the burger station's key, Enter on the patties
        Thread.Sleep(7000);
        game.Keys("1", "Return");
        Assert.NotNull(game.WaitFor(l => l.Contains(" patty station=burger pan=1"), 10));
        // the highlight follows the lesson's hand: Enter on the bun, and on each next step once the patty is done
        game.Keys("Return");
        Assert.NotNull(game.WaitFor(l => l.Contains(" cooked station=burger pan=1"), 30));
        string? served = null;
        for (int i = 0; i < 12 && served is null; i++)
        {
            game.Keys("Return");
            served = game.WaitFor(l => l.Contains(" serve window=right dish=Burger1"), 0.8);
        }
        Assert.True(served is not null, "no burger was served; the game printed:\n" + string.Join('\n', game.Seen.TakeLast(20)));
        Assert.NotNull(game.WaitFor(l => l.Contains(" end passed "), 15));
        Thread.Sleep(2500);
        string shot = data.File("passed.png");
        game.Screenshot(shot);
        var image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // the passed panel is on screen: its first star lit where the level draws it (the kitchen there is wood and wall)
        var star = WindowSession.PointOf(PassedLevelOne(), "Panels/LevelPass/Star1");
        int gold = 0;
        for (int dy = -8; dy <= 8; dy += 2)
        {
            for (int dx = -8; dx <= 8; dx += 2)
            {
                var (r, _, b) = image[(int)star.X + dx, (int)star.Y + dy];
                if (r > 200 && r - b > 60) gold++;
            }
        }
        Assert.True(gold > 40, $"only {gold} of 81 pixels gold round the first star at {star}");

        // the passed level is booked: level 2 is open and level 1 has its stars
        using var save = JsonDocument.Parse(File.ReadAllText(data.File("save.json")));
        var ints = save.RootElement.GetProperty("ints");
        Assert.Equal(2, ints.GetProperty("unlockedLevels").GetInt32());
        Assert.InRange(ints.GetProperty("STARS1").GetInt32(), 1, 3);
    }

    // level 1 passed headless, its passed panel settled where the window shows it
    private static GameHarness PassedLevelOne()
    {
        var game = GameHarness.WithKeys(("levelNumber", 1), ("unlockedLevels", 1), ("RateUs", 1));
        game.Step();
        var gameplay = game.Gameplay;
        gameplay.OnPlay();
        gameplay.EarnedCoins.Text = gameplay.targetCoins.Text;
        gameplay.OnGameEnd();
        game.Advance(3);
        Assert.True(gameplay.levelPass.ActiveSelf);
        return game;
    }
}
