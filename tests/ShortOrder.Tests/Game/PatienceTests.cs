/*
 * Checks how a waiting customer's bar drains and what happens when it is empty. Seated puts one
 * customer at a window without pressing play, and a test then calls that window's progress-bar
 * method, which performs the first tick itself and schedules the rest. Each further 0.1 seconds on
 * the scheduler is one tick. Window 0 is the right one, 1 the middle and 2 the left.
 */
using ShortOrder.Game;
using ShortOrder.Platform;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Game;

public sealed class PatienceTests
{
    /// <summary>A customer seated at window <paramref name="k"/> with a full bar, ticks not yet started.</summary>
    private static (GameHarness Game, Gameplay Gameplay) Seated(int k)
    {
        var store = SaveStore.InMemory();
        store.SetInt("levelNumber", 2);
        store.SetInt("unlockedLevels", 2);
        var game = GameHarness.Start(store);
        game.Step();
        // The briefing has paused the game and OnPlay is not called, so time and the panel flag
        // are released by hand. No other customer is called in this way.
        game.World.Clock.TimeScale = 1;
        var gameplay = game.Gameplay;
        gameplay.isPanelShown = false;
        gameplay.sittingCustomers[k].SetActive(true);
        gameplay.customersRecipe[k].SetActive(true);
        return (game, gameplay);
    }

    /// <summary>
    /// At 0.0015 a tick, 400 ticks leave the bar about 0.4 full and 594 about 0.11. Tick 667
    /// empties it, and tick 668 finds it empty and sends the customer away.
    /// </summary>
    [Fact]
    public void RightCustomerLeftAlone_ButtonFromTick400_AngryFromTick594_LeavesAtTick668()
    {
        var (game, gameplay) = Seated(0);
        gameplay.inLevelServedCustomers = 1;
        var angry = gameplay.sittingCustomers[0].Require("Angry");
        int? button = null, angryAt = null, left = null;
        gameplay.RightCustomerProgressBar(); // tick 1
        for (int tick = 2; tick <= 700 && left is null; tick++)
        {
            game.World.Scheduler.Advance(0.1);
            if (button is null && gameplay.rewardedTimer1.ActiveSelf) button = tick;
            if (angryAt is null && angry.ActiveSelf) angryAt = tick;
            if (!gameplay.customersRecipe[0].ActiveSelf) left = tick;
        }
        Assert.Equal(400, button);
        Assert.Equal(594, angryAt);
        Assert.Equal(668, left);
        Assert.Equal(0, gameplay.inLevelServedCustomers);
        Assert.Contains("Time End", game.Log.Lines);
        Assert.False(gameplay.sittingCustomers[0].ActiveSelf);
        // The bar is full again for whoever sits here next.
        Assert.Equal(1f, gameplay.rightCustomerTimer.FillAmount);
    }

    [Fact]
    public void MiddleCustomer_TurnsAngrySixTicksLaterThanTheRight()
    {
        var (game, gameplay) = Seated(1);
        var angry = gameplay.sittingCustomers[1].Require("Angry");
        gameplay.MiddleCustomerProgressBar();
        int tick = 1;
        // The limit ends the loop if the customer never turns angry, so the test fails instead of
        // hanging.
        while (!angry.ActiveSelf && tick < 700)
        {
            game.World.Scheduler.Advance(0.1);
            tick++;
        }
        Assert.Equal(600, tick);
    }

    [Fact]
    public void StartingTicksTwice_DoesNotDrainTwiceAsFast_AndPauseHoldsTheBar()
    {
        var (game, gameplay) = Seated(0);
        gameplay.RightCustomerProgressBar();
        gameplay.RightCustomerProgressBar();
        game.World.Scheduler.Advance(1.0);
        float afterOneSecond = gameplay.rightCustomerTimer.FillAmount;
        // Each of the two calls takes one step at once, and one second adds ten: 12 in all. Two
        // running tick chains would have taken 22.
        Assert.Equal(1f - 12 * 0.0015f, afterOneSecond, 5);
        game.World.Clock.TimeScale = 0;
        game.Advance(3);
        Assert.Equal(afterOneSecond, gameplay.rightCustomerTimer.FillAmount);
    }

    [Fact]
    public void EmptyBarWhenATickStarts_LeavesWithoutAFurtherStep()
    {
        var (game, gameplay) = Seated(2);
        gameplay.inLevelServedCustomers = 3;
        gameplay.leftCustomerTimer.FillAmount = 0;
        gameplay.LeftCustomerProgressBar();
        Assert.Equal(2, gameplay.inLevelServedCustomers);
        Assert.False(gameplay.customersRecipe[2].ActiveSelf);
        // The window is not left idle: the next customer for it is already scheduled.
        Assert.True(gameplay.IsInvoking(nameof(Gameplay.CallRandomCustomerOnLeft)));
        _ = game;
    }
}
