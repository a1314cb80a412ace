using BenchmarkDotNet.Attributes;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;
using ShortOrder.Scenes;

namespace ShortOrder.Bench;

/// <summary>The cost of one frame of the gameplay scene once it has settled.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = SaveStore.InMemory();
        _world = GameSetup.CreateWorld(new GameServices { Store = store, Ads = new OfflineAdService(NullGameLog.Instance), Settings = new GameSettings(), Log = new MemoryLog() }, seed: 1);
        GameSetup.Start(_world);
        for (int i = 0; i < 120; i++) _world.Tick(1.0 / 60);
        _world.Scenes.Active!.Find("Gameplay")!.Require<ShortOrder.Game.Gameplay>().OnPlay();
        for (int i = 0; i < 600; i++) _world.Tick(1.0 / 60);
    }

    [Benchmark]
    public void GameplayFrame() => _world.Tick(1.0 / 60);
}
