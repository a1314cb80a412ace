using System.Collections;
using System.Collections.Concurrent;
using ShortOrder.Engine.Scheduling;

namespace ShortOrder.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. The engine calls <see cref="Awake"/> once when the object is first
/// active in a live scene, <see cref="OnEnable"/> each time it becomes active, <see cref="Start"/> once before
/// the first frame after that, <see cref="Update"/> every frame while active and enabled, and
/// <see cref="OnDisable"/> each time it stops being active.
/// </summary>
public abstract class Component : IScheduleOwner
{
    private static readonly ConcurrentDictionary<Type, bool> UpdateOverrides = new();
    private bool _enabled = true;
    private List<Coroutine>? _routines;
    private Dictionary<Action, string>? _callNames;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>Shortcut for the owner object.</summary>
    public SceneObject gameObject => Owner;

    /// <summary>The world the owner's scene runs in.</summary>
    public World World => Owner.World ?? throw new InvalidOperationException($"'{Owner.Path}' is not in a scene");

    /// <summary>Whether the component takes part; a disabled component gets no updates.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Owner?.RefreshComponent(this);
        }
    }

    /// <summary>Alias the rules use.</summary>
    public bool enabled { get => Enabled; set => Enabled = value; }

    internal bool Awoken { get; set; }
    internal bool IsEnabledState { get; set; }
    internal bool Started { get; set; }
    internal bool StartQueued { get; set; }

    /// <summary>True once destroyed or unloaded with its scene.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the owner is active in the hierarchy and the component is enabled.</summary>
    public bool IsActiveAndEnabled => IsEnabledState;

    bool IScheduleOwner.IsAlive => !IsDestroyed;

    // a build compiled ahead of time keeps the game's assemblies whole, so every component's methods can be looked at
    [System.Diagnostics.CodeAnalysis.UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "the game's assemblies are kept whole in a build compiled ahead of time")]
    internal bool HasUpdate => UpdateOverrides.GetOrAdd(GetType(), static t =>
        t.GetMethod(nameof(Update), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public)!.DeclaringType != typeof(Component));

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // ---- scheduled calls ----

    /// <summary>Runs <paramref name="call"/> after <paramref name="delay"/> seconds of scaled time, under the method's name.</summary>
    public void Invoke(Action call, double delay) => Invoke(CallName(call), call, delay);

    /// <summary>Runs <paramref name="call"/> after <paramref name="delay"/> seconds of scaled time under <paramref name="name"/>.</summary>
    public void Invoke(string name, Action call, double delay) => World.Scheduler.Schedule(this, name, call, delay);

    /// <summary>Runs <paramref name="call"/> after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action call, double delay, double rate)
    {
        if (rate <= 0) throw new ArgumentOutOfRangeException(nameof(rate));
        World.Scheduler.Schedule(this, CallName(call), call, delay, rate);
    }

    /// <summary>Cancels every pending call of this name on this component.</summary>
    public void CancelInvoke(string name)
    {
        if (Owner?.World is { } world) world.Scheduler.Cancel(this, name);
    }

    /// <summary>Cancels every pending call of the method's name on this component.</summary>
    public void CancelInvoke(Action call) => CancelInvoke(CallName(call));

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelInvoke()
    {
        if (Owner?.World is { } world) world.Scheduler.Cancel(this, null);
    }

    /// <summary>Whether a call of this name is pending on this component.</summary>
    public bool IsInvoking(string name) => Owner?.World is { } world && world.Scheduler.IsPending(this, name);

    /// <summary>Whether a call of the method's name is pending on this component.</summary>
    public bool IsInvoking(Action call) => IsInvoking(CallName(call));

    /// <summary>
    /// The name a call is scheduled and cancelled under: its method's. A lambda or a local function has a name
    /// the compiler makes up ("&lt;Start&gt;b__0_0"), which no cancel by the operation's name would ever match, so it
    /// is refused: pass the method itself, or give the name with <see cref="Invoke(string, Action, double)"/>.
    /// </summary>
    private string CallName(Action call)
    {
        // kept per method (a delegate equals another of the same method and target): the build compiled ahead of
        // time reads a delegate's method and its name afresh from the metadata each time, a few hundred bytes, and
        // a tick that schedules itself again asks twice a tick
        if (_callNames is not null && _callNames.TryGetValue(call, out var known)) return known;
        string name = call.Method.Name;
        if (name.Contains('<', StringComparison.Ordinal))
        {
            throw new ArgumentException($"a call scheduled by its method's name must be a named method, not a lambda or local function ('{name}'): pass the method, or give the name explicitly", nameof(call));
        }
        (_callNames ??= new()).Add(call, name);
        return name;
    }

    // ---- timed routines ----

    /// <summary>Starts a timed routine; it runs at once up to its first yield.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var coroutine = new Coroutine(this, routine);
        (_routines ??= new()).Add(coroutine);
        World.Coroutines.Begin(coroutine);
        return coroutine;
    }

    /// <summary>Stops one routine of this component.</summary>
    public void StopCoroutine(Coroutine coroutine)
    {
        coroutine.Stop();
        _routines?.Remove(coroutine);
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllCoroutines()
    {
        if (_routines is null) return;
        foreach (var routine in _routines) routine.Stop();
        _routines.Clear();
    }

    internal void ForgetRoutine(Coroutine coroutine) => _routines?.Remove(coroutine);

    // ---- shortcuts ----

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    public override string ToString() => $"{GetType().Name} on {Owner?.Path}";
}
