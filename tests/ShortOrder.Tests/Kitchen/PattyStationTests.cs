/*
 * Plays the burger and sandwich stations through taps in a headless kitchen and checks the pans,
 * the board, the plates and the status bar. A patty's life is driven by repeating ticks that lower
 * a bar, green for cooking and then red for burning, so the tests read both the visible objects
 * and, through IsInvoking, whether a tick is still pending. Exact times come from the recorded
 * trace, not from counting frames. The order of taps within a test matters, since a refused tap is
 * told from an accepted one by what earlier taps left behind.
 */
using ShortOrder.Engine.Tweening;
using ShortOrder.Kitchen;
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Ui;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Kitchen;

public sealed class PattyStationTests
{
    /// <summary>
    /// Row times are interval count times interval length: 51 x 0.2 = 10.2 s to cook, 51 x 0.1 =
    /// 5.1 s with the upgrade, and 0.1 + 101 x 0.2 = 20.3 s to burn at the booster's 0.01 step.
    /// </summary>
    [Theory]
    // 51 cooking steps of 0.02 every 0.2 s; burning: 0.1 s, then 51 steps every 0.2 s
    [InlineData("Burger", 0, 0.02f, 0.02f, 10.2, 10.3)]
    [InlineData("Sandwich", 0, 0.02f, 0.02f, 10.2, 10.3)]
    // the fry-pan upgrade halves the cooking interval, not the burning
    [InlineData("Burger", 1, 0.02f, 0.02f, 5.1, 10.3)]
    [InlineData("Sandwich", 1, 0.02f, 0.02f, 5.1, 10.3)]
    // the patty booster's steps: 25 cooking intervals, 0.1 s + 101 burning intervals
    [InlineData("Burger", 0, 0.04f, 0.01f, 5.0, 20.3)]
    [InlineData("Sandwich", 0, 0.04f, 0.01f, 5.0, 20.3)]
    public void Patty_CooksAndThenBurns_OnTheTicksOfItsSteps(string station, int fryPanUpgrade, float cookStep, float burnStep, double cookedAfter, double burntAfterCooked)
    {
        var game = OpenKitchen(StoreAt(2, ("FryPanUpgrade", fryPanUpgrade)));
        // The steps are set on Gameplay before the patty is laid, because the tap itself already
        // uses the cooking step.
        game.Gameplay.pettyCookingTimer = cookStep;
        game.Gameplay.pettyBurningTimer = burnStep;
        var trace = game.RecordTrace();
        var cook = game.PattyStation(station);
        string name = station.ToLowerInvariant();

        game.Tap($"Kitchen/{station}/RawPatty");
        Assert.True(cook.patty1.ActiveSelf);
        Assert.Same(cook.rawPatty, cook.patty1.Require<Image>().Sprite);
        Assert.False(cook.patty1.Require<Button>().Interactable);
        // only the burger's pans sit over a fire
        Assert.Equal(station == "Burger", cook.burnerFire1.ActiveSelf);
        // The tap takes one step off the full bar, so at a step of 0.02 it reads 0.98 before any
        // interval has passed.
        Assert.Equal(1f - cookStep, cook.inner1.Require<Image>().FillAmount);

        game.AdvanceUntil(() => cook.IsBurn1, 40, "the patty burning");
        // Subtracting trace times cancels the moment of the tap; the 1e-9 tolerance leaves no room
        // for even one frame of drift (about 0.017 s).
        double put = trace.TimeOf($"patty station={name} pan=1");
        double cooked = trace.TimeOf($"cooked station={name} pan=1");
        double burnt = trace.TimeOf($"burnt station={name} pan=1");
        Assert.Equal(cookedAfter, cooked - put, 1e-9);
        Assert.Equal(burntAfterCooked, burnt - cooked, 1e-9);

        // This second name refers to the same station as cook, so in the sandwich rows the checks
        // below are on the sandwich.
        var burger = cook;
        Assert.Same(cook.burntpatty, burger.patty1.Require<Image>().Sprite);
        Assert.True(burger.patty1.Require<Button>().Interactable);
        Assert.Equal(station == "Burger", burger.burnerFire1.ActiveSelf);
        Assert.False(burger.inner1.ActiveSelf);
        Assert.False(burger.outer1.ActiveSelf);
        Assert.Equal(1f, burger.inner1.Require<Image>().FillAmount);
        Assert.Equal("bar_green", burger.inner1.Require<Image>().Sprite!.Id);
        Assert.False(burger.IsInvoking(nameof(burger.CookingBurnedBar1)));
    }

