using ShortOrder.Game;

namespace ShortOrder.Scenes;

/// <summary>
/// The dishes an order slot offers, by dish index. Index 0 is the first level's dish; the picker's range
/// grows with each station opened, and its newest index is never drawn, so the grill stands below the
/// second pizza to be ordered as soon as it opens.
/// </summary>
public static class DishCatalogue
{
    /// <param name="OrderSpriteId">The dish as an order bubble shows it: on a disc of its own lightness.</param>
    public sealed record Dish(string RecipeName, string SpriteId, int ScenePrice, string OrderSpriteId);

    public static readonly IReadOnlyList<Dish> Dishes = new Dish[]
    {
        new(RecipeNames.Burger, "dish_burger_cheese", 10, "order_burger"),
        new(RecipeNames.Sandwich, "dish_sandwich", 10, "order_sandwich"),
        new(RecipeNames.Fries, "dish_fries", 8, "order_fries"),
        new(RecipeNames.ChickenPizza, "dish_pizza_chicken", 15, "order_pizza_chicken"),
        new(RecipeNames.Grill, "dish_grill", 10, "order_grill"),
        new(RecipeNames.PaproniPizza, "dish_pizza_pepperoni", 15, "order_pizza_pepperoni"),
        new(RecipeNames.Cola, "dish_cola", 5, "order_cola"),
    };

    /// <summary>Tip multiplier of the level.</summary>
    public const float TipValue = 0.5f;
}
