/*
 * Checks the dustbin from both sides: which objects a tap may select, and what emptying the
 * selection hides. Tests build a kitchen with OpenKitchen, hang bare named objects under
 * "Kitchen", pass them to OnDustbinFirstItem and then tap the bin. The shared state is
 * gameplay.FirstItem, where the gameplay's own Owner object stands for "nothing selected". The
 * last test covers the separate timed route through Dustbinwait, which needs no selection.
 */
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Game;

public sealed class DustbinTests
{
    /// <summary>
    /// Its Enabled flag tells whether a throw was started: a tap with nothing to empty leaves it
    /// false, and real disposals turn it on.
    /// </summary>
    private static Animator Bin(GameHarness game) => game.Gameplay.DustBin.Require<Animator>();

    [Theory]
    [InlineData("Pizza", false, true)]
    [InlineData("Sandwich", true, true)]
    [InlineData("Fries", true, true)]
    [InlineData("Place1", false, true)]
    [InlineData("Place2", false, true)]
    // right after a customer took a dish, a place cannot be selected
    [InlineData("Place1", true, false)]
    [InlineData("PizzaThings", false, false)]
    [InlineData("Burger1", false, false)]
    public void Selecting_ByNameAndByTheLastOffer(string name, bool lastOfferTaken, bool selected)
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        // An earlier selection is made first, so that a refused name has something to clear. Were
        // the refused tap merely ignored, FirstItem would still be this object and not Owner. In
        // the "Pizza" row both objects share a name, and Assert.Same tells them apart by
        // reference.
        var earlier = game.Find("Kitchen").AddChild("Pizza");
        gameplay.OnDustbinFirstItem(earlier);
        gameplay.MyBool = lastOfferTaken;
        var thing = game.Find("Kitchen").AddChild(name);

        gameplay.OnDustbinFirstItem(thing);
        Assert.Same(selected ? thing : gameplay.Owner, gameplay.FirstItem);
    }

    [Fact]
    public void Place_AfterATakenDishIsNotSelected_AfterARefusedOfferItIs()
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        var burger = game.Burger();
        var place = game.Find("Kitchen").AddChild("Place1");
        // Only one customer is seated, so the first burger is taken and the second finds nobody to
        // take it. The same place is refused after the first offer and selected after the second,
        // which shows that each offer renews the flag.
        game.SeatCustomer(0, "Burger");
        game.PlaceBurger(1);
        burger.BurgerToServe(burger.Plate1Burger);
        gameplay.OnDustbinFirstItem(place);
        Assert.Same(gameplay.Owner, gameplay.FirstItem);

        game.PlaceBurger(1);
        burger.BurgerToServe(burger.Plate1Burger);
        gameplay.OnDustbinFirstItem(place);
        Assert.Same(place, gameplay.FirstItem);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Pizza")]
    [InlineData("Sandwich")]
    public void BinTapped_WithNothingToEmpty_ClearsTheSelectionAndDoesNothingElse(string? selected)
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        if (selected is not null) gameplay.OnDustbinFirstItem(game.Find("Kitchen").AddChild(selected));
        game.Tap("Kitchen/Dustbin");
        Assert.Same(gameplay.Owner, gameplay.FirstItem);
        Assert.False(Bin(game).Enabled);
        Assert.Equal("dustbin", gameplay.DustBin.Require<Image>().Sprite!.Id);
    }

    [Fact]
    public void EmptyingAPlace_HidesTheShownOnesOfItsFirstSixChildren_AndEmptiesItsShownBars()
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        var place = game.Find("Kitchen").AddChild("Place1");
        var things = new List<SceneObject>();
        // Seven things fill child positions 0 to 6, so the bars added afterwards sit at 7 and 8.
        // Hiding stops after position 5: Thing6 and the shown bar stay active. The bars are
        // emptied by a separate rule, which skips a hidden one and leaves it at 0.5.
        for (int i = 0; i < 7; i++) things.Add(place.AddChild($"Thing{i}"));
        things[2].SetActive(false);
        var shownBar = place.AddChild("1").Add(new Image { FillAmount = 0.5f });
        var hiddenBar = place.AddChild("3").Add(new Image { FillAmount = 0.5f });
        hiddenBar.Owner.SetActive(false);

        gameplay.OnDustbinFirstItem(place);
        game.Tap("Kitchen/Dustbin");
        for (int i = 0; i < 6; i++) Assert.False(things[i].ActiveSelf);
        Assert.True(things[6].ActiveSelf);
        Assert.Equal(0f, shownBar.FillAmount);
        Assert.True(shownBar.Owner.ActiveSelf);
        Assert.Equal(0.5f, hiddenBar.FillAmount);
        Assert.Same(gameplay.Owner, gameplay.FirstItem);
        Assert.True(Bin(game).Enabled);
        Assert.Equal("Throw", Bin(game).CurrentState!.Name);
        Assert.Equal("dustbin_open", gameplay.DustBin.Require<Image>().Sprite!.Id);

        // the throw ends with the lid closed
        game.Advance(1);
        Assert.Equal("Idle", Bin(game).CurrentState!.Name);
        Assert.Equal("dustbin", gameplay.DustBin.Require<Image>().Sprite!.Id);
    }

    [Theory]
    [InlineData("PizzaThings")]
    [InlineData("One")]
    [InlineData("Two")]
    public void EmptyingAHolder_HidesAllItsChildren(string name)
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        var holder = game.Find("Kitchen").AddChild(name);
        // Eight children go past the six that a place hides, so a holder sharing that limit would
        // fail here.
        var children = Enumerable.Range(0, 8).Select(i => holder.AddChild($"Topping{i}")).ToList();
        // such holders are never selected by a tap; a station hands them over
        gameplay.FirstItem = holder;

        game.Tap("Kitchen/Dustbin");
        Assert.All(children, c => Assert.False(c.ActiveSelf));
        Assert.True(holder.ActiveSelf);
        Assert.True(Bin(game).Enabled);
        Assert.Same(gameplay.Owner, gameplay.FirstItem);
    }

    [Fact]
    public void DelayedDisposal_HidesAfterItsTimeOfGameTime_AndALaterOneReplacesWhatIsHidden()
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        var first = game.Find("Kitchen").AddChild("Leftovers");
        var second = game.Find("Kitchen").AddChild("Crumbs");

        gameplay.Dustbinwait(first, 0.5f);
        game.Advance(0.4);
        Assert.True(first.ActiveSelf);
        game.World.Clock.TimeScale = 0;
        game.Advance(1);
        Assert.True(first.ActiveSelf);
        game.World.Clock.TimeScale = 1;
        // Only scaled time counts: 0.4 before the pause and 0.2 after it make 0.6, past the 0.5
        // delay, while the second spent at time scale 0 adds nothing.
        game.Advance(0.2);
        Assert.False(first.ActiveSelf);
        Assert.True(Bin(game).Enabled);

        first.SetActive(true);
        gameplay.Dustbinwait(first, 0.5f);
        gameplay.Dustbinwait(second, 0.2f);
        // After 0.6 both delays have run out, yet only the second object is hidden. The object to
        // hide is remembered once, not per call, so the first disposal is lost.
        game.Advance(0.6);
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
    }
}
