using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Animation;

/// <summary>
/// A state machine that animates its object: states with a length and what they do, a default state,
/// named triggers, any-state transitions, and behaviours told on state enter and exit.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly Dictionary<string, string> _anyState = new();
    private readonly HashSet<string> _triggers = new();
    private AnimatorState? _current;
    private double _time;
    private bool _entered;

    /// <summary>The state entered on enable and after <see cref="Rebind"/>.</summary>
    public string? DefaultState { get; set; }

    public bool UseUnscaledTime { get; set; }

    public AnimatorState? CurrentState => _current;

    /// <summary>Seconds spent in the current state.</summary>
    public double StateTime => _time;

    /// <summary>Share of the current state played, 0..1 (beyond 1 only for looping states it wraps).</summary>
    public float NormalizedTime => _current is null || _current.Length <= 0 ? 1f : (float)Math.Min(1, _time / _current.Length);

    public AnimatorState AddState(AnimatorState state)
    {
        _states.Add(state.Name, state);
        DefaultState ??= state.Name;
        return state;
    }

    /// <summary>From any state, <paramref name="trigger"/> enters <paramref name="target"/>.</summary>
    public void AddAnyStateTransition(string trigger, string target) => _anyState[trigger] = target;

    public AnimatorState GetState(string name) =>
        _states.TryGetValue(name, out var s) ? s : throw new InvalidOperationException($"animator on '{Owner.Path}' has no state '{name}'");

    public void SetTrigger(string trigger)
    {
        _triggers.Add(trigger);
        ConsumeTriggers();
    }

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    /// <summary>Back to the default state from its start, triggers cleared.</summary>
    public void Rebind()
    {
        _triggers.Clear();
        if (_current is not null && _entered) Exit();
        _current = null;
        if (DefaultState is not null) Enter(GetState(DefaultState));
    }

    /// <summary>Enters <paramref name="state"/> from its start.</summary>
    public void Play(string state)
    {
        if (_current is not null && _entered) Exit();
        Enter(GetState(state));
    }

    public bool IsInState(string name) => _current?.Name == name;

    protected internal override void OnEnable()
    {
        if (_current is null && DefaultState is not null) Enter(GetState(DefaultState));
    }

    protected internal override void Update()
    {
        if (_current is null) return;
        _time += UseUnscaledTime ? World.Clock.UnscaledDeltaTime : World.Clock.DeltaTime;
        var state = _current;
        if (state.Length > 0 && _time >= state.Length)
        {
            if (state.Loop)
            {
                _time %= state.Length;
            }
            else
            {
                state.Apply?.Invoke(Owner, 1f);
                if (state.Next is not null)
                {
                    Exit();
                    Enter(GetState(state.Next));
                    return;
                }
            }
        }
        _current?.Apply?.Invoke(Owner, NormalizedTime);
    }

    private void ConsumeTriggers()
    {
        if (_current is null) return;
        foreach (var trigger in _triggers)
        {
            if (_current.Transitions.TryGetValue(trigger, out var target) || _anyState.TryGetValue(trigger, out target))
            {
                _triggers.Remove(trigger);
                Exit();
                Enter(GetState(target));
                return;
            }
        }
    }

    private void Enter(AnimatorState state)
    {
        _current = state;
        _time = 0;
        _entered = true;
        state.Apply?.Invoke(Owner, 0f);
        foreach (var behaviour in state.Behaviours) behaviour.OnStateEnter(this, state);
    }

    private void Exit()
    {
        var state = _current!;
        _entered = false;
        foreach (var behaviour in state.Behaviours) behaviour.OnStateExit(this, state);
    }
}
