/*
 * Checks when customers come to the three windows, what they order and when the level ends. Play
 * starts a level from a seeded store and records the game's trace lines with their game time;
 * Arrivals picks the arrival lines out of them. Most tests advance time, make customers leave
 * through ResetCustomer and compare the recorded times with the state of the gameplay object. The
 * arrival queue is checked through customerOrder.instance, so a game must have been started before
 * it is used.
 */
using ShortOrder.Game;
using ShortOrder.Kitchen;
using ShortOrder.Platform;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Game;

public sealed class CustomerArrivalTests
{
    /// <summary>A level started and its play button pressed, with every arrival's game time recorded.</summary>
    private static (GameHarness Game, List<(double At, string Line)> Trace) Play(int level, int seed = 1)
    {
        var store = SaveStore.InMemory();
        store.SetInt("levelNumber", level);
        store.SetInt("unlockedLevels", level);
        var trace = new List<(double, string)>();
        var game = GameHarness.Start(store, seed);
        // Set before OnPlay, because the first customer arrives at time 0 and would otherwise be
        // missing from the trace.
        game.World.Services.Set(new GameTrace((t, line) => trace.Add((t, line))));
        game.Step();
        game.Gameplay.OnPlay();
        return (game, trace);
    }

    private static List<(double At, string Line)> Arrivals(List<(double At, string Line)> trace) => trace.Where(t => t.Line.StartsWith("arrive", StringComparison.Ordinal)).ToList();

    [Fact]
    public void LevelFive_RightAtOnce_MiddleAtSix_LeftAtEight_WithLooksInTurn()
    {
        var (game, trace) = Play(5);
        game.Advance(9);
        var arrivals = Arrivals(trace);
        // Window, customer and look are compared as one line, so a right time at the wrong window
        // still fails. Times are rounded to six places to absorb floating point error.
        Assert.Equal(new[] { ("arrive window=right customer=0 look=0", 0.0), ("arrive window=middle customer=1 look=1", 6.0), ("arrive window=left customer=2 look=2", 8.0) },
            arrivals.Select(a => (a.Line, Math.Round(a.At, 6))));
        // This counter goes up when a customer is sent to a window, not when one has been fed, so
        // it reads 3 with three arrivals.
        Assert.Equal(3, game.Gameplay.customersServed.ReadInt());
        Assert.True(game.Settings.rightWindowEngaged && game.Settings.middleWindowEngaged && game.Settings.leftWindowEngaged);
    }

    [Fact]
    public void CustomerLeaves_TheWindowTakesTheNextCustomer_1point2SecondsLater()
    {
        var (game, trace) = Play(5);
        game.Advance(9);
        var gameplay = game.Gameplay;
        double left = game.World.Clock.Time;

        gameplay.ResetCustomer(gameplay.customers[0]);
        // Stops just short of 1.2 s, when the window must still count as taken; the further 0.1 s
        // brings the time to 1.25 s and lets the next customer in.
        game.Advance(1.15);
        Assert.True(game.Settings.rightWindowEngaged, "the window was released before 1.2 s");
        game.Advance(0.1);

        // Skips the arrival at time 0, which used the same window.
        var next = Arrivals(trace).Where(a => a.Line.StartsWith("arrive window=right", StringComparison.Ordinal)).Skip(1).ToList();
        Assert.Single(next);
        Assert.Equal(1.2, next[0].At - left, 6);
    }

    [Fact]
    public void LevelFour_LeftWindowStaysEmpty()
    {
        var (game, trace) = Play(4);
        // By level 5's timing the left window would fill at 8 s, so 20 s is long enough to show
        // that it stays empty on level 4.
        game.Advance(20);
        Assert.DoesNotContain(trace, t => t.Line.Contains("window=left", StringComparison.Ordinal));
        Assert.Equal(2, Arrivals(trace).Count);
    }

    [Fact]
    public void TwoSelectorRunsWithinSixSeconds_FillTheMiddleWindowOnce_AtTheEarlierTime()
    {
        var (game, trace) = Play(4);
        game.Advance(2);
        game.Gameplay.RandomCustomerSelector(); // right window busy: only schedules the middle again
        game.Advance(10);
        var middle = Arrivals(trace).Where(a => a.Line.Contains("middle", StringComparison.Ordinal)).ToList();
        // The second run, at 2 s, would bring the middle customer at 8 s. The arrival already due
        // at 6 s wins, and the later one must not send another customer to a taken window.
        Assert.Single(middle);
        Assert.Equal(6.0, middle[0].At, 6);
    }

    [Fact]
    public void ArrivingCustomer_SitsWithThePlannedOrder_AndJoinsTheQueue()
    {
        var (game, _) = Play(2);
        game.Advance(2);
        var gameplay = game.Gameplay;
        var cp = gameplay.customers[0].Require<CustomerProperties>();
        // Pins the planned first order of level 2: the second child among the first items, priced
        // 10.
        Assert.Same(cp.typeOne_FirstItem.GetChild(1), cp.typeOne_FirstItemSelected);
        Assert.True(cp.typeOne_FirstItemSelected!.ActiveSelf);
        Assert.Equal(10, cp.recipeValue);
        // On arrival the sitting figure replaces the walking one, and the recipe is shown with it.
        Assert.True(gameplay.sittingCustomers[0].ActiveSelf);
        Assert.False(gameplay.customers[0].ActiveSelf);
        Assert.True(gameplay.customersRecipe[0].ActiveSelf);
        // An entry is the customer's index plus one and 0 marks a free place, so customer 0 is
        // stored as 1. Entries stand in order of arrival; the middle customer, due at 6 s, adds
        // the 2 below.
        Assert.Equal(new[] { 1, 0, 0 }, customerOrder.instance.Order);
        Assert.Equal("1", gameplay.OrderPanel.Require<OrderBaar>().SandwichText.Text);
        game.Advance(6);
        Assert.Equal(new[] { 1, 2, 0 }, customerOrder.instance.Order);
    }

