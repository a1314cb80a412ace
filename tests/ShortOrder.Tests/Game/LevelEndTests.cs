/*
 * Checks what finishing a level books in the save store and which panel it brings up. Level starts
 * a game on a prepared store and presses play; EndServed or EndFailed then writes the labels and
 * counters directly and calls OnGameEnd, so no dish has to be cooked. Coins, stars and unlocks
 * must be booked before a panel shows, and repeated calls must not book them again. The tests near
 * the end repeat this on a real folder, where OnDisk prepares the store and AfterAKill reopens it
 * to see what was truly saved.
 */
using ShortOrder.Engine.Scene;
using ShortOrder.Game;
using ShortOrder.Platform;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Game;

public sealed class LevelEndTests
{
    private static GameHarness Level(int level, int unlocked, Action<SaveStore>? arrange = null)
    {
        var store = SaveStore.InMemory();
        store.SetInt("levelNumber", level);
        store.SetInt("unlockedLevels", unlocked);
        // Runs after the two level keys and before the start, so a test can add or override any
        // key the game reads while starting.
        arrange?.Invoke(store);
        var game = GameHarness.Start(store);
        game.Step();
        game.Gameplay.OnPlay();
        return game;
    }

    /// <summary>Ends the level as if every order had been paid: earned = target, with the given tips and stars.</summary>
    private static void EndServed(GameHarness game, int tips = 0, int stars = 0)
    {
        var gameplay = game.Gameplay;
        // Copying the target makes the level a pass whatever dishes were planned, so tests need
        // not know the plan.
        gameplay.EarnedCoins.Text = gameplay.targetCoins.Text;
        gameplay.rewardCoins.Write(tips);
        // The stars are given by showing the in-level star objects; the booked count follows from
        // how many are active, as 2 does in the next test.
        if (stars >= 1) gameplay.starOne.SetActive(true);
        if (stars >= 2) gameplay.starTwo.SetActive(true);
        if (stars >= 3) gameplay.starThree.SetActive(true);
        gameplay.OnGameEnd();
    }

    [Fact]
    public void LevelOnePassed_OnAFreshStore_BooksCoinsStarsAndUnlock_AndShowsThePassedPanel()
    {
        var game = Level(1, 1);
        EndServed(game, tips: 7, stars: 2);
        var gameplay = game.Gameplay;
        Assert.True(gameplay.IsGameEnd);
        Assert.True(gameplay.levelPass.ActiveSelf);
        // One burger at the base price of 10 plus 7 tips.
        Assert.Equal(17, game.Store.GetInt("TotalCoins"));
        Assert.Equal(2, game.Store.GetInt("STARS1"));
        Assert.Equal(2, game.Store.GetInt("unlockedLevels"));
        Assert.Equal(1, game.Store.GetInt("RateUSCount"));
        Assert.False(gameplay.OrderPanel.ActiveSelf);
    }

    [Fact]
    public void FreshInstall_FirstLevelPassed_OpensLevelTwo()
    {
        // Unlike the test above, no key is set here, so the unlock must work from what the game
        // itself puts in an empty store.
        var game = GameHarness.Start();
        game.Step();
        game.Gameplay.OnPlay();
        EndServed(game, tips: 3, stars: 1);
        Assert.Equal(2, game.Store.GetInt("unlockedLevels"));
        Assert.Equal(13, game.Store.GetInt("TotalCoins"));
        Assert.Equal(1, game.Store.GetInt("STARS1"));
        Assert.Equal(1, game.Store.GetInt("RateUSCount"));
    }

