/*
 * Covers what happens when a finished dish is handed over. KitchenHarness seats customers with
 * chosen orders and puts burgers on plates, and each test then serves by tap or by calling
 * BurgerToServe. An accepted dish sets MyBool, fills one order slot, leaves its plate and flies to
 * the window; only the last dish of an order pays and sends the customer off to eat. Coins, ready
 * counts and wanted counts are read from the on-screen labels.
 */
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Tweening;
using ShortOrder.Engine.Ui;
using ShortOrder.Game;
using ShortOrder.Kitchen;
using ShortOrder.Tests.Harness;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Game;

public sealed class ServingTests
{
    private static string WantedBurgers(GameHarness game) => game.Gameplay.OrderPanel.Require<OrderBaar>().BurgerText.Text;

    [Fact]
    public void ServingACustomerWhoseTimeRanLow_TakesTheBonusTimeOfferAway()
    {
        var game = OpenKitchen();
        game.SeatCustomer(0, "Burger");
        // the offer of more time stands while the customer waits with little patience left
        game.Gameplay.rewardedTimer1.SetActive(true);
        game.PlaceBurger(1);

        game.Tap("Kitchen/Burger/Plate1/Burger1");
        Assert.False(game.Gameplay.rewardedTimer1.ActiveSelf);
        // Waiting shows that the offer stays away after serving and is not raised again by a later
        // check of the bar.
        game.Advance(5);
        Assert.False(game.Gameplay.rewardedTimer1.ActiveSelf);
    }

    [Fact]
    public void TwoCustomersWantTheBurger_TheEarlierArrivalTakesIt_TheOtherKeepsWaiting()
    {
        var game = OpenKitchen();
        var middle = game.SeatCustomer(1, "Burger");
        var right = game.SeatCustomer(0, "Burger");
        // The queue stores window index plus one in order of arrival, with 0 for a free place. The
        // middle window (1) came first and the right window (0) second, which gives 2, 1, 0.
        Assert.Equal(new[] { 2, 1, 0 }, game.Queue().Order);
        game.PlaceBurger(1);

        game.Tap("Kitchen/Burger/Plate1/Burger1");
        Assert.True(game.Gameplay.MyBool);
        Assert.True(middle.typeOne_FirstItemMatchedTick.ActiveSelf);
        Assert.False(middle.typeOne_FirstItemSelected!.ActiveSelf);
        Assert.False(right.typeOne_FirstItemMatchedTick.ActiveSelf);
        Assert.True(right.typeOne_FirstItemSelected!.ActiveSelf);
        Assert.False(game.Burger().Plate1Burger.ActiveSelf);
        Assert.Equal("0", game.ReadyBurgers());
        // Two burgers were wanted and one was served, so the order panel must drop to 1.
        Assert.Equal("1", WantedBurgers(game));
        Assert.Equal("10", game.Gameplay.EarnedCoins.Text);

        game.PlaceBurger(1);
        game.Tap("Kitchen/Burger/Plate1/Burger1");
        Assert.True(right.typeOne_FirstItemMatchedTick.ActiveSelf);
        Assert.Equal("20", game.Gameplay.EarnedCoins.Text);
    }

