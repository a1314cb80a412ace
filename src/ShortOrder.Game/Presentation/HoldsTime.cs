namespace ShortOrder.Presentation;

/// <summary>
/// Put on a panel that covers the kitchen (the market, a shop, the settings, a question): while the panel is
/// shown the level's time stands still, as it does behind the pause, and when the last such panel closes the
/// time scale that was in force before the first one opened comes back. Food does not burn and customers do
/// not wait while the player shops.
/// </summary>
public sealed class HoldsTime : Component
{
    protected override void OnEnable() => TimeHold.Of(World).Take(this);

    protected override void OnDisable() => TimeHold.Of(World).Release(this);
}

/// <summary>
/// The panels of a world that hold its time. Panels may open over one another and close in any order: the
/// time runs again only when none is left, at the scale it had before the first.
/// </summary>
public sealed class TimeHold
{
    private readonly World _world;
    private readonly HashSet<HoldsTime> _holders = new();
    private double _before = 1;

    private TimeHold(World world)
    {
        _world = world;
    }

    /// <summary>The world's hold, made the first time it is asked for.</summary>
    public static TimeHold Of(World world)
    {
        var hold = world.Services.Find<TimeHold>();
        if (hold is null)
        {
            hold = new TimeHold(world);
            world.Services.Set(hold);
        }
        return hold;
    }

    /// <summary>Some panel holds the time now.</summary>
    public bool IsHeld => _holders.Count > 0;

    internal void Take(HoldsTime panel)
    {
        if (_holders.Count == 0) _before = _world.Clock.TimeScale;
        if (!_holders.Add(panel)) return;
        _world.Clock.TimeScale = 0;
        Game.GameTrace.Write(_world, $"time held by={panel.Owner.Name}");
    }

    internal void Release(HoldsTime panel)
    {
        if (!_holders.Remove(panel) || _holders.Count > 0) return;
        // a control that set the time itself meanwhile (the replay and home buttons set 1 before they load a
        // scene) has the last word
        if (_world.Clock.TimeScale == 0) _world.Clock.TimeScale = _before;
        Game.GameTrace.Write(_world, $"time released by={panel.Owner.Name}");
    }
}
