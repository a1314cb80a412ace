using ShortOrder.Kitchen;

namespace ShortOrder.Game.Players;

/// <summary>
/// A player who cooks: reads the open orders on screen and works every open station through the same taps
/// a person makes (pointer down and up through the input path), one tap per reaction time. Closes the
/// announcements, takes the extra customer when offered, serves what is ready and wanted, then asks each
/// station's cook in turn for its next step.
/// </summary>
public sealed class ScriptedPlayer : TapPlayer
{
    private static readonly string[] Announcements = { "SandwichUnlockPanel", "FriesUnlockPanel", "PizzaUnlockPanel", "GrillUnlockPanel" };

    private readonly KitchenOrders _orders = new();

    private readonly StationCook[] _cooks =
    {
        new PattyCook("Burger", RecipeNames.Burger),
        new PattyCook("Sandwich", RecipeNames.Sandwich),
        new PizzaCook(),
        new FriesCook(),
        new GrillCook(),
    };

    /// <summary>The way through the menus, and on from a level's result.</summary>
    public MenuSteps Menus { get; init; } = new();

    // where the cooks stood last time: the next decision starts at the cook after the last one that acted,
    // so one busy station does not starve the others
    private int _nextCook;

    /// <summary>The next thing to tap, or null to wait.</summary>
    protected override SceneObject? Choose(Scene scene)
    {
        var step = Menus.Next(scene, out bool inKitchen);
        if (step is not null || !inKitchen) return step;
        var panels = scene.Find("Panels")!;
        foreach (var name in Announcements)
        {
            var panel = panels.Find(name);
            if (panel is { ActiveSelf: true }) return panel.Find("Close");
        }
        // one more customer is always worth a short break
        var offer = panels.Find("ExtraCustomer");
        if (offer is { ActiveSelf: true }) return offer.Require<TweenPosition>().Enabled ? null : offer.Find("VideoBtn");
        if (panels.Find("BlackBG") is { ActiveSelf: true }) return null;
        // the first level's lesson points at the next tap, and waits for it
        if (scene.Find("KitchenOverlay/LessonHand")?.GetComponent<Presentation.BurgerLesson>() is { TargetTappable: true, Target: { } lessonTap }) return lessonTap;

        var gameplay = scene.Find("Gameplay")!.Require<Gameplay>();
        var kitchen = scene.Find("Kitchen")!;
        _orders.Read(gameplay);

        var serve = ReadyAndWanted(kitchen);
        if (serve is not null) return serve;

        for (int i = 0; i < _cooks.Length; i++)
        {
            int c = (_nextCook + i) % _cooks.Length;
            var cook = _cooks[c];
            var station = kitchen.Find(cook.StationName);
            if (station is null || !station.ActiveInHierarchy) continue;
            var tap = cook.NextTap(station, _orders);
            if (tap is null) continue;
            _nextCook = (c + 1) % _cooks.Length;
            return tap;
        }
        return null;
    }

    /// <summary>A plated dish that a waiting customer wants.</summary>
    private SceneObject? ReadyAndWanted(SceneObject kitchen)
    {
        var dishes = PlatedDishes.All;
        for (int i = 0; i < dishes.Count; i++)
        {
            var dish = dishes[i];
            // the grill serves from the grill itself, and only once the chicken is done: its cook decides
            if (dish.ReadyLabel is null) continue;
            var station = kitchen.Find(dish.Station);
            if (station is null || !station.ActiveInHierarchy) continue;
            var plated = FindPlated(station, dish.SceneName);
            if (plated is not { ActiveSelf: true }) continue;
            if (_orders.Wanted(plated.Require<MyRecipe>().myRecipe) > 0) return plated;
        }
        return null;
    }

    private static SceneObject? FindPlated(SceneObject station, string sceneName)
    {
        // by index: enumerating the read-only list would box its enumerator on every look
        var plates = station.Children;
        for (int i = 0; i < plates.Count; i++)
        {
            var dish = plates[i].Find(sceneName);
            if (dish is not null) return dish;
        }
        return null;
    }
}
