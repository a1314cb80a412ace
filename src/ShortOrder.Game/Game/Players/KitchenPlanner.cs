using ShortOrder.Kitchen;

namespace ShortOrder.Game.Players;

/// <summary>
/// What a cooking player taps next: the way through the menus, the announcements, the extra customer when
/// offered, the first level's lesson, a plated dish that is ready and wanted, then each station's cook in turn
/// from a given one. Every computer player that cooks plans through this one class; they differ only in when
/// and how exactly they tap. Allocates nothing once every dish name has been seen.
/// </summary>
public sealed class KitchenPlanner
{
    /// <summary>The place of a tap outside the stations (menus, panels, the lesson).</summary>
    public const int NoStation = -1;

    private static readonly string[] Announcements = StationTable.All.Select(s => s.AnnouncementPanelName).OfType<string>().ToArray();

    private readonly KitchenOrders _orders = new();

    // the order the player turns to the stations in (its indexes name them)
    private readonly StationCook[] _cooks = Array.ConvertAll(
        new[] { StationTable.Burger, StationTable.Sandwich, StationTable.Pizza, StationTable.Fries, StationTable.Grill }, CookFor);

    /// <summary>A fresh cook of <paramref name="station"/>: the one that knows its next tap (the lessons point where it would tap).</summary>
    public static StationCook CookFor(StationRow station) => station.NewCook(station);

    /// <summary>The way through the menus, and on from a level's result.</summary>
    public MenuSteps Menus { get; init; } = new();

    /// <summary>Whether the last answer of <see cref="Next"/> serves a plated dish.</summary>
    public bool Serving { get; private set; }

    /// <summary>Stations the planner has cooks for; a station is named by its index, 0 to StationCount - 1.</summary>
    public int StationCount => _cooks.Length;

    /// <summary>
    /// The next thing to tap, or null to wait; the stations' cooks are asked from <paramref name="firstStation"/>
    /// on. <paramref name="station"/> tells where the tap is: a station's index (serving a dish counts as its
    /// station) or <see cref="NoStation"/>.
    /// </summary>
    public SceneObject? Next(Scene scene, int firstStation, out int station)
    {
        station = NoStation;
        Serving = false;
        var step = Menus.Next(scene, out bool inKitchen);
        if (step is not null || !inKitchen) return step;
        var panels = scene.Find("Panels")!;
        foreach (var name in Announcements)
        {
            var panel = panels.Find(name);
            if (panel is { ActiveSelf: true }) return panel.Find("Close");
        }
        // a station's recipe card is read, then the cooking starts
        if (panels.Find("StationLesson") is { ActiveSelf: true } lessonCard) return lessonCard.Find("Begin");
        // one more customer is always worth a short break
        var offer = panels.Find("ExtraCustomer");
        if (offer is { ActiveSelf: true }) return offer.Require<TweenPosition>().Enabled ? null : offer.Find("VideoBtn");
        if (panels.Find("BlackBG") is { ActiveSelf: true }) return null;
        // a station enlarged (by a tap on its magnifier that was meant for something else): back to the whole kitchen
        if (scene.Find("HUD/ZoomBar") is { ActiveSelf: true } zoomBar) return zoomBar.Find("ZoomOut");
        // the first level's lesson points at the next tap, and waits for it
        if (scene.Find("KitchenOverlay/LessonHand")?.GetComponent<Presentation.BurgerLesson>() is { TargetTappable: true, Target: { } lessonTap }) return lessonTap;

        var gameplay = scene.Find("Gameplay")!.Require<Gameplay>();
        var kitchen = scene.Find("Kitchen")!;
        _orders.Read(gameplay);

        var serve = ReadyAndWanted(kitchen, out station);
        if (serve is not null)
        {
            Serving = true;
            return serve;
        }

        for (int i = 0; i < _cooks.Length; i++)
        {
            int c = (firstStation + i) % _cooks.Length;
            var cook = _cooks[c];
            var place = kitchen.Find(cook.StationName);
            if (place is null || !place.ActiveInHierarchy) continue;
            var tap = cook.NextTap(place, _orders);
            if (tap is null) continue;
            station = c;
            return tap;
        }
        station = NoStation;
        return null;
    }

    /// <summary>A plated dish that a waiting customer wants, and the index of its station.</summary>
    private SceneObject? ReadyAndWanted(SceneObject kitchen, out int station)
    {
        station = NoStation;
        var dishes = PlatedDishes.All;
        for (int i = 0; i < dishes.Count; i++)
        {
            var dish = dishes[i];
            // the grill serves from the grill itself, and only once the chicken is done: its cook decides
            if (dish.ReadyLabel is null) continue;
            var place = kitchen.Find(dish.Station);
            if (place is null || !place.ActiveInHierarchy) continue;
            var plated = FindPlated(place, dish.SceneName);
            if (plated is not { ActiveSelf: true }) continue;
            if (_orders.Wanted(plated.Require<MyRecipe>().myRecipe) > 0)
            {
                station = StationOf(dish.Station);
                return plated;
            }
        }
        return null;
    }

    private int StationOf(string stationName)
    {
        for (int c = 0; c < _cooks.Length; c++)
        {
            if (string.Equals(_cooks[c].StationName, stationName, StringComparison.Ordinal)) return c;
        }
        return NoStation;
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
