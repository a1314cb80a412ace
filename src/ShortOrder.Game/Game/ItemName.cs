namespace ShortOrder.Game;

/// <summary>A dish entry of a customer's order: the dish's name and its price in coins.</summary>
public sealed class ItemName : Component
{
    /// <summary>Compared with a served dish's <see cref="MyRecipe.myRecipe"/>.</summary>
    public string recipeName = "";

    /// <summary>Price in coins.</summary>
    public int value;
}
