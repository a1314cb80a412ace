namespace ShortOrder.Game;

/// <summary>Names the dish that a plated object is, as the order entries it satisfies name it.</summary>
public sealed class MyRecipe : Component
{
    public string myRecipe = "";
}