    [Fact]
    public void ResultStars_AppearAtTheirTimes_WithOneSparkle_AndTheStoredCountOnlyGrows()
    {
        // Level 5 is below the highest unlocked level, so the better result raises the stars from
        // 2 to 3 but leaves the unlock at 7.
        var game = Level(5, 7, s => s.SetInt("STARS5", 2));
        EndServed(game, stars: 3);
        var gameplay = game.Gameplay;
        Assert.Equal(3, game.Store.GetInt("STARS5"));
        Assert.Equal(7, game.Store.GetInt("unlockedLevels"));
        var shown = new double?[3];
        var stars = new[] { gameplay.levelPass_Star1, gameplay.levelPass_Star2, gameplay.levelPass_Star3 };
        double start = game.World.Clock.Time;
        while (game.World.Clock.Time - start < 3)
        {
            game.Step();
            // The ??= keeps the first moment a star was seen active; later passes do not overwrite
            // it.
            for (int i = 0; i < 3; i++) shown[i] ??= stars[i].ActiveSelf ? game.World.Clock.Time - start : null;
        }
        // The stars come 0.9 seconds apart. The 0.02 window allows for time moving in whole steps,
        // so a star is noticed slightly after it is due.
        Assert.InRange(shown[0]!.Value, 0.4, 0.42);
        Assert.InRange(shown[1]!.Value, 1.3, 1.32);
        Assert.InRange(shown[2]!.Value, 2.2, 2.22);
        Assert.True(gameplay.onceSound);

        var later = Level(5, 7, s => s.SetInt("STARS5", 3));
        EndServed(later, stars: 1);
        Assert.Equal(3, later.Store.GetInt("STARS5"));
    }

    [Fact]
    public void EverySecondPass_ShowsTheRateUsPrompt_AndEitherButtonStillBooksThePassOnce()
    {
        // A stored count of 1 makes this the second pass, the one that puts the prompt in front of
        // the passed panel.
        var game = Level(3, 3, s => s.SetInt("RateUSCount", 1));
        EndServed(game, tips: 4);
        var gameplay = game.Gameplay;
        Assert.True(gameplay.RateUsDialog.ActiveSelf);
        Assert.False(gameplay.levelPass.ActiveSelf);
        int target = gameplay.targetCoins.ReadInt();
        // booked before the prompt shows
        Assert.Equal(target + 4, game.Store.GetInt("TotalCoins"));
        gameplay.CloseRateUs();
        // The second call stands for a repeated click: the coins must stay at target plus tips and
        // the unlock at 4.
        gameplay.CloseRateUs();
        Assert.True(gameplay.levelPass.ActiveSelf);
        Assert.Equal(target + 4, game.Store.GetInt("TotalCoins"));
        Assert.Equal(4, game.Store.GetInt("unlockedLevels"));
    }

    [Fact]
    public void RatedPlayer_NeverSeesThePromptAgain()
    {
        var game = Level(3, 3, s => { s.SetInt("RateUs", 1); s.SetInt("RateUSCount", 1); });
        EndServed(game);
        Assert.True(game.Gameplay.levelPass.ActiveSelf);
        // For a player who has rated, the pass does not advance the counter either, so it stays at
        // 1.
        Assert.Equal(1, game.Store.GetInt("RateUSCount"));
    }

    /// <summary>
    /// The first row passes level 12, which has no level after it to open; the second replays level
    /// 3 with 7 already open. The 5 in isUnlockShown is a marker: any write to that key on these
    /// passes would show.
    /// </summary>
    [Theory]
    [InlineData(12, 12, 12)]
    [InlineData(3, 7, 7)]
    public void PassingALevelBelowTheHighestOrTheLast_UnlocksNothing(int level, int unlocked, int expected)
    {
        var game = Level(level, unlocked, s => s.SetInt("isUnlockShown", 5));
        EndServed(game);
        Assert.Equal(expected, game.Store.GetInt("unlockedLevels"));
        Assert.Equal(5, game.Store.GetInt("isUnlockShown"));
    }

    /// <summary>Ends level 4 short of its target, with a bonus break available.</summary>
    private static GameHarness EndFailed(int earned, int customersKept)
    {
        var game = Level(4, 4);
        game.Ads.RewardedAvailable = true;
        // Written after Level has pressed play, so that starting the level cannot overwrite them.
        // Level 4 has six customers, so 5 kept means one lost and 4 means two.
        game.Gameplay.EarnedCoins.Write(earned);
        game.Gameplay.inLevelServedCustomers = customersKept;
        game.Gameplay.OnGameEnd();
        return game;
    }

