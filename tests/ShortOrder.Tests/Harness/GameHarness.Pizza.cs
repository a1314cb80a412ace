using ShortOrder.Engine.Ui;
using ShortOrder.Kitchen;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Harness;

/// <summary>Pizza station helpers: the kitchen of level 6 with its announcements put away, pizzas topped, baked and plated by taps.</summary>
internal static class PizzaHarness
{
    public const string Station = "Kitchen/Pizza";

    /// <summary>The six toppings by their scene names, as the customers' pizzas are made of them.</summary>
    public static readonly string[] Toppings = { "Cheese", "Salad", "Chicken", "Olive", "Mashroom", "Paproni" };

    /// <summary>Level 6 (the pizza station's first) open, without arrivals, the station announcements closed.</summary>
    public static GameHarness OpenPizzaKitchen(SaveStore? store = null)
    {
        var game = KitchenHarness.OpenKitchen(store ?? KitchenHarness.StoreAt(6));
        foreach (var panel in game.Find("Panels").Children)
        {
            if (panel.Name.EndsWith("UnlockPanel", StringComparison.Ordinal)) panel.SetActive(false);
        }
        return game;
    }

    public static Pizza Pizza(this GameHarness game) => game.Find(Station).Require<Pizza>();

    /// <summary>Taps the bowls of <paramref name="toppings"/> in turn (all six by default) and lets them land.</summary>
    public static void TopPizza(this GameHarness game, params string[] toppings)
    {
        foreach (var topping in toppings.Length == 0 ? Toppings : toppings) game.Tap($"{Station}/Toppings/{topping}");
        game.Advance(0.5);
    }

    /// <summary>Tops a base with all six, sends it and waits until it is in the oven.</summary>
    public static void SendPizza(this GameHarness game)
    {
        var pizza = game.Pizza();
        game.TopPizza();
        game.Tap($"{Station}/Board/UnbakeBtn");
        game.AdvanceUntil(() => pizza.inner.ActiveSelf, 2, "the pizza reaching the oven");
    }

    /// <summary>Waits until the pizza in the oven is baked and opens the oven.</summary>
    public static void TakeOutBaked(this GameHarness game)
    {
        var pizza = game.Pizza();
        game.AdvanceUntil(() => pizza.Oven.Require<Button>().Interactable, 12, "the pizza baking");
        game.Tap($"{Station}/Oven");
    }

    /// <summary>Taps the pizza in the open oven and waits for it to reach the plates.</summary>
    public static void PlateFromOven(this GameHarness game)
    {
        var pizza = game.Pizza();
        game.Tap($"{Station}/_currentPizza");
        game.AdvanceUntil(() => !pizza._currentPizza.ActiveSelf, 2, "the pizza reaching the plates");
    }

    /// <summary>A whole pizza from an empty board to a plate.</summary>
    public static void MakePizza(this GameHarness game)
    {
        game.SendPizza();
        game.TakeOutBaked();
        game.PlateFromOven();
    }
}
