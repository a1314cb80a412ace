/*
 * Drives the burger and pizza status bars by calling StatusBarManage directly and reading back
 * fill, badge and count text. Make starts a game before it reads the static instance. The tests
 * then feed a bar through its Baar method and book items through the Add method, where true adds a
 * ready item and false serves one.
 */
using ShortOrder.Engine.Ui;
using ShortOrder.Kitchen;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Kitchen;

public sealed class StatusBarManageTests
{
    private static (StatusBarManage Status, Image BurgerFill, Image PizzaFill) Make()
    {
        GameHarness.Start();
        var status = StatusBarManage._instance;
        return (status, status.Burger.Require<Image>("Fill"), status.ChickenPizza.Require<Image>("Fill"));
    }

    [Fact]
    public void ServingTheLastReadyBurger_HidesTheBadge_ButKeepsABarThatShowsABurgerInProgress()
    {
        var (status, fill, _) = Make();
        Assert.False(status.Burger.ActiveSelf);
        // Five calls of 20 come to 100, enough for one burger; booking it empties the bar and
        // shows the badge.
        for (int i = 0; i < 5; i++) status.BurgerBaar(20);
        status.AddBurger(true);
        Assert.Equal(0f, fill.FillAmount);
        Assert.True(status.BurgerText.Owner.Parent!.ActiveSelf);
        // Starts a second burger, so the bar must stay once the ready one is served.
        status.BurgerBaar(20);
        status.BurgerBaar(20);
        status.AddBurger(false);
        Assert.False(status.BurgerText.Owner.Parent!.ActiveSelf);
        Assert.True(status.Burger.ActiveSelf);
        Assert.Equal("0", status.BurgerText.Text);
    }

    [Fact]
    public void ServingTheLastReadyBurger_WithNothingInProgress_HidesBadgeAndBar()
    {
        var (status, _, _) = Make();
        for (int i = 0; i < 5; i++) status.BurgerBaar(20);
        status.AddBurger(true);
        status.AddBurger(false);
        Assert.False(status.Burger.ActiveSelf);
        Assert.False(status.BurgerText.Owner.Parent!.ActiveSelf);
    }

    [Fact]
    public void PizzaBar_FullOnTwenty_AndPlatingAPizzaBeforeItIsFullLeavesTheFill()
    {
        var (status, _, fill) = Make();
        status.ChickenPizzaBaar(13.333333f);
        status.ChickenPizzaBaar(13.333333f);
        float part = fill.FillAmount;
        status.AddPizza1(true);
        Assert.Equal(part, fill.FillAmount);
        // The arguments total only about 46.7 by now, yet this call must bring the bar to 1.
        status.ChickenPizzaBaar(20f);
        Assert.Equal(1f, fill.FillAmount);
        status.AddPizza1(true);
        Assert.Equal(0f, fill.FillAmount);
        Assert.Equal("2", status.Pizza1Text.Text);
    }
}
