using ShortOrder.Game;

namespace ShortOrder.Kitchen;

/// <summary>The nine dishes that can be served, read by serving and by the scene builder alike.</summary>
public static class PlatedDishes
{
    public static readonly IReadOnlyList<PlatedDish> All = new PlatedDish[]
    {
        Dish("Burger1", RecipeNames.Burger, "dish_burger_cheese", "TweenBurger1", () => Burger._instance.TweenBurger1, d => Burger._instance.afterEffects(d)),
        Dish("Burger2", RecipeNames.Burger, "dish_burger_cheese", "TweenBurger2", () => Burger._instance.TweenBurger2, d => Burger._instance.afterEffects(d)),
        Dish("Sandwich1", RecipeNames.Sandwich, "dish_sandwich", "TweenSand1", () => Sandwich._instance.TweenSand1, d => Sandwich._instance.afterEffects(d)),
        Dish("Sandwich2", RecipeNames.Sandwich, "dish_sandwich", "TweenSand2", () => Sandwich._instance.TweenSand2, d => Sandwich._instance.afterEffects(d)),
        Dish("Pizza1", RecipeNames.ChickenPizza, "dish_pizza_chicken", "TweenPizza1", () => Pizza._instance.TweenPizza1, d => Pizza._instance.afterEffects(d)),
        Dish("Pizza2", RecipeNames.ChickenPizza, "dish_pizza_chicken", "TweenPizza2", () => Pizza._instance.TweenPizza2, d => Pizza._instance.afterEffects(d)),
        Dish("Grill", RecipeNames.Grill, "dish_grill", "TweenGrill", () => Tandoori._instance.TweenGrill, _ => Tandoori._instance.afterEffects()),
        Dish("Fries1", RecipeNames.Fries, "fries_portion", "TweenFries1", () => Fries._instance.TweenFries1, d => Fries._instance.afterEffects(d)),
        Dish("Fries2", RecipeNames.Fries, "fries_portion", "TweenFries2", () => Fries._instance.TweenFries2, d => Fries._instance.afterEffects(d)),
    };

    // the station and the ready count on the counter are the dish's own, from the station table
    private static PlatedDish Dish(string sceneName, string recipeName, string spriteId, string holderName, Func<SceneObject> holder, Action<SceneObject> afterEffects)
    {
        var dish = StationTable.Dish(recipeName);
        return new(sceneName, dish.Station!, recipeName, spriteId, holderName, holder, afterEffects, dish.ReadyLabel);
    }

    /// <summary>The dish whose plated object is named <paramref name="sceneName"/>, or null for anything else.</summary>
    public static PlatedDish? Find(string sceneName)
    {
        // by index: enumerating the read-only list would box its enumerator at every serve
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].SceneName == sceneName) return All[i];
        }
        return null;
    }
}
