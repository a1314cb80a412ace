/*
 * Checks what happens when a kitchen station is enlarged: which station and parts grow, how the
 * zoom bar and the shade follow, and where a served burger's flight begins. Tests build their game
 * with Kitchen, tap objects by scene path, then let half a second pass so the tweens can finish
 * before scales and positions are read. The zoomCheck flag of the ZoomInOut component tells
 * whether a station stands enlarged, and it also decides which control a test has to tap next.
 * Each test has a game of its own, so no zoom state carries over.
 */
using System.Numerics;
using ShortOrder.Engine.Tweening;
using ShortOrder.Presentation;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Presentation;

public class ZoomInOutTests
{
    /// <summary>Level 3 opens the sandwich and fries stations beside the burger.</summary>
    private static GameHarness Kitchen()
    {
        // Both unlock keys are in the store before the kitchen opens; the two unlock objects are
        // then switched on by hand.
        var game = OpenKitchen(StoreAt(3, ("unlockSandwich", 1), ("unlockFries", 1)));
        game.Gameplay.SandwichUnlock.SetActive(true);
        game.Gameplay.FriesUnlock.SetActive(true);
        return game;
    }

    private static float Scale(GameHarness game, string path) => game.Find(path).LocalScale.X;

    /// <summary>Clicks each magnifier in turn (by station panel name), lets the tweens run, and reads which panels and parts stand enlarged.</summary>
    [Theory]
    [InlineData(new[] { "Burger" }, "Burger", true)]
    [InlineData(new[] { "Burger", "Burger" }, "Burger", true)]
    [InlineData(new[] { "Burger", "Sandwich" }, "Sandwich", true)]
    [InlineData(new[] { "Sandwich", "Burger", "Fries" }, "Fries", true)]
    [InlineData(new string[0], "", false)]
    public void Magnifiers_EnlargeTheChosenStation_AndShrinkThePreviousWithItsParts(string[] clicks, string enlarged, bool zoomed)
    {
        var game = Kitchen();
        var zoom = game.Find("ZoomInOut").Require<ZoomInOut>();
        // With no clicks the loop is skipped and the overview itself is checked. For Burger,
        // Burger the first tap goes to the magnifier and the second to the burger's tab, because
        // zoomCheck is true by then; the burger has to stay enlarged.
        foreach (var station in clicks)
        {
            // an enlarged station covers the other magnifiers: the bar under it has a tab per open station
            game.Tap(zoom.zoomCheck ? $"HUD/ZoomBar/{station}Tab" : $"Kitchen/{station}/Zoom");
            // Each tween gets its time before the next tap, since the next pass reads zoomCheck to
            // choose its path.
            game.Advance(0.5);
        }
        Assert.Equal(zoomed, zoom.zoomCheck);
        Assert.Equal(zoomed, game.Find("HUD/ZoomBar").ActiveSelf);
        // Pizza is not among the stations opened by Kitchen, so its tab stays hidden even while
        // the bar shows.
        if (zoomed) Assert.False(game.Find("HUD/ZoomBar/PizzaTab").ActiveSelf);
        foreach (var station in new[] { "Burger", "Sandwich", "Fries" })
        {
            // In the case without clicks the enlarged name matches no station, so all three are
            // expected to be small.
            bool big = station == enlarged;
            Assert.Equal(big, Scale(game, $"Kitchen/{station}") > 1.5f);
            // LocalScale leaves out the parent's scale, so a pan above 1.05 has grown by itself
            // and not just along with its station. Fries is left out of this check on parts.
            if (station != "Fries") Assert.Equal(big, Scale(game, $"Kitchen/{station}/Pan1") > 1.05f);
        }
    }

    [Fact]
    public void ZoomOutControl_ReturnsTheOverview_AndBeforeAnyChoiceActsOnTheBurger()
    {
        var game = Kitchen();
        var zoom = game.Find("ZoomInOut").Require<ZoomInOut>();
        // Called directly, since the zoom bar that holds the control is hidden while nothing is
        // enlarged.
        zoom.zoomOutButton();
        game.Advance(0.5);
        Assert.Equal(ZoomInOut.BurgerStation, zoom.ChosenStation);
        Assert.Equal(1f, Scale(game, "Kitchen/Burger"));

        game.Tap("Kitchen/Sandwich/Zoom");
        game.Advance(0.5);
        var sandwich = game.Find("Kitchen/Sandwich");
        // Shows that enlarging also moved the station, which gives the check for the same position
        // after zooming out its meaning.
        Assert.NotEqual(new Vector3(250, -380, 0), sandwich.LocalPosition);
        game.Tap("HUD/ZoomBar/ZoomOut");
        game.Advance(0.5);
        Assert.False(zoom.zoomCheck);
        // Compared to three decimals because a tween has brought the scale back to 1.
        Assert.Equal(1f, Scale(game, "Kitchen/Sandwich"), 3);
        Assert.Equal(1f, Scale(game, "Kitchen/Sandwich/Pan2"), 3);
        Assert.Equal(new Vector3(250, -380, 0), sandwich.LocalPosition);
        Assert.False(game.Find("HUD/ZoomBar").ActiveSelf);
    }

