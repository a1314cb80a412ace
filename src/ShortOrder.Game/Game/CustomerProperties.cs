namespace ShortOrder.Game;

/// <summary>
/// A window's customer: the six order slots (one per dish position of each order type) with their ticks,
/// the dish entries the present customer wants, and what the order is worth.
/// </summary>
public sealed class CustomerProperties : Component
{
    public SceneObject typeOne_FirstItem = null!;
    public SceneObject typeOne_FirstItemMatchedTick = null!;
    public SceneObject typeTwo_FirstItem = null!;
    public SceneObject typeTwo_FirstItemMatchedTick = null!;
    public SceneObject typeTwo_SecondItem = null!;
    public SceneObject typeTwo_SecondItemMatchedTick = null!;
    public SceneObject typeThree_FirstItem = null!;
    public SceneObject typeThree_FirstItemMatchedTick = null!;
    public SceneObject typeThree_SecondItem = null!;
    public SceneObject typeThree_SecondItemMatchedTick = null!;
    public SceneObject typeThree_ThirdItem = null!;
    public SceneObject typeThree_ThirdItemMatchedTick = null!;

    // the dish entry the present customer wants in each slot; null when none
    public SceneObject? typeOne_FirstItemSelected;
    public SceneObject? typeTwo_FirstItemSelected;
    public SceneObject? typeTwo_SecondItemSelected;
    public SceneObject? typeThree_FirstItemSelected;
    public SceneObject? typeThree_SecondItemSelected;
    public SceneObject? typeThree_ThirdItemSelected;

    /// <summary>Value of the present order: the sum of its dishes' prices.</summary>
    public int recipeValue;

    /// <summary>Dishes of a two-dish order served so far.</summary>
    public int recipeTypeTwoCount;

    /// <summary>Dishes of a three-dish order served so far.</summary>
    public int recipeTypeThreeCount;

    /// <summary>The six order slots in declaration order.</summary>
    public IEnumerable<SceneObject> Slots()
    {
        yield return typeOne_FirstItem;
        yield return typeTwo_FirstItem;
        yield return typeTwo_SecondItem;
        yield return typeThree_FirstItem;
        yield return typeThree_SecondItem;
        yield return typeThree_ThirdItem;
    }

    protected override void Start()
    {
        recipeTypeTwoCount = 0;
        recipeTypeThreeCount = 0;
    }
}
