using ShortOrder.Game;
using ShortOrder.Game.Players;
using ShortOrder.Presentation;

namespace ShortOrder.Kitchen;

/// <summary>
/// One tap of making a dish: what it does (the key of its words in the language tables) and the objects it taps, as paths under the
/// station's scene object. Where a step lists several, any one of them does it (pan 1 or pan 2, plate 1 or 2).
/// </summary>
public sealed record DishStep(string Does, IReadOnlyList<string> Taps);

/// <summary>
/// A dish an order can ask for: its recipe name, the station that makes it (none for the drinks machine's
/// cola), the counter's bar, badge and order icon of it (all named after the dish), the price list its order
/// entries join, and the steps that make it.
/// </summary>
/// <param name="CountLabel">The name of the ready-count and wanted-count labels on the counter ("BurgerText").</param>
/// <param name="Icon">The dish's picture on the counter.</param>
/// <param name="PriceList">The settings' list of this dish's order entries, or null for a dish without a set price.</param>
/// <param name="CountOrder">The order panel's count of this dish in the open orders, or null when it keeps none.</param>
/// <param name="CounterBar">The status panel's bar of this dish.</param>
/// <param name="ReadyLabel">The status panel's ready count of this dish, when it keeps one.</param>
public sealed record DishRow(
    string RecipeName,
    string? Station,
    string? CountLabel,
    string Icon,
    Func<GameManager, List<ItemName>>? PriceList,
    Action<OrderBaar, bool>? CountOrder,
    Func<OrderBaar, SceneObject>? OrderIcon,
    Func<StatusBarManage, SceneObject>? CounterBar,
    Func<StatusBarManage, Label>? ReadyLabel,
    IReadOnlyList<DishStep> Steps);

/// <summary>
/// One station of the kitchen: its scene object, its name in the trace, the key that jumps to it, its zoom
/// number and the zoom's pieces, when it opens and how that is announced, and the dishes it makes.
/// </summary>
/// <param name="Name">The station's scene object under the kitchen, its class's word for it and its tab's caption ("Burger").</param>
/// <param name="TraceName">Its name in the game's trace ("burger").</param>
/// <param name="Key">The number key of the station, 1 to 5 in the order the stations open.</param>
/// <param name="ZoomIndex">The number its magnifier passes to the station zoom.</param>
/// <param name="Unlock">When and how it opens; null for the burger, open from the start.</param>
/// <param name="UnlockObject">The level controller's object shown once it is open.</param>
/// <param name="AnnouncementPanelName">The scene name of the panel that announces it once it opens.</param>
/// <param name="AnnouncementPanel">The level controller's field of that panel.</param>
/// <param name="Magnifier">The station zoom's magnifier of it.</param>
/// <param name="Enlarge">The station zoom's call that enlarges it.</param>
/// <param name="ZoomPieces">The station zoom's panel of it and the two parts that grow with it.</param>
/// <param name="SetZoomPieces">Hands the station zoom its panel and parts.</param>
/// <param name="Dishes">Recipe names of the dishes it makes, the main one first (its counter bar is the station's).</param>
/// <param name="NewCook">Makes the computer player's hands at the station: what to tap there next (the lessons point where it would).</param>
public sealed record StationRow(
    string Name,
    string TraceName,
    int Key,
    int ZoomIndex,
    StationUnlocks.StationUnlock? Unlock,
    Func<Gameplay, SceneObject>? UnlockObject,
    string? AnnouncementPanelName,
    Func<Gameplay, SceneObject>? AnnouncementPanel,
    Func<ZoomInOut, SceneObject?> Magnifier,
    Action<ZoomInOut> Enlarge,
    Func<ZoomInOut, (SceneObject? Panel, SceneObject? First, SceneObject? Second)> ZoomPieces,
    Action<ZoomInOut, SceneObject, SceneObject?, SceneObject?> SetZoomPieces,
    IReadOnlyList<string> Dishes,
    Func<StationRow, StationCook> NewCook)
{
    /// <summary>The first level the station is open in.</summary>
    public int UnlockLevel => Unlock?.Level ?? 1;

    /// <summary>The station's main dish.</summary>
    public DishRow MainDish => StationTable.Dish(Dishes[0]);

    /// <summary>The station's bar on the counter: its main dish's.</summary>
    public SceneObject CounterBar(StatusBarManage counter) =>
        (MainDish.CounterBar ?? throw new InvalidOperationException($"the {Name} station's dish has no counter bar"))(counter);

    /// <summary>The station's ready count on the counter, when it keeps one (the grill serves from the grill).</summary>
    public Label? ReadyLabel(StatusBarManage counter) => MainDish.ReadyLabel?.Invoke(counter);

    /// <summary>The dishes of this station waiting on its plates or trays, as serving knows them.</summary>
    public IEnumerable<PlatedDish> Plated => PlatedDishes.All.Where(d => d.Station == Name);
}

