using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Game;
using ShortOrder.Platform;
using ShortOrder.Scenes;

namespace ShortOrder.Tests.Harness;

/// <summary>
/// The game headless: a world with a manual clock, an in-memory store, the recording ad service and no
/// sound, stepped at fixed frames through the same update the window uses.
/// </summary>
internal sealed class GameHarness
{
    public const double Frame = 1.0 / 60.0;

    private GameHarness(SaveStore store, int seed, string scene, Action<Scene>? beforeWake, IAdvertisingService? ads, ShortOrder.Engine.Audio.IAudioOutput? audio, string? language, GameSettings? settings)
    {
        Store = store;
        Log = new MemoryLog();
        Ads = new RecordingAdService();
        World = GameSetup.CreateWorld(new GameServices { Store = store, Ads = ads ?? Ads, Settings = settings ?? new GameSettings(), Log = Log, Language = language }, seed, audio);
        if (beforeWake is not null) World.Scenes.Built += beforeWake;
        GameSetup.Start(World, scene);
    }

    /// <summary>Starts the game on <paramref name="store"/> (fresh when null) in the gameplay scene.</summary>
    public static GameHarness Start(SaveStore? store = null, int seed = 1, string scene = GamePlayScene.Name, Action<Scene>? beforeWake = null, IAdvertisingService? ads = null, ShortOrder.Engine.Audio.IAudioOutput? audio = null, string? language = null, GameSettings? settings = null) =>
        new(store ?? SaveStore.InMemory(), seed, scene, beforeWake, ads, audio, language, settings);

    /// <summary>Starts with a store holding <paramref name="keys"/>.</summary>
    public static GameHarness WithKeys(params (string Key, int Value)[] keys)
    {
        var store = SaveStore.InMemory();
        foreach (var (key, value) in keys) store.SetInt(key, value);
        return Start(store);
    }

    public World World { get; }

    public SaveStore Store { get; }

    /// <summary>The recording ad service (unless the test gave another).</summary>
    public RecordingAdService Ads { get; }

    public MemoryLog Log { get; }

    public Scene Scene => World.Scenes.Active!;

    public Gameplay Gameplay => Scene.Find("Gameplay")!.Require<Gameplay>();

    public GameManager Settings => Scene.Find("GameManager")!.Require<GameManager>();

    public void Step(int frames = 1)
    {
        World.MakeCurrent();
        for (int i = 0; i < frames; i++) World.Tick(Frame);
    }

    /// <summary>Real seconds of frames.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds / Frame - 1e-6));

    /// <summary>Steps until <paramref name="condition"/> holds; fails with <paramref name="what"/> after <paramref name="maxSeconds"/> of real time.</summary>
    public void AdvanceUntil(Func<bool> condition, double maxSeconds, string what)
    {
        double end = World.Clock.UnscaledTime + maxSeconds;
        while (!condition())
        {
            if (World.Clock.UnscaledTime > end) Assert.Fail($"{what} did not happen within {maxSeconds} s (game time {World.Clock.Time:0.000} s)");
            Step();
        }
    }

    public SceneObject Find(string path) =>
        Scene.Find(path) ?? throw new InvalidOperationException($"no scene object '{path}'");

    /// <summary>Where <paramref name="obj"/>'s centre is on screen.</summary>
    public Vector2 ScreenPoint(SceneObject obj) => World.ScreenPointOf(obj);

    /// <summary>Presses and releases the pointer over the object at <paramref name="path"/>, as a player would.</summary>
    public void Tap(string path) => TapAt(ScreenPoint(Find(path)));

    public void TapAt(Vector2 screen) => World.TapAt(screen, Frame);

    /// <summary>Presses and releases at the centre of <paramref name="path"/> before one frame: a click within a frame.</summary>
    public void InstantTap(string path) => World.InstantTapAt(ScreenPoint(Find(path)), Frame);
}
