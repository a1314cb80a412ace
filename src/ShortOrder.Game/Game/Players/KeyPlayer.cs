using ShortOrder.Engine.Input;
using ShortOrder.Menus;

namespace ShortOrder.Game.Players;

/// <summary>
/// The scripted player's plan carried out without a pointer: it decides on the thing to tap as the scripted
/// player does, then presses its way there through the highlight (a station's key or the shoulder buttons, then
/// the shortest run of arrows the highlight's own rule allows) and taps it. Every press goes into the trace.
/// Subclasses say which key or pad button each step is.
/// </summary>
public abstract class KeyPlayer : IPlayer
{
    private readonly KitchenPlanner _planner = new();
    private readonly List<SceneObject> _targets = new();
    private int _nextCook;
    private double _nextActionAt;
    private bool _released = true;

    /// <summary>Real seconds between two presses on the way to a target.</summary>
    public double SecondsPerPress { get; init; } = 0.1;

    /// <summary>Real seconds between a tap and the next decision, as the scripted player.</summary>
    public double ReactionSeconds { get; init; } = 0.35;

    /// <summary>Presses made so far.</summary>
    public int Presses { get; private set; }

    public void Think(World world)
    {
        if (!_released)
        {
            Release(world);
            _released = true;
            return;
        }
        Idle(world);
        double now = world.Clock.UnscaledTime;
        if (now < _nextActionAt) return;
        var scene = world.Scenes.Active;
        var focus = scene?.Find("KeyboardFocus")?.GetComponent<KeyboardFocus>();
        if (scene is null || focus is null) return;
        var goal = TapPlayer.StartButton(scene) ?? Choose(scene);
        if (goal is null) return;
        // the thing a tap on the goal reaches is the one to highlight
        var target = world.Input.HitTest(world.ScreenPointOf(goal));
        if (target is null) return;
        var step = StepTowards(world, focus, target);
        if (step is not { } s) return;
        Press(world, s);
        Presses++;
        _released = false;
        GameTrace.Write(world, $"press {NameOf(s)}");
        _nextActionAt = now + (s == NavStep.Activate ? ReactionSeconds : SecondsPerPress);
    }

    private SceneObject? Choose(Scene scene)
    {
        var tap = _planner.Next(scene, _nextCook, out int station);
        if (tap is not null && station >= 0 && !_planner.Serving) _nextCook = (station + 1) % _planner.StationCount;
        return tap;
    }

    /// <summary>The next press that brings the highlight to <paramref name="target"/>, or taps it once there.</summary>
    private NavStep? StepTowards(World world, KeyboardFocus focus, SceneObject target)
    {
        var current = focus.Focused;
        if (ReferenceEquals(current, target)) return NavStep.Activate;
        focus.CollectTargets(_targets);
        if (!_targets.Contains(target)) return null;
        // another station: go there first
        int want = focus.StationOf(target);
        if (want >= 0 && focus.StationOf(current) != want) return StationStep(want);
        if (current is null) return NavStep.Next;
        return FirstArrow(world, current, target) ?? NavStep.Next;
    }

    private static readonly (NavStep Step, Vector2 Direction)[] Arrows =
    [
        (NavStep.Left, new Vector2(-1, 0)), (NavStep.Right, new Vector2(1, 0)), (NavStep.Up, new Vector2(0, -1)), (NavStep.Down, new Vector2(0, 1)),
    ];

    // breadth first over the moves the highlight makes: the first arrow of a shortest run, or null when none leads there
    private NavStep? FirstArrow(World world, SceneObject from, SceneObject to)
    {
        var first = new Dictionary<SceneObject, NavStep>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<SceneObject>();
        queue.Enqueue(from);
        first[from] = NavStep.Activate;
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            foreach (var (step, direction) in Arrows)
            {
                var next = FocusTargets.Nearest(world, _targets, at, direction);
                if (next is null || first.ContainsKey(next)) continue;
                var lead = ReferenceEquals(at, from) ? step : first[at];
                if (ReferenceEquals(next, to)) return lead;
                first[next] = lead;
                queue.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>The press that goes to station <paramref name="index"/> (0 for the burger).</summary>
    protected abstract NavStep StationStep(int index);

    /// <summary>Presses <paramref name="step"/>'s key or button for this frame.</summary>
    protected abstract void Press(World world, NavStep step);

    /// <summary>Lets go of what <see cref="Press"/> held, a frame later.</summary>
    protected abstract void Release(World world);

    /// <summary>Called every frame the player does not let go of a press (a pad is read every frame).</summary>
    protected virtual void Idle(World world)
    {
    }

    /// <summary>The key's or button's name, for the trace.</summary>
    protected abstract string NameOf(NavStep step);
}
