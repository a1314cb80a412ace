using System.Diagnostics;
using System.Globalization;
using System.Text;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Game.Players;
using ShortOrder.Platform;
using ShortOrder.Scenes;

namespace ShortOrder.Sim;

/// <summary>
/// A world on a given save in which a booking path is played through the game's taps, frame by frame; in the
/// kill test's child the frames are spread over a stretch of wall time so that a kill can fall anywhere in them.
/// </summary>
public sealed class BookingRun
{
    public const double Frame = 1.0 / 60.0;

    private readonly Stopwatch _clock = new();
    private long _frames;

    public BookingRun(SaveStore store)
    {
        Store = store;
        var log = new MemoryLog();
        // the bonus break card the desktop shows in place of a rewarded video: it pays when it runs to its end
        World = GameSetup.CreateWorld(new GameServices { Store = store, Ads = new BonusBreakAdService(log), Settings = new GameSettings(), Log = log }, seed: 1);
    }

    public World World { get; }

    public SaveStore Store { get; }

    /// <summary>Wall time each frame is given (zero: as fast as it goes).</summary>
    public TimeSpan Pace { get; init; }

    /// <summary>Who looks at the game before each frame (a computer player), or nobody.</summary>
    public IPlayer? Player { get; set; }

    /// <summary>Frames ticked so far.</summary>
    public long Frames => _frames;

    /// <summary>The active scene's object at <paramref name="path"/>; a path the scene lacks is a broken booking path.</summary>
    public SceneObject Find(string path) => World.Scenes.Active?.Find(path) ?? throw new InvalidOperationException($"no object at {path}");

    /// <summary>Ticks <paramref name="frames"/> frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Player?.Think(World);
            World.Tick(Frame);
            Wait();
        }
    }

    /// <summary>Ticks frames for <paramref name="seconds"/> of time.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / Frame - 1e-9));

    /// <summary>Ticks until <paramref name="done"/> holds, for at most <paramref name="seconds"/>.</summary>
    public void AdvanceUntil(Func<bool> done, double seconds, string what)
    {
        for (int i = 0; i < seconds / Frame; i++)
        {
            if (done()) return;
            Step();
        }
        if (!done()) throw new InvalidOperationException($"{what} did not come within {seconds} s");
    }

    /// <summary>Taps the object at <paramref name="path"/> through the input, a press and a release a frame each.</summary>
    public void Tap(string path)
    {
        var target = Find(path);
        if (!target.ActiveInHierarchy) throw new InvalidOperationException($"{path} is not on screen");
        World.Tap(target, Frame);
        // the tap's press and release are two frames
        _frames++;
        Wait();
    }

    /// <summary>Every value the store holds, as one line: two stores hold the same progress when their lines are equal.</summary>
    public static string Describe(SaveStore store)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in store.IntsInOrder()) text.Append(CultureInfo.InvariantCulture, $"{key}={value};");
        foreach (var (key, value) in store.TextsInOrder()) text.Append(CultureInfo.InvariantCulture, $"{key}=\"{value}\";");
        return text.ToString();
    }

    /// <summary>The integers the store holds, by key.</summary>
    public static Dictionary<string, int> Ints(SaveStore store) => store.IntsInOrder().ToDictionary(p => p.Key, p => p.Value, StringComparer.Ordinal);

    private void Wait()
    {
        _frames++;
        if (Pace <= TimeSpan.Zero) return;
        if (!_clock.IsRunning) _clock.Start();
        while (_clock.Elapsed < Pace * _frames) Thread.Sleep(1);
    }
}
