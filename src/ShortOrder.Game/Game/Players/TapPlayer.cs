using ShortOrder.Engine.Input;

namespace ShortOrder.Game.Players;

/// <summary>
/// A computer player that taps as a person does: pointer down on one frame, up on the next, through the
/// input path, at most one tap per reaction time (real seconds, so it also acts while the game is paused).
/// </summary>
public abstract class TapPlayer : IPlayer
{
    private double _nextActionAt;
    private Vector2? _releaseAt;

    /// <summary>Real seconds between two taps.</summary>
    public double ReactionSeconds { get; init; } = 0.35;

    private readonly List<SceneObject> _tapped = new();

    /// <summary>Taps made so far, by object path (the paths are made when asked for, not at every tap).</summary>
    public IEnumerable<string> Taps => _tapped.Select(o => o.Path);

    public void Think(World world)
    {
        if (_releaseAt is { } point)
        {
            world.Input.SetPointer(point, false);
            _releaseAt = null;
            return;
        }
        if (world.Clock.UnscaledTime < _nextActionAt) return;
        var scene = world.Scenes.Active;
        if (scene is null) return;
        var target = StartButton(scene) ?? Choose(scene);
        if (target is null) return;
        var screen = world.ScreenPointOf(target);
        world.Input.SetPointer(screen, true);
        _releaseAt = screen;
        _nextActionAt = world.Clock.UnscaledTime + ReactionSeconds;
        _tapped.Add(target);
    }

    /// <summary>The next thing to tap in the running level, or null to wait.</summary>
    protected abstract SceneObject? Choose(Scene scene);

    /// <summary>The briefing's play button once the briefing has slid in.</summary>
    private static SceneObject? StartButton(Scene scene)
    {
        var briefing = scene.Find("Panels/Briefing");
        if (briefing is not { ActiveSelf: true }) return null;
        return briefing.Require<TweenPosition>().Enabled ? null : briefing.Find("Play");
    }
}
