/*
 * Follows a pizza from its toppings through the oven to a plate, a customer or the bin, and checks
 * the times, the bars and the recipe name on the way. Six different toppings open the send button,
 * the pizza moves into the oven, a tap on the oven opens it, and a tap on the pizza plates or bins
 * it. The oven stays taken until that last tap succeeds, so the order of calls matters. SendPizza,
 * TakeOutBaked and PlateFromOven stand for these stages, and MakePizza runs a whole pizza through
 * to its plate.
 */
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Ui;
using ShortOrder.Game;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;
using static ShortOrder.Tests.Harness.PizzaHarness;

namespace ShortOrder.Tests.Kitchen;

public sealed class PizzaTests
{
    [Theory]
    // 51 baking steps of 0.02 every 0.2 s; burning: 51 steps every 0.2 s, the first 0.2 s after baked
    [InlineData(0, 10.2)]
    // any stored value but 0 is the oven upgrade: 51 steps every 0.12 s; burning keeps its pace
    [InlineData(1, 6.12)]
    [InlineData(2, 6.12)]
    public void Pizza_BakesWhileTheBarFills_ThenBurnsWhileItEmpties(int ovenUpgrade, double bakedAfter)
    {
        var game = OpenPizzaKitchen(StoreAt(6, ("OvenUpgrade", ovenUpgrade)));
        var trace = game.RecordTrace();
        var pizza = game.Pizza();
        var bar = pizza.inner.Require<Image>();
        var ovenButton = pizza.Oven.Require<Button>();

        // When SendPizza returns the pizza has reached the oven and the first baking step is done,
        // so the bar reads 0.02. Unlike the patty's bar, this one fills while the food bakes.
        game.SendPizza();
        Assert.Equal(0.02f, bar.FillAmount, 1e-6);
        Assert.Equal("bar_green", bar.Sprite!.Id);
        // The oven is shut and cannot be tapped until the pizza is baked.
        Assert.False(ovenButton.Interactable);
        Assert.False(pizza.ovenOpen.ActiveSelf);
        // The base is back on the board, so the next pizza can be topped while this one bakes.
        Assert.True(pizza.Doe.ActiveSelf);

        // The full bar turns red at this point and then serves as the burning bar, running back
        // down to 0.
        game.AdvanceUntil(() => ovenButton.Interactable, 12, "the pizza baking");
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal("bar_red", bar.Sprite!.Id);
        game.AdvanceUntil(() => pizza.IsBurnt, 12, "the pizza burning");

        double inOven = trace.TimeOf("in-oven station=pizza");
        double baked = trace.TimeOf("baked station=pizza");
        double burnt = trace.TimeOf("burnt station=pizza");
        // 51 steps of 0.2 s make 10.2 s, and 51 of 0.12 s make 6.12 s.
        Assert.Equal(bakedAfter, baked - inOven, 1e-9);
        // 0.2 s and then 51 intervals of 0.2 s, the same in all rows because the upgrade speeds up
        // only the baking.
        Assert.Equal(10.4, burnt - baked, 1e-9);
        // burnt, it stays in the shut oven with the bar put away
        Assert.False(pizza.inner.ActiveSelf || pizza.outer.ActiveSelf);
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal("bar_green", bar.Sprite!.Id);
        // Burning does not free the oven, and the pizza itself stays hidden until the oven is
        // opened.
        Assert.True(pizza.IsInOven);
        Assert.False(pizza._currentPizza.ActiveSelf);
        Assert.False(pizza.IsInvoking(pizza.CookingBurnedBar) || pizza.IsInvoking(pizza.CookingPiza));
    }

    [Theory]
    // six toppings of 13.333333 % each fill the counter bar to 0.8 …
    [InlineData(new[] { "Cheese", "Salad", "Chicken", "Olive", "Mashroom", "Paproni" }, 0.8f)]
    // … but cheese starts it afresh, so cheese placed last leaves a single topping's share
    [InlineData(new[] { "Salad", "Chicken", "Olive", "Mashroom", "Paproni", "Cheese" }, 0.13333333f)]
    public void Toppings_FillTheCounterBar_InTheOrderTheyArePlaced(string[] order, float fill)
    {
        var game = OpenPizzaKitchen();
        var pizza = game.Pizza();
        game.TopPizza(order);
        // The send button depends on having all six toppings, not on the bar, so it shows in both
        // rows, even where the bar reads only 0.1333.
        Assert.True(pizza.UnbakeBtn.ActiveSelf);
        Assert.Equal(fill, game.StatusFill("ChickenPizza").FillAmount, 1e-6);

        // into the oven: the bar is full
        game.Tap($"{Station}/Board/UnbakeBtn");
        // Sending sets the bar to full whatever it held: from 0.8 in the first row and from 0.1333
        // in the second.
        Assert.Equal(1f, game.StatusFill("ChickenPizza").FillAmount);
        Assert.False(pizza.Doe.ActiveSelf || pizza.Cheese.ActiveSelf || pizza.UnbakeBtn.ActiveSelf);
        // The pizza is now on its way: the moving copy shows and the oven stands open to receive
        // it.
        Assert.True(pizza.pizzaToMove.ActiveSelf);
        Assert.True(pizza.ovenOpen.ActiveSelf);
    }