    [Fact]
    public void SameRecipeInTwoSlots_FirstDishFillsTheEarlierSlot_AndOnlyTheLastOnePays()
    {
        var game = OpenKitchen();
        var cp = game.SeatCustomer(0, "Burger", "Burger");
        var gameplay = game.Gameplay;
        game.PlaceBurger(1);
        game.Tap("Kitchen/Burger/Plate1/Burger1");
        Assert.True(cp.typeTwo_FirstItemMatchedTick.ActiveSelf);
        Assert.False(cp.typeTwo_FirstItemSelected!.ActiveSelf);
        Assert.False(cp.typeTwo_SecondItemMatchedTick.ActiveSelf);
        Assert.True(cp.typeTwo_SecondItemSelected!.ActiveSelf);
        // Counts the dishes still missing from a two-dish order: 1 after the first serving and 0
        // after the second, which triggers payment.
        Assert.Equal(1, cp.recipeTypeTwoCount);
        Assert.Equal("0", gameplay.EarnedCoins.Text);
        Assert.Equal("0", gameplay.rewardCoins.Text);
        Assert.False(gameplay.sittingCustomers[0].GetComponents<FrameAnimation>()[1].Enabled);
        // EatingOne must not be scheduled while a dish is missing, or the customer would leave
        // with half an order.
        Assert.False(gameplay.IsInvoking(nameof(gameplay.EatingOne)));

        game.PlaceBurger(1);
        game.Tap("Kitchen/Burger/Plate1/Burger1");
        Assert.True(cp.typeTwo_SecondItemMatchedTick.ActiveSelf);
        Assert.Equal(0, cp.recipeTypeTwoCount);
        // The whole order is paid at once: 2 burgers at 10 each.
        Assert.Equal("20", gameplay.EarnedCoins.Text);
        Assert.Same(gameplay.customersRecipe[0], gameplay.recipeoffTwo_C2);
        Assert.Same(gameplay.customersRecipe[0], gameplay.recipeoff);
        Assert.True(gameplay.IsInvoking(nameof(gameplay.EatingOne)));
        // The bubble hides 0.1 s after the order completes, so 0.2 s is enough to see it gone.
        game.Advance(0.2);
        Assert.False(gameplay.customersRecipe[0].ActiveSelf);
    }