/// <summary>
/// Every station and every dish, one row each: what the level start, the station zoom, the counter, serving,
/// the scene builder, the computer players and the lessons read instead of telling stations apart by name.
/// A sixth station is one more row here, its station class, its scene builder and its art.
/// </summary>
public static class StationTable
{
    private static DishStep Step(string does, params string[] taps) => new(does, taps);

    private static IReadOnlyList<DishStep> PattySteps(string bread, string dish, string place, string plated1, string plated2) => new[]
    {
        Step(StationTexts.PattyOnPan, "RawPatty"),
        Step(bread, "Bun"),
        Step(StationTexts.PattyOnBread, "Pan1/patty1", "Pan2/patty2"),
        Step(StationTexts.AddCheese, "Cheese"),
        Step(StationTexts.AddSalad, "Salad"),
        Step(dish, place),
        Step(StationTexts.Serve, $"Plate1/{plated1}", $"Plate2/{plated2}"),
    };

    private static readonly IReadOnlyList<DishStep> PizzaSteps = new[]
    {
        // chicken first: it names the pizza
        Step(StationTexts.AddChicken, "Toppings/Chicken"),
        Step(StationTexts.AddCheese, "Toppings/Cheese"),
        Step(StationTexts.AddSalad, "Toppings/Salad"),
        Step(StationTexts.AddOlives, "Toppings/Olive"),
        Step(StationTexts.AddMushrooms, "Toppings/Mashroom"),
        Step(StationTexts.AddPepperoni, "Toppings/Paproni"),
        Step(StationTexts.PizzaIntoOven, "Board/UnbakeBtn"),
        Step(StationTexts.OpenOven, "Oven"),
        Step(StationTexts.PizzaOnPlate, "_currentPizza"),
        Step(StationTexts.Serve, "Plate1/Pizza1", "Plate2/Pizza2"),
    };

    /// <summary>Every dish an order can ask for, in the order the counter shows them (the cola last: the counter has no column for it).</summary>
    public static readonly IReadOnlyList<DishRow> Dishes = new DishRow[]
    {
        new(RecipeNames.Burger, "Burger", "BurgerText", "dish_burger_cheese",
            static s => s.Burger, static (o, add) => o.AddBurger(add), static o => o.Burger, static c => c.Burger, static c => c.BurgerText,
            PattySteps(StationTexts.BunOnBoard, StationTexts.PlateBurger, PattyStation.BurgerPlace, "Burger1", "Burger2")),
        new(RecipeNames.Sandwich, "Sandwich", "SandwichText", "dish_sandwich",
            static s => s.Sandwich, static (o, add) => o.AddSandwich(add), static o => o.Sandwich, static c => c.Sandwich, static c => c.SandwichText,
            PattySteps(StationTexts.BreadOnBoard, StationTexts.PlateSandwich, PattyStation.SandwichPlace, "Sandwich1", "Sandwich2")),
        new(RecipeNames.ChickenPizza, "Pizza", "Pizza1Text", "dish_pizza_chicken",
            static s => s.ChickenPizza, static (o, add) => o.AddPizza1(add), static o => o.ChickenPizza, static c => c.ChickenPizza, static c => c.Pizza1Text,
            PizzaSteps),
        // priced and counted, but never ordered: its dish index lies beyond the widest range the picker reaches,
        // and every pizza the oven bakes is plated as a chicken pizza
        new(RecipeNames.PaproniPizza, "Pizza", "Pizza2Text", "dish_pizza_pepperoni",
            static s => s.ParoniPizza, static (o, add) => o.AddPizza2(add), static o => o.PaproniPizza, static c => c.PaproniPizza, static c => c.Pizza2Text,
            Array.Empty<DishStep>()),
        new(RecipeNames.Grill, "Grill", "Grilltext", "dish_grill",
            static s => s.Tandoori, static (o, add) => o.AddGrill(add), static o => o.Grill, static c => c.Grill, null,
            new[]
            {
                Step(StationTexts.AddChilli, "Chilli"),
                Step(StationTexts.AddSpice, "Powder"),
                Step(StationTexts.Wrap, "Paper"),
                Step(StationTexts.ChickenOnGrill, "Board/BoardImage"),
                Step(StationTexts.ServeFromGrill, "Burner/Grill"),
            }),
        // fries sell at the scene's price: no price list
        new(RecipeNames.Fries, "Fries", "FriesText", "dish_fries",
            null, static (o, add) => o.AddFries(add), static o => o.Fries, static c => c.Fries, static c => c.FriesText,
            new[]
            {
                Step(StationTexts.CutPotato, "Potato"),
                Step(StationTexts.FryPotato, "CutedPotato"),
                Step(StationTexts.Serve, "Tray1/Fries1", "Tray2/Fries2"),
            }),
        // the drinks machine pours by itself: no station, no price list, no counter
        new(RecipeNames.Cola, null, null, "dish_cola", null, null, null, null, null, Array.Empty<DishStep>()),
    };

