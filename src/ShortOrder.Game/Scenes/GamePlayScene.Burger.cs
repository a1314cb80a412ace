using ShortOrder.Game;
using ShortOrder.Kitchen;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    // where the burger station's things stand, in the station's own pixels (centre origin)
    private const float PanX = -270f, Pan1Y = 55f, Pan2Y = -75f;
    private const float PlateX = 285f, Plate1Y = 62f, Plate2Y = -72f, DishOnPlateY = 8f;

    /// <summary>Seconds a served dish takes to reach its window, in the normal and the zoomed-in view.</summary>
    private const float FlightSeconds = 0.5f, ZoomedFlightSeconds = 0.35f;

    /// <summary>The burger station: the first station, always open; also the dustbin and what serving shows over the kitchen.</summary>
    private static void BuildBurger(SceneObject kitchen, Gameplay gameplay, ZoomInOut zoom)
    {
        var station = Station(kitchen, "Burger", GamePlayLayout.Burger);
        var burger = new Burger
        {
            rawPatty = Sprite.Get("patty_raw"),
            cookedpatty = Sprite.Get("patty_cooked"),
            burntpatty = Sprite.Get("patty_burnt"),
            normalBar = Sprite.Get("bar_green"),
            burnBar = Sprite.Get("bar_red"),
        };

        (burger.burnerFire1, burger.patty1, burger.outer1, burger.inner1) = BurgerPan(station, burger, 1, Pan1Y, locked: false);
        (burger.burnerFire2, burger.patty2, burger.outer2, burger.inner2) = BurgerPan(station, burger, 2, Pan2Y, locked: true);

        Btn(station, "RawPatty", "tray_patties", -100, 62, 130, 92, burger.OnClickRawPatty);
        Btn(station, "Bun", "tray_buns", -100, -62, 130, 92, burger.OnClickBread);
        Btn(station, "Cheese", "tray_cheese", 20, -88, 110, 78, burger.OnClickCheese);
        Btn(station, "Salad", "tray_salad", 130, -88, 110, 78, burger.OnClickSalad);

        // the board is one button: tapping the assembled burger anywhere plates it
        var board = Btn(station, "Board", "board", 70, 40, 230, 130, burger.OnClickSandWich).Owner;
        burger.bread = Img(board, "bread", "bun_bottom", 0, -18, 150, 50).Hidden().Owner;
        burger.patty = Img(board, "patty", "patty_cooked", 0, 2, 140, 50).Hidden().Owner;
        burger.cheese = DroppedLayer(board, "cheese", "cheese_slice", 16, 34);
        burger.salad = DroppedLayer(board, "salad", "salad_leaf", 28, 34);

        burger.Plate1Burger = BurgerPlate(station, burger, 1, Plate1Y, locked: false);
        burger.Plate2Burger = BurgerPlate(station, burger, 2, Plate2Y, locked: true);
        zoom.burgerZoom = ZoomButton(station, GamePlayLayout.Burger);

        // drawn over every station, so a dish flying to a window passes in front of them
        var overlay = kitchen.Scene!.Create("KitchenOverlay");
        overlay.LocalScale = kitchen.LocalScale;
        var stationAt = new Vector2(GamePlayLayout.Burger.X, GamePlayLayout.Burger.Y);
        burger.TweenBurger1 = FlyOverHolder(overlay, "TweenBurger1", stationAt + new Vector2(PlateX, Plate1Y + DishOnPlateY));
        burger.TweenBurger2 = FlyOverHolder(overlay, "TweenBurger2", stationAt + new Vector2(PlateX, Plate2Y + DishOnPlateY));
        burger.RecipePanel = BurgerRecipePanel(overlay);
        gameplay.Tv = ReactionPanel(overlay);
        var cash = Node(overlay, "CashParticles", -745, 440);
        gameplay.CashParticles = cash.Add(new ParticleEffect
        {
            Sprite = Sprite.Get("coin"), Count = 14, Speed = 520, Gravity = 1100, ParticleSize = 34, Lifetime = 0.9f, Spread = 140,
        });

        station.Add(burger);
        BuildDustbin(kitchen, gameplay);
        WireBurgerStatusBar(kitchen);
    }

    /// <summary>A pan with its fire, patty and cooking bar, grouped so that a "Lock" beside the patty locks the pan.</summary>
    private static (SceneObject Fire, SceneObject Patty, SceneObject Outer, SceneObject Inner) BurgerPan(SceneObject station, Burger burger, int n, float y, bool locked)
    {
        var pan = Node(station, $"Pan{n}", PanX, y);
        var fire = Img(pan, $"burnerFire{n}", "burner_fire", 0, -12, 190, 78).Hidden().Owner;
        Img(fire, "Glow", "fire_glow", 0, 10, 210, 96);
        Img(pan, "Pan", "pan", 0, 0, 190, 112);
        var patty = Img(pan, $"patty{n}", "patty_raw", -14, 2, 118, 71).Hidden().Owner;
        patty.Add(new Button { Interactable = false }).AddListener(() => burger.OnClickPattyReady(n));
        var outer = Img(pan, $"outer{n}", "bar_frame", -14, 70, 128, 22).Hidden().Owner;
        var inner = Img(pan, $"inner{n}", "bar_green", -14, 70, 120, 15).Hidden();
        inner.FillMethod = FillMethod.Horizontal;
        if (locked) Img(pan, "Lock", "lock", 0, 0, 66, 78);
        return (fire, patty, outer, inner.Owner);
    }

    /// <summary>A plate and the burger that appears on it ("Burger1", "Burger2"); tapping the burger offers it to the customers.</summary>
    private static SceneObject BurgerPlate(SceneObject station, Burger burger, int n, float y, bool locked)
    {
        var plate = Node(station, $"Plate{n}", PlateX, y);
        Img(plate, "Plate", "plate", 0, -18, 170, 85);
        var dish = Img(plate, $"Burger{n}", "dish_burger_cheese", 0, DishOnPlateY, 118, 98).Hidden().Owner;
        dish.Add(new MyRecipe { myRecipe = "Burger" });
        dish.Add(new Button()).AddListener(() => burger.BurgerToServe(dish));
        if (locked) Img(plate, "Lock", "lock", 0, 0, 66, 78);
        return dish;
    }

    /// <summary>Cheese or salad: drops onto the bun from above when placed.</summary>
    private static SceneObject DroppedLayer(SceneObject board, string name, string sprite, float y, float height)
    {
        var layer = Img(board, name, sprite, 0, y, 150, height).Hidden().Owner;
        layer.Add(new TweenPosition { From = new Vector3(0, y + 70, 0), To = new Vector3(0, y, 0), Duration = 0.22f, Curve = Curves.EaseIn, IgnoreTimeScale = false });
        return layer;
    }

    /// <summary>
    /// What flies from a plate to a window when its burger is taken. Tweens 0, 1, 2 lead towards the right,
    /// middle and left window while the station is zoomed in (up and out of the close view), tweens 3, 4, 5 to
    /// the seated customer in the normal view. The holder hides itself when its flight ends.
    /// </summary>
    private static SceneObject FlyOverHolder(SceneObject overlay, string name, Vector2 from)
    {
        var holder = Img(overlay, name, "dish_burger_cheese", from.X, from.Y, 118, 98).Hidden().Owner;
        var start = new Vector3(from, 0);
        void Flight(Vector3 to, float seconds)
        {
            var tween = holder.Add(new TweenPosition { From = start, To = to, Duration = seconds, Curve = Curves.EaseInOut, IgnoreTimeScale = false });
            tween.AddOnFinished(() => holder.SetActive(false));
        }
        for (int k = 0; k < 3; k++)
        {
            float seatX = GamePlayLayout.WindowX[k] - 40f;
            Flight(new Vector3(from.X + (seatX - from.X) * 0.3f, from.Y + 280f, 0), ZoomedFlightSeconds);
        }
        for (int k = 0; k < 3; k++) Flight(new Vector3(GamePlayLayout.WindowX[k] - 40f, GamePlayLayout.SeatedY - 40f, 0), FlightSeconds);
        return holder;
    }

    /// <summary>The first level's hint: bun, patty, cheese and salad make a burger (the card draws the steps).</summary>
    private static SceneObject BurgerRecipePanel(SceneObject overlay) =>
        Img(overlay, "RecipePanel", "recipe_card", GamePlayLayout.Burger.X + 40, -110, 300, 210).Hidden().Owner;

    /// <summary>The small screen on the wall that shows a served customer's reaction.</summary>
    private static SceneObject ReactionPanel(SceneObject overlay)
    {
        // on the wall between the middle and the right window, below their bubbles
        const float x = 318f, y = 198f;
        Img(overlay, "TvSet", "tv_frame", x, y, 104, 92);
        var tv = Img(overlay, "Tv", "customer1_sit_2", x, y + 4, 78, 70).Hidden().Owner;
        Img(tv, "Sparkle", "sparkle", 26, 22, 34, 34).Hidden();
        Img(tv, "Coins", "coin", 26, 22, 30, 30).Hidden();
        tv.Add(new ShortOrder.Economy.TvManagement());
        return tv;
    }

    /// <summary>The bin: a tap empties the selected thing; its throw tips the lid open and shakes it.</summary>
    private static void BuildDustbin(SceneObject kitchen, Gameplay gameplay)
    {
        var at = GamePlayLayout.Dustbin;
        var bin = Btn(kitchen, "Dustbin", "dustbin", at.X, at.Y, at.Z, at.W, gameplay.OnDustbin).Owner;
        var closed = Sprite.Get("dustbin");
        var open = Sprite.Get("dustbin_open");
        // disabled until the first throw, so nothing plays when the level starts
        var animator = bin.Add(new Animator { Enabled = false });
        var toss = animator.AddState(new AnimatorState("Throw", 0.6f) { Next = "Idle" });
        toss.Apply = (obj, t) =>
        {
            obj.Require<Image>().Sprite = t < 0.75f ? open : closed;
            obj.LocalRotation = 6f * MathF.Sin(t * MathF.PI * 4f) * (1f - t);
        };
        animator.AddState(new AnimatorState("Idle")).Apply = (obj, _) =>
        {
            obj.Require<Image>().Sprite = closed;
            obj.LocalRotation = 0;
        };
        animator.DefaultState = "Throw";
        gameplay.DustBin = bin;
    }

    /// <summary>The counter's burger bar serves the first ready burger when tapped.</summary>
    private static void WireBurgerStatusBar(SceneObject kitchen)
    {
        var status = kitchen.Require("Counter/StatusPanel");
        var handler = status.GetComponent<StatusBarHandler>() ?? status.Add(new StatusBarHandler());
        status.Require("BurgerColumn").Add(new Button()).AddListener(handler.burgerStatusBar);
    }
}
