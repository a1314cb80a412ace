/*
 * Walks through the main menu as a player would: the welcome gift, play, exit, the links, the
 * settings and the keyboard. MenuHarness starts the menu scene on a store filled with just the
 * keys a test needs, and "welcome" set to 1 keeps the first-visit panel out of the way. Results
 * are read from the menu's panels, the store, the recorded ad calls and the scene loader. Only the
 * exit test uses a store on disk, because it has to prove what was saved.
 */
using ShortOrder.Engine.Input;
using System.Globalization;
using ShortOrder.Platform;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;
using ShortOrder.Tests.Platform;

namespace ShortOrder.Tests.Menus;

public sealed class MainMenuTests
{
    [Fact]
    public void FirstVisit_WelcomePanel_MarkedAfterOneSecondUntouched_SecondVisitHasNone()
    {
        var store = MenuHarness.Store(("TotalCoins", 120));
        var game = MenuHarness.StartIn(MainMenuScene.Name, store);
        Assert.Equal("120", game.Menu().coins.Text);
        Assert.True(game.Menu().welcomePanel.ActiveSelf);
        game.Advance(0.9);
        // The visit is marked somewhere between 0.9 and 1.1 s, so a game closed sooner would greet
        // the player again. The second game below shares the store and sees the mark.
        Assert.Equal(0, store.GetInt("welcome"));
        game.Advance(0.2);
        Assert.Equal(1, store.GetInt("welcome"));

        var again = MenuHarness.StartIn(MainMenuScene.Name, store);
        Assert.False(again.Menu().welcomePanel.ActiveSelf);
    }

    [Fact]
    public void WelcomeClaim_Pays50Once_WritesTheRewardKeys_AndTheFirstSpinComesADayLater()
    {
        var game = MenuHarness.StartIn(MainMenuScene.Name, MenuHarness.Store(("TotalCoins", 7)));
        game.TapSettled("Panels/WelcomePanel/Card/Claim");
        // A second claim straight after the tap must pay nothing: 7 + 50 = 57, not 107.
        game.Menu().OnWelcomeClaim();

        Assert.Equal(57, game.Coins());
        Assert.Equal(1, game.Store.GetInt(DailyRewardTimer.LastRewardKey));
        // The default of -1 tells a key written as 0 from one that was never written.
        Assert.Equal(0, game.Store.GetInt(DailyRewardTimer.DebugTimeKey, -1));
        Assert.True(DateTime.TryParse(game.Store.GetString(DailyRewardTimer.LastRewardTimeKey), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out _));
        game.Advance(1);
        Assert.Equal("57", game.Menu().coins.Text);

        game.Tap("UI/DailyPrize");
        Assert.True(game.Find("Panels/DailyReward/NotAvailable").ActiveSelf);
        Assert.False(game.Find("Panels/DailyReward/WheelPanel").ActiveSelf);
        // A little time has passed since the claim, but the wait is rounded up to the full minute
        // and so still reads 24 hours.
        Assert.Equal("Come back in 24 h 00 min for your next reward", game.Find("Panels/DailyReward/NotAvailable/WaitMessage").Require<ShortOrder.Engine.Ui.Label>().Text);
    }

    [Fact]
    public void Play_RepeatedTaps_OneLoadAfter2s_EvenWithTimeLeftAtZero()
    {
        var game = MenuHarness.StartIn(MainMenuScene.Name, MenuHarness.Store(("welcome", 1)));
        // With scaled time standing still, the load can only arrive if its delay runs on real
        // time.
        game.World.Clock.TimeScale = 0;
        game.Step();
        // Starting the game has already loaded scenes, so the load is counted from here.
        int loads = game.World.Scenes.LoadCount;
        game.Tap("UI/Play");
        game.Menu().OnPlayClick();
        game.Menu().OnPlayClick();
        Assert.True(game.Menu().loadingPanel.ActiveSelf);
        game.Advance(1.05);
        Assert.Equal(1, game.Ads.Calls.Count(c => c == "ShowInterstitial"));
        game.Advance(1);
        Assert.Equal(LevelSelectionScene.Name, game.Scene.Name);
        // Gives a load or an ad queued by the repeated taps time to show up before counting again.
        game.Advance(3);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
        Assert.Equal(1, game.Ads.Calls.Count(c => c == "ShowInterstitial"));
    }