    [Fact]
    public void FailWithOneCustomerLost_AndABreakAvailable_OffersAnExtraCustomer_AndClosingItBooksTheFail()
    {
        var game = EndFailed(earned: 30, customersKept: 5);
        var gameplay = game.Gameplay;
        Assert.True(gameplay.levelFailExtraCustomerDialog.ActiveSelf);
        Assert.Equal(30, game.Store.GetInt("TotalCoins")); // what was earned is booked before the offer shows
        // The level is not over while the offer is open, since an extra customer could still turn
        // the result.
        Assert.False(gameplay.IsGameEnd);

        game.Advance(1); // the offer slides in
        game.Tap("Panels/ExtraCustomer/Close");
        Assert.True(gameplay.levelFail.ActiveSelf);
        // Still 30: the fail panel shows the earned coins but does not add them a second time.
        Assert.Equal(30, game.Store.GetInt("TotalCoins"));
        Assert.Equal("30", gameplay.levelFail_EarnedCoins.Text);
        Assert.Equal(gameplay.targetCoins.Text, gameplay.levelFail_TargetCoins.Text);
    }

    [Fact]
    public void FailWithTwoCustomersLost_BooksTheEarnedCoins_AndShowsTheFailedPanel()
    {
        // A rewarded break is available here as well, so the missing offer is due to the second
        // lost customer alone.
        var game = EndFailed(earned: 20, customersKept: 4);
        var gameplay = game.Gameplay;
        Assert.False(gameplay.levelFailExtraCustomerDialog.ActiveSelf);
        Assert.True(gameplay.levelFail.ActiveSelf);
        Assert.Equal(20, game.Store.GetInt("TotalCoins"));
        Assert.Contains("ShowInterstitial", game.Ads.Calls);
    }

    [Fact]
    public void ExtraCustomerOffer_BonusBreakWatchedToTheEnd_GrantsOneCustomer_SkippingGrantsNothing()
    {
        var store = SaveStore.InMemory();
        store.SetInt("levelNumber", 4);
        store.SetInt("unlockedLevels", 4);
        var log = new MemoryLog();
        // Started by hand instead of through Level, because this test needs the ad service that
        // draws its own break card.
        var game = GameHarness.Start(store, ads: new BonusBreakAdService(log));
        game.Step();
        var gameplay = game.Gameplay;
        gameplay.OnPlay();
        // All six customers kept, but the target missed: the offer appears in this case too, not
        // just after one loss.
        gameplay.inLevelServedCustomers = 6;
        gameplay.OnGameEnd();
        Assert.True(gameplay.levelFailExtraCustomerDialog.ActiveSelf);

        game.Advance(1); // the offer slides in
        game.Tap("Panels/ExtraCustomer/VideoBtn");
        var card = game.Find("Panels/BonusBreak/Card");
        Assert.True(card.ActiveSelf);
        game.Tap("Panels/BonusBreak/Card/Panel/Skip");
        Assert.False(card.ActiveSelf);
        // Skipping closes the card without a grant and leaves the offer open, so the same button
        // can be tapped again below.
        Assert.False(gameplay.isExtraCustomer);

        game.Tap("Panels/ExtraCustomer/VideoBtn");
        game.Advance(5.5);
        Assert.False(card.ActiveSelf);
        Assert.True(gameplay.isExtraCustomer);
        Assert.Equal(7, gameplay.totalCustomers.ReadInt());
        Assert.False(gameplay.levelFailExtraCustomerDialog.ActiveSelf);
        // Waits about as long as the break itself, to show that its end is reported once and the
        // total does not climb to 8.
        game.Advance(5);
        Assert.Equal(7, gameplay.totalCustomers.ReadInt());
    }
    // ---- the booking reaches the disk before any result panel shows (issue 11, item 1) ----

