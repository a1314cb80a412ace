using ShortOrder.Game;

namespace ShortOrder.Kitchen;

/// <summary>The nine dishes that can be served, read by serving and by the scene builder alike.</summary>
public static class PlatedDishes
{
    public static readonly IReadOnlyList<PlatedDish> All = new PlatedDish[]
    {
        new("Burger1", "Burger", RecipeNames.Burger, "dish_burger_cheese", "TweenBurger1", () => Burger._instance.TweenBurger1, d => Burger._instance.afterEffects(d), c => c.BurgerText),
        new("Burger2", "Burger", RecipeNames.Burger, "dish_burger_cheese", "TweenBurger2", () => Burger._instance.TweenBurger2, d => Burger._instance.afterEffects(d), c => c.BurgerText),
        new("Sandwich1", "Sandwich", RecipeNames.Sandwich, "dish_sandwich", "TweenSand1", () => Sandwich._instance.TweenSand1, d => Sandwich._instance.afterEffects(d), c => c.SandwichText),
        new("Sandwich2", "Sandwich", RecipeNames.Sandwich, "dish_sandwich", "TweenSand2", () => Sandwich._instance.TweenSand2, d => Sandwich._instance.afterEffects(d), c => c.SandwichText),
        new("Pizza1", "Pizza", RecipeNames.ChickenPizza, "dish_pizza_chicken", "TweenPizza1", () => Pizza._instance.TweenPizza1, d => Pizza._instance.afterEffects(d), c => c.Pizza1Text),
        new("Pizza2", "Pizza", RecipeNames.ChickenPizza, "dish_pizza_chicken", "TweenPizza2", () => Pizza._instance.TweenPizza2, d => Pizza._instance.afterEffects(d), c => c.Pizza1Text),
        new("Grill", "Grill", RecipeNames.Grill, "dish_grill", "TweenGrill", () => Tandoori._instance.TweenGrill, _ => Tandoori._instance.afterEffects(), null),
        new("Fries1", "Fries", RecipeNames.Fries, "fries_portion", "TweenFries1", () => Fries._instance.TweenFries1, d => Fries._instance.afterEffects(d), c => c.FriesText),
        new("Fries2", "Fries", RecipeNames.Fries, "fries_portion", "TweenFries2", () => Fries._instance.TweenFries2, d => Fries._instance.afterEffects(d), c => c.FriesText),
    };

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
