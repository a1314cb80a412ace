/*
 * Sends customers to the three windows, from the choice of a free window to its release after they
 * leave. RandomCustomerSelector starts the cycle: Fill puts an order and a look on a window,
 * CustomerReachedWindow seats the customer, and ResetCustomer clears the order and books the
 * release, which runs the selector again. These steps share the engaged flags in Settings, the
 * arrival counter, which is also the index into the planned orders, and customerTurn, which picks
 * the look. A window counts as taken from Fill until Release, so the level can end only after the
 * last release.
 */
using ShortOrder.Kitchen;

namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>How often the selector has run in this level.</summary>
    internal int SelectorCalls { get; private set; }

    /// <summary>Customers sent so far (the arrival counter).</summary>
    private int Arrived => customersServed.ReadInt();

    /// <summary>
    /// Read from the counter on every call, as Arrived is, so whatever is written there takes
    /// effect at the selector's next run.
    /// </summary>
    private int CustomerCount => totalCustomers.ReadInt();

    /// <summary>Fills the free windows, or ends the level once every customer has been sent and every window is free.</summary>
    public void RandomCustomerSelector()
    {
        SelectorCalls++;
        int level = Settings.currentLevel;
        // For a number outside the catalogue nobody is sent and the level is not ended either.
        if (!LevelCatalogue.IsLevel(level)) return;
        if (Arrived >= CustomerCount)
        {
            // With 2 customers sent and one window free, the other still taken, this run does
            // nothing; the release of that last window runs the selector again and reaches the
            // end.
            if (Settings.rightWindowEngaged || Settings.middleWindowEngaged || Settings.leftWindowEngaged) return;
            Log("All Customers Are Served : GAME END ");
            OnGameEnd();
            return;
        }
        // The right window is filled at once, so the arrival counter has already moved on when the
        // delayed calls for the other windows fire.
        if (!Settings.rightWindowEngaged)
        {
            Fill(0);
        }
        // The middle window opens from level 2 and the left one from level 5; the extra customer
        // comes to the right window only. The engaged flag is set when the delayed call fires, not
        // here, so several selector runs can book the same call.
        if (!Settings.middleWindowEngaged && level >= 2 && !isExtraCustomer) Invoke(CustomerAppearenceAfterInterval, ArrivalTimings.MiddleArrivalDelay);
        if (!Settings.leftWindowEngaged && level >= 5 && !isExtraCustomer) Invoke(CustomerAppearenceAfterInterval2, ArrivalTimings.LeftArrivalDelay);
    }

    /// <summary>Fills the middle window.</summary>
    public void CustomerAppearenceAfterInterval()
    {
        // Checked again because another window may have taken the last customer during the delay.
        if (Arrived >= CustomerCount) return;
        // Drops further bookings of this call, which would otherwise put a second customer on the
        // window just filled.
        CancelInvoke(CustomerAppearenceAfterInterval);
        Fill(1);
    }

    /// <summary>Fills the left window.</summary>
    public void CustomerAppearenceAfterInterval2()
    {
        if (Arrived >= CustomerCount) return;
        CancelInvoke(CustomerAppearenceAfterInterval2);
        Fill(2);
    }

    /// <summary>
    /// Takes window k for the next customer. The order is significant: the recipe step reads the
    /// window from windowsCounter and the plan index from the arrival counter, so the counter may
    /// rise only afterwards. The first customer thus has index 0 and leaves the counter at 1.
    /// </summary>
    private void Fill(int k)
    {
        Settings.SetWindowEngaged(k, true);
        windowsCounter = k;
        AssignRecipeToCustomerToRightWindow();
        Windows[k].Assign();
        int number = Arrived;
        customersServed.Write(number + 1);
        // AssignCustomer has already advanced customerTurn, so adding 3 modulo 4 steps back to the
        // look just used: a turn of 1 gives look 0, and a turn of 0 gives look 3.
        if (IsTracing) Trace($"arrive window={Windows[k].TraceName} customer={number} look={(customerTurn + 3) % 4}");
    }

    /// <summary>Puts the arriving customer's planned order (or the extra customer's fresh one) on window <see cref="windowsCounter"/>.</summary>
    public void AssignRecipeToCustomerToRightWindow()
    {
        int k = windowsCounter;
        if (k < 0 || k > 2) return;
        var cp = customers[k].Require<CustomerProperties>();
        int p = Arrived;
        switch (LevelCatalogue.OrderTypeOf(Settings.currentLevel))
        {
            case 1:
                // The plan arrays of this class share their names with the fields of cp: here dish
                // numbers, there the scene object chosen. The entry shown is also the one recorded
                // and priced.
                cp.typeOne_FirstItemSelected = ShowEntry(cp.typeOne_FirstItem, DishFor(typeOne_FirstItemSelected, p, cp.typeOne_FirstItem));
                cp.recipeValue = Price(cp.typeOne_FirstItemSelected);
                break;
            case 2:
                cp.typeTwo_FirstItemSelected = ShowEntry(cp.typeTwo_FirstItem, DishFor(typeTwo_FirstItemSelected, p, cp.typeTwo_FirstItem));
                cp.typeTwo_SecondItemSelected = ShowEntry(cp.typeTwo_SecondItem, DishFor(typeTwo_SecondItemSelected, p, cp.typeTwo_SecondItem));
                // The order's value is the sum of its dishes: entries of 15 and 10 give 25.
                cp.recipeValue = Price(cp.typeTwo_FirstItemSelected) + Price(cp.typeTwo_SecondItemSelected);
                break;
            case 3:
                cp.typeThree_FirstItemSelected = ShowEntry(cp.typeThree_FirstItem, DishFor(typeThree_FirstItemSelected, p, cp.typeThree_FirstItem));
                cp.typeThree_SecondItemSelected = ShowEntry(cp.typeThree_SecondItem, DishFor(typeThree_SecondItemSelected, p, cp.typeThree_SecondItem));
                cp.typeThree_ThirdItemSelected = ShowEntry(cp.typeThree_ThirdItem, DishFor(typeThree_ThirdItemSelected, p, cp.typeThree_ThirdItem));
                cp.recipeValue = Price(cp.typeThree_FirstItemSelected) + Price(cp.typeThree_SecondItemSelected) + Price(cp.typeThree_ThirdItemSelected);
                break;
        }
    }

    /// <summary>
    /// The dish of customer <paramref name="p"/> in a slot: the planned one, or for the extra customer (who
    /// comes beyond the plan) a fresh pick, one index used alike for showing, recording and pricing.
    /// </summary>
    private int DishFor(int[] plan, int p, SceneObject slot)
    {
        // With a plan of 5 entries, index 4 reads the plan; index 5 gives a fresh pick for the
        // extra customer and dish 0 for anyone else.
        int dish = isExtraCustomer && p >= plan.Length ? RendomRecipe() : p < plan.Length ? plan[p] : 0;
        // Keeps the number within the slot's children: with 7 of them, dish 9 becomes 6. A slot
        // needs at least one child, since Math.Clamp throws when the upper bound is below the
        // lower.
        return Math.Clamp(dish, 0, slot.ChildCount - 1);
    }

    private static SceneObject ShowEntry(SceneObject slot, int dish)
    {
        var entry = slot.GetChild(dish);
        entry.SetActive(true);
        return entry;
    }

    private static int Price(SceneObject? entry) => entry?.Require<ItemName>().value ?? 0;

    public void AssignCustomerOnRight() => AssignCustomer(0);

    public void AssignCustomerOnMiddle() => AssignCustomer(1);

    public void AssignCustomerOnLeft() => AssignCustomer(2);

    /// <summary>Look, arrival animation and counters of the customer arriving at window <paramref name="k"/>.</summary>
    private void AssignCustomer(int k)
    {
        // The look follows the order of arrival, not the window, and repeats after four customers.
        var look = customerTurn switch
        {
            0 => (characterOne, sittingcharacterOne),
            1 => (characterTwo, sittingcharacterTwo),
            2 => (characterThree, sittingcharacterThree),
            _ => (characterFour, sittingcharacterFour),
        };
        // The frames below need at least three standing sprites in c and six seated ones in s.
        var (c, s) = look;
        var standing = customers[k];
        var seated = sittingCustomers[k];
        var standingImage = standing.Require<Image>();
        standingImage.Sprite = c[0];
        var walk = standing.Require<FrameAnimation>();
        SetFrame(walk, 0, c[1]);
        SetFrame(walk, 1, c[2]);
        var angry = seated.Require("Angry");
        angry.SetActive(false);
        angry.Require<Image>().Sprite = s[5];
        // The order of the two components matters: CustomerReachedWindow starts the first loop and
        // holds the second one back.
        var loops = seated.GetComponents<FrameAnimation>();
        SetFrame(loops[0], 0, s[0]);
        SetFrame(loops[0], 1, s[1]);
        SetFrame(loops[0], 2, s[1]);
        SetFrame(loops[0], 3, s[1]);
        SetFrame(loops[1], 0, s[2]);
        SetFrame(loops[1], 1, s[3]);
        SetFrame(loops[1], 2, s[4]);
        standingImage.Sprite = c[1];

        var animator = standing.Require<Animator>();
        // Rebinding before enabling restarts the arrival from its beginning when the same object
        // is used for a later customer.
        animator.Rebind();
        animator.Enabled = true;
        standing.SetActive(true);

        var cp = standing.Require<CustomerProperties>();
        cp.recipeTypeTwoCount = 0;
        cp.recipeTypeThreeCount = 0;

        customerTurn = customerTurn == 3 ? 0 : customerTurn + 1;

        // the right window's patience starts when its customer sits down
        if (k != 0) Invoke(Windows[k].PatienceTick, ArrivalTimings.PatienceStartDelay);
    }

    /// <summary>
    /// Sets one frame, first lengthening a list that is too short: index 2 on an empty list adds
    /// three copies of the sprite.
    /// </summary>
    private static void SetFrame(FrameAnimation animation, int index, Sprite sprite)
    {
        while (animation.Sprites.Count <= index) animation.Sprites.Add(sprite);
        animation.Sprites[index] = sprite;
    }

    /// <summary>
    /// The customer has reached window <paramref name="k"/> (the end of its arrival animation): it sits down with
    /// its order, joins the arrival queue that serving reads, and the right window's patience starts.
    /// </summary>
    public void CustomerReachedWindow(int k)
    {
        var standing = customers[k];
        standing.SetActive(false);
        var seated = sittingCustomers[k];
        seated.SetActive(true);
        var loops = seated.GetComponents<FrameAnimation>();
        loops[0].Enabled = true;
        loops[0].Reset();
        loops[1].Enabled = false;
        customersRecipe[k].SetActive(true);
        Windows[k].Patience.Owner.Parent!.SetActive(true);
        // The queue numbers windows from 1 to 3, while k runs from 0 to 2; ResetCustomer uses the
        // same shift to take the customer out.
        customerOrder.instance.addCustomer(k + 1);

        var orderBar = OrderPanel.GetComponent<OrderBaar>();
        var cp = standing.Require<CustomerProperties>();
        foreach (var entry in SelectedEntries(cp))
        {
            if (entry is not null) orderBar?.AddByRecipe(entry.Require<ItemName>().recipeName, true);
        }
        if (k == 0) RightCustomerProgressBar();
        if (IsTracing) Trace($"seated window={Windows[k].TraceName}");
    }

    /// <summary>
    /// Lists the recorded entries of all three order types. Slots that the current order does not
    /// use are null, so callers must test each entry.
    /// </summary>
    private static IEnumerable<SceneObject?> SelectedEntries(CustomerProperties cp)
    {
        yield return cp.typeOne_FirstItemSelected;
        yield return cp.typeTwo_FirstItemSelected;
        yield return cp.typeTwo_SecondItemSelected;
        yield return cp.typeThree_FirstItemSelected;
        yield return cp.typeThree_SecondItemSelected;
        yield return cp.typeThree_ThirdItemSelected;
    }

    /// <summary>The customer leaves: its order is cleared and its window released 1.2 s later.</summary>
    public void ResetCustomer(SceneObject customer)
    {
        // A negative number means the object belongs to no window: its order is still cleared, but
        // the bar, queue and release steps are skipped.
        int k = CustomerWindow.NumberOf(customer);
        if (k >= 0)
        {
            var bar = Windows[k].Patience;
            bar.Owner.Parent!.SetActive(false);
            bar.FillAmount = 1;
            // the bonus-time offer was this customer's
            Windows[k].RewardButton.SetActive(false);
        }
        var cp = customer.Require<CustomerProperties>();
        var orderBar = OrderPanel.GetComponent<OrderBaar>();
        foreach (var entry in SelectedEntries(cp))
        {
            // dishes still wanted leave the order panel with the customer
            if (entry is { ActiveSelf: true }) orderBar?.AddByRecipe(entry.Require<ItemName>().recipeName, false);
        }
        // Cleared only after the loop above, which needs these entries to take the dishes off the
        // order panel. Left in place, they would be added again when the next customer sits down.
        cp.typeOne_FirstItemSelected = null;
        cp.typeTwo_FirstItemSelected = null;
        cp.typeTwo_SecondItemSelected = null;
        cp.typeThree_FirstItemSelected = null;
        cp.typeThree_SecondItemSelected = null;
        cp.typeThree_ThirdItemSelected = null;
        foreach (var slot in cp.Slots())
        {
            for (int d = 0; d < Math.Min(7, slot.ChildCount); d++) slot.GetChild(d).SetActive(false);
        }
        cp.recipeValue = 0;
        cp.recipeTypeTwoCount = 0;
        if (k < 0) return;

        var queue = Live<customerOrder>();
        // The lookup skips a customer whose number is not in the queue, such as one that has not
        // been seated.
        if (queue is not null && Array.IndexOf(queue.Order, k + 1) >= 0) queue.DoneCustomer(k + 1);
        if (IsTracing) Trace($"leave window={Windows[k].TraceName}");
        // Until the release the window stays engaged, so the selector neither refills it nor ends
        // the level during the delay.
        Invoke(Windows[k].Release, ArrivalTimings.WindowReleaseDelay);
    }

    public void CallRandomCustomerOnRight()
    {
        // Leaves no second release pending, which could free the window under the next customer.
        CancelInvoke(CallRandomCustomerOnRight);
        Release(0);
    }

    public void CallRandomCustomerOnMiddle()
    {
        CancelInvoke(CallRandomCustomerOnMiddle);
        Release(1);
    }

    public void CallRandomCustomerOnLeft()
    {
        CancelInvoke(CallRandomCustomerOnLeft);
        Release(2);
    }

    /// <summary>
    /// Hides the ticks of all order types and frees the window.
    /// </summary>
    private void Release(int k)
    {
        var cp = customers[k].Require<CustomerProperties>();
        foreach (var tick in new[] { cp.typeOne_FirstItemMatchedTick, cp.typeTwo_FirstItemMatchedTick, cp.typeTwo_SecondItemMatchedTick, cp.typeThree_FirstItemMatchedTick, cp.typeThree_SecondItemMatchedTick, cp.typeThree_ThirdItemMatchedTick })
        {
            tick.SetActive(false);
        }
        // The flag must be cleared before the selector runs, because the selector reads it both to
        // refill this window and to decide whether the level is over.
        Settings.SetWindowEngaged(k, false);
        RandomCustomerSelector();
    }

    /// <summary>Someone listens to the game's events (the simulator's trace).</summary>
    private bool IsTracing => World.Services.Find<GameTrace>() is not null;

    /// <summary>Writes a game event to the trace, when one listens.</summary>
    private void Trace(string line) => World.Services.Find<GameTrace>()?.Emit(World.Clock.Time, line);
}
