namespace ShortOrder.Kitchen;

/// <summary>A six-entry list of bubble numbers that the level controller clears at level start.</summary>
public sealed class RecipeOrder : IndexQueue
{
    public static RecipeOrder instance => Live<RecipeOrder>() ?? throw new InvalidOperationException("no RecipeOrder in this scene");

    protected override void Awake()
    {
        counter = 0;
        Register(this);
    }

    public void AddRecipe(int cusId) => Append(cusId);

    public void DoneRecipe(int cusId) => Remove(cusId, 6);

    /// <summary>Entries 0..5 become 0; the counter stays.</summary>
    public void reset()
    {
        for (int i = 0; i < Math.Min(6, Order.Length); i++) Order[i] = 0;
    }
}
