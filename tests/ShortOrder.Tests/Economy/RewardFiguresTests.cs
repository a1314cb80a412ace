/*
 * Checks that the coin figures on the reward panels agree with what the purse gained. The tests
 * start a seeded game, bring it to a payout through the gameplay object or by tapping, then read
 * the labels by path and compare them with the change in the purse. The level panels go through
 * AssertPassPanel and AssertFailPanel, which both end in AssertAddsUp; the wheel, welcome and
 * market tests compare single figures. The opening purse is known from the seeded store, so a gain
 * is the present purse less that number.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using ShortOrder.Engine.Ui;
using ShortOrder.Platform;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Economy;

/// <summary>On every panel that pays coins, the figures shown add up to what went into the purse.</summary>
public sealed partial class RewardFiguresTests
{
    /// <summary>
    /// Parses the whole label, so the label may hold nothing but a number: "30" gives 30, while "30
    /// coins" throws and fails the test. Captions with words around the number go through NumberIn.
    /// </summary>
    private static int Figure(GameHarness game, string path) => int.Parse(game.Find(path).Require<Label>().Text, CultureInfo.InvariantCulture);

    /// <summary>The one number in the text of the label at <paramref name="path"/>.</summary>
    private static int NumberIn(GameHarness game, string path) => int.Parse(Number().Match(game.Find(path).Require<Label>().Text).Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Matches the first unbroken run of digits and nothing else, so a sign is lost and "1,200"
    /// would give 1. Text without digits gives an empty match, which int.Parse rejects.
    /// </summary>
    [GeneratedRegex("[0-9]+")]
    private static partial Regex Number();

    /// <summary>
    /// The keys have to be in the store before the game starts, and one step runs before OnPlay is
    /// called. The caller gets a level already in play with a purse of exactly the coins it passed.
    /// </summary>
    private static GameHarness Level(int level, int coins)
    {
        var game = GameHarness.WithKeys(("levelNumber", level), ("unlockedLevels", level), ("TotalCoins", coins), ("RateUs", 1));
        game.Step();
        game.Gameplay.OnPlay();
        return game;
    }

    /// <summary>Asserts that the parts shown sum to the purse shown, and that the purse shown is what the purse grew by.</summary>
    private static void AssertAddsUp(int[] parts, int shownPurse, long gain)
    {
        // The purse shown is tied first to the real gain and then to the parts, so a panel whose
        // figures agree with each other but not with the purse still fails.
        Assert.Equal(gain, shownPurse);
        Assert.Equal(shownPurse, parts.Sum());
    }

    /// <summary>
    /// The parts are read from the panel itself, so this proves only that they add up; a test that
    /// cares how the gain splits into orders and tips checks those two figures separately.
    /// </summary>
    private static void AssertPassPanel(GameHarness game, long gain)
    {
        int orders = Figure(game, "Panels/LevelPass/Orders/Value");
        int tips = Figure(game, "Panels/LevelPass/Tips/Value");
        AssertAddsUp([orders, tips], Figure(game, "Panels/LevelPass/Purse/Value"), gain);
    }

    private static void AssertFailPanel(GameHarness game, long gain, int orders)
    {
        // The expected orders come from the caller, so the orders figure is checked against a
        // known number before it enters the sum.
        Assert.Equal(orders, Figure(game, "Panels/LevelFail/Orders/Value"));
        // a fail pays no tips, and says so
        Assert.Equal(0, Figure(game, "Panels/LevelFail/Tips/Value"));
        AssertAddsUp([orders, 0], Figure(game, "Panels/LevelFail/Purse/Value"), gain);
    }

    [Fact]
    public void LevelPassed_OrdersAndTips_AreWhatWentIntoThePurse()
    {
        var game = Level(1, 100);
        var g = game.Gameplay;
        // Earning exactly the target is enough to pass, so the test needs no knowledge of what
        // level 1 asks for.
        g.EarnedCoins.Text = g.targetCoins.Text;
        g.rewardCoins.Write(7);
        g.OnGameEnd();

        Assert.True(g.levelPass.ActiveSelf);
        Assert.Equal(g.targetCoins.ReadInt(), Figure(game, "Panels/LevelPass/Orders/Value"));
        Assert.Equal(7, Figure(game, "Panels/LevelPass/Tips/Value"));
        AssertPassPanel(game, game.Coins() - 100);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LevelFailed_DirectlyOrAfterTheOfferIsClosed_TheOrdersAloneWentIntoThePurse_Once(bool offered)
    {
        // Level 4 with 30 coins earned ends in a fail on both routes. The 9 tip coins are there to
        // be left out: the purse has to grow by 30, not 39.
        var game = Level(4, 100);
        var g = game.Gameplay;
        game.Ads.RewardedAvailable = offered;
        g.EarnedCoins.Write(30);
        g.rewardCoins.Write(9);
        // One customer short of the total, with a rewarded ad available, brings up the extra
        // customer offer. With none served and no ad the level goes straight to the fail panel.
        g.inLevelServedCustomers = offered ? g.totalCustomers.ReadInt() - 1 : 0;
        g.OnGameEnd();
        Assert.Equal(offered, g.levelFailExtraCustomerDialog.ActiveSelf);
        // While the offer is open the fail panel has yet to come, so the offer is closed first.
        // Orders booked when the offer opened must not be booked again here, or the gain would be
        // 60 instead of 30.
        if (offered) g.CloseExtraCustomerOffer();

        Assert.True(g.levelFail.ActiveSelf);
        AssertFailPanel(game, game.Coins() - 100, orders: 30);
    }

    [Fact]
    public void ExtraCustomerThenPassed_ThePassShowsEverythingTheLevelPutInThePurse()
    {
        var game = Level(4, 100);
        var g = game.Gameplay;
        game.Ads.RewardedAvailable = true;
        g.EarnedCoins.Write(30);
        g.inLevelServedCustomers = g.totalCustomers.ReadInt() - 1;
        g.OnGameEnd();
        // the offer books what was earned so far; the extra customer then completes the level
        Assert.Equal(130, game.Coins());
        // The button name is set before the reward call, which is how the tests here tell the game
        // which rewarded button was used.
        g.rewardedBtnName = "VideoBtn";
        g.OnRewardExtraCustomer();
        g.EarnedCoins.Text = g.targetCoins.Text;
        g.rewardCoins.Write(5);
        g.OnGameEnd();

        Assert.True(g.levelPass.ActiveSelf);
        // Measured from the opening 100, not from the 130 after the offer, so the pass panel has
        // to count the 30 booked earlier along with what the second OnGameEnd adds.
        AssertPassPanel(game, game.Coins() - 100);
    }

    [Fact]
    public void LevelPassed_OnANearlyFullPurse_ThePurseFigureIsWhatReallyWentIn()
    {
        // Leaves room for 5 coins only. The 7 in tips alone exceed that, so the purse stops at
        // int.MaxValue.
        var game = Level(1, int.MaxValue - 5);
        var g = game.Gameplay;
        g.EarnedCoins.Text = g.targetCoins.Text;
        g.rewardCoins.Write(7);
        g.OnGameEnd();

        Assert.Equal(int.MaxValue, game.Coins());
        // AssertPassPanel would not fit here: the parts come to more than the 5 coins that went
        // in, and only the purse figure follows the cap.
        Assert.Equal(5, Figure(game, "Panels/LevelPass/Purse/Value"));
    }

    [Fact]
    public void Doubling_ShowsWhatItAdded_AndTheNewTotal()
    {
        var game = EconomyHarness.OpenWithBonusBreaks(1, ("TotalCoins", 100));
        var g = game.Gameplay;
        g.EarnedCoins.Text = "37";
        g.rewardCoins.Write(4);
        g.CompletePanel();
        AssertPassPanel(game, game.Coins() - 100);
        // Taken after the pass panel has paid, so the later difference holds the doubling alone.
        int before = game.Coins();
        game.Advance(1);

        game.Tap("Panels/LevelPass/Double");
        game.WatchBonusBreak();

        Assert.Equal(37, Figure(game, "Panels/DoubleRewardCongrats/Earned/Value"));
        int added = Figure(game, "Panels/DoubleRewardCongrats/Bonus/Value");
        // Twice the 37 from orders. The 4 in tips stay out of it; doubling both would give 82.
        Assert.Equal(74, added);
        Assert.Equal(game.Coins() - before, added);
        Assert.Equal(game.Coins(), Figure(game, "Panels/DoubleRewardCongrats/Total/Value"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Wheel_TheCongratulationShowsWhatTheSpinPaid_AndCollectSaysWhatItAdds(bool doubled)
    {
        var game = GameHarness.Start(MenuHarness.Store(("welcome", 1), ("TotalCoins", 200)), scene: MainMenuScene.Name);
        game.Step();
        game.Tap("UI/DailyPrize");
        var wheel = game.Wheel();
        // the segment "70" pays 30
        wheel.last = game.Find("Panels/DailyReward/WheelPanel/Wheel/70");
        wheel.SetResult();
        if (doubled)
        {
            // Doubling takes two taps, one on the congratulation card and one on the panel that
            // follows, and turns the 30 paid into 60.
            game.TapSettled("Panels/Congrats/Card/Double");
            game.TapSettled("Panels/DoublePanel/Card/NoBreak");
        }

        int paid = Figure(game, "Panels/Congrats/Card/Paid/Value");
        Assert.Equal(doubled ? 60 : 30, paid);
        // The spin's pay is already in the purse while the card is showing, before Collect is
        // tapped.
        Assert.Equal(game.Coins() - 200, paid);
        Assert.Equal(game.Coins(), Figure(game, "Panels/Congrats/Card/Total/Value"));
        // Read before the tap, as the caption is a promise of what Collect will add on top of the
        // spin. Afterwards the purse must stand at 200 plus both amounts.
        int collectAdds = NumberIn(game, "Panels/Congrats/Card/Collect/Caption");

        game.TapSettled("Panels/Congrats/Card/Collect");
        Assert.Equal(game.Coins() - 200, paid + collectAdds);
    }

    [Fact]
    public void WelcomeBonus_TheAmountShownIsWhatWentIn()
    {
        // The store has no "welcome" key, unlike the wheel test, which sets it to 1; here the
        // welcome panel has to be up.
        var game = MenuHarness.StartIn(MainMenuScene.Name, MenuHarness.Store(("TotalCoins", 15)));
        // The amount is taken while the panel is still open and compared only after the claim has
        // paid.
        int shown = NumberIn(game, "Panels/WelcomePanel/Card/Amount");

        game.TapSettled("Panels/WelcomePanel/Card/Claim");

        Assert.Equal(game.Coins() - 15, shown);
    }

    [Fact]
    public void MarketFreeCoins_TheAmountShownIsWhatWentIn()
    {
        var game = EconomyHarness.OpenWithBonusBreaks(2, ("TotalCoins", 5));
        game.Tap("HUD/Market");
        game.Advance(0.6);

        game.Tap("Panels/Market/FreeCoins/RewardedVideo");
        game.WatchBonusBreak();

        // The number sits inside a sentence on the panel shown after the break, hence NumberIn and
        // not Figure.
        Assert.Equal(game.Coins() - 5, NumberIn(game, "Panels/GetCoinPanel/Text"));
    }
}
