using ShortOrder.Game;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.GamePlayLayout;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    private static SceneObject Station(SceneObject kitchen, string name, Vector4 at, bool table = true)
    {
        var station = Node(kitchen, name, at.X, at.Y, at.Z, at.W);
        if (table) Img(station, "Table", "station_table", 0, -at.W * 0.08f, at.Z, at.W * 0.86f);
        return station;
    }

    /// <summary>The burst and ribbon shown the first time a station opens.</summary>
    private static void Celebration(SceneObject station, Vector4 at)
    {
        var celebration = Img(station, "Celeberation", "celebration", 0, 20, at.Z * 0.9f, at.W * 0.9f).Hidden();
        celebration.Owner.Add(new ParticleEffect { Sprite = Sprite.Get("sparkle"), Count = 24, Speed = 380, Gravity = 500, ParticleSize = 34, Lifetime = 1.2f, UseUnscaledTime = true });
        celebration.Owner.Add(new TimedShow { Seconds = 2.5 });
    }

    private static SceneObject ZoomButton(SceneObject station, Vector4 at)
    {
        var zoom = Img(station, "Zoom", "icon_zoom", at.Z / 2 - 34, at.W / 2 - 30, 56, 56);
        return zoom.Owner;
    }

    private static void Pan(SceneObject station, int n, float x, float y, string raw)
    {
        Img(station, $"burnerFire{n}", "burner_fire", x, y - 12, 190, 78).Hidden();
        Img(station, $"Pan{n}", "pan", x, y, 190, 112);
        var patty = Img(station, $"patty{n}", raw, x - 14, y + 2, 118, 71).Hidden();
        patty.Owner.Add(new Button { Interactable = false });
        Shape(station, $"outer{n}", Palette.BarBack, x - 14, y + 70, 128, 22, 10).Hidden();
        var inner = Img(station, $"inner{n}", "bar_green", x - 14, y + 70, 120, 15).Hidden();
        inner.FillMethod = FillMethod.Horizontal;
    }

    private static void Plate(SceneObject station, string name, float x, float y, string dishSprite, string recipe)
    {
        Img(station, $"Plate{name}", "plate", x, y - 18, 170, 85);
        var dish = Img(station, name, dishSprite, x, y + 8, 118, 98).Hidden();
        dish.Owner.Add(new MyRecipe { myRecipe = recipe });
        dish.Owner.Add(new Button());
    }

    private static void BuildStations(SceneObject kitchen, Gameplay gameplay, ZoomInOut zoom)
    {
        BuildBurger(kitchen, gameplay, zoom);

        var sandwich = Station(kitchen, "Sandwich", GamePlayLayout.Sandwich);
        Pan(sandwich, 1, -270, 55, "fillet_raw");
        Pan(sandwich, 2, -270, -75, "fillet_raw");
        Img(sandwich, "Lock2", "lock", -270, -75, 66, 78);
        Img(sandwich, "RawPatty", "tray_patties", -100, 62, 130, 92);
        Img(sandwich, "Bread", "tray_bread", -100, -62, 130, 92);
        Img(sandwich, "Cheese", "tray_cheese", 20, -88, 110, 78);
        Img(sandwich, "Salad", "tray_salad", 130, -88, 110, 78);
        Img(sandwich, "Board", "board", 70, 40, 230, 130);
        Plate(sandwich, "Sandwich1", 285, 62, "dish_sandwich", "Sandwich");
        Plate(sandwich, "Sandwich2", 285, -72, "dish_sandwich", "Sandwich");
        Img(sandwich, "PlateLock2", "lock", 285, -72, 66, 78);
        Celebration(sandwich, GamePlayLayout.Sandwich);
        zoom.sandwichZoom = ZoomButton(sandwich, GamePlayLayout.Sandwich);
        gameplay.SandwichUnlock = sandwich.Hidden();

        var grill = Station(kitchen, "Grill", GamePlayLayout.Grill);
        Img(grill, "GrillTop", "grill", 40, 10, 220, 138);
        Img(grill, "Powder", "jar_powder", -140, 40, 56, 75);
        Img(grill, "Chilli", "jar_chilli", -140, -45, 56, 75);
        Img(grill, "Paper", "paper_roll", 130, -70, 90, 68);
        Celebration(grill, GamePlayLayout.Grill);
        zoom.chickenZoom = ZoomButton(grill, GamePlayLayout.Grill);
        gameplay.GrillUnlock = grill.Hidden();

        var fries = Station(kitchen, "Fries", GamePlayLayout.Fries);
        Img(fries, "Potato", "potato", -150, 40, 90, 74);
        Img(fries, "Knife", "knife_1", -150, -45, 110, 86);
        Img(fries, "Fryer", "fryer", 10, 10, 170, 146);
        Img(fries, "Tray1", "tray_fries", 150, 45, 110, 60);
        Img(fries, "Tray2", "tray_fries", 150, -45, 110, 60);
        Celebration(fries, GamePlayLayout.Fries);
        zoom.friesZoom = ZoomButton(fries, GamePlayLayout.Fries);
        gameplay.FriesUnlock = fries.Hidden();

        var pizza = Station(kitchen, "Pizza", GamePlayLayout.Pizza);
        string[] toppings = { "topping_sauce", "topping_cheese", "topping_chicken", "topping_pepperoni", "topping_peppers", "topping_olives" };
        for (int i = 0; i < toppings.Length; i++) Img(pizza, $"Topping{i + 1}", toppings[i], -230 + (i % 3) * 82, 45 - (i / 3) * 80, 76, 62);
        Img(pizza, "Dough", "pizza_dough", 40, 0, 130, 130);
        Img(pizza, "Oven", "oven", 185, 15, 170, 150);
        Plate(pizza, "Pizza1", 40, -150, "dish_pizza_chicken", "ChickenPizza");
        Celebration(pizza, GamePlayLayout.Pizza);
        zoom.pizzaZoom = ZoomButton(pizza, GamePlayLayout.Pizza);
        gameplay.PizzaUnlock = pizza.Hidden();

        var drinks = Station(kitchen, "DrinkMachine", GamePlayLayout.DrinkMachine, table: false);
        Img(drinks, "Machine", "drink_machine", 0, 0, 160, 220);
        var chips = Station(kitchen, "ChipsMachine", GamePlayLayout.ChipsMachine, table: false);
        Img(chips, "Machine", "chips_machine", 0, 0, 150, 187);
    }
}
