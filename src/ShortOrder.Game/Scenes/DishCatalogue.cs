using ShortOrder.Game;

namespace ShortOrder.Scenes;

/// <summary>
/// The dishes an order slot offers, by dish index. Index 0 is the first level's dish; the picker's range
/// grows with each station opened, and its newest index is never drawn, so the grill stands below the
/// second pizza to be ordered as soon as it opens.
/// </summary>
public static class DishCatalogue
{
    public sealed record Dish(string RecipeName, string SpriteId, int ScenePrice);

    public static readonly IReadOnlyList<Dish> Dishes = new Dish[]
    {
        new(RecipeNames.Burger, "dish_burger_cheese", 10),
        new(RecipeNames.Sandwich, "dish_sandwich", 10),
        new(RecipeNames.Fries, "dish_fries", 8),
        new(RecipeNames.ChickenPizza, "dish_pizza_chicken", 15),
        new(RecipeNames.Grill, "dish_grill", 10),
        new(RecipeNames.PaproniPizza, "dish_pizza_pepperoni", 15),
        new(RecipeNames.Cola, "dish_cola", 5),
    };

    /// <summary>Tip multiplier of the level.</summary>
    public const float TipValue = 0.5f;
}
