using BenchmarkDotNet.Attributes;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;
using ShortOrder.Scenes;

namespace ShortOrder.Bench;

/// <summary>
/// The cost of one frame of the gameplay scene in steady play: level 5 with three customers seated and
/// their patience ticking.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = SaveStore.InMemory();
        store.SetInt("levelNumber", 5);
        store.SetInt("unlockedLevels", 5);
        _world = GameSetup.CreateWorld(new GameServices { Store = store, Ads = new OfflineAdService(NullGameLog.Instance), Settings = new GameSettings(), Log = new MemoryLog() }, seed: 1);
        GameSetup.Start(_world, GamePlayScene.Name);
        for (int i = 0; i < 120; i++) _world.Tick(1.0 / 60);
        var gameplay = _world.Scenes.Active!.Find("Gameplay")!.Require<ShortOrder.Game.Gameplay>();
        gameplay.OnPlay();
        // patience still ticks ten times a second at every window, but never runs out: the frame stays in steady play
        gameplay.customerTimer = 0f;
        // three customers seated, patience ticking
        for (int i = 0; i < 660; i++) _world.Tick(1.0 / 60);
    }

    [Benchmark]
    public void GameplayFrame() => _world.Tick(1.0 / 60);
}