    /// <summary>A level on a store in a real folder; what a kill at this moment would leave is what a reopen reads.</summary>
    private static (GameHarness Game, string Folder) OnDisk(ShortOrder.Tests.Platform.TempFolder folder, int level, int unlocked, Action<SaveStore>? arrange = null)
    {
        var store = SaveStore.Open(folder.Path, new MemoryLog());
        store.SetInt("levelNumber", level);
        store.SetInt("unlockedLevels", unlocked);
        arrange?.Invoke(store);
        // Saved before the game starts, so that the folder holds this baseline and whatever
        // differs from it later was saved by the game.
        store.Save();
        var game = GameHarness.Start(store);
        game.Step();
        game.Gameplay.OnPlay();
        return (game, folder.Path);
    }

    /// <summary>
    /// Opens a second store on the same folder. It sees only what has been written out, so values
    /// still held in the running game's memory would be missing here.
    /// </summary>
    private static SaveStore AfterAKill(string folder) => SaveStore.Open(folder, new MemoryLog());

    [Theory]
    [InlineData(0)] // the passed panel
    [InlineData(1)] // the rate-us prompt in front of it
    public void Pass_IsOnDiskWhenItsPanelShows_CoinsStarsUnlockAndCounter(int rateCountBefore)
    {
        using var folder = new ShortOrder.Tests.Platform.TempFolder();
        var (game, path) = OnDisk(folder, 3, 3, s => s.SetInt("RateUSCount", rateCountBefore));
        int target = game.Gameplay.targetCoins.ReadInt();

        EndServed(game, tips: 5, stars: 2);
        // The starting count decides which panel it is: 0 gives the passed panel, 1 the prompt.
        Assert.True(game.Gameplay.levelPass.ActiveSelf || game.Gameplay.RateUsDialog.ActiveSelf);
        Assert.True(game.Store.IsSaved);

        var disk = AfterAKill(path);
        Assert.Equal(target + 5, disk.GetInt("TotalCoins"));
        Assert.Equal(2, disk.GetInt("STARS3"));
        Assert.Equal(4, disk.GetInt("unlockedLevels"));
        Assert.Equal(rateCountBefore + 1, disk.GetInt("RateUSCount"));

        // closing the prompt books nothing twice
        game.Gameplay.CloseRateUs();
        Assert.Equal(target + 5, AfterAKill(path).GetInt("TotalCoins"));
    }

    [Fact]
    public void Fail_AndTheExtraCustomerOffer_AreOnDiskWhenTheyShow_AndTheCoinsAreBookedOnce()
    {
        using var folder = new ShortOrder.Tests.Platform.TempFolder();
        var (game, path) = OnDisk(folder, 4, 4, s => s.SetInt("TotalCoins", 50));
        game.Ads.RewardedAvailable = true;
        game.Gameplay.EarnedCoins.Write(30);
        game.Gameplay.inLevelServedCustomers = 5;
        game.Gameplay.OnGameEnd();
        Assert.True(game.Gameplay.levelFailExtraCustomerDialog.ActiveSelf);
        // The 50 already in the purse plus the 30 earned.
        Assert.Equal(80, AfterAKill(path).GetInt("TotalCoins"));

        // EarnedCoins is a running total, so the second ending may add only the 10 not yet booked:
        // 80 becomes 90. Booking the whole 40 again would give 120.
        game.Gameplay.EarnedCoins.Write(40); // the extra customer paid 10 more, and the level failed again
        // Marks the extra customer as used. The break is still available and the count still 5,
        // which would otherwise bring the offer up again.
        game.Gameplay.isExtraCustomer = true;
        game.Gameplay.OnGameEnd();
        Assert.True(game.Gameplay.levelFail.ActiveSelf);
        Assert.Equal(90, AfterAKill(path).GetInt("TotalCoins"));
    }

    [Fact]
    public void Pass_NearTheLargestPurse_SaturatesInsteadOfWrapping()
    {
        // This purse is 16 below int.MaxValue. The 9 tips and a single dish at 10 already exceed
        // that, so a plain addition would wrap to a negative number.
        var game = Level(2, 2, s => s.SetInt("TotalCoins", 2_147_483_631));
        EndServed(game, tips: 9);
        Assert.Equal(int.MaxValue, game.Store.GetInt("TotalCoins"));
    }
}
