/*
 * Covers the grill station from seasoning to serving or the bin, mostly through taps in an open
 * kitchen without arrivals. A chicken is seasoned and wrapped on the board, moves to the burner,
 * cooks on one repeating call and then burns on a second one until it is served or thrown away.
 * The tests check that each outcome stops the right call and resets the board, flags and counter
 * bar for the next chicken. Durations come from differences between trace times, so recording has
 * to start before the chicken goes on. The last test plays a complete level with the scripted
 * player instead.
 */
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Ui;
using ShortOrder.Game;
using ShortOrder.Game.Players;
using ShortOrder.Kitchen;
using ShortOrder.Sim;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.GrillHarness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Kitchen;

public sealed class GrillTests
{
    [Theory]
    // 51 cooking steps every 0.2 s, 0.1 s with the burner upgrade; burning: 0.1 s, then 51 steps every 0.23 s
    [InlineData(0, 10.2)]
    [InlineData(1, 5.1)]
    public void Chicken_CooksAndThenBurns_OnItsTicks(int burnerUpgrade, double cookedAfter)
    {
        var game = OpenKitchen(StoreAt(GrillLevel, ("BurnerUpgrade", burnerUpgrade)));
        var trace = game.RecordTrace();
        var grill = game.Grill();
        game.PrepareChicken();

        game.Tap(BoardChicken);
        Assert.True(grill.ChickenOnburner.ActiveSelf);
        Assert.False(grill.BoardImage.ActiveSelf);
        Assert.False(grill.ChickenOnburner.Require<Button>().Interactable);
        Assert.True(grill.ChickenOnburner.Require<FrameAnimation>().Enabled);
        Assert.True(grill.inner.ActiveSelf && grill.outer.ActiveSelf);
        Assert.Equal(0.98f, grill.inner.Require<Image>().FillAmount);
        game.Advance(1);
        // Only the sprite's prefix is checked, because the running animation decides which frame
        // is showing at this moment.
        Assert.StartsWith("chicken_grill_", SpriteOf(grill.ChickenOnburner));

        game.AdvanceUntil(() => grill.IsCooked, 15, "the chicken cooking");
        Assert.Equal("chicken_cooked", SpriteOf(grill.ChickenOnburner));
        Assert.Equal("bar_red", SpriteOf(grill.inner));
        Assert.True(grill.ChickenOnburner.Require<Button>().Interactable);
        Assert.False(grill.ChickenOnburner.Require<FrameAnimation>().Enabled);
        // Cooking hands over to burning: the first repeating call must be gone and the second
        // running, or a finished chicken would either go on cooking or never burn.
        Assert.False(grill.IsInvoking(nameof(grill.CookingPatty)));
        Assert.True(grill.IsInvoking(nameof(grill.CookingBurnedBar)));

        game.AdvanceUntil(() => grill.IsBurnt, 15, "the chicken burning");
        double put = trace.TimeOf("on-grill station=grill");
        double cooked = trace.TimeOf("cooked station=grill");
        double burnt = trace.TimeOf("burnt station=grill");
        Assert.Equal(cookedAfter, cooked - put, 1e-9);
        // 0.1 + 51 × 0.23 = 11.83 s in both rows, so the burner upgrade shortens the cooking but
        // not the time left to serve. That is 709.8 frames of 1/60 s, so the trace has to carry
        // the exact time of the tick and not that of the frame.
        Assert.Equal(11.83, burnt - cooked, 1e-9);
        Assert.Equal("chicken_burnt", SpriteOf(grill.ChickenOnburner));
        // The bar is hidden and also put back to full and green, ready for the next chicken.
        Assert.False(grill.inner.ActiveSelf || grill.outer.ActiveSelf);
        Assert.Equal(1f, grill.inner.Require<Image>().FillAmount);
        Assert.Equal("bar_green", SpriteOf(grill.inner));
        Assert.False(grill.IsInvoking(nameof(grill.CookingBurnedBar)));
    }