    [Fact]
    public void Topping_WithoutABaseOrASecondTime_DoesNotCount_AndFewerThanSixLeaveThePizzaUnsendable()
    {
        var game = OpenPizzaKitchen();
        var pizza = game.Pizza();
        // Takes the base away by hand, as if the board were empty.
        pizza.Doe.SetActive(false);
        game.TopPizza("Olive");
        Assert.False(pizza.Olive.ActiveSelf);
        // The fill's parent is the whole bar, which stays hidden while nothing has been placed.
        Assert.False(game.StatusFill("ChickenPizza").Owner.Parent!.ActiveSelf);

        pizza.Doe.SetActive(true);
        // Seven taps but five different toppings: the repeated olive and salad add nothing, so the
        // bar stands at 5 × 0.1333, about 0.667.
        game.TopPizza("Olive", "Olive", "Salad", "Salad", "Chicken", "Paproni", "Mashroom");
        Assert.Equal(5 * 0.13333333f, game.StatusFill("ChickenPizza").FillAmount, 1e-6);
        Assert.False(pizza.UnbakeBtn.ActiveSelf);

        // the sixth: the counter reaches six only once, however often a topping was tapped
        game.TopPizza("Cheese");
        Assert.True(pizza.UnbakeBtn.ActiveSelf);
    }

    [Fact]
    public void SecondRawPizza_WaitsUntilTheFirstIsTappedOutOfTheOven_EvenWhenBaked()
    {
        var game = OpenPizzaKitchen();
        var pizza = game.Pizza();
        game.SendPizza();
        // Without arguments TopPizza puts on all the toppings, so the second pizza is ready to
        // send.
        game.TopPizza();
        game.Tap($"{Station}/Board/UnbakeBtn");
        // The button staying visible means that the tap was refused because the oven is taken.
        Assert.True(pizza.UnbakeBtn.ActiveSelf);

        game.TakeOutBaked();
        Assert.True(pizza._currentPizza.ActiveSelf);
        // Opening the oven stops the burning ticks.
        Assert.False(pizza.IsInvoking(pizza.CookingBurnedBar));
        // The baked pizza is visible but still occupies the oven, so the next one is refused
        // again.
        game.Tap($"{Station}/Board/UnbakeBtn");
        Assert.True(pizza.UnbakeBtn.ActiveSelf);

        // opened in time it never burns
        game.Advance(12);
        Assert.False(pizza.IsBurnt);

        // Moving the pizza to a plate is what frees the oven, and the same tap as before now goes
        // through.
        game.PlateFromOven();
        game.Tap($"{Station}/Board/UnbakeBtn");
        Assert.False(pizza.UnbakeBtn.ActiveSelf);
        Assert.True(pizza.IsInOven);
    }

    [Fact]
    public void BurntPizza_ShowsBurntInTheOpenOven_AndGoesToTheBinOnTheNextTap()
    {
        var game = OpenPizzaKitchen();
        var pizza = game.Pizza();
        var gameplay = game.Gameplay;
        var trace = game.RecordTrace();
        game.SendPizza();
        // Baking and burning take 10.2 + 10.4 = 20.6 s, inside the limit of 25.
        game.AdvanceUntil(() => pizza.IsBurnt, 25, "the pizza burning");
        // A burnt pizza needs two taps: this one opens the oven and shows it, the next one throws
        // it away.
        game.Tap($"{Station}/Oven");
        Assert.Equal("pizza_burnt", pizza._currentPizza.Require<Image>().Sprite!.Id);

        var selected = game.Find("Kitchen").AddChild("Pizza");
        gameplay.OnDustbinFirstItem(selected);
        game.Tap($"{Station}/_currentPizza");
        Assert.False(pizza._currentPizza.ActiveSelf);
        // Both flags have to be cleared, or the oven would refuse the next pizza or take it for a
        // burnt one.
        Assert.False(pizza.IsBurnt || pizza.IsInOven);
        Assert.False(pizza.Plate1.ActiveSelf);
        // As with a burnt patty, binning sets the selection back to the gameplay object's own
        // node.
        Assert.Same(gameplay.Owner, gameplay.FirstItem);
        Assert.Equal("Throw", gameplay.DustBin.Require<Animator>().CurrentState!.Name);
        Assert.Contains(trace, t => t.Line == "binned station=pizza");

        // the oven takes the next pizza
        game.SendPizza();
        Assert.True(pizza.IsInOven);
    }

