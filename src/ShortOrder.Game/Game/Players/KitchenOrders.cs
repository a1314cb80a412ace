namespace ShortOrder.Game.Players;

/// <summary>
/// What the seated customers still want, by dish name, as their order bubbles show it. Read afresh before
/// every decision; reuses its table, so reading allocates nothing once every dish name has been seen.
/// </summary>
public sealed class KitchenOrders
{
    private readonly Dictionary<string, int> _wanted = new(StringComparer.Ordinal);

    /// <summary>Dishes of <paramref name="recipe"/> wanted by the customers now waiting.</summary>
    public int Wanted(string recipe) => _wanted.TryGetValue(recipe, out int n) ? n : 0;

    /// <summary>Counts the shown entries of every shown order bubble.</summary>
    public void Read(Gameplay gameplay)
    {
        // a cleared table keeps its room: counting again allocates nothing
        _wanted.Clear();
        for (int k = 0; k < 3; k++)
        {
            if (!gameplay.customersRecipe[k].ActiveSelf) continue;
            var cp = gameplay.customers[k].Require<CustomerProperties>();
            Count(cp.typeOne_FirstItemSelected);
            Count(cp.typeTwo_FirstItemSelected);
            Count(cp.typeTwo_SecondItemSelected);
            Count(cp.typeThree_FirstItemSelected);
            Count(cp.typeThree_SecondItemSelected);
            Count(cp.typeThree_ThirdItemSelected);
        }
    }

    private void Count(SceneObject? entry)
    {
        if (entry is not { ActiveSelf: true }) return;
        string recipe = entry.Require<ItemName>().recipeName;
        _wanted[recipe] = Wanted(recipe) + 1;
    }
}
