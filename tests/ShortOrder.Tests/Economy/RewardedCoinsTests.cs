/*
 * Checks the offer on the level-passed panel that pays the level's coins again, doubled, for a
 * watched break. Each test writes the earned amount into its label and calls CompletePanel, which
 * banks it once, then taps Double and either watches or skips the break.
 */
using ShortOrder.Engine.Ui;
using ShortOrder.Platform;
using ShortOrder.Tests.Platform;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Economy;

public sealed class RewardedCoinsTests
{
    [Fact]
    public void Double_AWatchedBreakAddsTwiceTheLevelsCoinsOnTopOfThePass_SavesAndCongratulates()
    {
        using var folder = new TempFolder();
        var game = EconomyHarness.OpenWithBonusBreaks(EconomyHarness.FileStoreAt(folder.Path, 1, ("TotalCoins", 100)));
        var gameplay = game.Gameplay;
        // The label is the source of the amount: 100 + 37 = 137 after the pass, then 2 × 37 = 74
        // more makes 211.
        gameplay.EarnedCoins.Text = "37";
        gameplay.CompletePanel();
        Assert.Equal(137, game.Coins());
        game.Advance(1);

        game.Tap("Panels/LevelPass/Double");
        game.WatchBonusBreak();

        Assert.Equal(137 + 74, game.Coins());
        Assert.Equal(211, EconomyHarness.OnDisk(folder.Path).GetInt("TotalCoins"));
        Assert.False(gameplay.levelPass.ActiveSelf);
        Assert.True(gameplay.doubleRewardCongratsPanel.ActiveSelf);
        var shop = game.Shop();
        Assert.Equal("37", shop.previousCoins.Text);
        Assert.Equal("74", shop.doubleCoins.Text);
        Assert.Equal("211", shop.totalCoins.Text);

        // the congratulation stands in for the passed panel: the back key does not pause behind it
        game.World.Input.PressBack();
        game.Step(2);
        Assert.False(gameplay.pauseDialog.ActiveSelf);
    }

    [Fact]
    public void Double_ASkippedBreakGrantsNothing()
    {
        var game = EconomyHarness.OpenWithBonusBreaks(1, ("TotalCoins", 100));
        game.Gameplay.EarnedCoins.Text = "37";
        game.Gameplay.CompletePanel();
        game.Advance(1);
        game.Tap("Panels/LevelPass/Double");
        game.Advance(1);
        game.Tap("Panels/BonusBreak/Card/Panel/Skip");
        // The wait gives a late reward time to show; the coins stay at 137 and the passed panel
        // stays open.
        game.Advance(6);
        Assert.Equal(137, game.Coins());
        Assert.True(game.Gameplay.levelPass.ActiveSelf);
        Assert.False(game.Gameplay.doubleRewardCongratsPanel.ActiveSelf);
    }
}
