namespace ShortOrder.Game.Players;

/// <summary>
/// A player who cooks: reads the open orders on screen and works every open station through the same taps
/// a person makes (pointer down and up through the input path), one tap per reaction time. Closes the
/// announcements, takes the extra customer when offered, serves what is ready and wanted, then asks each
/// station's cook in turn for its next step.
/// </summary>
public sealed class ScriptedPlayer : TapPlayer
{
    private readonly KitchenPlanner _planner;

    public ScriptedPlayer() => _planner = new KitchenPlanner();

    /// <summary>The way through the menus, and on from a level's result.</summary>
    public MenuSteps Menus
    {
        get => _planner.Menus;
        init => _planner = new KitchenPlanner { Menus = value };
    }

    // where the cooks stood last time: the next decision starts at the cook after the last one that acted,
    // so one busy station does not starve the others
    private int _nextCook;

    /// <summary>The next thing to tap, or null to wait.</summary>
    protected override SceneObject? Choose(Scene scene)
    {
        var tap = _planner.Next(scene, _nextCook, out int station);
        if (tap is not null && station >= 0 && !_planner.Serving) _nextCook = (station + 1) % _planner.StationCount;
        return tap;
    }
}