    [Fact]
    public void CookedPatty_StartsBurningWithAFullRedBar_AndCanBeTapped()
    {
        var game = OpenKitchen();
        var burger = game.Burger();
        game.Tap("Kitchen/Burger/RawPatty");
        // The button is off while the patty is raw, so its turning on marks the moment the patty
        // is cooked.
        game.AdvanceUntil(() => burger.patty1.Require<Button>().Interactable, 15, "the patty cooking");
        Assert.Equal("patty_cooked", burger.patty1.Require<Image>().Sprite!.Id);
        Assert.Equal("bar_red", burger.inner1.Require<Image>().Sprite!.Id);
        Assert.True(burger.inner1.ActiveSelf);
        // The cooking tick has handed over to the burning one; with both pending, two ticks would
        // work on the same bar.
        Assert.False(burger.IsInvoking(nameof(burger.CookingPatty1)));
        Assert.True(burger.IsInvoking(nameof(burger.CookingBurnedBar1)));
    }

    [Fact]
    public void RawPatty_WithPan1BusyAndPan2Locked_OrBothBusy_DoesNothing()
    {
        var game = OpenKitchen();
        var burger = game.Burger();
        game.Tap("Kitchen/Burger/RawPatty");
        game.Advance(1);

        game.Tap("Kitchen/Burger/RawPatty");
        Assert.False(burger.patty2.ActiveSelf);
        Assert.False(burger.burnerFire2.ActiveSelf);
        Assert.False(burger.IsInvoking(nameof(burger.CookingPatty2)));

        game.Unlock("Pan2");
        game.Tap("Kitchen/Burger/RawPatty");
        Assert.True(burger.patty2.ActiveSelf);
        Assert.True(burger.IsInvoking(nameof(burger.CookingPatty2)));

        // both pans busy: with their ticks held, a tap would show in a bar or a pending tick
        burger.CancelInvoke();
        float pan1 = burger.inner1.Require<Image>().FillAmount, pan2 = burger.inner2.Require<Image>().FillAmount;
        game.Tap("Kitchen/Burger/RawPatty");
        Assert.Equal(pan1, burger.inner1.Require<Image>().FillAmount);
        Assert.Equal(pan2, burger.inner2.Require<Image>().FillAmount);
        Assert.False(burger.IsInvoking(nameof(burger.CookingPatty1)) || burger.IsInvoking(nameof(burger.CookingPatty2)));
    }

