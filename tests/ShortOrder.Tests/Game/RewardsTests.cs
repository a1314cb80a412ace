/*
 * Checks the bonus time offer at each of the three windows. A low patience bar brings up the
 * window's button, a tap on it opens the break card, and when the break has run the bar is
 * refilled and the offer is gone.
 */
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Game;

public sealed class RewardsTests
{
    [Theory]
    [InlineData(0, "Kitchen/Windows/RightWindow/RewardedTimer1")]
    [InlineData(1, "Kitchen/Windows/MiddleWindow/RewardedTimer3")]
    [InlineData(2, "Kitchen/Windows/LeftWindow/RewardedTimer2")]
    public void BonusTimeButton_AWatchedBreakRefillsThatWindowsBar_AndNeverGrantsAnExtraCustomer(int k, string button)
    {
        var store = SaveStore.InMemory();
        store.SetInt("levelNumber", 5);
        store.SetInt("unlockedLevels", 5);
        // the stations' lessons taught already: the level is played, not taught
        store.SetInt(SaveKeys.SandwichLessonShown, 1);
        store.SetInt(SaveKeys.FriesLessonShown, 1);
        var game = GameHarness.Start(store, ads: new BonusBreakAdService(new MemoryLog()));
        game.Step();
        var gameplay = game.Gameplay;
        gameplay.OnPlay();
        // the first play of level 5 announces the sandwich and fries stations
        gameplay.CloseUnlockPanel(gameplay.SandwichUnlockPanel);
        gameplay.CloseUnlockPanel(gameplay.FriesUnlockPanel);
        game.Advance(11);
        // Both arrays run right, middle, left, as k does. The buttons are therefore numbered 1, 3,
        // 2, and sorting them by number would pair the middle bar with the left window's button.
        var bars = new[] { gameplay.rightCustomerTimer, gameplay.middleCustomerTimer, gameplay.leftCustomerTimer };
        var buttons = new[] { gameplay.rewardedTimer1, gameplay.rewardedTimer3, gameplay.rewardedTimer2 };
        // Lowers the bar by hand instead of waiting for patience to drain; the offer must then
        // appear within 0.2 s.
        bars[k].FillAmount = 0.3f;
        game.Advance(0.2);
        Assert.True(buttons[k].ActiveSelf);
        // a rewarded extra customer was asked for earlier in the level
        gameplay.rewardedBtnName = "VideoBtn";

        game.Tap(button);
        Assert.True(game.Find("Panels/BonusBreak/Card").ActiveSelf);
        game.Advance(5.5);
        Assert.False(game.Find("Panels/BonusBreak/Card").ActiveSelf);
        // A small drop below 1 is allowed because patience may drain again once the break is over.
        Assert.InRange(bars[k].FillAmount, 0.99f, 1f);
        Assert.False(buttons[k].ActiveSelf);
        // The leftover "VideoBtn" name set above must not turn this reward into an extra customer.
        Assert.False(gameplay.isExtraCustomer);
        Assert.Equal(1, game.World.Clock.TimeScale);
    }
}
