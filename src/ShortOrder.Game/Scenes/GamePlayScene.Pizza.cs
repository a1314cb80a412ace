using ShortOrder.Game;
using ShortOrder.Kitchen;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    // where the pizza station's things stand, in the station's own pixels (centre origin)
    private static readonly Vector2 BaseAt = new(-20, 8), OvenAt = new(118, 2), OvenMouthAt = new(118, -14);
    private static readonly Vector2 PizzaPlate1At = new(228, 12), PizzaPlate2At = new(228, -82);
    private const float BaseSize = 124f, OvenWidth = 150f, OvenHeight = 132f, BakedPizzaSize = 92f;
    private const float ToppingBowlWidth = 66f, ToppingBowlHeight = 54f;

    /// <summary>Pizza plates are smaller than the patty stations': two stand beside the oven.</summary>
    private const float PizzaPlateScale = 0.62f;

    /// <summary>Seconds a topping takes to land, the raw pizza to reach the oven, and the baked one to reach the plates.</summary>
    private const float ToppingDropSeconds = 0.25f, IntoOvenSeconds = 0.5f, ToPlateSeconds = 0.4f;

    /// <summary>Each topping: its scene name (the source's and the layer's), its bowl and its layer on the base.</summary>
    private static readonly (string Name, string Bowl, string Layer)[] PizzaToppings =
    {
        ("Cheese", "topping_cheese", "pizza_top_cheese"),
        ("Salad", "topping_salad", "pizza_top_salad"),
        ("Chicken", "topping_chicken", "pizza_top_chicken"),
        ("Olive", "topping_olives", "pizza_top_olive"),
        ("Mashroom", "topping_mushroom", "pizza_top_mushroom"),
        ("Paproni", "topping_pepperoni", "pizza_top_pepperoni"),
    };

    /// <summary>The pizza station: opens at level 6.</summary>
    private static SceneObject BuildPizza(SceneObject kitchen, SceneObject overlay, ZoomInOut zoom)
    {
        var at = GamePlayLayout.Pizza;
        var station = Station(kitchen, "Pizza", at);
        var pizza = new Pizza
        {
            simplebar = Sprite.Get("bar_green"),
            burnbaar = Sprite.Get("bar_red"),
            ChickenPizza = Sprite.Get("dish_pizza_chicken"),
            PaproniPizza = Sprite.Get("dish_pizza_pepperoni"),
            burnPizza = Sprite.Get("pizza_burnt"),
            ovenIdle = Sprite.Get("oven"),
            ovenBaking = Sprite.Get("oven_baking"),
        };

        PizzaToppingSources(station, pizza);
        PizzaBoard(station, pizza);
        PizzaOven(station, pizza);

        pizza.Plate1 = DishPlate(station, 1, PizzaPlate1At.X, PizzaPlate1At.Y, "Pizza1", pizza.PizzatoServe, locked: false);
        pizza.Plate2 = DishPlate(station, 2, PizzaPlate2At.X, PizzaPlate2At.Y, "Pizza2", pizza.PizzatoServe, locked: true);
        pizza.Plate1.Parent!.LocalScale = pizza.Plate2.Parent!.LocalScale = new Vector3(PizzaPlateScale, PizzaPlateScale, 1);
        pizza.TweenPizza1 = FlyOverHolder(overlay, pizza.Plate1);
        pizza.TweenPizza2 = FlyOverHolder(overlay, pizza.Plate2);
        BakedPizza(station, pizza);
        WireStatusBar(kitchen, "ChickenPizzaColumn", static h => h.pizzaStatusBar);

        Celebration(station, at);
        zoom.pizzaZoom = ZoomButton(station, at);
        station.Add(pizza);
        return station;
    }

    /// <summary>The six bowls in two rows of three; the chicken bowl also names the pizza a chicken pizza.</summary>
    private static void PizzaToppingSources(SceneObject station, Pizza pizza)
    {
        var sources = Node(station, "Toppings", -172, 10);
        for (int i = 0; i < PizzaToppings.Length; i++)
        {
            var (name, bowl, _) = PizzaToppings[i];
            var source = Img(sources, name, bowl, (i % 3 - 1) * (ToppingBowlWidth + 4), 34 - (i / 3) * (ToppingBowlHeight + 14), ToppingBowlWidth, ToppingBowlHeight).Owner;
            Action tap = name == "Chicken"
                ? () => { pizza.SetName(RecipeNames.ChickenPizza); pizza.Click(source); }
                : () => pizza.Click(source);
            source.Add(new Button()).AddListener(tap);
            source.Add(new RefusalCue { Kind = CueKind.Pulse });
        }
        pizza.ToppingBowls = sources;
    }

    /// <summary>The base, its six topping layers that drop onto it, and the topped raw pizza that sends it to the oven.</summary>
    private static void PizzaBoard(SceneObject station, Pizza pizza)
    {
        var board = Node(station, "Board", BaseAt.X, BaseAt.Y);
        pizza.Doe = Img(board, "Doe", "pizza_sauce", 0, 0, BaseSize, BaseSize).Owner;
        pizza.Doe.Add(new Button()).AddListener(pizza.OnClickBase);
        foreach (var (name, _, layer) in PizzaToppings)
        {
            var topping = Img(board, name, layer, 0, 0, BaseSize, BaseSize).Hidden().Owner;
            topping.Add(new TweenScale { From = new Vector3(1.35f, 1.35f, 1), To = Vector3.One, Duration = ToppingDropSeconds, Curve = Curves.EaseOut, IgnoreTimeScale = false });
            var drop = topping.Add(new TweenPosition { From = new Vector3(0, 60, 0), To = Vector3.Zero, Duration = ToppingDropSeconds, Curve = Curves.EaseIn, IgnoreTimeScale = false });
            drop.AddOnFinished(pizza.Reached);
        }
        (pizza.Cheese, pizza.Salad, pizza.Chicken) = (board.Require("Cheese"), board.Require("Salad"), board.Require("Chicken"));
        (pizza.Olive, pizza.Mashroom, pizza.Paproni) = (board.Require("Olive"), board.Require("Mashroom"), board.Require("Paproni"));
        pizza.UnbakeBtn = Btn(board, "UnbakeBtn", "pizza_raw_full", 0, 0, BaseSize, BaseSize, pizza.OnClickUnBakePizza).Hidden().Owner;
    }

    /// <summary>The oven with its button, the open door, its bar, and the raw pizza that flies in from the board.</summary>
    private static void PizzaOven(SceneObject station, Pizza pizza)
    {
        pizza.Oven = Btn(station, "Oven", "oven", OvenAt.X, OvenAt.Y, OvenWidth, OvenHeight, pizza.OnClickOven).Owner;
        // the oven shows its pizza's state through the window, and the marks on the oven
        FoodMarks(pizza.Oven, new Vector2(OvenWidth * 0.6f, OvenHeight * 0.6f), cooked: "oven_baked", burning: "oven_burning", burnt: "oven_burnt");
        pizza.ovenOpen = Img(station, "ovenOpen", "oven_open", OvenAt.X, OvenAt.Y, OvenWidth, OvenHeight).Hidden().Owner;
        (pizza.outer, pizza.inner) = TimerBar(station, "outer", "inner", OvenAt.X, OvenAt.Y + OvenHeight / 2 + 12, OvenWidth - 40, fill: 0f);

        var flying = Img(station, "pizzaToMove", "pizza_raw_full", BaseAt.X, BaseAt.Y, BaseSize, BaseSize).Hidden().Owner;
        Img(flying, "Steam", "sparkle", 30, 40, 34, 34);
        flying.Add(new TweenScale { From = Vector3.One, To = new Vector3(0.6f, 0.6f, 1), Duration = IntoOvenSeconds, Curve = Curves.EaseInOut, IgnoreTimeScale = false });
        var into = flying.Add(new TweenPosition { From = new Vector3(BaseAt, 0), To = new Vector3(OvenMouthAt, 0), Duration = IntoOvenSeconds, Curve = Curves.EaseInOut, IgnoreTimeScale = false });
        into.AddOnFinished(pizza.PizzaInOven);
        pizza.pizzaToMove = flying;
    }

    /// <summary>The pizza shown in the open oven: tapped, it spins over to the plates (or goes to the bin when burnt).</summary>
    private static void BakedPizza(SceneObject station, Pizza pizza)
    {
        var baked = Img(station, "_currentPizza", "dish_pizza_pepperoni", OvenMouthAt.X, OvenMouthAt.Y, BakedPizzaSize, BakedPizzaSize).Hidden().Owner;
        baked.Add(new Button()).AddListener(pizza.OnClickPiza);
        var plates = new Vector3((PizzaPlate1At + PizzaPlate2At) / 2, 0);
        baked.Add(new TweenScale { From = Vector3.One, To = new Vector3(0.7f, 0.7f, 1), Duration = ToPlateSeconds, IgnoreTimeScale = false });
        baked.Add(new TweenRotation { From = 0, To = -360, Duration = ToPlateSeconds, IgnoreTimeScale = false });
        var toPlates = baked.Add(new TweenPosition { From = new Vector3(OvenMouthAt, 0), To = plates, Duration = ToPlateSeconds, Curve = Curves.EaseInOut, IgnoreTimeScale = false });
        toPlates.AddOnFinished(pizza.pizzaNearPlate);
        pizza._currentPizza = baked;
    }
}
