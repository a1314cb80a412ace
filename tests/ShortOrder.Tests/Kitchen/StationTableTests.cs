/*
 * Looks stations up by key and by name, then walks the table's rows against a running kitchen at
 * level 8, the highest unlock level among the stations. The functions held in a row are called
 * with the scene's own controllers and must give back the very objects found by path. The last
 * test plays a dish through its listed steps: Tappable picks an object for each step, the harness
 * waits until there is one, and the customer's tick shows that the dish was served.
 */
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Kitchen;
using ShortOrder.Presentation;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Kitchen;

/// <summary>The station table against the built kitchen: every row names what the scene has, and its steps make and serve the dish.</summary>
public sealed class StationTableTests
{
    [Theory]
    [InlineData(1, "Burger", "burger", 1)]
    [InlineData(2, "Sandwich", "sandwich", 2)]
    [InlineData(3, "Fries", "fries", 3)]
    [InlineData(4, "Pizza", "pizza", 6)]
    [InlineData(5, "Grill", "grill", 8)]
    public void KeyNumber_GivesTheStation_InTheOrderTheyOpen(int key, string name, string traceName, int level)
    {
        var station = StationTable.OfKey(key);

        Assert.NotNull(station);
        Assert.Equal((name, traceName, level), (station.Name, station.TraceName, station.UnlockLevel));
        // Both lookups must return the same row object, not just equal values.
        Assert.Same(station, StationTable.Named(name));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)]
    public void KeyOutsideOneToFive_GivesNoStation(int key) => Assert.Null(StationTable.OfKey(key));

    [Fact]
    public void UnknownNames_AreReported_NotMistakenForAnotherStation()
    {
        // An unknown name throws, where a key without a station gives null.
        Assert.Throws<InvalidOperationException>(() => StationTable.Named("Wok"));
        Assert.Throws<InvalidOperationException>(() => StationTable.Dish("Soup"));
    }

    [Fact]
    public void EveryRow_NamesTheObjectsOfTheBuiltScene()
    {
        var game = OpenKitchen(StoreAt(8));
        var gameplay = game.Gameplay;
        var zoom = game.Find("ZoomInOut").Require<ZoomInOut>();
        var counter = game.Find("Kitchen/Counter/StatusPanel").Require<StatusBarManage>();

        foreach (var station in StationTable.All)
        {
            var place = game.Find($"Kitchen/{station.Name}");
            Assert.Same(place.Find("Zoom"), station.Magnifier(zoom));
            Assert.Same(place, station.ZoomPieces(zoom).Panel);
            Assert.Same(game.Find($"Kitchen/Counter/StatusPanel/{station.Dishes[0]}Column/{station.Dishes[0]}"), station.CounterBar(counter));
            Assert.All(station.Plated, dish => Assert.NotNull(place.Descendants().FirstOrDefault(o => o.Name == dish.SceneName)));
            // A station with no Unlock has no unlock object or announcement panel to compare, so
            // those functions are not called for it.
            if (station.Unlock is null) continue;
            Assert.Same(place, station.UnlockObject!(gameplay));
            Assert.Equal(station.AnnouncementPanelName, station.AnnouncementPanel!(gameplay).Name);
        }
        // This order follows neither the keys nor the unlock levels (6, 2, 8, 3), so sorting the
        // table by either would not produce it.
        Assert.Equal(new[] { "Pizza", "Sandwich", "Grill", "Fries" }, StationTable.InUnlockOrder.Select(s => s.Name));
    }

    [Fact]
    public void EveryStepsTapTarget_IsATappableObjectOfItsStation()
    {
        var game = OpenKitchen(StoreAt(8));

        // Tap paths are relative to a station, so dishes without one are left out.
        foreach (var dish in StationTable.Dishes.Where(d => d.Station is not null))
        {
            foreach (var step in dish.Steps)
            {
                Assert.NotEmpty(step.Taps);
                Assert.All(step.Taps, path => Assert.NotNull(game.Find($"Kitchen/{dish.Station}/{path}").GetComponent<Button>()));
            }
        }
    }

    /// <summary>
    /// Following a dish's steps serves the dish: each is tapped where a player would tap it once one of its
    /// objects can be tapped, and, as a player watches what a tap did, a second passes before the next.
    /// </summary>
    [Theory]
    [InlineData("Burger")]
    [InlineData("Sandwich")]
    [InlineData("Fries")]
    [InlineData("ChickenPizza")]
    [InlineData("Grill")]
    public void FollowingTheSteps_MakesAndServesTheDish(string recipe)
    {
        var game = OpenKitchen(StoreAt(8));
        var customer = game.SeatCustomer(0, recipe);
        var dish = StationTable.Dish(recipe);

        foreach (var step in dish.Steps)
        {
            SceneObject? target = null;
            // The condition stores the object it finds, so target is set once the wait ends; 30 s
            // leaves room for a patty's 10.2 s of cooking.
            game.AdvanceUntil(() => (target = Tappable(game, dish.Station!, step)) is not null, 30, $"a target of \"{step.Does}\" to be tappable");
            game.Tap(target!.Path);
            game.Advance(1);
        }

        Assert.True(customer.typeOne_FirstItemMatchedTick.ActiveSelf, $"the {recipe} was not served");
        Assert.NotEqual("0", game.Gameplay.EarnedCoins.Text);
    }

    private static SceneObject? Tappable(GameHarness game, string station, DishStep step)
    {
        foreach (var path in step.Taps)
        {
            var obj = game.Find($"Kitchen/{station}/{path}");
            // Paths are tried in their listed order and the first object that is shown and accepts
            // taps wins; a null result makes the caller step another frame.
            if (obj.ActiveInHierarchy && obj.Require<Button>() is { Interactable: true, Enabled: true }) return obj;
        }
        return null;
    }
}
