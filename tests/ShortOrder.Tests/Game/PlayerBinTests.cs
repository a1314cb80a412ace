/*
 * Plays the kitchen through taps to cover the path from a board with a half-made dish to the bin.
 * A tapped board becomes Gameplay.FirstItem, and a tap on the bin then clears what FirstItem
 * points to. FirstItem equal to Gameplay.Owner means that nothing is picked, which is the state
 * each test must end in.
 */
using ShortOrder.Engine.Animation;
using ShortOrder.Presentation;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Game;

/// <summary>The player's own bin in the kitchen: a tap picks the assembly board, seen picked; a tap on the bin empties it.</summary>
public sealed class PlayerBinTests
{
    /// <summary>A bun and a cooked patty on the board of <paramref name="station"/>: a dish the player gave up on.</summary>
    private static void HalfADish(GameHarness game, string station)
    {
        var cook = game.PattyStation(station);
        game.Tap($"Kitchen/{station}/RawPatty");
        // The patty can be moved to the board only once its button becomes interactable, so
        // tapping it earlier would leave the board with a bun alone. The wait gives up after 15 s.
        game.AdvanceUntil(() => cook.patty1.Require<ShortOrder.Engine.Ui.Button>().Interactable, 15, "the patty cooking");
        game.Tap($"Kitchen/{station}/Bun");
        game.Tap($"Kitchen/{station}/Pan1/patty1");
    }

    [Theory]
    [InlineData("Burger", "Place1")]
    [InlineData("Sandwich", "Place2")]
    public void PlaceTapped_IsPickedVisibly_AndTheBinEmptiesIt(string station, string place)
    {
        var game = OpenKitchen();
        var cook = game.PattyStation(station);
        HalfADish(game, station);
        var board = game.Find($"Kitchen/{station}/{place}");

        game.Tap($"Kitchen/{station}/{place}");
        Assert.Same(board, game.Gameplay.FirstItem);
        Assert.True(board.Require<PlaceSelection>().IsShownPicked);
        Assert.Equal(PlaceSelection.Picked, board.Require<ShortOrder.Engine.Ui.Image>().Color);
        Assert.True(game.Find($"Kitchen/{station}/PlacePicked").ActiveSelf);

        game.Tap("Kitchen/Dustbin");

        Assert.False(cook.bread.ActiveSelf);
        Assert.False(cook.patty.ActiveSelf);
        // Emptying the board must also reset the selection, or the next tap on the bin would still
        // act on this board.
        Assert.Same(game.Gameplay.Owner, game.Gameplay.FirstItem);
        Assert.True(game.Gameplay.DustBin.Require<Animator>().Enabled);
        Assert.False(board.Require<PlaceSelection>().IsShownPicked);
        Assert.False(game.Find($"Kitchen/{station}/PlacePicked").ActiveSelf);
        // the board takes a new dish from the start
        game.Tap($"Kitchen/{station}/Bun");
        Assert.True(cook.bread.ActiveSelf);
    }

    [Fact]
    public void PlaceTapped_RightAfterACustomerTookADish_IsNotPicked_AndTheBinLeavesIt()
    {
        var game = OpenKitchen();
        var burger = game.Burger();
        game.SeatCustomer(0, "Burger");
        game.PlaceBurger(1);
        burger.BurgerToServe(burger.Plate1Burger);
        // Confirms that the customer really took the burger. Without this the refusal below could
        // pass for a different reason.
        Assert.True(game.Gameplay.MyBool);
        HalfADish(game, "Burger");

        game.Tap("Kitchen/Burger/Place1");
        game.Tap("Kitchen/Dustbin");

        Assert.Same(game.Gameplay.Owner, game.Gameplay.FirstItem);
        // Both parts are still on the board, so the bin tap with nothing picked threw nothing
        // away.
        Assert.True(burger.bread.ActiveSelf);
        Assert.True(burger.patty.ActiveSelf);
    }

    [Fact]
    public void AssembledDishTapped_IsPlated_AndNothingIsPickedForTheBin()
    {
        var game = OpenKitchen();
        // Tapping an assembled dish sends it to the plate instead of picking the board, so
        // FirstItem must not change.
        game.MakeBurger();
        Assert.True(game.Burger().Plate1Burger.ActiveSelf);
        Assert.Same(game.Gameplay.Owner, game.Gameplay.FirstItem);
    }
}
