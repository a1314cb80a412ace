/*
 * Drives the fries station through taps and reads back its flags, sprites, counter bar and trace
 * lines. A portion goes from the potato under the knife to a cut potato waiting on the board, then
 * through the air into the fryer and onto a tray, and the tests stop it at different stages.
 * Durations are differences between trace times, so RecordTrace has to come before the taps being
 * timed. Tests that need several portions, or two potatoes at once, set KnifeUpgrade to 1 for the
 * shorter cut.
 */
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Ui;
using ShortOrder.Game;
using ShortOrder.Kitchen;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.FriesHarness;

namespace ShortOrder.Tests.Kitchen;

public sealed class FriesTests
{
    [Theory]
    // the knife takes 8 s, 4.5 s only when the upgrade's flag is exactly 1
    [InlineData(null, 8.0)]
    [InlineData(0, 8.0)]
    [InlineData(1, 4.5)]
    public void Portion_IsCutThenFried_OnTheStatedTimes_AndTheCounterBarFollowsIt(int? knifeUpgrade, double cutSeconds)
    {
        // A null leaves the key out of the store, so a missing flag and a stored 0 are both shown
        // to give the slow knife.
        var game = knifeUpgrade is int k ? OpenFries(("KnifeUpgrade", k)) : OpenFries();
        var trace = game.RecordTrace();
        var fries = game.Fries();
        var bar = game.StatusFill("Fries");

        game.Tap("Kitchen/Fries/Potato");
        Assert.True(fries.Knife.ActiveSelf);
        Assert.True(fries.IsCutting);
        Assert.Equal(0.25f, bar.FillAmount, 1e-6);
        game.Advance(0.2);
        Assert.NotEqual(0, fries.Knife.Require<FrameAnimation>().CurrentFrame);

        game.AdvanceUntil(() => fries.CutedPotato.ActiveSelf, 10, "the cut");
        Assert.Equal(cutSeconds, trace.TimeOf("cut station=fries") - trace.TimeOf("potato station=fries"), 1e-9);
        Assert.False(fries.Knife.ActiveSelf);
        Assert.Equal("knife_1", fries.Knife.Require<Image>().Sprite!.Id);

        game.Tap("Kitchen/Fries/CutedPotato");
        Assert.False(fries.CutedPotato.ActiveSelf);
        Assert.True(fries.PotatoCuttTween.ActiveSelf);
        // IsCutting outlasts the knife: it stays set while the cut potato waits and clears only
        // when that potato is sent to the fryer.
        Assert.False(fries.IsCutting);
        Assert.Equal(0.5f, bar.FillAmount, 1e-6);
        // the potato is in the air: the frying starts when it lands
        Assert.False(fries.IsInFryPan);
        Assert.False(fries.OuterBar.ActiveSelf);

        game.AdvanceUntil(() => fries.Fries1.ActiveSelf, 10, "the portion");
        double frying = trace.TimeOf("frying station=fries");
        // Frying is timed from the landing, not from the tap, so the flight is not part of the 5.1
        // s.
        Assert.Equal(5.1, trace.TimeOf("done station=fries pan=1") - frying, 1e-9);
        Assert.False(fries.PotatoCuttTween.ActiveSelf);
        Assert.False(fries.OuterBar.ActiveSelf);
        Assert.False(fries.IsInFryPan);
        Assert.Equal(0f, fries.InnerBaar.Require<Image>().FillAmount);
        Assert.False(fries.IsInvoking(nameof(fries.ChipsMaking)));
        // the bar reached full with the portion and was emptied as the ready count went up
        Assert.Equal(0f, bar.FillAmount);
        Assert.Equal("1", game.ReadyCount("Fries", "FriesText"));
    }

