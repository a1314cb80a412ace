/*
 * Checks the level selection scene against stored progress: which of the twelve levels are open,
 * how many stars they show, and how a choice leads to play. The tests prepare a store, start the
 * scene on it, then read the buttons through Locked and StarsShown or tap them. Starting a second
 * game on the same store stands for a later visit.
 */
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Menus;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// Takes a level number from 1, while Button counts from 0.
    /// </summary>
    private static bool Locked(GameHarness game, int level) => game.Selection().Button(level - 1).Require("Lock").ActiveSelf;

    /// <summary>
    /// A star counts as shown when the first child of its slot is active, so the slots themselves
    /// may stay visible.
    /// </summary>
    private static int StarsShown(GameHarness game, int level) =>
        game.Selection().Button(level - 1).Require("Stars").Children.Count(slot => slot.GetChild(0).ActiveSelf);

    [Fact]
    public void FreshStore_OnlyLevelOneOpen_NoStars_UnlockHighlightOnTheFirstVisitOnly()
    {
        var store = MenuHarness.Store();
        var recorder = new AudioRecorder();
        var game = GameHarness.Start(store, scene: LevelSelectionScene.Name, audio: recorder);
        game.Step();

        Assert.Equal(1, store.GetInt("unlockedLevels"));
        Assert.False(Locked(game, 1));
        // Range takes a start and a count, so this covers levels 2 to 12.
        Assert.All(Enumerable.Range(2, 11), level => Assert.True(Locked(game, level)));
        Assert.All(Enumerable.Range(1, 12), level => Assert.Equal(0, StarsShown(game, level)));
        Assert.Equal(1, store.GetInt("ShownLevel1"));
        // The highlight is the second TweenScale on the button, so the order of these components
        // matters.
        Assert.True(game.Selection().Button(0).GetComponents<ShortOrder.Engine.Tweening.TweenScale>()[1].Enabled);
        Assert.Single(recorder.Events, e => e == "shot levelUnlock");

        recorder.Events.Clear();
        // The store now holds ShownLevel1, which must keep the unlock sound from playing again.
        var again = GameHarness.Start(store, scene: LevelSelectionScene.Name, audio: recorder);
        again.Step();
        Assert.DoesNotContain("shot levelUnlock", recorder.Events);
    }

    /// <summary>
    /// Stored values outside 1 to 12 are pulled to the nearest end: 40 opens all twelve and -3
    /// still leaves level 1 open.
    /// </summary>
    [Theory]
    [InlineData(12, 12)]
    [InlineData(40, 12)]
    [InlineData(-3, 1)]
    public void UnlockedLevels_AreOpen_BoundedToTwelve_WithTheirHighlightKey(int stored, int open)
    {
        var game = MenuHarness.StartIn(LevelSelectionScene.Name, MenuHarness.Store(("unlockedLevels", stored)));
        Assert.Equal(open, game.Selection().unLockedLevels);
        Assert.All(Enumerable.Range(1, 12), level => Assert.Equal(level > open, Locked(game, level)));
        Assert.Equal(1, game.Store.GetInt($"ShownLevel{open}"));
    }

    [Fact]
    public void Stars_ShownExactlyAsStored_OnlyOnOpenLevels_WithinZeroToThree()
    {
        // Level 4 stores 9 and shows 3. Level 5 stores 3 but shows none, because only four levels
        // are open.
        var game = MenuHarness.StartIn(LevelSelectionScene.Name, MenuHarness.Store(
            ("unlockedLevels", 4), ("STARS1", 3), ("STARS2", 1), ("STARS3", 2), ("STARS4", 9), ("STARS5", 3), ("STARS6", -2)));
        int[] expected = [3, 1, 2, 3, 0, 0, 0, 0, 0, 0, 0, 0];
        Assert.Equal(expected, Enumerable.Range(1, 12).Select(level => StarsShown(game, level)));
    }

    [Fact]
    public void LockedLevel_ShowsTheNotice_StoresNothing_AndTheNoticeGoesAway()
    {
        var game = MenuHarness.StartIn(LevelSelectionScene.Name, MenuHarness.Store(("unlockedLevels", 2), ("levelNumber", 2)));
        game.Tap("UI/Levels/Level5");
        Assert.True(game.Selection().LockPanel.ActiveSelf);
        // A tap on a locked level must not replace the earlier choice nor count as a click, so an
        // open level can still be chosen afterwards.
        Assert.Equal(2, game.Store.GetInt("levelNumber"));
        Assert.False(game.Selection().isLevelClicked);
        game.Advance(3);
        Assert.False(game.Selection().LockPanel.ActiveSelf);
    }

    [Fact]
    public void ChosenLevel_SecondChoiceIgnored_PlayLoadsItOnceAfter2s_EvenWithTimeLeftAtZero()
    {
        var game = MenuHarness.StartIn(LevelSelectionScene.Name, MenuHarness.Store(("unlockedLevels", 5)));
        // With game time stopped, the load can only happen if its wait does not depend on the time
        // scale.
        game.World.Clock.TimeScale = 0;
        game.Tap("UI/Levels/Level3");
        game.Tap("UI/Levels/Level5");
        Assert.Equal(3, game.Store.GetInt("levelNumber"));

        int loads = game.World.Scenes.LoadCount;
        game.Tap("UI/Play");
        // A second request during the wait must add neither another scene load nor another ad; the
        // two counts below would show it.
        game.Selection().OnNextClick();
        Assert.True(game.Selection().loadingScreen.ActiveSelf);
        game.Advance(2.1);
        Assert.Equal(GamePlayScene.Name, game.Scene.Name);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
        Assert.Equal(3, game.Settings.currentLevel);
        Assert.Equal(1, game.Ads.Calls.Count(c => c == "ShowInterstitial"));
    }

    [Theory]
    [InlineData("tap")]
    [InlineData("Back")]
    public void Back_ReturnsToTheMainMenu(string how)
    {
        var game = MenuHarness.StartIn(LevelSelectionScene.Name);
        if (how == "tap") game.Tap("UI/Back");
        else game.Press("Back");
        game.Step();
        Assert.Equal(MainMenuScene.Name, game.Scene.Name);
    }
}
