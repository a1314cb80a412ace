using System.Numerics;
using ShortOrder.Engine.Input;

namespace ShortOrder.Game.Players;

/// <summary>
/// A computer player that taps as a person does: pointer down on one frame, up on the next, through the
/// input path. It decides on a target, may take a while to reach it (<see cref="SecondsToReach"/>), taps where
/// it aims (<see cref="Aim"/>), then rests for <see cref="ReactionSeconds"/> before deciding again (real
/// seconds, so it also acts while the game is paused).
/// </summary>
public abstract class TapPlayer : IPlayer
{
    private double _nextActionAt;
    private Vector2? _releaseAt;
    private Vector2? _pressAt;
    private Vector2 _pointer;

    /// <summary>Real seconds between a tap and the next decision.</summary>
    public double ReactionSeconds { get; init; } = 0.35;

    /// <summary>Taps the player remembers; older ones are forgotten, so that a long demo grows nothing.</summary>
    public const int TapsRemembered = 4096;

    private readonly SceneObject[] _tapped = new SceneObject[TapsRemembered];
    private long _tapCount;

    /// <summary>The last taps made (up to <see cref="TapsRemembered"/>), oldest first, by object path (made when asked for, not at every tap).</summary>
    public IEnumerable<string> Taps
    {
        get
        {
            long first = Math.Max(0, _tapCount - TapsRemembered);
            for (long i = first; i < _tapCount; i++) yield return _tapped[i % TapsRemembered].Path;
        }
    }

    public void Think(World world)
    {
        double now = world.Clock.UnscaledTime;
        if (_releaseAt is { } point)
        {
            world.Input.SetPointer(point, false);
            _releaseAt = null;
            return;
        }
        if (_pressAt is { } aim)
        {
            if (now < _nextActionAt) return;
            Press(world, aim, now);
            _pressAt = null;
            return;
        }
        if (now < _nextActionAt) return;
        var scene = world.Scenes.Active;
        if (scene is null) return;
        var target = StartButton(scene) ?? Choose(scene);
        if (target is null) return;
        var screen = world.ScreenPointOf(target);
        var aimed = Aim(world, screen);
        _tapped[_tapCount++ % TapsRemembered] = target;
        double reach = SecondsToReach(world, _pointer, screen);
        if (reach <= 0)
        {
            Press(world, aimed, now);
            return;
        }
        _pressAt = aimed;
        _nextActionAt = now + reach;
    }

    private void Press(World world, Vector2 at, double now)
    {
        world.Input.SetPointer(at, true);
        _pointer = at;
        _releaseAt = at;
        _nextActionAt = now + ReactionSeconds;
    }

    /// <summary>The next thing to tap in the running level, or null to wait.</summary>
    protected abstract SceneObject? Choose(Scene scene);

    /// <summary>Real seconds from deciding on the target at <paramref name="to"/> to pressing it, the pointer being at <paramref name="from"/>; none by default.</summary>
    protected virtual double SecondsToReach(World world, Vector2 from, Vector2 to) => 0;

    /// <summary>Where the press lands when the player means <paramref name="target"/>; on it by default.</summary>
    protected virtual Vector2 Aim(World world, Vector2 target) => target;

    /// <summary>The briefing's play button once the briefing has slid in.</summary>
    internal static SceneObject? StartButton(Scene scene)
    {
        var briefing = scene.Find("Panels/Briefing");
        if (briefing is not { ActiveSelf: true }) return null;
        return briefing.Require<TweenPosition>().Enabled ? null : briefing.Find("Play");
    }
}