    [Fact]
    public void CookedPatty_WithNoBunOrAPattyOnTheBoard_StaysAndBurns_WithABunItMovesToTheBoard()
    {
        var game = OpenKitchen();
        var burger = game.Burger();
        game.Unlock("Pan2");
        game.Tap("Kitchen/Burger/RawPatty");
        game.Tap("Kitchen/Burger/RawPatty");
        // Patty 2 was laid last, so once it can be tapped patty 1 is cooked too; both then have
        // about 10 s before they burn, ample for the taps below.
        game.AdvanceUntil(() => burger.patty2.Require<Button>().Interactable, 15, "both patties cooking");

        game.Tap("Kitchen/Burger/Pan1/patty1");
        Assert.True(burger.patty1.ActiveSelf);
        Assert.False(burger.patty.ActiveSelf);
        Assert.True(burger.IsInvoking(nameof(burger.CookingBurnedBar1)));

        game.Tap("Kitchen/Burger/Bun");
        game.Tap("Kitchen/Burger/Pan1/patty1");
        Assert.True(burger.patty.ActiveSelf);
        Assert.False(burger.patty1.ActiveSelf);
        // The pan is left ready for another patty: button off, fire out, bar hidden but refilled
        // and green, and no tick pending that could burn a patty no longer there.
        Assert.False(burger.patty1.Require<Button>().Interactable);
        Assert.False(burger.burnerFire1.ActiveSelf);
        Assert.False(burger.inner1.ActiveSelf);
        Assert.False(burger.outer1.ActiveSelf);
        Assert.Equal(1f, burger.inner1.Require<Image>().FillAmount);
        Assert.Equal("bar_green", burger.inner1.Require<Image>().Sprite!.Id);
        Assert.False(burger.IsInvoking(nameof(burger.CookingBurnedBar1)));
        // Each layer on the board is worth 0.2 of the status bar, so bun and patty make 0.4.
        Assert.Equal(0.4f, game.BurgerStatusFill().FillAmount, 1e-6);

        // the board already holds a patty
        game.Tap("Kitchen/Burger/Pan2/patty2");
        Assert.True(burger.patty2.ActiveSelf);
        Assert.True(burger.IsInvoking(nameof(burger.CookingBurnedBar2)));
        Assert.Equal(0.4f, game.BurgerStatusFill().FillAmount, 1e-6);
    }

    [Fact]
    public void BurntPatty_Tapped_GoesToTheBin_WhateverTheBoardHolds_AndClearsTheBinSelection()
    {
        var game = OpenKitchen();
        var burger = game.Burger();
        var gameplay = game.Gameplay;
        game.Tap("Kitchen/Burger/RawPatty");
        game.AdvanceUntil(() => burger.IsBurn1, 25, "the patty burning");
        // With a bun waiting, a cooked patty would go to the board, so the bun shows that being
        // burnt decides where this one goes.
        game.Tap("Kitchen/Burger/Bun");
        // A bare object named Pizza fills the bin's first selection, so that the throw has
        // something to clear.
        var selected = game.Find("Kitchen").AddChild("Pizza");
        gameplay.OnDustbinFirstItem(selected);

        game.Tap("Kitchen/Burger/Pan1/patty1");
        Assert.False(burger.patty1.ActiveSelf);
        Assert.False(burger.IsBurn1);
        Assert.False(burger.burnerFire1.ActiveSelf);
        Assert.False(burger.patty1.Require<Button>().Interactable);
        Assert.False(burger.patty.ActiveSelf);
        // A cleared selection is the Gameplay object itself, not null.
        Assert.Same(gameplay.Owner, gameplay.FirstItem);
        var bin = gameplay.DustBin.Require<Animator>();
        Assert.True(bin.Enabled);
        Assert.Equal("Throw", bin.CurrentState!.Name);

        // the pan is free again
        game.Tap("Kitchen/Burger/RawPatty");
        Assert.True(burger.patty1.ActiveSelf);
        Assert.Equal("patty_raw", burger.patty1.Require<Image>().Sprite!.Id);
    }