    [Fact]
    public void Fryer_ShowsItIsFrying_AndTheBarFillsInSteps()
    {
        var game = OpenFries();
        var fries = game.Fries();
        game.CutPotato();
        game.Tap("Kitchen/Fries/CutedPotato");
        // Stopping on the first frame that reports frying catches the bar at its opening 0.02,
        // before further steps raise it.
        game.AdvanceUntil(() => fries.IsInFryPan, 2, "the potato landing in the fryer");
        Assert.Equal("fryer_frying", fries.Fryer.Require<Image>().Sprite!.Id);
        Assert.True(fries.OuterBar.ActiveSelf);
        Assert.Equal(0.02f, fries.InnerBaar.Require<Image>().FillAmount, 1e-6);
        game.AdvanceUntil(() => !fries.IsInFryPan, 6, "the portion");
        Assert.Equal("fryer", fries.Fryer.Require<Image>().Sprite!.Id);
    }

    [Fact]
    public void Potato_WhileTheKnifeCutsOrACutPotatoWaits_IsIgnored_ButCanBeCutWhileTheFirstFries()
    {
        var game = OpenFries();
        var trace = game.RecordTrace();
        var fries = game.Fries();
        game.Tap("Kitchen/Fries/Potato");
        game.Advance(3);
        // This tap comes 3 s into the cut. Had it restarted the knife, the cut would come about 11
        // s after the first potato line, which is the one TimeOf finds, instead of 8 s.
        game.Tap("Kitchen/Fries/Potato");
        game.AdvanceUntil(() => fries.CutedPotato.ActiveSelf, 10, "the cut");
        // the second tap neither restarted the knife nor moved the bar
        Assert.Equal(8.0, trace.TimeOf("cut station=fries") - trace.TimeOf("potato station=fries"), 1e-9);
        Assert.Single(trace, t => t.Line == "potato station=fries");
        // The bar still reads 0.25 with the cut finished: it moves on the player's taps, and the
        // end of the cut adds nothing.
        Assert.Equal(0.25f, game.StatusFill("Fries").FillAmount, 1e-6);

        // The knife is idle now, yet the waiting cut potato still blocks a new one.
        game.Tap("Kitchen/Fries/Potato");
        Assert.False(fries.Knife.ActiveSelf);

        game.Tap("Kitchen/Fries/CutedPotato");
        game.AdvanceUntil(() => fries.IsInFryPan, 2, "frying");
        game.Tap("Kitchen/Fries/Potato");
        Assert.True(fries.Knife.ActiveSelf);
        Assert.True(fries.IsInFryPan);
    }

    [Fact]
    public void CutPotato_WhileAPotatoFries_StaysOnTheBoard()
    {
        // The fast knife makes the overlap possible: a 4.5 s cut fits inside the 5.1 s frying,
        // leaving roughly half a second to tap the second potato while the fryer is still busy.
        var game = OpenFries(("KnifeUpgrade", 1));
        var fries = game.Fries();
        game.CutPotato();
        game.Tap("Kitchen/Fries/CutedPotato");
        game.AdvanceUntil(() => fries.IsInFryPan, 2, "frying");
        game.CutPotato();
        Assert.True(fries.IsInFryPan);
        game.Tap("Kitchen/Fries/CutedPotato");
        Assert.True(fries.CutedPotato.ActiveSelf);
        Assert.False(fries.PotatoCuttTween.ActiveSelf);
    }

    /// <summary>
    /// The fryer refuses when the ready count is greater than the upgrade value. With 1, one ready
    /// portion passes (1 &gt; 1 is false) and two are refused (2 &gt; 1); with 0, a single ready
    /// portion is enough to refuse (1 &gt; 0).
    /// </summary>
    [Theory]
    // "FriesUpgrade" is read with default 1: more ready portions than it hold the fryer back
    [InlineData(null, 2)]
    [InlineData(1, 2)]
    [InlineData(0, 1)]
    public void FullTrays_HoldTheCutPotatoBack_UntilAPortionIsServed(int? friesUpgrade, int portionsAllowed)
    {
        var game = friesUpgrade is int u ? OpenFries(("KnifeUpgrade", 1), ("FriesUpgrade", u)) : OpenFries(("KnifeUpgrade", 1));
        var fries = game.Fries();
        for (int i = 0; i < portionsAllowed; i++) game.FryPortion();
        Assert.Equal(portionsAllowed, fries.CurrentFries);

        game.CutPotato();
        game.Tap("Kitchen/Fries/CutedPotato");
        // A refused tap must leave everything as it was: the potato on the board, no flight begun
        // and IsCutting still set, so that the same tap works once a tray is free.
        Assert.True(fries.CutedPotato.ActiveSelf);
        Assert.False(fries.PotatoCuttTween.ActiveSelf);
        Assert.True(fries.IsCutting);

        // The customer has to want fries, since tapping the counter column gives up a portion only
        // to a matching order.
        game.SeatCustomer(0, RecipeNames.Fries);
        game.Tap("Kitchen/Counter/StatusPanel/FriesColumn");
        Assert.Equal(portionsAllowed - 1, fries.CurrentFries);
        game.Tap("Kitchen/Fries/CutedPotato");
        Assert.True(fries.PotatoCuttTween.ActiveSelf);
        Assert.False(fries.CutedPotato.ActiveSelf);
    }

