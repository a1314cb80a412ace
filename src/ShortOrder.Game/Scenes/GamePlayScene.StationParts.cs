using ShortOrder.Game;
using ShortOrder.Kitchen;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>Seconds a served dish takes to reach its window, in the normal and the zoomed-in view.</summary>
    private const float FlightSeconds = 0.5f, ZoomedFlightSeconds = 0.35f;

    /// <summary>Size of a dish shown on its plate or in flight, in station pixels.</summary>
    private static readonly Vector2 DishSize = new(118, 98);

    /// <summary>A station's node under the kitchen, with its table drawn behind it.</summary>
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

    /// <summary>A padlock over a pan or plate: while it is shown that pan or plate cannot be used.</summary>
    private static void Lock(SceneObject panOrPlate)
    {
        var padlock = Img(panOrPlate, "Lock", "lock", 0, 0, 66, 78).Owner;
        // a tap on the padlock is refused, and shows it
        var cue = padlock.Add(new RefusalCue { Kind = CueKind.Shake });
        padlock.Add(new Button()).AddListener(cue.Play);
    }

    /// <summary>
    /// A plate at (<paramref name="x"/>, <paramref name="y"/>) of <paramref name="station"/> and the dish that
    /// appears on it, named as <paramref name="sceneName"/> (a <see cref="PlatedDishes"/> entry); tapping the dish
    /// calls <paramref name="serve"/> with it. Returns the dish.
    /// </summary>
    private static SceneObject DishPlate(SceneObject station, int n, float x, float y, string sceneName, Action<SceneObject> serve, bool locked, string plateSprite = "plate")
    {
        var plate = Node(station, $"Plate{n}", x, y);
        Img(plate, "Plate", plateSprite, 0, -18, 170, 85);
        var dish = ServableDish(plate, sceneName, DishOnPlateY, DishSize, serve);
        if (locked) Lock(plate);
        return dish;
    }

    /// <summary>
    /// The dish <paramref name="sceneName"/> (a <see cref="PlatedDishes"/> entry) on the plate or tray
    /// <paramref name="holder"/>, hidden, with its recipe name; tapping it calls <paramref name="serve"/> with it.
    /// </summary>
    private static SceneObject ServableDish(SceneObject holder, string sceneName, float y, Vector2 size, Action<SceneObject> serve)
    {
        var dishInfo = PlatedDishes.Find(sceneName) ?? throw new InvalidOperationException($"'{sceneName}' is not a servable dish");
        var dish = Img(holder, sceneName, dishInfo.SpriteId, 0, y, size.X, size.Y).Hidden().Owner;
        dish.Add(new MyRecipe { myRecipe = dishInfo.RecipeName });
        dish.Add(new Button()).AddListener(() => serve(dish));
        return dish;
    }

    /// <summary>Height of a dish above its plate's centre.</summary>
    private const float DishOnPlateY = 8f;

    /// <summary>
    /// What flies from a plate to a window when the dish <paramref name="sceneName"/> is taken. Tweens 0, 1, 2
    /// lead towards the right, middle and left window while the station is zoomed in (up and out of the close
    /// view), tweens 3, 4, 5 to the seated customer in the normal view. The holder hides itself when its flight
    /// ends. <paramref name="dish"/> is the plated dish it starts from.
    /// </summary>
    private static SceneObject FlyOverHolder(SceneObject overlay, SceneObject dish)
    {
        var dishInfo = PlatedDishes.Find(dish.Name) ?? throw new InvalidOperationException($"'{dish.Name}' is not a servable dish");
        var at = Vector2.Transform(Vector2.Zero, dish.LocalToRoot());
        var from = at / overlay.LocalScale.X;
        var holder = Img(overlay, dishInfo.HolderName, dishInfo.SpriteId, from.X, from.Y, DishSize.X, DishSize.Y).Hidden().Owner;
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

    /// <summary>A timer bar over a pan, oven or grill: its frame "outer…" and its horizontal fill "inner…", both hidden.</summary>
    /// <summary>
    /// The marks of food on the heat (<paramref name="food"/>, <paramref name="size"/> kitchen pixels): the countdown
    /// ring round it, the tick badge at its top right and the smoke above it, and the looks they put on it.
    /// </summary>
    private static DonenessMarks FoodMarks(SceneObject food, Vector2 size, string? cooking = null, string? cooked = null, string? burning = null, string? burnt = null)
    {
        float side = MathF.Max(size.X, size.Y) * 0.9f;
        var ring = Img(food, "CountdownRing", "countdown_ring", 0, 0, side, side).Hidden();
        ring.FillMethod = FillMethod.Radial;
        var tick = Img(food, "CookedTick", "tick", size.X * 0.42f, size.Y * 0.38f, 46, 46).Hidden().Owner;
        tick.Add(new TweenScale { From = new Vector3(1.45f, 1.45f, 1), To = Vector3.One, Duration = 0.3f, Curve = Curves.BackOut, IgnoreTimeScale = false });
        var smoke = Img(food, "Smoke", "smoke", 0, size.Y * 0.62f, 70, 70).Hidden().Owner;
        static Sprite? Look(string? id) => id is null ? null : Sprite.Get(id);
        return food.Add(new DonenessMarks
        {
            Food = food.Require<Image>(),
            CookingLook = Look(cooking),
            CookedLook = Look(cooked),
            BurningLook = Look(burning),
            BurntLook = Look(burnt),
            Tick = tick,
            Ring = ring,
            Smoke = smoke,
        });
    }

    private static (SceneObject Outer, SceneObject Inner) TimerBar(SceneObject parent, string outerName, string innerName, float x, float y, float width = 120, string fillSprite = "bar_green", float fill = 1f)
    {
        var outer = Img(parent, outerName, "bar_frame", x, y, width + 8, 22).Hidden().Owner;
        var inner = Img(parent, innerName, fillSprite, x, y, width, 15).Hidden();
        inner.FillMethod = FillMethod.Horizontal;
        inner.FillAmount = fill;
        return (outer, inner.Owner);
    }

    /// <summary>Makes the counter column <paramref name="column"/> a button that calls <paramref name="serve"/>.</summary>
    private static void WireStatusBar(SceneObject kitchen, string column, Func<StatusBarHandler, Action> serve)
    {
        var status = kitchen.Require("Counter/StatusPanel");
        var handler = status.GetComponent<StatusBarHandler>() ?? status.Add(new StatusBarHandler());
        status.Require(column).Add(new Button()).AddListener(serve(handler));
    }
}