    [Fact]
    public void CheeseAndSalad_BeforeTheBun_AreIgnored_AndEachGoesOnOncePerBurger()
    {
        var game = OpenKitchen();
        var burger = game.Burger();
        var statusBar = game.Find("Kitchen/Counter/StatusPanel/BurgerColumn/Burger");
        game.Tap("Kitchen/Burger/Cheese");
        game.Tap("Kitchen/Burger/Salad");
        Assert.False(burger.cheese.ActiveSelf);
        Assert.False(burger.salad.ActiveSelf);
        Assert.False(statusBar.ActiveSelf);

        game.Tap("Kitchen/Burger/Bun");
        // The second tap must add nothing: 0.2 is one bun's share, and two would read 0.4. Cheese
        // and salad are tapped twice for the same reason.
        game.Tap("Kitchen/Burger/Bun");
        Assert.Equal(0.2f, game.BurgerStatusFill().FillAmount, 1e-6);
        game.Tap("Kitchen/Burger/Cheese");
        game.Tap("Kitchen/Burger/Cheese");
        Assert.True(burger.cheese.ActiveSelf);
        Assert.Equal(0.4f, game.BurgerStatusFill().FillAmount, 1e-6);
        game.Tap("Kitchen/Burger/Salad");
        game.Tap("Kitchen/Burger/Salad");
        Assert.True(burger.salad.ActiveSelf);
        Assert.Equal(0.6f, game.BurgerStatusFill().FillAmount, 1e-6);
        // the layer drops onto the bun
        game.Advance(0.5);
        Assert.Equal(28f, burger.salad.LocalPosition.Y, 1e-3);

        // without the patty the burger is not complete
        game.Tap("Kitchen/Burger/Place1");
        // The bar stands at 0.6 for bun, cheese and salad; with the patty's share missing, the
        // plate tap is refused and the bread stays on the board.
        Assert.False(burger.Plate1Burger.ActiveSelf);
        Assert.True(burger.bread.ActiveSelf);
    }

    [Fact]
    public void Plating_FillsTheBarInFifths_UsesPlate2OnlyWhenUnlocked_AndNeverAThirdPlate()
    {
        var game = OpenKitchen();
        var burger = game.Burger();
        // MakeBurger also tries to plate what it assembled, as the filled plate here shows.
        game.MakeBurger();
        Assert.True(burger.Plate1Burger.ActiveSelf);
        Assert.False(burger.bread.ActiveSelf || burger.patty.ActiveSelf || burger.cheese.ActiveSelf || burger.salad.ActiveSelf);
        Assert.Equal("1", game.ReadyBurgers());
        // Plating empties the bar: four layers bring it to 0.8, and a successful plate tap returns
        // it to 0 instead of leaving it full.
        Assert.Equal(0f, game.BurgerStatusFill().FillAmount);

        // plate 1 full, plate 2 locked: the assembled burger stays on the board
        game.MakeBurger();
        Assert.False(burger.Plate2Burger.ActiveSelf);
        Assert.True(burger.bread.ActiveSelf && burger.patty.ActiveSelf && burger.cheese.ActiveSelf && burger.salad.ActiveSelf);
        Assert.Equal(0.8f, game.BurgerStatusFill().FillAmount, 1e-6);
        Assert.Equal("1", game.ReadyBurgers());

        game.Unlock("Plate2");
        // The place of plate 1 is tapped although that plate is full; the station itself picks the
        // free plate, here plate 2.
        game.Tap("Kitchen/Burger/Place1");
        Assert.True(burger.Plate2Burger.ActiveSelf);
        Assert.False(burger.bread.ActiveSelf);
        Assert.Equal("2", game.ReadyBurgers());
        Assert.Equal(0f, game.BurgerStatusFill().FillAmount);

        // both plates full
        game.MakeBurger();
        Assert.True(burger.bread.ActiveSelf && burger.salad.ActiveSelf);
        Assert.Equal("2", game.ReadyBurgers());
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TeachingSteps_OnlyInTheFirstLevel_FirstPattyRestartsTime_BunShowsTheRecipe(int level, bool teaches)
    {
        var game = OpenKitchen(StoreAt(level));
        var burger = game.Burger();
        // Time is stopped by hand so that the tap can be seen to restart it: the scale becomes 1
        // in level 1 and stays 0 in level 2.
        game.World.Clock.TimeScale = 0;
        game.Tap("Kitchen/Burger/RawPatty");
        Assert.Equal(teaches ? 1 : 0, game.World.Clock.TimeScale);

        // a patty on pan 2 does not restart time
        game.World.Clock.TimeScale = 0;
        game.Unlock("Pan2");
        game.Tap("Kitchen/Burger/RawPatty");
        // The patty is laid even with time stopped, so the unchanged scale does not come from a
        // refused tap.
        Assert.True(burger.patty2.ActiveSelf);
        Assert.Equal(0, game.World.Clock.TimeScale);

        game.Tap("Kitchen/Burger/Bun");
        Assert.Equal(teaches, burger.RecipePanel.ActiveSelf);
        var statusAnimation = game.Gameplay.StatusPanel.Require<ClipAnimation>();
        Assert.Equal(teaches ? "StatusBarAnimation" : null, statusAnimation.Playing?.Name);
    }
}

/// <summary>
/// Covers what the sandwich station does differently from the burger one or on its own: the burning
/// sound, its counter bar and the falling bread.
/// </summary>
public sealed class SandwichTests
{
    [Fact]
    public void BurningPatty_IsSilentOnPan1_AndHeardOnPan2()
    {
        var audio = new AudioRecorder();
        // The harness is started directly to pass in the audio recorder; hiding the briefing and
        // its backdrop and setting the time scale to 1 then opens the kitchen for play.
        var game = GameHarness.Start(StoreAt(2), audio: audio);
        game.Step();
        game.Gameplay.briefing.SetActive(false);
        game.Gameplay.BlackBG.SetActive(false);
        game.World.Clock.TimeScale = 1;
        var sandwich = game.PattyStation("Sandwich");
        game.Unlock("Pan2", "Sandwich");
        game.Tap("Kitchen/Sandwich/RawPatty");
        game.AdvanceUntil(() => sandwich.IsBurn1, 25, "pan 1 burning");
        Assert.DoesNotContain("shot burnSound", audio.Events);

        game.Tap("Kitchen/Sandwich/RawPatty");
        game.AdvanceUntil(() => sandwich.IsBurn2, 25, "pan 2 burning");
        // The recording runs from the start of the game, so a single event means pan 2 sounded
        // once and pan 1 still has not.
        Assert.Single(audio.Events, e => e == "shot burnSound");
    }

