using ShortOrder.Kitchen;
using ShortOrder.Presentation;

namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>The customer's (standing object's) order was paid: the lessons end on a station's first dish paid for.</summary>
    public event Action<SceneObject>? OrderPaid;

    /// <summary>One dish position of an order: the wanted entry, its tick, and the hide call that closes the bubble through it.</summary>
    private readonly record struct OrderSlot(SceneObject? Entry, SceneObject Tick, string HideCall);

    private static OrderSlot[] SlotsOf(CustomerProperties cp, int orderType) => orderType switch
    {
        1 => new OrderSlot[] { new(cp.typeOne_FirstItemSelected, cp.typeOne_FirstItemMatchedTick, nameof(TurnOffRecipe)) },
        2 => new OrderSlot[]
        {
            new(cp.typeTwo_FirstItemSelected, cp.typeTwo_FirstItemMatchedTick, nameof(TurnOffRecipeTwo_C1)),
            new(cp.typeTwo_SecondItemSelected, cp.typeTwo_SecondItemMatchedTick, nameof(TurnOffRecipeTwo_C2)),
        },
        3 => new OrderSlot[]
        {
            new(cp.typeThree_FirstItemSelected, cp.typeThree_FirstItemMatchedTick, nameof(TurnOffRecipeThree_C1)),
            new(cp.typeThree_SecondItemSelected, cp.typeThree_SecondItemMatchedTick, nameof(TurnOffRecipeThree_C2)),
            new(cp.typeThree_ThirdItemSelected, cp.typeThree_ThirdItemMatchedTick, nameof(TurnOffRecipeThree_C3)),
        },
        _ => Array.Empty<OrderSlot>(),
    };

    /// <summary>
    /// Offers dish <paramref name="item1"/> to the waiting customers in the order they arrived; the first whose
    /// order still wants it takes it, and the dish's station then takes it off its plate. Nobody wanting it
    /// changes nothing.
    /// </summary>
    public void CheckCustomer(SceneObject item1)
    {
        MyBool = false;
        var queue = customerOrder.instance.Order;
        for (int p = 0; p < 3 && p < queue.Length && !MyBool; p++)
        {
            int n = queue[p];
            if (n == 0) continue;
            var bubble = customersRecipe[n - 1];
            if (bubble.ActiveInHierarchy) MatchTheRecipe(item1, bubble);
        }
        if (!MyBool) return;
        PlatedDishes.Find(item1.Name)?.AfterEffects(item1);
    }

    /// <summary>Offers dish <paramref name="itemOne"/> to the customer of order bubble <paramref name="itemTwo"/>; on a match serves it and sets <see cref="MyBool"/>.</summary>
    public void MatchTheRecipe(SceneObject itemOne, SceneObject itemTwo)
    {
        var customer = itemTwo.Require<CustomerRecipe>().customerToThisRecipe;
        var cp = customer.Require<CustomerProperties>();
        string recipe = itemOne.Require<MyRecipe>().myRecipe;
        int orderType = Settings.recipeType;
        var slots = SlotsOf(cp, orderType);

        // A slot that is filled has its entry hidden. A one-dish order is closed too by that test: its
        // bubble stays up for 0.1 s after the serve, and a second matching dish offered then must not be
        // taken (and paid) again.
        int chosen = Array.FindIndex(slots, s => s.Entry is { ActiveSelf: true } entry && entry.Require<ItemName>().recipeName == recipe);
        if (chosen < 0) return;

        MyBool = true;
        FirstItem = Owner;
        var slot = slots[chosen];
        OrderPanel.Require<OrderBaar>().AddByRecipe(recipe, false);
        TraceServing($"serve window={WindowTrace(customer)} dish={itemOne.Name} slot={chosen + 1}");
        if (orderType == 1) ServeWholeOrder(itemOne, itemTwo, customer, slot);
        else ServeOneOfSeveral(itemOne, itemTwo, customer, cp, slot, orderType);
    }

    /// <summary>A one-dish order completes with its dish.</summary>
    private void ServeWholeOrder(SceneObject dish, SceneObject bubble, SceneObject customer, OrderSlot slot)
    {
        var sound = SoundManager.Instance;
        sound.PlayOneShots(sound.RecipeComplete);
        slot.Tick.SetActive(true);
        recipeoff = bubble;
        slot.Entry!.SetActive(false);
        HideBubbleLater(nameof(TurnOffRecipe), bubble, 0.1);
        CashParticles.Play();
        sound.PlayOneShots(sound.RecipeComplete);
        FlyOver(dish, customer);
        SitDownToEat(customer, readTip: true);
        IncreaseProgressBar_SetStars(customer, tipCalc);
        ItemOneOff(dish);
    }

    /// <summary>A two- or three-dish order: a partial delivery pays nothing; the dish that completes the order pays for all of it.</summary>
    private void ServeOneOfSeveral(SceneObject dish, SceneObject bubble, SceneObject customer, CustomerProperties cp, OrderSlot slot, int orderSize)
    {
        int delivered = orderSize == 2 ? ++cp.recipeTypeTwoCount : ++cp.recipeTypeThreeCount;
        FlyOver(dish, customer);
        if (delivered < orderSize)
        {
            ItemOneOff(dish);
            slot.Entry!.SetActive(false);
            slot.Tick.SetActive(true);
            return;
        }

        var sound = SoundManager.Instance;
        sound.PlayOneShots(sound.RecipeComplete);
        ItemOneOff(dish);
        slot.Entry!.SetActive(false);
        slot.Tick.SetActive(true);
        CashParticles.Play();
        KeepBubble(slot.HideCall, bubble);
        HideBubbleLater(slot.HideCall, bubble, 0.1);
        if (orderSize == 2) cp.recipeTypeTwoCount = 0;
        else cp.recipeTypeThreeCount = 0;
        ResetterMultipleRecipes(bubble, customer, tipCalc);
        SitDownToEat(customer, readTip: false);
    }

    /// <summary>The dish flies from its plate to the customer's window: tween k in the zoomed-in view, k + 3 in the normal view.</summary>
    private void FlyOver(SceneObject dish, SceneObject customer)
    {
        int k = CustomerWindow.NumberOf(customer);
        var holder = PlatedDishes.Find(dish.Name)?.Holder();
        if (k < 0 || holder is null) return;
        var tweens = holder.GetComponents<TweenPosition>();
        int i = IsStationZoomedIn ? k : k + 3;
        // a flight still under way from this plate gives way to the new one
        foreach (var other in tweens) other.Enabled = false;
        tweens[i].ResetToBeginning();
        tweens[i].PlayForward();
        holder.SetActive(true);
    }

    /// <summary>Whether a station is shown enlarged: the dish then leaves from where it stands in the close view.</summary>
    private static bool IsStationZoomedIn => Live<Presentation.ZoomInOut>()?.zoomCheck == true;

    /// <summary>The customer stops waiting and eats for 2 s; the reaction panel shows them.</summary>
    private void SitDownToEat(SceneObject customer, bool readTip)
    {
        int k = CustomerWindow.NumberOf(customer);
        if (k < 0) return;
        var window = Windows[k];
        var seated = sittingCustomers[k];
        var loops = seated.GetComponents<FrameAnimation>();
        // the idle loop would fight the eating loop over the one picture
        loops[0].Enabled = false;
        loops[1].Enabled = true;
        loops[1].Reset();
        seated.Require("Angry").SetActive(false);
        if (readTip) tipCalc = window.Patience.FillAmount;
        CancelInvoke(window.PatienceTick);
        // a served customer needs no more time: the bonus-time offer goes with the waiting
        window.RewardButton.SetActive(false);
        Invoke(window.Eating, ArrivalTimings.EatingSeconds);
        Tv.Require<Image>().Sprite = loops[0].Sprites[1];
        Tv.SetActive(true);
    }

    /// <summary>Hides the served dish.</summary>
    public void ItemOneOff(SceneObject itemOne) => itemOne.SetActive(false);

    // Each hide call also exists as an operation that hides the bubble its field holds. Scheduled hides
    // carry their own bubble instead: two orders completing through the same call within its delay
    // would otherwise both hide the bubble stored last and leave the other one up.

    public void TurnOffRecipe() => recipeoff?.SetActive(false);

    public void TurnOffRecipeTwo_C1() => recipeoffTwo_C1?.SetActive(false);

    public void TurnOffRecipeTwo_C2() => recipeoffTwo_C2?.SetActive(false);

    public void TurnOffRecipeThree_C1() => recipeoffThree_C1?.SetActive(false);

    public void TurnOffRecipeThree_C2() => recipeoffThree_C2?.SetActive(false);

    public void TurnOffRecipeThree_C3() => recipeoffThree_C3?.SetActive(false);

    /// <summary>Schedules hiding <paramref name="bubble"/> under the hide call's name, so cancelling the name still cancels it.</summary>
    private void HideBubbleLater(string hideCall, SceneObject bubble, double delay) => Invoke(hideCall, () => bubble.SetActive(false), delay);

    private void KeepBubble(string hideCall, SceneObject bubble)
    {
        switch (hideCall)
        {
            case nameof(TurnOffRecipe): recipeoff = bubble; break;
            case nameof(TurnOffRecipeTwo_C1): recipeoffTwo_C1 = bubble; break;
            case nameof(TurnOffRecipeTwo_C2): recipeoffTwo_C2 = bubble; break;
            case nameof(TurnOffRecipeThree_C1): recipeoffThree_C1 = bubble; break;
            case nameof(TurnOffRecipeThree_C2): recipeoffThree_C2 = bubble; break;
            case nameof(TurnOffRecipeThree_C3): recipeoffThree_C3 = bubble; break;
        }
    }

    /// <summary>Writes a serving event to the game's trace, when one listens.</summary>
    private void TraceServing(string line) => World.Services.Find<GameTrace>()?.Emit(World.Clock.Time, line);

    private string WindowTrace(SceneObject customer)
    {
        int k = CustomerWindow.NumberOf(customer);
        return k < 0 ? customer.Name : Windows[k].TraceName;
    }
}