    [Fact]
    public void EnlargedStation_StandsOverAShade_ThatKeepsClicksOffTheKitchenBelow()
    {
        var game = Kitchen();
        // the sandwich's raw fillets, where they stand before the burger grows over the kitchen
        var fillets = game.ScreenPoint(game.Find("Kitchen/Sandwich/RawPatty"));
        game.Tap("Kitchen/Burger/Zoom");
        game.Advance(0.5);
        var kitchen = game.Find("Kitchen");
        var shade = game.Find("Kitchen/ZoomShade");
        Assert.True(shade.ActiveSelf);
        // The enlarged station becomes the last child and the shade the one before it. With 10
        // children the shade has index 8 and the burger 9, which puts the other stations below the
        // shade.
        Assert.Equal(kitchen.ChildCount - 2, shade.GetSiblingIndex());
        Assert.Equal(kitchen.ChildCount - 1, game.Find("Kitchen/Burger").GetSiblingIndex());
        // Taps the remembered screen point instead of a path, so the click meets whatever now lies
        // on top there. A patty appearing in the sandwich pan would mean it had reached the
        // fillets.
        game.TapAt(fillets);
        Assert.False(game.PattyStation("Sandwich").patty1.ActiveSelf);
        game.Tap("HUD/ZoomBar/ZoomOut");
        // Read without advancing the game after the tap: the shade must not wait for the shrinking
        // to end.
        Assert.False(shade.ActiveSelf);
    }

    [Fact]
    public void LevelEnd_ReturnsTheOverview()
    {
        var game = Kitchen();
        game.Tap("Kitchen/Burger/Zoom");
        game.Advance(0.5);
        // The level ends while the burger is still enlarged, and no zoom control is tapped.
        game.Gameplay.OnGameEnd();
        game.Advance(0.5);
        Assert.False(game.Find("ZoomInOut").Require<ZoomInOut>().zoomCheck);
        Assert.Equal(1f, Scale(game, "Kitchen/Burger"), 3);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    public void ServedBurger_FliesFromWhereItStands_InEitherView(bool enlarged, int window)
    {
        var game = Kitchen();
        game.SeatCustomer(window, "Burger");
        if (enlarged)
        {
            game.Tap("Kitchen/Burger/Zoom");
            game.Advance(0.5);
        }
        var dish = game.PlaceBurger(1);
        // The dish's origin in root units, times 100, gives reference pixels: 2.5 units become
        // 250. It is taken after any zoom, so it includes the station's enlarged scale and shifted
        // place.
        var plateAt = Vector2.Transform(Vector2.Zero, dish.LocalToRoot()) * 100f;
        game.Tap("Kitchen/Burger/Plate1/Burger1");
        var holder = game.Find("KitchenOverlay/TweenBurger1");
        var flights = holder.GetComponents<TweenPosition>();
        // The holder has one flight per window for each view: 0 to 2 start from the enlarged
        // station, 3 to 5 from the overview. Window 2 enlarged plays flight 2, window 1 in the
        // overview plays flight 4.
        int playing = enlarged ? window : window + 3;
        Assert.True(holder.ActiveSelf);
        Assert.True(flights[playing].Enabled);
        Assert.Equal(1, flights.Count(f => f.Enabled));
        // the flight starts on the plate as the player sees it and ends at the seat of the customer's window
        var start = flights[playing].From;
        Assert.True(Vector2.Distance(new Vector2(start.X, start.Y), plateAt) < 2f, $"starts at {start}, the plate is at {plateAt}");
        // Only the start depends on the view: for window 2, flight 2 must end where flight 5 does.
        Assert.Equal(flights[window + 3].To, flights[playing].To);
    }
}