    /// <summary>
    /// The board sprite shows only the latest step, so it does not tell whether the chicken is
    /// ready: paper then powder looks merely powdered although it is wrapped. What opens the grill
    /// is having chilli, powder and paper all applied.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Chilli", "Powder" }, "chicken_powder", false)]
    [InlineData(new[] { "Chilli", "Paper" }, "chicken_wrapped", false)]
    [InlineData(new[] { "Paper", "Powder" }, "chicken_powder", false)]
    [InlineData(new[] { "Paper" }, "chicken_wrapped", false)]
    [InlineData(new[] { "Paper", "Powder", "Chilli" }, "chicken_chilli", true)]
    [InlineData(new[] { "Powder", "Chilli", "Paper" }, "chicken_wrapped", true)]
    public void BoardChicken_GoesOnTheGrill_OnlyWhenSeasonedAndWrapped_InAnyOrder(string[] steps, string boardLook, bool grills)
    {
        var game = OpenKitchen(StoreAt(GrillLevel));
        var grill = game.Grill();
        Assert.Equal("chicken_raw", SpriteOf(grill.BoardImage));
        foreach (var step in steps)
        {
            game.Tap($"{GrillStation}/{step}");
            // Paper takes effect only when its animation ends; without this wait the wrapped
            // sprite and flag would not be set yet.
            if (step == "Paper") game.AdvanceUntil(() => grill.IsWrapped, 3, "the chicken being wrapped");
        }
        Assert.Equal(boardLook, SpriteOf(grill.BoardImage));

        game.Tap(BoardChicken);
        Assert.Equal(grills, grill.ChickenOnburner.ActiveSelf);
        // A refused chicken stays on the board, while an accepted one leaves it, so exactly one of
        // the two is visible.
        Assert.Equal(!grills, grill.BoardImage.ActiveSelf);
        Assert.Equal(grills, grill.IsInvoking(nameof(grill.CookingPatty)));
    }

    [Fact]
    public void Paper_WrapsWhenTheAnimationEnds_AndASecondTapMeanwhileIsIgnored()
    {
        var game = OpenKitchen(StoreAt(GrillLevel));
        var trace = game.RecordTrace();
        var grill = game.Grill();
        game.Tap($"{GrillStation}/Paper");
        Assert.True(grill.IsWrapping);
        Assert.False(grill.IsWrapped);
        Assert.Equal("Wrap", grill._blackP.CurrentState!.Name);
        // the animation sits three levels below the station it reports to
        Assert.Same(grill.Owner, grill._blackP.Owner.Parent!.Parent!.Parent);
        Assert.Equal("chicken_raw", SpriteOf(grill.BoardImage));

        game.Tap($"{GrillStation}/Paper");
        // Each preparation step is worth 0.2, so a second paper that counted would show 0.4.
        Assert.Equal(0.2f, game.StatusFill("Grill").FillAmount, 1e-6);

        game.AdvanceUntil(() => grill.IsWrapped, 3, "the chicken being wrapped");
        Assert.False(grill.IsWrapping);
        Assert.Equal("chicken_wrapped", SpriteOf(grill.BoardImage));
        Assert.Equal("Idle", grill._blackP.CurrentState!.Name);
        Assert.Contains("Reached", game.Log.Lines);
        // A third tap, now on a wrapped chicken, must be ignored as well; the single "wrapping"
        // line shows that neither extra tap started the animation again.
        game.Tap($"{GrillStation}/Paper");
        game.Advance(1);
        Assert.Single(trace, t => t.Line == "wrapped station=grill");
        Assert.Single(trace, t => t.Line == "wrapping station=grill");
        Assert.Equal(0.2f, game.StatusFill("Grill").FillAmount, 1e-6);
    }

    [Theory]
    [InlineData("Chilli")]
    [InlineData("Powder")]
    [InlineData("Paper")]
    public void EachStepsParticles_AreShownForOneSecond(string step)
    {
        var game = OpenKitchen(StoreAt(GrillLevel));
        var grill = game.Grill();
        var particles = step switch
        {
            "Chilli" => grill.ChilliParticle,
            "Powder" => grill.powderparticle,
            _ => grill.blackpaperParticles,
        };
        Assert.False(particles.ActiveSelf);
        game.Tap($"{GrillStation}/{step}");
        // the paper's particles come when the wrapping is done
        game.AdvanceUntil(() => particles.ActiveSelf, 3, $"the {step} particles showing");
        double shown = game.World.Clock.Time;
        Assert.True(particles.Require<ParticleEffect>().IsPlaying);
        game.AdvanceUntil(() => !particles.ActiveSelf, 3, $"the {step} particles hiding");
        // The hiding is noticed only at frame ends, so the 0.02 s tolerance leaves room for one
        // frame of about 0.0167 s.
        Assert.Equal(1.0, game.World.Clock.Time - shown, 0.02);
    }

