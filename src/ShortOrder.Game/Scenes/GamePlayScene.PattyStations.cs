using ShortOrder.Game;
using ShortOrder.Kitchen;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    // where a patty station's things stand, in the station's own pixels (centre origin)
    private const float PanX = -270f, Pan1Y = 55f, Pan2Y = -75f;
    private const float PlateX = 285f, Plate1Y = 62f, Plate2Y = -72f;

    /// <summary>How the burger and the sandwich station look: the rest of their scene is one builder.</summary>
    private sealed record PattyLook(
        string Name, Vector4 At, string PattyPrefix, string BreadTray, string BreadSprite, float BreadHeight, bool Fires,
        string Dish1, string Dish2, string CounterColumn, Func<StatusBarHandler, Action> CounterServe, string Place);

    private static readonly PattyLook BurgerLook = new(
        "Burger", GamePlayLayout.Burger, "patty", "tray_buns", "bun_bottom", 50, Fires: true,
        "Burger1", "Burger2", "BurgerColumn", static h => h.burgerStatusBar, PattyStation.BurgerPlace);

    private static readonly PattyLook SandwichLook = new(
        "Sandwich", GamePlayLayout.Sandwich, "fillet", "tray_bread", "bread_slice", 44, Fires: false,
        "Sandwich1", "Sandwich2", "SandwichColumn", static h => h.sandwichStatusBar, PattyStation.SandwichPlace);

    /// <summary>The burger station: the first station, always open.</summary>
    private static void BuildBurger(SceneObject kitchen, SceneObject overlay, ZoomInOut zoom)
    {
        // Created before the scene objects because the builder binds their buttons to its methods
        // and stores the finished parts in its fields.
        var burger = new Burger();
        var station = BuildPattyStation(kitchen, overlay, burger, BurgerLook, burger.BurgerToServe);
        (burger.Plate1Burger, burger.Plate2Burger) = (station.Require("Plate1/Burger1"), station.Require("Plate2/Burger2"));
        // The flights take the plated dishes as their argument, so both lookups above must come
        // first.
        burger.TweenBurger1 = FlyOverHolder(overlay, burger.Plate1Burger);
        burger.TweenBurger2 = FlyOverHolder(overlay, burger.Plate2Burger);
        burger.RecipePanel = BurgerRecipePanel(overlay);
        zoom.burgerZoom = ZoomButton(station, BurgerLook.At);
        // Added last, once its plates, flights and recipe panel are set, so the component joins
        // the station with these fields filled.
        station.Add(burger);
    }

    /// <summary>The sandwich station: opens at level 2.</summary>
    private static SceneObject BuildSandwich(SceneObject kitchen, SceneObject overlay, ZoomInOut zoom)
    {
        // Follows the same order as the burger: component, station, dishes, flights, and the
        // component attached at the end.
        var sandwich = new Sandwich();
        var station = BuildPattyStation(kitchen, overlay, sandwich, SandwichLook, sandwich.SandwichToServe);
        (sandwich.Plate1Sand, sandwich.Plate2Sand) = (station.Require("Plate1/Sandwich1"), station.Require("Plate2/Sandwich2"));
        sandwich.TweenSand1 = FlyOverHolder(overlay, sandwich.Plate1Sand);
        sandwich.TweenSand2 = FlyOverHolder(overlay, sandwich.Plate2Sand);
        Celebration(station, SandwichLook.At);
        zoom.sandwichZoom = ZoomButton(station, SandwichLook.At);
        station.Add(sandwich);
        return station;
    }

    /// <summary>Pans, sources, board and plates of a patty station, wired to <paramref name="cook"/>.</summary>
    private static SceneObject BuildPattyStation(SceneObject kitchen, SceneObject overlay, PattyStation cook, PattyLook look, Action<SceneObject> serve)
    {
        var station = Station(kitchen, look.Name, look.At);
        cook.rawPatty = Sprite.Get($"{look.PattyPrefix}_raw");
        cook.cookedpatty = Sprite.Get($"{look.PattyPrefix}_cooked");
        cook.burntpatty = Sprite.Get($"{look.PattyPrefix}_burnt");
        cook.normalBar = Sprite.Get("bar_green");
        cook.burnBar = Sprite.Get("bar_red");

        (cook.burnerFire1, cook.patty1, cook.outer1, cook.inner1) = PattyPan(station, cook, look, 1, Pan1Y, locked: false);
        (cook.burnerFire2, cook.patty2, cook.outer2, cook.inner2) = PattyPan(station, cook, look, 2, Pan2Y, locked: true);

        Btn(station, "RawPatty", "tray_patties", -100, 62, 130, 92, cook.OnClickRawPatty);
        Btn(station, "Bun", look.BreadTray, -100, -62, 130, 92, cook.OnClickBread);
        Btn(station, "Cheese", "tray_cheese", 20, -88, 110, 78, cook.OnClickCheese);
        Btn(station, "Salad", "tray_salad", 130, -88, 110, 78, cook.OnClickSalad);

        // the board is one button: tapping the assembled dish anywhere plates it; a tap that leaves something
        // on it picks it for the bin ("Place1" is the burger's, "Place2" the sandwich's)
        var board = Btn(station, look.Place, "board", 70, 40, 230, 130, cook.OnClickPlace).Owner;
        // a gold ring round the board while it is picked (beside it: the board's own children are the dish)
        var ring = Node(station, "PlacePicked", 70, 40, 250, 150).Hidden();
        ring.Add(new Image { Color = Color.Clear, OutlineColor = Palette.Gold, OutlineWidth = 9, CornerRadius = 20 });
        board.Add(new PlaceSelection { ring = ring });
        cook.bread = DroppedLayer(board, "bread", look.BreadSprite, -18, look.BreadHeight);
        cook.patty = Img(board, "patty", $"{look.PattyPrefix}_cooked", 0, 2, 140, 50).Hidden().Owner;
        cook.cheese = DroppedLayer(board, "cheese", "cheese_slice", 16, 34);
        cook.salad = DroppedLayer(board, "salad", "salad_leaf", 28, 34);

        DishPlate(station, 1, PlateX, Plate1Y, look.Dish1, serve, locked: false);
        DishPlate(station, 2, PlateX, Plate2Y, look.Dish2, serve, locked: true);
        WireStatusBar(kitchen, look.CounterColumn, look.CounterServe);
        return station;
    }

    /// <summary>A pan with its fire, patty and cooking bar, grouped so that a "Lock" beside the patty locks the pan.</summary>
    private static (SceneObject Fire, SceneObject Patty, SceneObject Outer, SceneObject Inner) PattyPan(SceneObject station, PattyStation cook, PattyLook look, int n, float y, bool locked)
    {
        var pan = Node(station, $"Pan{n}", PanX, y);
        var fire = Img(pan, $"burnerFire{n}", "burner_fire", 0, -12, 190, 78).Hidden().Owner;
        Img(fire, "Glow", "fire_glow", 0, 10, 210, 96);
        Img(pan, "Pan", "pan", 0, 0, 190, 112);
        var patty = Img(pan, $"patty{n}", $"{look.PattyPrefix}_raw", -14, 2, 118, 71).Hidden().Owner;
        patty.Add(new Button { Interactable = false }).AddListener(() => cook.OnClickPattyReady(n));
        FoodMarks(patty, new Vector2(118, 71), cooking: $"{look.PattyPrefix}_cooking", burning: $"{look.PattyPrefix}_burning");
        var (outer, inner) = TimerBar(pan, $"outer{n}", $"inner{n}", -14, 70);
        if (locked) Lock(pan);
        return (fire, patty, outer, inner);
    }

    /// <summary>A layer that drops onto the board from above when placed.</summary>
    private static SceneObject DroppedLayer(SceneObject board, string name, string sprite, float y, float height)
    {
        var layer = Img(board, name, sprite, 0, y, 150, height).Hidden().Owner;
        // Starts 70 above the layer's resting place and ends on it: the cheese falls from 86 to 16
        // in 0.22 s. The tween follows the game's time scale, so it halts when game time is
        // stopped.
        layer.Add(new TweenPosition { From = new Vector3(0, y + 70, 0), To = new Vector3(0, y, 0), Duration = 0.22f, Curve = Curves.EaseIn, IgnoreTimeScale = false });
        return layer;
    }

    /// <summary>The first level's hint: bun, patty, cheese and salad make a burger (the card draws the steps).</summary>
    private static SceneObject BurgerRecipePanel(SceneObject overlay) =>
        Img(overlay, "RecipePanel", "recipe_card", GamePlayLayout.Burger.X + 40, -110, 300, 210).Hidden().Owner;
}
