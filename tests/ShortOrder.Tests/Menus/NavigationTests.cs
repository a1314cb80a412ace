/*
 * Follows the ways between scenes: home from the pause dialog, on from a passed level, replay, and
 * a direct start at a chosen level. The tests mostly begin in a running level 2, trigger the move
 * and step the world so that the new scene is active before they look at it. They also check what
 * must survive or be reset on the way, namely sound, time scale, engaged windows and unlocked
 * levels.
 */
using ShortOrder.Game;
using ShortOrder.Platform;
using ShortOrder.Presentation;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Menus;

public sealed class NavigationTests
{
    private static GameHarness Playing() => KitchenHarness.PlayingLevelTwo();

    /// <summary>
    /// One interstitial is expected for no pause or one pause, and two after the second pause.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void HomeFromPause_ClearsTheWindows_AdsByPauseCount_AndTheMenuStartsItsOwnMusic(int pauses, int interstitials)
    {
        var game = Playing();
        var gameplay = game.Gameplay;
        for (int i = 0; i < pauses; i++)
        {
            gameplay.OnPause();
            // The last pause is not resumed, so going home happens with the dialog open, as the
            // player would do it.
            if (i < pauses - 1) gameplay.OnResume();
        }
        game.Settings.SetWindowEngaged(1, true);
        var settings = game.Settings;
        // Time is left stopped on purpose: the menu must come up with the scale back at 1.
        game.World.Clock.TimeScale = 0;

        gameplay.OnHomefromPause();
        // A repeated press must not raise the number of ads counted below.
        gameplay.OnHomefromPause();
        // Read before the world steps, so the window must be cleared by the call itself and not by
        // the scene change.
        Assert.False(settings.IsWindowEngaged(1));
        game.Step(2);

        Assert.Equal(MainMenuScene.Name, game.Scene.Name);
        Assert.Equal(interstitials, game.Ads.Calls.Count(c => c == "ShowInterstitial"));
        Assert.Equal(1, game.World.Clock.TimeScale);
        var sound = SoundManager.Instance;
        Assert.True(sound.Looper.IsPlaying);
        // The looper must hold the menu's track, not merely be playing something.
        Assert.Same(sound.BGz[MenuKit.MenuTrack], sound.Looper.Clip);
    }

    [Fact]
    public void PassedPanelNext_GoesToLevelSelection_WithTheNextLevelOpen()
    {
        var game = Playing();
        // Equal earned and target texts count as a pass, which opens level 3 on top of the stored
        // two.
        game.Gameplay.EarnedCoins.Text = game.Gameplay.targetCoins.Text;
        game.Gameplay.OnGameEnd();
        game.Advance(1);
        game.Tap("Panels/LevelPass/Next");
        game.Step();
        Assert.Equal(LevelSelectionScene.Name, game.Scene.Name);
        Assert.Equal(3, game.Selection().unLockedLevels);
        // Button counts from 0, so index 2 is level 3.
        Assert.False(game.Selection().Button(2).Require("Lock").ActiveSelf);
    }

    [Fact]
    public void SoundSwitch_ShowsAndDoesWhatItSays_KeptInSettings_ResumeKeepsTheChoice()
    {
        var game = Playing();
        var gameplay = game.Gameplay;
        var sound = SoundManager.Instance;
        gameplay.OnPause();
        game.Advance(0.6);
        game.Tap("Panels/PauseDialog/SoundOn");
        Assert.False(sound.SoundOn);
        // The switch must reach the settings as well as the sound manager, since the next level
        // takes its state from there.
        Assert.False(game.World.Services.Get<GameSettings>().SoundOn);
        Assert.True(gameplay.SoundOffbtn.ActiveSelf);
        Assert.False(gameplay.SoundOnbtn.ActiveSelf);

        game.Tap("Panels/PauseDialog/Resume");
        Assert.False(sound.SoundOn);
        // Resuming ends the mute of the pause, but the player's choice of no sound has to keep the
        // looper silent.
        Assert.True(sound.Looper.Mute);

        // the next level starts with the switch as the player left it
        gameplay.OnReplayButton();
        game.Step(2);
        // Gameplay is fetched from the game again, because the replay has started the level anew.
        Assert.True(game.Gameplay.SoundOffbtn.ActiveSelf);
        Assert.True(SoundManager.Instance.Looper.Mute);

        game.Gameplay.OnPause();
        game.Advance(0.6);
        game.Tap("Panels/PauseDialog/SoundOff");
        Assert.True(SoundManager.Instance.SoundOn);
        Assert.True(SoundManager.Instance.Looper.Mute); // still paused
        game.Tap("Panels/PauseDialog/Resume");
        Assert.False(SoundManager.Instance.Looper.Mute);
    }

    [Fact]
    public void DirectStart_AtALevel_PlaysIt_WithTheSelectionsUnlockRule()
    {
        var store = SaveStore.InMemory();
        var world = GameSetup.CreateWorld(new GameServices { Store = store, Ads = new RecordingAdService(), Settings = new GameSettings(), Log = new ShortOrder.Engine.Scene.MemoryLog() }, 1);
        GameSetup.Start(world, level: 4);
        world.Tick(1.0 / 60);
        Assert.Equal(GamePlayScene.Name, world.Scenes.Active!.Name);
        Assert.Equal(4, world.Scenes.Active.Find("GameManager")!.Require<GameManager>().currentLevel);
        // Starting at level 4 on an empty store plays it without unlocking it; the stored progress
        // is still 1.
        Assert.Equal(1, store.GetInt("unlockedLevels"));
        // The levels end at 12, so 13 is refused with an exception rather than pulled into range.
        Assert.Throws<ArgumentOutOfRangeException>(() => GameSetup.Start(world, level: 13));

        var fresh = GameSetup.CreateWorld(new GameServices { Store = SaveStore.InMemory(), Ads = new RecordingAdService(), Settings = new GameSettings(), Log = new ShortOrder.Engine.Scene.MemoryLog() }, 1);
        GameSetup.Start(fresh);
        Assert.Equal(StartupScene.BuildIndex, fresh.Scenes.Active!.BuildIndex);
        // Sorting by build index pins the order of the scenes, not just their presence.
        Assert.Equal(new[] { StartupScene.Name, MainMenuScene.Name, LevelSelectionScene.Name, GamePlayScene.Name },
            fresh.Scenes.Definitions.OrderBy(d => d.BuildIndex).Select(d => d.Name));
    }
}
