/*
 * Provokes refused taps at the pizza, burger and sandwich stations and reads the answer from the
 * RefusalCue on the object concerned, whose Played count tells how often it was set off. Where the
 * motion matters, a test looks twice: 0.12 s after the tap, about a quarter into the half-second
 * cue, and again 0.5 s later, when scale, rotation or opacity must be exactly back at rest.
 */
using ShortOrder.Presentation;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Kitchen;

/// <summary>A refused tap is seen: what is missing pulses, the padlock that holds it shakes; play is unchanged.</summary>
public sealed class RefusalCueTests
{
    private static RefusalCue Cue(GameHarness game, string path) => game.Find(path).Require<RefusalCue>();

    [Theory]
    [InlineData("Board/Doe")]
    [InlineData("Oven")]
    public void PizzaOrEmptyOven_TappedWithToppingsMissing_TheMissingBowlsPulse(string tapped)
    {
        var game = PizzaHarness.OpenPizzaKitchen();
        game.TopPizza("Cheese", "Salad");

        game.Tap($"{PizzaHarness.Station}/{tapped}");

        foreach (var topping in PizzaHarness.Toppings)
        {
            bool missing = topping is not ("Cheese" or "Salad");
            // The comparison works both ways: the missing bowls must have played once, and Cheese
            // and Salad, already on the base, must not have.
            Assert.True((Cue(game, $"{PizzaHarness.Station}/Toppings/{topping}").Played == 1) == missing, $"{topping} pulsed: {!missing}");
        }
        // nothing moved on: no pizza sent, no more toppings on the base
        Assert.False(game.Pizza().UnbakeBtn.ActiveSelf);
        Assert.False(game.Pizza().IsInOven);
        Assert.False(game.Find($"{PizzaHarness.Station}/Board/Olive").ActiveSelf);

        // the bowl swells within the half second and is back to its size after it
        var bowl = game.Find($"{PizzaHarness.Station}/Toppings/Olive");
        game.Advance(0.12);
        Assert.True(bowl.LocalScale.X > 1.1f, $"scale {bowl.LocalScale.X} a quarter into the cue");
        game.Advance(0.5);
        Assert.Equal(1f, bowl.LocalScale.X);
    }

    [Fact]
    public void PizzaWithAllSixOn_TappingTheEmptyOvenPulsesNothing()
    {
        var game = PizzaHarness.OpenPizzaKitchen();
        game.TopPizza();
        game.Tap($"{PizzaHarness.Station}/Oven");
        Assert.All(PizzaHarness.Toppings, t => Assert.Equal(0, Cue(game, $"{PizzaHarness.Station}/Toppings/{t}").Played));
    }

    [Fact]
    public void RawPatty_WithPan1BusyAndPan2Locked_ShakesPan2sPadlock()
    {
        var game = OpenKitchen();
        game.Tap("Kitchen/Burger/RawPatty");
        var padlock = game.Find("Kitchen/Burger/Pan2/Lock");
        // The first patty found pan 1 free, so the count is still 0 and the 1 read below belongs
        // to the second tap.
        Assert.Equal(0, padlock.Require<RefusalCue>().Played);

        game.Tap("Kitchen/Burger/RawPatty");

        Assert.Equal(1, padlock.Require<RefusalCue>().Played);
        Assert.False(game.Burger().patty2.ActiveSelf);
        game.Advance(0.12);
        Assert.NotEqual(0f, padlock.LocalRotation);
        game.Advance(0.5);
        Assert.Equal(0f, padlock.LocalRotation);
    }

    [Fact]
    public void WithReducedMotion_ThePadlockBlinksInPlace()
    {
        var game = OpenKitchen();
        // With this set before the tap, the cue dims the padlock instead of turning it: rotation
        // stays 0 while opacity falls below 0.7.
        game.World.ReduceMotion = true;
        var padlock = game.Find("Kitchen/Burger/Pan2/Lock");

        game.Tap("Kitchen/Burger/Pan2/Lock");
        game.Advance(0.12);

        Assert.Equal(0f, padlock.LocalRotation);
        Assert.True(padlock.Opacity < 0.7f, $"opacity {padlock.Opacity} a quarter into the cue");
        game.Advance(0.5);
        Assert.Equal(1f, padlock.Opacity);
    }

    [Fact]
    public void AssembledBurger_WithPlate1TakenAndPlate2Locked_ShakesPlate2sPadlock()
    {
        var game = OpenKitchen();
        game.MakeBurger();
        // The second burger has no plate to go to, as plate 1 holds the first and plate 2 is
        // locked; the attempt to plate it shakes the padlock.
        game.MakeBurger();

        Assert.Equal(1, Cue(game, "Kitchen/Burger/Plate2/Lock").Played);
        Assert.False(game.Find("Kitchen/Burger/Plate2/Burger2").ActiveSelf);
    }

    [Theory]
    [InlineData("Kitchen/Burger/Pan2/Lock")]
    [InlineData("Kitchen/Sandwich/Plate2/Lock")]
    public void Padlock_TappedItself_Shakes_AndBuysNothing(string padlock)
    {
        // Coins are put in the store so that a purchase made by the tap would show as a smaller
        // total.
        var game = OpenKitchen(StoreAt(3, ("TotalCoins", 1000)));

        game.Tap(padlock);

        Assert.Equal(1, Cue(game, padlock).Played);
        Assert.True(game.Find(padlock).ActiveSelf);
        Assert.Equal(1000, game.Store.GetInt("TotalCoins"));
    }
}
