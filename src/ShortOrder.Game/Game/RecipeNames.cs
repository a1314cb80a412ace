namespace ShortOrder.Game;

/// <summary>
/// The dish names an order entry asks for and a plated dish answers to: a dish satisfies an entry when the two
/// names are equal.
/// </summary>
public static class RecipeNames
{
    public const string Burger = "Burger";
    public const string Sandwich = "Sandwich";
    public const string Fries = "Fries";
    public const string ChickenPizza = "ChickenPizza";
    public const string Grill = "Grill";
    public const string PaproniPizza = "PaproniPizza";
    public const string Cola = "Cola";
}
