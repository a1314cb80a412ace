/*
 * Checks the money side of serving: coins for the price, a tip from the patience left, and the
 * progress bar that lights the stars. The tip is patience × 50 × tipValue; it is rounded for the
 * coin text, while the bar moves by (price + unrounded tip) / target. Some tests serve a burger to
 * a seated customer, and others call IncreaseProgressBar_SetStars directly to choose price and
 * patience freely.
 */
using ShortOrder.Engine.Ui;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Game;

public sealed class ScoringTests
{
    private static Image ProgressFill(GameHarness game) => game.Find("HUD/LevelProgress/Fill").Require<Image>();

    [Fact]
    public void ServedBurger_PriceTenAtPatience08_PaysTwentyTipAndMovesTheBarByThirtyOver110()
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        // The expected numbers below rest on this target and on the tip value, so both are
        // confirmed first.
        Assert.Equal("110", gameplay.targetCoinsForStars.Text);
        Assert.Equal(0.5f, game.Settings.tipValue);
        game.SeatCustomer(0, "Burger");
        gameplay.rightCustomerTimer.FillAmount = 0.8f;
        ProgressFill(game).FillAmount = 0.1f;
        game.PlaceBurger(1);

        game.Tap("Kitchen/Burger/Plate1/Burger1");
        // 0.8 × 50 × 0.5 = 20 coins of tip; with the price of 10 the bar gains 30 / 110, about
        // 0.273.
        Assert.Equal("20", gameplay.rewardCoins.Text);
        Assert.Equal("10", gameplay.EarnedCoins.Text);
        Assert.Equal(30.0 / 110.0, gameplay.levelProgressBarValue, 1e-6);
        // The fill adds the gain to its starting 0.1 and reaches about 0.373, past the first star
        // at 0.3 and short of the second at 0.6. levelProgressBarValue holds the gain alone.
        Assert.Equal(0.1 + 30.0 / 110.0, ProgressFill(game).FillAmount, 1e-6);
        Assert.True(gameplay.starOne.ActiveSelf);
        Assert.False(gameplay.starTwo.ActiveSelf);
    }

    [Theory]
    // the tip coins are rounded, the bar takes the tip unrounded: 11.25 pays 11 and moves by 21.25 / 110
    [InlineData(0.45f, 0.5f, 10, "110", 11, 21.25 / 110)]
    [InlineData(1f, 0.5f, 10, "110", 25, 35.0 / 110)]
    // below half a coin of tip: none paid, the bar still takes it
    [InlineData(0.009f, 0.5f, 10, "110", 0, 10.225 / 110)]
    // halves go to the even neighbour
    [InlineData(0.05f, 1f, 10, "100", 2, 12.5 / 100)]
    [InlineData(0.07f, 1f, 15, "100", 4, 18.5 / 100)]
    public void Payment_TipAndBarArithmetic(float patience, float tipValue, int price, string target, int tipCoins, double increment)
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        game.Settings.tipValue = tipValue;
        gameplay.targetCoinsForStars.Text = target;
        // Starting from 3 and 7 shows that a payment adds to both totals and does not overwrite
        // them.
        gameplay.rewardCoins.Text = "3";
        gameplay.EarnedCoins.Text = "7";
        var customer = gameplay.customers[0];
        customer.Require<ShortOrder.Game.CustomerProperties>().recipeValue = price;

        // The patience is passed in, so no timer has to drain to reach an exact value.
        gameplay.IncreaseProgressBar_SetStars(customer, patience);
        Assert.Equal((3 + tipCoins).ToString(), gameplay.rewardCoins.Text);
        Assert.Equal((7 + price).ToString(), gameplay.EarnedCoins.Text);
        Assert.Equal(increment, gameplay.levelProgressBarValue, 1e-6);
        Assert.Equal(increment, ProgressFill(game).FillAmount, 1e-6);
    }

    [Theory]
    // the fill, widened to double, is compared with 0.3, 0.6 and 0.9: 0.9f itself lies below 0.9
    [InlineData(0.29999998f, 0, false, false, false)]
    [InlineData(0.3f, 0, true, false, false)]
    [InlineData(0.59999996f, 0, true, false, false)]
    [InlineData(0.6f, 0, true, true, false)]
    [InlineData(0.9f, 0, true, true, false)]
    [InlineData(0.90000004f, 0, true, true, true)]
    // one payment can light two stars
    [InlineData(0.25f, 40, true, true, false)]
    public void Stars_LightAt30_60_90Percent(float startFill, int price, bool one, bool two, bool three)
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        gameplay.targetCoinsForStars.Text = "100";
        var customer = gameplay.customers[0];
        customer.Require<ShortOrder.Game.CustomerProperties>().recipeValue = price;
        ProgressFill(game).FillAmount = startFill;

        // With no patience there is no tip, so the bar moves by price / 100 alone: 0.25 + 40 / 100
        // = 0.65 lights two stars, and a price of 0 leaves the starting fill as it was.
        gameplay.IncreaseProgressBar_SetStars(customer, 0f);
        Assert.Equal(new[] { one, two, three }, new[] { gameplay.starOne.ActiveSelf, gameplay.starTwo.ActiveSelf, gameplay.starThree.ActiveSelf });
    }

    [Fact]
    public void PaymentsAfterTheBarIsFull_StillAddCoinsAndTips_AndLitStarsStayLit()
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        var customer = gameplay.customers[0];
        customer.Require<ShortOrder.Game.CustomerProperties>().recipeValue = 15;
        ProgressFill(game).FillAmount = 1f;
        gameplay.IncreaseProgressBar_SetStars(customer, 1f);
        gameplay.IncreaseProgressBar_SetStars(customer, 1f);
        // The fill stops at 1 however much is paid.
        Assert.Equal(1f, ProgressFill(game).FillAmount);
        // Two payments of 15 make 30, and two full tips of 1 × 50 × 0.5 = 25 make 50.
        Assert.Equal("30", gameplay.EarnedCoins.Text);
        Assert.Equal("50", gameplay.rewardCoins.Text);
        Assert.True(gameplay.starOne.ActiveSelf && gameplay.starTwo.ActiveSelf && gameplay.starThree.ActiveSelf);
    }

    [Fact]
    public void TwoDishOrder_TipIsThePatienceWhenTheLastDishArrives_AndThePatienceStops()
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        var burger = game.Burger();
        game.SeatCustomer(0, "Burger", "Burger");
        // Sets the pace of the drain before the call below starts it; that method then keeps
        // itself scheduled, which IsInvoking shows.
        gameplay.customerTimer = 0.01f;
        gameplay.RightCustomerProgressBar();
        game.PlaceBurger(1);
        burger.BurgerToServe(burger.Plate1Burger);
        // One dish of two leaves the order open, so the patience must go on draining.
        Assert.True(gameplay.IsInvoking(nameof(gameplay.RightCustomerProgressBar)));

        game.Advance(2);
        float patience = gameplay.rightCustomerTimer.FillAmount;
        // A range is enough here, since the tip is worked out below from the patience actually
        // read.
        Assert.InRange(patience, 0.7f, 0.85f);
        game.PlaceBurger(1);
        burger.BurgerToServe(burger.Plate1Burger);
        // Same arithmetic as the payment, with halves to even: a patience of 0.8 would give 20.
        // The patience at the first dish plays no part.
        Assert.Equal(((int)MathF.Round(patience * 50f * 0.5f, MidpointRounding.ToEven)).ToString(), gameplay.rewardCoins.Text);
        Assert.Equal("20", gameplay.EarnedCoins.Text);
        Assert.False(gameplay.IsInvoking(nameof(gameplay.RightCustomerProgressBar)));
        game.Advance(1.5);
        // With the drain cancelled, another 1.5 s must not change the bar.
        Assert.Equal(patience, gameplay.rightCustomerTimer.FillAmount);
    }
}
