/*
 * Plays the two boosters through the kitchen scene, from buying in the shop panel to using them
 * from the HUD. A game is opened on a prepared store, driven by taps on scene paths and by
 * advancing its clock, then checked through Gameplay's labels and fields, the store and a recorded
 * trace. The booster's name does triple duty as store key, HUD object name and trace word, so one
 * test body serves both kinds. Small helpers map that name to the matching Gameplay member. Taps
 * on panels come after a short advance, because the panels have to slide in first.
 */
using ShortOrder.Engine.Ui;
using ShortOrder.Game;
using ShortOrder.Tests.Harness;
using ShortOrder.Tests.Platform;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Economy;

public sealed class BoosterTests
{
    public static TheoryData<string> Kinds => new() { "CustomerBooster", "PettyBooster" };

    private static void Buy(Gameplay g, string kind)
    {
        if (kind == "CustomerBooster") g.buyCustomerBooster();
        else g.buyPettyBooster();
    }

    /// <summary>
    /// Anything other than "CustomerBooster" falls through to the petty label, so a new kind added
    /// to Kinds would be checked against the wrong label unless this is extended too.
    /// </summary>
    private static Label PanelPrice(Gameplay g, string kind) => kind == "CustomerBooster" ? g.customerBoosterPrice : g.pettyBoosterPrice;

    private static Label MainCount(Gameplay g, string kind) => kind == "CustomerBooster" ? g.customerCountMain : g.pettyCountMain;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Buying_EachCostsTwentyMoreThanTheLast_EqualCoinsAreEnough_SavedAtOnce(string kind)
    {
        using var folder = new TempFolder();
        // 20 + 40 + 60 = 120
        var game = EconomyHarness.OpenWithBonusBreaks(EconomyHarness.FileStoreAt(folder.Path, 2, ("TotalCoins", 120)));
        var g = game.Gameplay;
        game.Tap("HUD/Market");
        // the panels slide in before they are used
        game.Advance(0.5);
        game.Tap("Panels/Market/Boosters");
        game.Advance(0.5);
        Assert.True(g.boosterPanel.ActiveSelf);
        Assert.Equal("20", PanelPrice(g, kind).Text);

        game.Tap($"Panels/BoosterPanel/Card/{kind}/Buy");
        Assert.Equal("40", PanelPrice(g, kind).Text);
        game.Tap($"Panels/BoosterPanel/Card/{kind}/Buy");
        Assert.Equal("60", PanelPrice(g, kind).Text);
        game.Tap($"Panels/BoosterPanel/Card/{kind}/Buy");

        Assert.Equal(0, game.Coins());
        Assert.Equal("0", game.Shop().totalCoins.Text);
        Assert.Equal("3", MainCount(g, kind).Text);
        // The folder is read afresh here, so the count and the coins must already have reached the
        // disk without the game being closed or saved by hand.
        var onDisk = EconomyHarness.OnDisk(folder.Path);
        Assert.Equal(3, onDisk.GetInt(kind));
        Assert.Equal(0, onDisk.GetInt("TotalCoins"));

        // the fourth costs 80: the shared notice, and nothing changes
        game.Tap($"Panels/BoosterPanel/Card/{kind}/Buy");
        Assert.True(game.Shop().notEnoughCoinsPanel.ActiveSelf);
        Assert.Equal(3, game.Store.GetInt(kind));
        Assert.Equal("80", PanelPrice(g, kind).Text);
    }

