using ShortOrder.Engine.Scene;
using ShortOrder.Menus;
using ShortOrder.Platform;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Layout;

/// <summary>
/// Every screen and panel of every scene, each brought on screen as a player would find it: the scene it is in,
/// the progress it is seen with and what opens it.
/// </summary>
internal static class LayoutScreens
{
    public sealed record Screen(string Name, string Scene, (string Key, int Value)[] Keys, Action<GameHarness> Open);

    private static readonly (string, int)[] Settled = [("TermsShown", 1), ("userConsent", 1), ("welcome", 1)];

    // a late level builds every station, so every panel and label of the kitchen is there
    private static readonly (string, int)[] LateLevel = [(SaveKeys.LevelNumber, 12), ("unlockedLevels", 12), ("TotalCoins", 1000)];

    public static readonly IReadOnlyList<Screen> All =
    [
        new("terms question", StartupScene.Name, [], _ => { }),
        new("start-up", StartupScene.Name, Settled, _ => { }),
        new("main menu", MainMenuScene.Name, Settled, _ => { }),
        new("welcome", MainMenuScene.Name, [("TermsShown", 1)], _ => { }),
        new("exit question", MainMenuScene.Name, Settled, g => g.Menu().OnExitClick()),
        new("daily prize", MainMenuScene.Name, Settled, g => Show(g, "Panels/DailyReward")),
        new("daily prize wheel", MainMenuScene.Name, Settled, g => Show(g, "Panels/DailyReward", "Panels/DailyReward/WheelPanel")),
        new("wheel congratulation", MainMenuScene.Name, Settled, g => Show(g, "Panels/Congrats")),
        new("main menu settings", MainMenuScene.Name, Settled, g => SettingsScreen.Open(g.World)),
        new("reset question", MainMenuScene.Name, Settled, g => SettingsScreen.Open(g.World).AskReset()),
        new("level selection", LevelSelectionScene.Name, [.. Settled, ("unlockedLevels", 6)], _ => { }),
        new("locked level notice", LevelSelectionScene.Name, Settled, g => Show(g, "Panels/LockPanel")),
        new("briefing", GamePlayScene.Name, LateLevel, _ => { }),
        new("kitchen", GamePlayScene.Name, LateLevel, Play),
        new("enlarged station", GamePlayScene.Name, LateLevel, g => { Play(g); g.Tap("Kitchen/Fries/Zoom"); }),
        new("pause", GamePlayScene.Name, LateLevel, g => { Play(g); g.Tap("HUD/Pause"); }),
        new("settings in a level", GamePlayScene.Name, LateLevel, g => { Play(g); g.Tap("HUD/Pause"); g.Advance(0.6); g.Tap("Panels/PauseDialog/Settings"); }),
        new("market", GamePlayScene.Name, LateLevel, g => { Play(g); Show(g, "Panels/Market"); }),
        new("booster shop", GamePlayScene.Name, LateLevel, g => { Play(g); Show(g, "Panels/BoosterPanel"); }),
        new("level passed", GamePlayScene.Name, LateLevel, g => Panel(g, "Panels/LevelPass")),
        new("level failed", GamePlayScene.Name, LateLevel, g => Panel(g, "Panels/LevelFail")),
        new("extra customer offer", GamePlayScene.Name, LateLevel, g => Panel(g, "Panels/ExtraCustomer")),
        new("rate prompt", GamePlayScene.Name, LateLevel, g => Panel(g, "Panels/RateUs")),
        new("coins doubled", GamePlayScene.Name, LateLevel, g => Panel(g, "Panels/DoubleRewardCongrats")),
        new("sandwich lesson card", GamePlayScene.Name, LateLevel, LessonCard),
        new("fries lesson card", GamePlayScene.Name, [.. LateLevel, (SaveKeys.SandwichLessonShown, 1)], LessonCard),
        new("pizza lesson card", GamePlayScene.Name, [.. LateLevel, (SaveKeys.SandwichLessonShown, 1), (SaveKeys.FriesLessonShown, 1)], LessonCard),
        new("grill lesson card", GamePlayScene.Name, [.. LateLevel, (SaveKeys.SandwichLessonShown, 1), (SaveKeys.FriesLessonShown, 1), (SaveKeys.PizzaLessonShown, 1)], LessonCard),
        new("kitchenware question", GamePlayScene.Name, LateLevel, g => { Play(g); g.Tap("Kitchen/Burger/Pan2/Lock/Buy"); Shown(g, "Panels/BuyQuestion"); }),
        new("upgrade question", GamePlayScene.Name, LateLevel, g => { Play(g); g.Tap("HUD/Market"); g.Advance(0.6); g.Tap("Panels/Market/Burger"); Shown(g, "Panels/UpgradeDialog"); }),
    ];

    /// <summary>The first station's lesson card still to be read: after the briefing and the announcements.</summary>
    private static void LessonCard(GameHarness game)
    {
        Play(game);
        game.CloseAnnouncements();
        game.Step(2);
        if (!game.Find("Panels/StationLesson").ActiveSelf) throw new InvalidOperationException("no lesson card came");
    }

    /// <summary>A screen reached by taps: the panel the taps open must be on screen, or the check would look at the wrong one.</summary>
    private static void Shown(GameHarness game, string path)
    {
        if (!game.Find(path).ActiveInHierarchy) throw new InvalidOperationException($"the taps did not open {path}");
    }

    /// <summary>Starts the level from its briefing and lets the first customers come.</summary>
    private static void Play(GameHarness game)
    {
        game.Advance(0.8);
        game.Tap("Panels/Briefing/Play");
        game.Advance(3);
    }

    // a panel over the kitchen, the briefing gone
    private static void Panel(GameHarness game, string path)
    {
        game.Find("Panels/Briefing").SetActive(false);
        Show(game, path);
    }

    /// <summary>Shows each object and every hidden one above it.</summary>
    private static void Show(GameHarness game, params string[] paths)
    {
        foreach (var path in paths)
        {
            for (SceneObject? node = game.Find(path); node is not null; node = node.Parent) node.SetActive(true);
        }
    }
}
