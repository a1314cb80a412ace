using System.Numerics;
using ShortOrder.Menus;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// A new player's first journey in the real window, from an empty folder, each step one instant click (a press
/// and release at once, as <c>xdotool click</c> makes them) that must count the first time: the terms question,
/// the start-up screen, the main menu's Settings and back, level selection, level 1, its pause and Home.
/// </summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Window")]
public class JourneyWindowTests
{
    // what one click must bring about, in real seconds (the start-up screen's own wait is 18 s)
    private const double Answer = 6;

    [Fact]
    public void EmptyFolder_EveryStepIsOneInstantClick_FromTheTermsToALevelAndHomeAgain()
    {
        // where each button stands, read from the scenes as the window builds them
        var startup = MenuHarness.StartIn(StartupScene.Name);
        startup.Advance(1);
        var yes = WindowSession.PointOf(startup, "Panels/TermsPanel/Card/Yes");
        var menu = MenuHarness.StartIn(MainMenuScene.Name);
        menu.Advance(1);
        var claim = WindowSession.PointOf(menu, "Panels/WelcomePanel/Card/Claim");
        var settings = WindowSession.PointOf(menu, "UI/Settings");
        var play = WindowSession.PointOf(menu, "UI/Play");
        SettingsScreen.Open(menu.World);
        var done = WindowSession.PointOf(menu, "SettingsScreen/Panel/Done");
        var selection = MenuHarness.StartIn(LevelSelectionScene.Name);
        var levelOne = WindowSession.PointOf(selection, "UI/Levels/Level1");
        var start = WindowSession.PointOf(selection, "UI/Play");
        var level = GameHarness.WithKeys(("levelNumber", 1), ("unlockedLevels", 1));
        level.Advance(2);
        var briefingPlay = WindowSession.PointOf(level, "Panels/Briefing/Play");
        var pause = WindowSession.PointOf(level, "HUD/Pause");
        level.Gameplay.OnPause();
        level.Advance(1);
        var home = WindowSession.PointOf(level, "Panels/PauseDialog/Home");

        using var data = new TempFolder();
        using var game = WindowSession.Start(["--trace", "--data-dir", data.Path, "--mute"]);
        game.WaitForWindow(60);
        Step(game, null, l => l.Contains("scene loaded=Startup"), 60, "the start-up screen");
        // the terms card slides in
        Thread.Sleep(1500);
        Step(game, yes, _ => Saved(data, "\"TermsShown\": 1"), "Yes to the terms");
        Step(game, WindowSession.Screen.CanvasToScreen(new Vector2(0, 420)), l => l.Contains("scene loaded=UIMainMenu"), Answer, "a click on the start-up screen");
        Thread.Sleep(1500);
        Step(game, claim, _ => Saved(data, "\"TotalCoins\": 50"), "the welcome bonus's Claim");
        Step(game, settings, l => l.Contains("time held by=SettingsScreen"), Answer, "the main menu's Settings");
        Step(game, done, l => l.Contains("time released by=SettingsScreen"), Answer, "the settings' Done");
        Step(game, play, l => l.Contains("scene loaded=UILevelSelection"), Answer, "Play");
        Thread.Sleep(1000);
        // a level chosen, then Play: Play starts nothing unless the choice counted
        game.Click(levelOne);
        Thread.Sleep(500);
        Step(game, start, l => l.Contains("scene loaded=GamePlay"), Answer, "level 1, then Play");
        // the briefing slides in
        Thread.Sleep(2000);
        // the briefing covers the pause button: the pause opens only if Play counted
        game.Click(briefingPlay);
        Thread.Sleep(2500);
        Step(game, pause, l => l.Contains("paused"), Answer, "the briefing's Play, then the pause button");
        Thread.Sleep(1000);
        Step(game, home, l => l.Contains("scene loaded=UIMainMenu"), Answer, "Home in the pause");
    }

    // one instant click (none for a step that only waits), then what it must bring about
    private static void Step(WindowSession game, Vector2? at, Func<string, bool> happened, double seconds, string what)
    {
        if (at is { } point) game.Click(point);
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            if (game.WaitFor(happened, 0.25) is not null || happened("")) return;
        }
        Assert.Fail($"{what}: one instant click did not count within {seconds} s; the game printed:\n{string.Join('\n', game.Seen.TakeLast(15))}");
    }

    private static void Step(WindowSession game, Vector2 at, Func<string, bool> happened, string what) => Step(game, at, happened, Answer, what);

    private static bool Saved(TempFolder data, string what)
    {
        try
        {
            return File.Exists(data.File("save.json")) && File.ReadAllText(data.File("save.json")).Contains(what, StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // caught between the write and the rename
            return false;
        }
    }
}
