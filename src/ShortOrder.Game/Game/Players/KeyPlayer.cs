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

    // the thing the player is on its way to, and its station: kept until it is tapped, so that the plan's
    // turn-taking between stations does not send the highlight back and forth
    private SceneObject? _goal;
    private int _goalStation = KitchenPlanner.NoStation;
    private double _goalChosenAt;

    /// <summary>Real seconds after which a goal not reached yet is given up and the plan asked again.</summary>
    public const double GoalPatienceSeconds = 3;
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
        var target = Goal(world, scene, now);
        if (target is null) return;
        var step = StepTowards(world, focus, target);
        if (step is not { } s)
        {
            _goal = null;
            return;
        }
        if (s == NavStep.Activate)
        {
            // tapped: the next station's turn
            if (_goalStation >= 0) _nextCook = (_goalStation + 1) % _planner.StationCount;
            _goal = null;
        }
        Press(world, s);
        Presses++;
        _released = false;
        GameTrace.Write(world, $"press {NameOf(s)}");
        _nextActionAt = now + (s == NavStep.Activate ? ReactionSeconds : SecondsPerPress);
    }

    // the object to highlight: the one a tap on the planned thing reaches
    private SceneObject? Goal(World world, Scene scene, double now)
    {
        if (_goal is not null && (now - _goalChosenAt > GoalPatienceSeconds || !_goal.ActiveInHierarchy)) _goal = null;
        if (_goal is null)
        {
            var planned = TapPlayer.StartButton(scene) ?? _planner.Next(scene, _nextCook, out _goalStation);
            if (planned is null) return null;
            if (_planner.Serving) _goalStation = KitchenPlanner.NoStation;
            _goal = world.Input.HitTest(world.ScreenPointOf(planned));
            _goalChosenAt = now;
        }
        return _goal;
    }

    /// <summary>The next press that brings the highlight to <paramref name="target"/>, or taps it once there.</summary>
    private NavStep? StepTowards(World world, KeyboardFocus focus, SceneObject target)
    {
        var current = focus.Focused;
        if (ReferenceEquals(current, target)) return NavStep.Activate;
        focus.CollectTargets(_targets);
        if (!_targets.Contains(target)) return null;
        if (current is null) return NavStep.Next;
        var (arrow, presses) = Route(world, current, target);
        // another station: its key (or the shoulders) when that is the shorter way
        int want = focus.StationOf(target);
        if (want >= 0 && focus.StationOf(current) != want && focus.HomeOf(want, _targets) is { } home)
        {
            int fromHome = ReferenceEquals(home, target) ? 0 : Route(world, home, target).Presses;
            if (fromHome < int.MaxValue && StationPresses(focus, _targets, focus.StationOf(current), want) + fromHome < presses) return StationStep(want);
        }
        return arrow ?? NavStep.Next;
    }

    private static readonly (NavStep Step, Vector2 Direction)[] Arrows =
    [
        (NavStep.Left, new Vector2(-1, 0)), (NavStep.Right, new Vector2(1, 0)), (NavStep.Up, new Vector2(0, -1)), (NavStep.Down, new Vector2(0, 1)),
    ];

    private readonly Dictionary<SceneObject, (NavStep First, int Presses)> _reached = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<SceneObject> _queue = new();

    // breadth first over the moves the highlight makes: the first arrow of a shortest run and its length, or
    // (null, int.MaxValue) when no run of arrows leads there
    private (NavStep? First, int Presses) Route(World world, SceneObject from, SceneObject to)
    {
        _reached.Clear();
        _queue.Clear();
        _queue.Enqueue(from);
        _reached[from] = (NavStep.Activate, 0);
        while (_queue.Count > 0)
        {
            var at = _queue.Dequeue();
            var (lead, presses) = _reached[at];
            foreach (var (step, direction) in Arrows)
            {
                var next = FocusTargets.Nearest(world, _targets, at, direction);
                if (next is null || _reached.ContainsKey(next)) continue;
                var first = presses == 0 ? step : lead;
                if (ReferenceEquals(next, to)) return (first, presses + 1);
                _reached[next] = (first, presses + 1);
                _queue.Enqueue(next);
            }
        }
        return (null, int.MaxValue);
    }

    /// <summary>
    /// Presses from station <paramref name="from"/> (-1: none) to station <paramref name="to"/>, with the highlight's
    /// <paramref name="targets"/> of this frame: one station key.
    /// </summary>
    protected virtual int StationPresses(KeyboardFocus focus, List<SceneObject> targets, int from, int to) => 1;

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