    [Fact]
    public void Portions_GoToTray2OnlyWhenTray1IsTaken_AndTheCounterServesTray1First()
    {
        var game = OpenFries(("KnifeUpgrade", 1));
        var trace = game.RecordTrace();
        var fries = game.Fries();
        game.FryPortion();
        // TraysShown lists the numbers of the filled trays, so "12" means both are taken and "2"
        // means only the second is.
        Assert.Equal("1", fries.TraysShown());
        game.FryPortion();
        Assert.Equal("12", fries.TraysShown());
        Assert.Equal("2", game.ReadyCount("Fries", "FriesText"));
        Assert.Contains(trace, t => t.Line == "done station=fries pan=2");

        game.SeatCustomer(0, RecipeNames.Fries);
        game.Tap("Kitchen/Counter/StatusPanel/FriesColumn");
        Assert.Equal("2", fries.TraysShown());
        Assert.Equal("1", game.ReadyCount("Fries", "FriesText"));
        Assert.True(fries.TweenFries1.ActiveSelf);
        Assert.Contains(trace, t => t.Line == "serve window=right dish=Fries1 slot=1");

        // tray 1 is free again: the next portion goes there
        game.FryPortion();
        Assert.Equal("12", fries.TraysShown());
        // Pan 1 finishes the first and third portions and pan 2 the second, so tray 1 is refilled
        // as soon as it is free.
        Assert.Equal(2, trace.Count(t => t.Line == "done station=fries pan=1"));
    }

    [Fact]
    public void Portion_NobodyWants_StaysOnItsTray()
    {
        var game = OpenFries(("KnifeUpgrade", 1));
        var fries = game.Fries();
        game.FryPortion();
        game.SeatCustomer(0, RecipeNames.Burger);
        game.Tap("Kitchen/Fries/Tray1/Fries1");
        Assert.True(fries.Fries1.ActiveSelf);
        Assert.Equal(1, fries.CurrentFries);
        Assert.Equal("1", game.ReadyCount("Fries", "FriesText"));
    }

    [Fact]
    public void Frying_AfterTheLevelEnded_RunsOnceMoreAndStops()
    {
        var game = OpenFries(("KnifeUpgrade", 1));
        var fries = game.Fries();
        game.CutPotato();
        game.Tap("Kitchen/Fries/CutedPotato");
        game.AdvanceUntil(() => fries.IsInFryPan, 2, "frying");
        game.Advance(1);
        // The level ends about 1 s into the 5.1 s frying, so the bar is caught partway; the 0.3 s
        // that follow give the repeating ChipsMaking call time to see the flag and stop.
        game.Gameplay.IsGameEnd = true;
        game.Advance(0.3);
        float frozen = fries.InnerBaar.Require<Image>().FillAmount;
        Assert.InRange(frozen, 0.1f, 0.9f);
        Assert.False(fries.IsInvoking(nameof(fries.ChipsMaking)));
        // Six seconds is longer than a whole frying, so a call still repeating would have moved
        // the bar and delivered a portion.
        game.Advance(6);
        Assert.Equal(frozen, fries.InnerBaar.Require<Image>().FillAmount);
        Assert.False(fries.Fries1.ActiveSelf);
    }
}