    /// <summary>
    /// Each preparation tap and the serving add 0.2, while going on the grill and cooking add
    /// nothing. The first chicken gives 0.2, 0.4, 0.6 and, once served, 0.8. The second one's
    /// chilli fills the bar to 1, so its powder starts over at 0.2 and its paper gives 0.4.
    /// </summary>
    [Fact]
    public void CounterBar_ReadsTheStepsOfTwoChickens_AndRestartsFromEmptyWhenFull()
    {
        var game = OpenKitchen(StoreAt(GrillLevel));
        var grill = game.Grill();
        var bar = game.StatusFill("Grill");
        var column = game.Find("Kitchen/Counter/StatusPanel/GrillColumn/Grill");
        var readings = new List<float>();
        void Prepare()
        {
            foreach (var step in new[] { "Chilli", "Powder", "Paper" })
            {
                game.Tap($"{GrillStation}/{step}");
                // Read straight after the tap, before the wrapping ends, which shows that paper
                // counts when tapped and not when it is folded.
                readings.Add(bar.FillAmount);
            }
            game.AdvanceUntil(() => grill.IsWrapped, 3, "the chicken being wrapped");
        }

        Prepare();
        game.Tap(BoardChicken);
        game.AdvanceUntil(() => grill.IsCooked, 15, "the chicken cooking");
        game.SeatCustomer(0, RecipeNames.Grill);
        game.Tap(ChickenOnGrill);
        Assert.False(grill.ChickenOnburner.ActiveSelf);
        // Serving hides the column but keeps its 0.8; the next chicken's steps bring it back into
        // view.
        Assert.False(column.ActiveSelf);
        Assert.Equal(0.8f, bar.FillAmount, 1e-6);

        Prepare();
        Assert.Equal(new[] { 0.2f, 0.4f, 0.6f, 1f, 0.2f, 0.4f }, readings.Select(r => MathF.Round(r, 5)));
        Assert.True(column.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BurntChicken_TappedOrThroughTheCounterBar_GoesToTheBin_AndTheGrillStartsAfresh(bool throughCounter)
    {
        var game = OpenKitchen(StoreAt(GrillLevel));
        var grill = game.Grill();
        game.CookChicken();
        game.AdvanceUntil(() => grill.IsBurnt, 15, "the chicken burning");
        // The seated customer wants exactly this dish, so the burnt chicken is turned away for
        // being burnt and not for lack of an order.
        game.SeatCustomer(0, RecipeNames.Grill);

        game.Tap(throughCounter ? GrillColumn : ChickenOnGrill);
        Assert.False(grill.IsBurnt);
        Assert.False(grill.ChickenOnburner.ActiveSelf);
        Assert.False(grill.ChickenOnburner.Require<Button>().Interactable);
        Assert.True(grill.BoardImage.ActiveSelf);
        Assert.Equal("chicken_raw", SpriteOf(grill.BoardImage));
        Assert.False(grill.HasChilli || grill.HasPowder || grill.IsWrapped);
        // Binning empties the bar, unlike serving, which would have added another 0.2.
        Assert.Equal(0f, game.StatusFill("Grill").FillAmount);
        Assert.False(game.Find("Kitchen/Counter/StatusPanel/GrillColumn/Grill").ActiveSelf);
        Assert.Equal("Throw", game.Gameplay.DustBin.Require<Animator>().CurrentState!.Name);
        // not served: the customer still waits for a chicken
        Assert.True(game.Gameplay.customers[0].Require<CustomerProperties>().typeOne_FirstItemSelected!.ActiveSelf);

        // the next chicken starts from scratch and cooks in full
        var trace = game.RecordTrace();
        game.CookChicken();
        Assert.Equal(10.2, trace.TimeOf("cooked station=grill") - trace.TimeOf("on-grill station=grill"), 1e-9);
    }

    [Fact]
    public void ChickenStillCooking_OfferedFromTheCounterBar_IsNotServed_AndCooksOn()
    {
        var game = OpenKitchen(StoreAt(GrillLevel));
        var trace = game.RecordTrace();
        var grill = game.Grill();
        var wanted = game.SeatCustomer(0, RecipeNames.Grill).typeOne_FirstItemSelected!;
        game.PrepareChicken();
        game.Tap(BoardChicken);
        // Two seconds into a 10.2 s cooking, the chicken is well short of done when the bar is
        // tapped.
        game.Advance(2);

        game.Tap(GrillColumn);
        Assert.True(wanted.ActiveSelf);
        Assert.DoesNotContain(trace, t => t.Line.StartsWith("serve ", StringComparison.Ordinal));
        Assert.True(grill.ChickenOnburner.ActiveSelf);
        Assert.True(grill.IsInvoking(nameof(grill.CookingPatty)));
        Assert.False(grill.BoardImage.ActiveSelf);

        // once cooked the same bar serves it
        game.AdvanceUntil(() => grill.IsCooked, 15, "the chicken cooking");
        // The same tap now succeeds, so it was the cooking phase that held the chicken back and
        // not the customer or the bar.
        game.Tap(GrillColumn);
        Assert.False(wanted.ActiveSelf);
        Assert.Contains(trace, t => t.Line == "serve window=right dish=Grill slot=1");
        Assert.False(grill.ChickenOnburner.ActiveSelf);
        // Serving must end both repeating calls, or the burning would run on with no chicken on
        // the burner.
        Assert.False(grill.IsInvoking(nameof(grill.CookingPatty)) || grill.IsInvoking(nameof(grill.CookingBurnedBar)));
        Assert.True(grill.BoardImage.ActiveSelf);
        Assert.Equal("chicken_raw", SpriteOf(grill.BoardImage));
    }

    [Fact]
    public void Serving_CancelsTheCookingTick_SoTheNextChickenIsNotMarkedBurnt()
    {
        var game = OpenKitchen(StoreAt(GrillLevel));
        var trace = game.RecordTrace();
        var grill = game.Grill();
        game.PrepareChicken();
        game.Tap(BoardChicken);
        game.Advance(2);

        // serving's after-effects of a chicken taken from the grill, whatever its phase
        PlatedDishes.Find("Grill")!.AfterEffects(grill.ChickenOnburner);
        Assert.False(grill.IsInvoking(nameof(grill.CookingPatty)));
        // A tick left running would need 10.2 + 11.83 = 22.03 s to cook and burn the chicken, so
        // 25 s is long enough to expose it.
        game.Advance(25);
        Assert.DoesNotContain(trace, t => t.Line is "cooked station=grill" or "burnt station=grill");
        Assert.False(grill.IsBurnt);

        game.CookChicken();
        Assert.False(grill.IsBurnt);
        // Last picks the second chicken's start, since the first one also wrote an "on-grill"
        // line; TimeOf is enough for "cooked" because the first chicken never got that far.
        Assert.Equal(10.2, trace.TimeOf("cooked station=grill") - trace.Last(t => t.Line == "on-grill station=grill").Time, 1e-9);
    }

    [Fact]
    public void CookedChicken_NobodyTakes_StaysOnTheGrillBurningOn_AndTheBoardIsNotReset()
    {
        var game = OpenKitchen(StoreAt(GrillLevel));
        var trace = game.RecordTrace();
        var grill = game.Grill();
        // The only customer wants a burger, so neither the tap on the chicken nor the one on the
        // counter column finds a taker.
        game.SeatCustomer(0, RecipeNames.Burger);
        game.CookChicken();
        var column = game.Find("Kitchen/Counter/StatusPanel/GrillColumn/Grill");

        game.Tap(ChickenOnGrill);
        game.Tap(GrillColumn);
        Assert.True(grill.IsCooked);
        Assert.True(grill.IsInvoking(nameof(grill.CookingBurnedBar)));
        Assert.False(grill.BoardImage.ActiveSelf);
        // The seasoning flags belong to the chicken on the burner and are cleared only once it
        // leaves, so a refused serving must keep them.
        Assert.True(grill.HasChilli && grill.HasPowder && grill.IsWrapped);
        Assert.True(column.ActiveSelf);
        Assert.Equal(0.6f, game.StatusFill("Grill").FillAmount, 1e-6);

        // a tap where the board chicken lay changes nothing on the grill
        game.Tap(BoardChicken);
        Assert.Single(trace, t => t.Line == "on-grill station=grill");
        game.AdvanceUntil(() => grill.IsBurnt, 15, "the chicken burning");
        // The refused taps neither paused nor restarted the burning, which still takes its full
        // 11.83 s from the moment the chicken was cooked.
        Assert.Equal(11.83, trace.TimeOf("burnt station=grill") - trace.TimeOf("cooked station=grill"), 1e-9);
    }

    [Fact]
    public void ScriptedPlayer_ServesGrilledChickenFromTheGrill_AndNeverLetsOneBurn()
    {
        var lines = new List<string>();
        var player = new ScriptedPlayer();
        var run = new LevelRun(GrillLevel, seed: 1, player, lines.Add);
        run.Play();
        // Checks the route as well as the result: the player has to tap the chicken on the burner
        // itself, not only the counter column.
        Assert.Contains(ChickenOnGrill, player.Taps);
        // The spaces around "serve" match it as a separate word inside the line, and the dish is
        // checked on that same line, so serving something else does not count.
        Assert.Contains(lines, l => l.Contains(" serve ", StringComparison.Ordinal) && l.Contains("dish=Grill", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("burnt station=grill", StringComparison.Ordinal));
    }
}
