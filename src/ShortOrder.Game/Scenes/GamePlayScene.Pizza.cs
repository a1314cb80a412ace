using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The pizza station: opens at level 6.</summary>
    private static SceneObject BuildPizza(SceneObject kitchen, SceneObject overlay, ZoomInOut zoom)
    {
        var pizza = Station(kitchen, "Pizza", GamePlayLayout.Pizza);
        string[] toppings = { "topping_sauce", "topping_cheese", "topping_chicken", "topping_pepperoni", "topping_peppers", "topping_olives" };
        for (int i = 0; i < toppings.Length; i++) Img(pizza, $"Topping{i + 1}", toppings[i], -230 + (i % 3) * 82, 45 - (i / 3) * 80, 76, 62);
        Img(pizza, "Dough", "pizza_dough", 40, 0, 130, 130);
        Img(pizza, "Oven", "oven", 185, 15, 170, 150);
        Celebration(pizza, GamePlayLayout.Pizza);
        zoom.pizzaZoom = ZoomButton(pizza, GamePlayLayout.Pizza);
        return pizza;
    }
}
