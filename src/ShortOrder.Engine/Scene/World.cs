using ShortOrder.Engine.Audio;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scheduling;
using ShortOrder.Engine.Timing;

namespace ShortOrder.Engine.Scene;

/// <summary>
/// One running game: its clock, scheduler, random source, input, audio output, scenes and services.
/// Nothing is process-global, so several worlds can run side by side on different threads.
/// </summary>
public sealed class World
{
    [ThreadStatic] private static World? _current;

    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startSwap = new();

    public World(int seed = 0, IAudioOutput? audio = null, IGameLog? log = null)
    {
        Seed = seed;
        Random = new Random(seed);
        Clock = new GameClock();
        Scheduler = new Scheduler(Clock);
        Coroutines = new CoroutineRunner(Clock, Scheduler);
        Audio = audio ?? NullAudioOutput.Instance;
        Log = log ?? new MemoryLog();
        Input = new InputSystem(this);
        Scenes = new SceneManager(this);
    }

    /// <summary>The world ticking on this thread.</summary>
    public static World Current => _current ?? throw new InvalidOperationException("no world is running on this thread");

    /// <summary>The world ticking on this thread, or null.</summary>
    public static World? CurrentOrNull => _current;

    public int Seed { get; }

    public Random Random { get; private set; }

    /// <summary>Starts the random source again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>At the start of every frame, before its input is dispatched, with the frame's real seconds.</summary>
    public event Action<double>? Ticking;

    public GameClock Clock { get; }

    public Scheduler Scheduler { get; }

    public CoroutineRunner Coroutines { get; }

    public IAudioOutput Audio { get; }

    public IGameLog Log { get; }

    public InputSystem Input { get; }

    public SceneManager Scenes { get; }

    public ServiceRegistry Services { get; } = new();

    /// <summary>The window the game is shown in, in screen pixels.</summary>
    public Viewport Viewport { get; set; } = new(1920, 1080);

    /// <summary>
    /// Calmer motion: position and rotation tweens fade out at their start and in at their end over their own
    /// duration instead of travelling, and particle bursts are not shown. Nothing of play changes: every tween
    /// still ends when it would, and a burst still draws its random numbers.
    /// </summary>
    public bool ReduceMotion { get; set; }

    /// <summary>The camera the world objects are seen through.</summary>
    public Camera? MainCamera { get; internal set; }

    internal UpdateList Updates { get; } = new();

    /// <summary>Makes this the current world of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    internal static void WithCurrent(World world, Action action)
    {
        var previous = _current;
        _current = world;
        try
        {
            action();
        }
        finally
        {
            _current = previous;
        }
    }

    internal void QueueStart(Component component) => _startQueue.Add(component);

    /// <summary>
    /// One frame: input, pending starts, scaled time with its scheduled calls and routines, per-frame updates,
    /// frame routines, then a pending scene load.
    /// </summary>
    public void Tick(double unscaledDelta)
    {
        if (double.IsNaN(unscaledDelta) || unscaledDelta < 0) throw new ArgumentOutOfRangeException(nameof(unscaledDelta));
        _current = this;
        Input.FeedMadeTaps();
        Ticking?.Invoke(unscaledDelta);
        Clock.FrameCount++;
        Clock.UnscaledDeltaTime = unscaledDelta;
        Clock.UnscaledTime += unscaledDelta;

        RunStarts();
        Input.Dispatch();
        RunStarts();

        double before = Clock.Time;
        Scheduler.Advance(unscaledDelta * Clock.TimeScale);
        Clock.DeltaTime = Clock.Time - before;

        RunStarts();
        Updates.Run(this);
        Coroutines.RunFrame();
        Input.EndFrame();
        Scenes.ApplyPendingLoad();
    }

    private void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            _startSwap.Clear();
            _startSwap.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var component in _startSwap)
            {
                component.StartQueued = false;
                if (component.Started || component.IsDestroyed) continue;
                if (!component.IsEnabledState)
                {
                    continue;
                }
                component.Started = true;
                component.Start();
            }
        }
        _startSwap.Clear();
    }
}