    [Fact]
    public void LevelOne_TheSingleCustomerLeaves_TheWindowIsReleased_AndTheLevelEnds()
    {
        var (game, trace) = Play(1);
        // the end of the introduction and then the first order freeze the first level until the first patty;
        // let time run for this test
        game.AdvanceUntil(() => game.World.Clock.TimeScale == 0, 7, "the end of the first level's introduction");
        // At scale 0 game time stands still and the customer would never leave, so the test undoes
        // both freezes by hand.
        game.World.Clock.TimeScale = 1;
        game.AdvanceUntil(() => game.World.Clock.TimeScale == 0, 5, "the first level's order-bar step");
        game.World.Clock.TimeScale = 1;
        game.AdvanceUntil(() => game.Gameplay.IsGameEnd, 120, "the end of level 1");
        Assert.Single(Arrivals(trace));
        Assert.DoesNotContain(trace, t => t.Line.Contains("middle", StringComparison.Ordinal));
        Assert.Contains("All Customers Are Served : GAME END ", game.Log.Lines);
        // Nothing is cooked or served here, so the level ends in a fail.
        Assert.True(game.Gameplay.levelFail.ActiveSelf);
    }

    [Fact]
    public void LastCustomerLeavingWhileAnotherWindowIsBusy_DoesNotEndTheLevel()
    {
        var (game, _) = Play(2);
        var gameplay = game.Gameplay;
        game.Advance(7);
        // every customer has been sent; the right one leaves, the middle one still waits
        gameplay.customersServed.Write(gameplay.totalCustomers.ReadInt());
        // With the counter written up to the total, no further customer is due and the right
        // window stays empty.
        gameplay.ResetCustomer(gameplay.customers[0]);
        game.Advance(2);
        // The level needs both conditions to end: every customer sent and every window free. It
        // ends only after the second ResetCustomer below.
        Assert.False(gameplay.IsGameEnd);
        Assert.False(game.Settings.rightWindowEngaged);
        gameplay.ResetCustomer(gameplay.customers[1]);
        game.Advance(2);
        Assert.True(gameplay.IsGameEnd);
    }

    [Fact]
    public void ExtraCustomer_ComesOnlyToTheRightWindow_WithAnOrderPricedAsShown()
    {
        var (game, trace) = Play(5, seed: 3);
        var gameplay = game.Gameplay;
        game.Advance(1);
        gameplay.rewardedBtnName = "VideoBtn";
        // Marks the regular customers as used up while only the first has arrived, so the extra
        // one is the only customer still to come.
        gameplay.customersServed.Write(gameplay.totalCustomers.ReadInt());
        gameplay.OnRewardExtraCustomer();
        // The reward raises the total by one, which is what lets another customer come although
        // the counter had reached it.
        Assert.Equal(8, gameplay.totalCustomers.ReadInt());
        game.Advance(12);
        // Leaves out the arrival at time 0. The 12 s advanced also cover the usual middle and left
        // times of 6 s and 8 s, so a customer sent there would show up as a second entry.
        var late = Arrivals(trace).Skip(1).ToList();
        Assert.Single(late);
        Assert.Contains("window=right", late[0].Line);
        var cp = gameplay.customers[0].Require<CustomerProperties>();
        Assert.True(cp.typeTwo_FirstItemSelected!.ActiveSelf);
        Assert.True(cp.typeTwo_SecondItemSelected!.ActiveSelf);
        // The order has two items, and the price to pay must be the sum of the values of the items
        // on show.
        Assert.Equal(cp.typeTwo_FirstItemSelected.Require<ItemName>().value + cp.typeTwo_SecondItemSelected.Require<ItemName>().value, cp.recipeValue);
    }

    [Fact]
    public void StoredLevelOutsideTheGame_PlaysLevelOneAndSaysSo()
    {
        // Level 40 is out of range. The game falls back to level 1 instead of failing, and the log
        // has to name both numbers.
        var game = GameHarness.WithKeys(("levelNumber", 40));
        Assert.Equal(1, game.Settings.currentLevel);
        Assert.Contains(game.Log.Lines, l => l.Contains("40", StringComparison.Ordinal) && l.Contains("level 1", StringComparison.Ordinal));
    }

    [Fact]
    public void ArrivalQueue_RemovesTheLaterOfTwoEqualEntries_AndRefusesAFourthCustomer()
    {
        var game = GameHarness.Start();
        var queue = customerOrder.instance;
        queue.addCustomer(2);
        queue.addCustomer(1);
        queue.addCustomer(2);
        queue.addCustomer(3);
        // The queue has three places. The fourth customer is logged and turned away, and the
        // entries already there stay as they were.
        Assert.Equal(new[] { 2, 1, 2 }, queue.Order);
        Assert.Contains(game.Log.Lines, l => l.Contains("no room", StringComparison.Ordinal));
        queue.DoneCustomer(2);
        // Customer 2 stands in the first and third places; the third is cleared, so the earlier
        // entry keeps its turn.
        Assert.Equal(new[] { 2, 1, 0 }, queue.Order);
        queue.DoneCustomer(3);
        // 3 was never let in, yet the call takes out the front entry and the rest move up: 2, 1, 0
        // becomes 1, 0, 0.
        Assert.Equal(new[] { 1, 0, 0 }, queue.Order);
    }
}