    // the end gives back the step the level ran on before: 0.0015, 0.001 or 0.0007 for patience
    [Theory]
    [InlineData("CustomerBooster", 2, 0.0015f, 0f, 0.0005f, 0f)]
    [InlineData("CustomerBooster", 5, 0.001f, 0f, 0.0005f, 0f)]
    [InlineData("CustomerBooster", 9, 0.0007f, 0f, 0.0005f, 0f)]
    [InlineData("PettyBooster", 2, 0.02f, 0.02f, 0.04f, 0.01f)]
    public void Using_ChangesTheStepsForThirtySecondsOfPlay_ThenRestoresThem(string kind, int level, float before1, float before2, float during1, float during2)
    {
        // Two are owned at the start, so one use leaves 1 and a wrongly accepted second use would
        // show as 0.
        var game = OpenKitchen(StoreAt(level, (kind, 2)));
        var g = game.Gameplay;
        var trace = game.RecordTrace();
        (float, float) Steps() => kind == "CustomerBooster" ? (g.customerTimer, 0f) : (g.pettyCookingTimer, g.pettyBurningTimer);
        Assert.Equal((before1, before2), Steps());
        var clock = kind == "CustomerBooster" ? g.customerTimerClock : g.pettyTimerClock;
        bool Running() => kind == "CustomerBooster" ? g.customerCheck : g.pettyCheck;

        game.Tap($"HUD/{kind}");
        Assert.Equal((during1, during2), Steps());
        Assert.True(Running());
        Assert.True(clock.ActiveSelf);
        Assert.Equal("1", MainCount(g, kind).Text);
        Assert.Equal(1, game.Store.GetInt(kind));

        // a second use while it runs is ignored: not stacked, not counted
        game.Tap($"HUD/{kind}");
        Assert.Equal(1, game.Store.GetInt(kind));

        // a pause stretches it: the 30 s are seconds of play
        game.World.Clock.TimeScale = 0;
        game.Advance(20);
        game.World.Clock.TimeScale = 1;
        // The "owned=1" in the trace line is the count left after the use, not the count before
        // it.
        double used = trace.TimeOf($"use booster={kind} owned=1");
        // The limit of 40 leaves room beyond the 30 expected, so a booster that runs somewhat long
        // is still measured by the next assertion.
        game.AdvanceUntil(() => !Running(), 40, "the booster ending");
        Assert.Equal(30, trace.TimeOf($"booster end={kind}") - used, 3);
        Assert.Equal((before1, before2), Steps());
        Assert.False(clock.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Using_WithNoneOwned_ShowsTheNoBoostersNotice_WhoseButtonOpensTheShop(string kind)
    {
        var game = OpenKitchen(StoreAt(2));
        var g = game.Gameplay;
        game.Tap($"HUD/{kind}");
        Assert.True(g.notEnoughBoostersPanel.ActiveSelf);
        Assert.False(kind == "CustomerBooster" ? g.customerCheck : g.pettyCheck);
        Assert.Equal(0, game.Store.GetInt(kind));

        // The notice gets a moment to settle before its button is tapped; it then has to close
        // itself and bring up the booster shop.
        game.Advance(0.4);
        game.Tap("Panels/NotEnoughBoosters/GetMore");
        Assert.False(g.notEnoughBoostersPanel.ActiveSelf);
        Assert.True(g.boosterPanel.ActiveSelf);
    }

    [Fact]
    public void PettyBooster_UsedOnAHalfCookedPatty_SpeedsUpTheRestAtOnce()
    {
        var game = OpenKitchen(StoreAt(2, ("PettyBooster", 1)));
        var trace = game.RecordTrace();
        game.Tap("Kitchen/Burger/RawPatty");
        // 25 of the 51 cooking steps, then the rest at twice the step: 13 more ticks of 0.2 s
        game.Advance(5.0);
        game.Tap("HUD/PettyBooster");
        game.AdvanceUntil(() => game.Burger().patty1.Require<Button>().Interactable, 10, "the patty cooking");
        double cooked = trace.TimeOf("cooked station=burger pan=1") - trace.TimeOf("patty station=burger pan=1");
        // 25 ticks of 0.2 s make 5.0 s, and the 26 steps left take 13 ticks at double speed, or
        // 2.6 s: about 7.6 s in all. The range allows a tick either way of rounding, yet excludes
        // the 10.2 s of an unboosted patty.
        Assert.InRange(cooked, 7.5, 7.9);
    }
}