    [Fact]
    public void BakedPizza_WithPlate1FullAndPlate2Locked_StaysInTheOpenOven_UntilPlate2Opens()
    {
        var game = OpenPizzaKitchen();
        var pizza = game.Pizza();
        var trace = game.RecordTrace();
        game.MakePizza();
        Assert.True(pizza.Plate1.ActiveSelf);
        Assert.Equal("1", game.ReadyCount("ChickenPizza", "Pizza1Text"));
        Assert.Equal(0f, game.StatusFill("ChickenPizza").FillAmount);
        Assert.Contains(trace, t => t.Line == "plated station=pizza pan=1");

        game.SendPizza();
        game.TakeOutBaked();
        game.Tap($"{Station}/_currentPizza");
        // Gives a move to a plate time to show, so the check does not pass merely because it looks
        // too early.
        game.Advance(1);
        Assert.True(pizza._currentPizza.ActiveSelf);
        Assert.False(pizza.Plate2.ActiveSelf);

        game.Unlock("Plate2", "Pizza");
        // The pizza waited in the open oven, so one more tap is enough to plate it.
        game.PlateFromOven();
        Assert.True(pizza.Plate2.ActiveSelf);
        Assert.Equal("2", game.ReadyCount("ChickenPizza", "Pizza1Text"));
        Assert.Contains(trace, t => t.Line == "plated station=pizza pan=2");

        // the counter's pizza bar serves plate 1 first, and the served pizza leaves its plate
        game.SeatCustomer(0, RecipeNames.ChickenPizza);
        game.Tap("Kitchen/Counter/StatusPanel/ChickenPizzaColumn");
        Assert.False(pizza.Plate1.ActiveSelf);
        Assert.True(pizza.Plate2.ActiveSelf);
        Assert.Equal("1", game.ReadyCount("ChickenPizza", "Pizza1Text"));
    }

    [Fact]
    public void GoodPizza_ToppedWhileAnotherBurnsInTheOven_ComesOutLookingBaked()
    {
        var game = OpenPizzaKitchen();
        var pizza = game.Pizza();
        game.SendPizza();
        // the next pizza gets its chicken while the first is still baking, then the first burns
        game.TopPizza();
        // The second pizza already has its toppings when this one burns, so the burnt look must
        // not carry over to it.
        game.AdvanceUntil(() => pizza.IsBurnt, 25, "the first pizza burning");
        game.Tap($"{Station}/Oven");
        Assert.Equal("pizza_burnt", pizza._currentPizza.Require<Image>().Sprite!.Id);
        // Bins the burnt pizza, which empties the oven for the second one.
        game.Tap($"{Station}/_currentPizza");

        game.Tap($"{Station}/Board/UnbakeBtn");
        // The tap only starts the move. The baking bar appearing marks the arrival, and the wait
        // for the baked pizza begins from there.
        game.AdvanceUntil(() => pizza.inner.ActiveSelf, 2, "the second pizza reaching the oven");
        game.TakeOutBaked();
        Assert.Equal("dish_pizza_chicken", pizza._currentPizza.Require<Image>().Sprite!.Id);
        game.PlateFromOven();
        // The plate must show the same picture as the pizza taken from the oven.
        Assert.Equal("dish_pizza_chicken", pizza.Plate1.Require<Image>().Sprite!.Id);
    }

    [Fact]
    public void RecipeName_IsFixedWhenThePizzaGoesIntoTheOven_NotWhenItIsPlated()
    {
        var game = OpenPizzaKitchen();
        var pizza = game.Pizza();
        // the chicken bowl names the pizza
        game.SendPizza();
        Assert.Equal(RecipeNames.ChickenPizza, pizza.BakingRecipeName);

        // the name of the next pizza, given while this one bakes
        pizza.SetName(RecipeNames.PaproniPizza);
        // The name given to the next pizza must not reach the one in the oven, whose name was
        // stored when it went in.
        game.TakeOutBaked();
        game.PlateFromOven();
        Assert.Equal(RecipeNames.ChickenPizza, pizza.Plate1.Require<MyRecipe>().myRecipe);

        // The customer's order gives a second check: the pizza is accepted as a chicken pizza, its
        // plate empties and the count drops to 0.
        game.SeatCustomer(0, RecipeNames.ChickenPizza);
        game.Tap($"{Station}/Plate1/Pizza1");
        Assert.False(pizza.Plate1.ActiveSelf);
        Assert.Equal("0", game.ReadyCount("ChickenPizza", "Pizza1Text"));
    }
}