    public static readonly StationRow Burger = new(
        "Burger", "burger", 1, ZoomInOut.BurgerStation, null, null, null, null,
        static z => z.burgerZoom, static z => z.burgerClicked(), static z => (z.burger, z.burgerP1, z.burgerP2),
        static (z, panel, first, second) => (z.burger, z.burgerP1, z.burgerP2) = (panel, first, second),
        new[] { RecipeNames.Burger },
        static s => new PattyCook(s));

    public static readonly StationRow Sandwich = new(
        "Sandwich", "sandwich", 2, ZoomInOut.SandwichStation, StationUnlocks.Sandwich, static g => g.SandwichUnlock, "SandwichUnlockPanel", static g => g.SandwichUnlockPanel,
        static z => z.sandwichZoom, static z => z.sandwichClicked(), static z => (z.sandwich, z.sandwichP1, z.sandwichP2),
        static (z, panel, first, second) => (z.sandwich, z.sandwichP1, z.sandwichP2) = (panel, first, second),
        new[] { RecipeNames.Sandwich },
        static s => new PattyCook(s));

    public static readonly StationRow Fries = new(
        "Fries", "fries", 3, ZoomInOut.FriesStation, StationUnlocks.Fries, static g => g.FriesUnlock, "FriesUnlockPanel", static g => g.FriesUnlockPanel,
        static z => z.friesZoom, static z => z.sideOrderClicked(), static z => (z.sideOrder, null, null),
        static (z, panel, _, _) => z.sideOrder = panel,
        new[] { RecipeNames.Fries },
        static _ => new FriesCook());

    public static readonly StationRow Pizza = new(
        "Pizza", "pizza", 4, ZoomInOut.PizzaStation, StationUnlocks.Pizza, static g => g.PizzaUnlock, "PizzaUnlockPanel", static g => g.PizzaUnlockPanel,
        static z => z.pizzaZoom, static z => z.pizzaClicked(), static z => (z.pizza, null, null),
        static (z, panel, _, _) => z.pizza = panel,
        new[] { RecipeNames.ChickenPizza, RecipeNames.PaproniPizza },
        static _ => new PizzaCook());

    public static readonly StationRow Grill = new(
        "Grill", "grill", 5, ZoomInOut.GrillStation, StationUnlocks.Grill, static g => g.GrillUnlock, "GrillUnlockPanel", static g => g.GrillUnlockPanel,
        static z => z.chickenZoom, static z => z.roastClicked(), static z => (z.roast, z.tandooriP1, null),
        static (z, panel, first, _) => (z.roast, z.tandooriP1) = (panel, first),
        new[] { RecipeNames.Grill },
        static _ => new GrillCook());

    /// <summary>Every station, in the order they open and of their keys: burger, sandwich, fries, pizza, grill.</summary>
    public static readonly IReadOnlyList<StationRow> All = new[] { Burger, Sandwich, Fries, Pizza, Grill };

    /// <summary>The stations that open later, in the order the level start tests them: pizza, sandwich, grill, fries.</summary>
    public static readonly IReadOnlyList<StationRow> InUnlockOrder = Array.ConvertAll(StationUnlocks.All, u => Single(s => s.Unlock == u, u.Name));

    /// <summary>The station of number key <paramref name="key"/> (1 to 5), or null for any other key.</summary>
    public static StationRow? OfKey(int key) => key >= 1 && key <= All.Count ? All[key - 1] : null;

    /// <summary>The station whose scene object is named <paramref name="name"/> ("Burger").</summary>
    public static StationRow Named(string name) => Single(s => s.Name == name, name);

    /// <summary>The station whose magnifier passes <paramref name="zoomIndex"/>, or null for a number no station has.</summary>
    public static StationRow? OfZoom(int zoomIndex)
    {
        for (int i = 0; i < All.Count; i++)
        {
            if (All[i].ZoomIndex == zoomIndex) return All[i];
        }
        return null;
    }

    /// <summary>The dish named <paramref name="recipeName"/>; a name no dish has is a fault of the scene's data.</summary>
    public static DishRow Dish(string recipeName)
    {
        // by index: serving asks on every offer, and enumerating would box
        for (int i = 0; i < Dishes.Count; i++)
        {
            if (Dishes[i].RecipeName == recipeName) return Dishes[i];
        }
        throw new InvalidOperationException($"'{recipeName}' is no dish of the kitchen");
    }

    /// <summary>The steps of making dish <paramref name="recipeName"/>, each with the objects under its station it taps.</summary>
    public static IReadOnlyList<DishStep> StepsOf(string recipeName) => Dish(recipeName).Steps;

    private static StationRow Single(Func<StationRow, bool> which, string what)
    {
        foreach (var station in All)
        {
            if (which(station)) return station;
        }
        throw new InvalidOperationException($"'{what}' is no station of the kitchen");
    }
}