    [Fact]
    public void EveryPlating_EmptiesTheBarAndCountsOneMore_AndAServedSandwichLeavesItsPlate()
    {
        var game = OpenKitchen();
        var sandwich = game.Find("Kitchen/Sandwich").Require<Sandwich>();
        game.Unlock("Plate2", "Sandwich");
        game.MakePattyDish("Sandwich");
        Assert.True(sandwich.Plate1Sand.ActiveSelf);
        Assert.Equal("1", game.ReadyCount("Sandwich", "SandwichText"));
        Assert.Equal(0f, game.StatusFill("Sandwich").FillAmount);
        game.MakePattyDish("Sandwich");
        Assert.True(sandwich.Plate2Sand.ActiveSelf);
        Assert.Equal("2", game.ReadyCount("Sandwich", "SandwichText"));
        Assert.Equal(0f, game.StatusFill("Sandwich").FillAmount);

        // the sandwich bar on the counter serves plate 1 first
        game.SeatCustomer(0, "Sandwich");
        game.Tap("Kitchen/Counter/StatusPanel/SandwichColumn");
        Assert.False(sandwich.Plate1Sand.ActiveSelf);
        Assert.True(sandwich.Plate2Sand.ActiveSelf);
        Assert.Equal("1", game.ReadyCount("Sandwich", "SandwichText"));
    }

    [Fact]
    public void Bread_DropsOntoTheBoard()
    {
        var game = OpenKitchen();
        var sandwich = game.PattyStation("Sandwich");
        game.Tap("Kitchen/Sandwich/Bun");
        // The tween is running right after the tap; half a second later the bread must rest at
        // -18.
        Assert.True(sandwich.bread.Require<TweenPosition>().Enabled);
        game.Advance(0.5);
        Assert.Equal(-18f, sandwich.bread.LocalPosition.Y, 1e-3);
        Assert.False(sandwich.burnerFire1.ActiveSelf);
    }
}