    [Fact]
    public void DishNobodyWants_IsRefused_AndNothingChanges()
    {
        var game = OpenKitchen();
        var cp = game.SeatCustomer(0, "Sandwich");
        var gameplay = game.Gameplay;
        var dish = game.PlaceBurger(1);
        // A stand-alone object is made the current selection so the test can tell whether it
        // survives. A completed order resets FirstItem to Gameplay.Owner; a refused dish must
        // leave it alone.
        var selection = game.Find("Kitchen").AddChild("Pizza");
        gameplay.OnDustbinFirstItem(selection);

        game.Tap("Kitchen/Burger/Plate1/Burger1");
        Assert.False(gameplay.MyBool);
        Assert.True(dish.ActiveSelf);
        Assert.Equal("1", game.ReadyBurgers());
        Assert.True(cp.typeOne_FirstItemSelected!.ActiveSelf);
        Assert.False(cp.typeOne_FirstItemMatchedTick.ActiveSelf);
        Assert.Equal("0", gameplay.EarnedCoins.Text);
        Assert.Same(selection, gameplay.FirstItem);
        // The flight holder stays hidden, so a refused burger must not appear to fly to a window.
        Assert.False(game.Burger().TweenBurger1.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void CompleteOrder_TakesNoFurtherDish_EvenBeforeItsBubbleHides(int orderSize)
    {
        var game = OpenKitchen();
        var burger = game.Burger();
        var gameplay = game.Gameplay;
        game.SeatCustomer(0, Enumerable.Repeat("Burger", orderSize).ToArray());
        for (int i = 0; i < orderSize; i++)
        {
            game.PlaceBurger(1);
            // Calls the serving method directly so that no game time passes between dishes, and
            // the bubble is still up when the extra burger is offered.
            burger.BurgerToServe(burger.Plate1Burger);
        }
        // This is the precondition of the test: the order is complete but its bubble is still
        // visible, so visibility alone cannot decide whether a customer still wants a dish.
        Assert.True(gameplay.customersRecipe[0].ActiveSelf);
        string paid = gameplay.EarnedCoins.Text, tips = gameplay.rewardCoins.Text;

        // in the same instant, well inside the 0.1 s the bubble stays up
        var second = game.PlaceBurger(2);
        burger.BurgerToServe(second);
        Assert.False(gameplay.MyBool);
        Assert.True(second.ActiveSelf);
        Assert.Equal("1", game.ReadyBurgers());
        Assert.Equal((10 * orderSize).ToString(), paid);
        Assert.Equal(paid, gameplay.EarnedCoins.Text);
        Assert.Equal(tips, gameplay.rewardCoins.Text);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void OrdersCompletingAtTwoWindowsWithinTheHideDelay_BothBubblesHide(int orderSize)
    {
        var game = OpenKitchen();
        var burger = game.Burger();
        var gameplay = game.Gameplay;
        var order = Enumerable.Repeat("Burger", orderSize).ToArray();
        game.SeatCustomer(0, order);
        game.SeatCustomer(1, order);
        // back to back: the right order completes, then the middle one, through the same hide call
        for (int i = 0; i < 2 * orderSize; i++)
        {
            game.PlaceBurger(1);
            burger.BurgerToServe(burger.Plate1Burger);
        }
        Assert.Equal((20 * orderSize).ToString(), gameplay.EarnedCoins.Text);

        // Just past the 0.1 s delay. If the second completion replaced the first one's pending
        // hide, the right bubble would still be showing here.
        game.Advance(0.15);
        Assert.False(gameplay.customersRecipe[0].ActiveSelf);
        Assert.False(gameplay.customersRecipe[1].ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ServedBurger_FliesToItsWindowOnTheNormalViewTween_ThenTheHolderHides(int window)
    {
        var game = OpenKitchen();
        game.SeatCustomer(window, "Burger");
        game.PlaceBurger(1);
        var holder = game.Burger().TweenBurger1;
        var flights = holder.GetComponents<TweenPosition>();
        Assert.Equal(6, flights.Count);

        game.Tap("Kitchen/Burger/Plate1/Burger1");
        Assert.True(holder.ActiveSelf);
        // Flights 3 to 5 belong to the normal view, one for each window, so window 1 must use
        // flight 4. The other five must stay off, because all of them move the same holder.
        for (int i = 0; i < 6; i++) Assert.Equal(i == window + 3, flights[i].Enabled);
        game.Advance(1);
        Assert.False(holder.ActiveSelf);
        // The holder comes to rest at the flight's end point, so it was hidden after arriving and
        // not part of the way there.
        Assert.Equal(flights[window + 3].To.X, holder.LocalPosition.X, 1e-3);
        Assert.Equal(flights[window + 3].To.Y, holder.LocalPosition.Y, 1e-3);
    }

    [Fact]
    public void CompletedOrder_CustomerStopsWaitingAndEats_ThenLeavesAfterTwoSeconds()
    {
        var game = OpenKitchen();
        var gameplay = game.Gameplay;
        var cp = game.SeatCustomer(0, "Burger");
        var seated = gameplay.sittingCustomers[0];
        // Switched on by hand so that the later check can show that serving turns it off.
        seated.Require("Angry").SetActive(true);
        gameplay.RightCustomerProgressBar();
        game.Advance(1);
        // One second of draining brings the bar below full, so the comparisons below cannot pass
        // on an untouched bar.
        float patience = gameplay.rightCustomerTimer.FillAmount;
        Assert.True(patience < 1f);
        game.PlaceBurger(1);
        game.Burger().BurgerToServe(game.Burger().Plate1Burger);

        // The tip is based on the patience left at the moment of serving, so this value must be
        // taken before anything resets the bar.
        Assert.Equal(patience, gameplay.tipCalc);
        Assert.False(gameplay.IsInvoking(nameof(gameplay.RightCustomerProgressBar)));
        var loops = seated.GetComponents<FrameAnimation>();
        Assert.True(loops[1].Enabled);
        Assert.False(seated.Require("Angry").ActiveSelf);
        Assert.True(gameplay.Tv.ActiveSelf);
        Assert.Same(loops[0].Sprites[1], gameplay.Tv.Require<Image>().Sprite);
        Assert.Same(gameplay.Owner, gameplay.FirstItem);
        Assert.Same(gameplay.customersRecipe[0], gameplay.recipeoff);

        // The checks at 1.9 s and 2.1 s bracket the two-second meal: still seated at the first,
        // gone at the second.
        game.Advance(1.9);
        Assert.True(seated.ActiveSelf);
        Assert.Equal(patience, gameplay.rightCustomerTimer.FillAmount);
        game.Advance(0.2);
        Assert.False(seated.ActiveSelf);
        Assert.False(loops[1].Enabled);
        Assert.Null(cp.typeOne_FirstItemSelected);
        // Window 0 is entered in the queue as 1, so its absence means the place is free for
        // another customer.
        Assert.DoesNotContain(1, game.Queue().Order);
    }

    [Fact]
    public void BurgerStatusBar_ServesPlate1First_ThenPlate2_AndDoesNothingWhenNoneIsReady()
    {
        var game = OpenKitchen();
        var burger = game.Burger();
        game.SeatCustomer(0, "Burger");
        game.SeatCustomer(1, "Burger");
        // With no burger ready the tap must do nothing, even though two customers are waiting for
        // one.
        game.Tap("Kitchen/Counter/StatusPanel/BurgerColumn");
        Assert.False(game.Gameplay.MyBool);
        Assert.Equal("0", game.Gameplay.EarnedCoins.Text);

        game.Unlock("Plate2");
        game.PlaceBurger(1);
        game.PlaceBurger(2);
        game.Tap("Kitchen/Counter/StatusPanel/BurgerColumn");
        Assert.False(burger.Plate1Burger.ActiveSelf);
        // The plates are emptied in a fixed order, so one tap takes only plate 1 and plate 2 waits
        // for the next.
        Assert.True(burger.Plate2Burger.ActiveSelf);
        Assert.Equal("1", game.ReadyBurgers());
        game.Tap("Kitchen/Counter/StatusPanel/BurgerColumn");
        Assert.False(burger.Plate2Burger.ActiveSelf);
        Assert.Equal("20", game.Gameplay.EarnedCoins.Text);
        Assert.Equal("0", game.ReadyBurgers());
        Assert.False(game.Find("Kitchen/Counter/StatusPanel/BurgerColumn/BurgerBadge").ActiveSelf);
    }

    /// <summary>
    /// Plays level one from briefing to result without seeding any state, so it also covers the
    /// hand-over between introduction, cooking, serving and level end.
    /// </summary>
    [Fact]
    public void FirstLevel_OneBurgerFromTheRawPattyToPayment_PassesTheLevel()
    {
        var game = GameHarness.Start();
        game.Step();
        game.Advance(1);
        game.Tap("Panels/Briefing/Play");
        var gameplay = game.Gameplay;
        // the camera's introduction ends on the recipe card, and the level waits for the first patty before
        // its customer comes
        game.AdvanceUntil(() => game.World.Clock.TimeScale == 0, 10, "the first level's pause for the first patty");
        Assert.True(game.Find("KitchenOverlay/RecipePanel").ActiveSelf);
        Assert.False(gameplay.customersRecipe[0].ActiveSelf);

        game.MakeBurger();
        // The customer arrives while the burger is being made, so the order is already open when
        // the dish is tapped.
        Assert.True(gameplay.customersRecipe[0].ActiveSelf);
        game.Tap("Kitchen/Burger/Plate1/Burger1");
        Assert.Equal("10", gameplay.EarnedCoins.Text);
        Assert.True(int.Parse(gameplay.rewardCoins.Text) > 0);
        Assert.True(gameplay.starOne.ActiveSelf && gameplay.starTwo.ActiveSelf);

        // The level does not end at the moment of payment, as the customer has to finish and leave
        // first; the wait allows up to 10 s.
        game.AdvanceUntil(() => gameplay.IsGameEnd, 10, "the level ending");
        Assert.False(gameplay.sittingCustomers[0].ActiveSelf);
        Assert.True(gameplay.levelPass.ActiveSelf);
    }
}