    [Fact]
    public void Exit_BackKeyAsks_NoChangesNothing_YesSavesAndAsksTheHostToQuit()
    {
        using var data = new TempFolder();
        var store = SaveStore.Open(data.Path, new ShortOrder.Engine.Scene.MemoryLog());
        store.SetInt("welcome", 1);
        store.SetInt("TotalCoins", 33);
        var game = MenuHarness.StartIn(MainMenuScene.Name, store);

        game.Press("Back");
        Assert.True(game.Menu().exitPanel.ActiveSelf);
        game.TapSettled("Panels/ExitPanel/Card/No");
        Assert.False(game.Menu().exitPanel.ActiveSelf);
        Assert.False(GameSetup.QuitRequested(game.World));
        Assert.Equal(MainMenuScene.Name, game.Scene.Name);

        game.Tap("UI/Exit");
        game.Press("Back");
        Assert.False(game.Menu().exitPanel.ActiveSelf);
        game.Tap("UI/Exit");
        // Setting values and backing out of the question have written nothing yet, so the file
        // read below comes from the Yes answer.
        Assert.False(File.Exists(data.File(SaveStore.FileName)));
        game.TapSettled("Panels/ExitPanel/Card/Yes");
        Assert.True(GameSetup.QuitRequested(game.World));
        Assert.Equal(33, SaveStore.Open(data.Path, new ShortOrder.Engine.Scene.MemoryLog()).GetInt("TotalCoins"));
    }

    [Fact]
    public void MoreGamesAndPrivacy_OpenTheirAddressesFromTheSettings()
    {
        var opened = new List<string>();
        var game = MenuHarness.StartIn(MainMenuScene.Name, MenuHarness.Store(("welcome", 1)), opened);
        game.Tap("UI/MoreGames");
        game.Tap("UI/Privacy");
        // Expected addresses come from fresh settings, so the game under test has to run with the
        // defaults. They are compared in the order of the taps.
        var settings = new GameSettings();
        Assert.Equal(new[] { settings.PublisherPageUrl, settings.PrivacyPolicyUrl }, opened);
    }

    [Fact]
    public void Settings_OpensOverTheMenu_DoneReturnsToIt()
    {
        var game = MenuHarness.StartIn(MainMenuScene.Name, MenuHarness.Store(("welcome", 1)));
        game.Tap("UI/Settings");
        Assert.True(game.Find("SettingsScreen").ActiveInHierarchy);
        // the settings stand over the menu: Play cannot be reached under them
        Assert.NotSame(game.Find("UI/Play"), game.World.Input.HitTest(game.World.ScreenPointOf(game.Find("UI/Play"))));
        game.Tap("SettingsScreen/Panel/Done");
        Assert.False(game.Find("SettingsScreen").ActiveSelf);
        // The settings are an overlay inside the menu scene, not a scene of their own.
        Assert.Equal(MainMenuScene.Name, game.World.Scenes.Active!.Name);
    }

    [Fact]
    public void Keyboard_TabMovesTheHighlightToReachableButtons_EnterPresses()
    {
        var game = MenuHarness.StartIn(MainMenuScene.Name, MenuHarness.Store(("welcome", 1)));
        var focus = game.Find("KeyboardFocus").Require<ShortOrder.Menus.KeyboardFocus>();
        // Nothing is highlighted yet, so Enter must not press the exit button, the first one Tab
        // would reach.
        game.Press("Enter");
        Assert.False(game.Menu().exitPanel.ActiveSelf);
        // reading order: the exit button stands top left
        game.Press("Tab");
        Assert.Equal("Exit", focus.Focused!.Name);
        Assert.True(game.Find("KeyboardFocus/Ring").ActiveSelf);
        game.Press("Enter");
        Assert.True(game.Menu().exitPanel.ActiveSelf);
        game.Advance(0.6);
        // under the exit question only its own two buttons can be reached
        var seen = new HashSet<string>();
        // Four presses for two buttons make the highlight go round more than once, so a way out to
        // the menu below would show up in the set.
        for (int i = 0; i < 4; i++)
        {
            game.Press("Tab");
            seen.Add(focus.Focused!.Name);
        }
        Assert.Equal(new HashSet<string> { "No", "Yes" }, seen);
        game.Press("Left");
        // Makes sure the highlight is on No before Space, which then closes the question without
        // quitting.
        Assert.Equal("No", focus.Focused!.Name);
        game.Press("Space");
        Assert.False(game.Menu().exitPanel.ActiveSelf);
    }
}
