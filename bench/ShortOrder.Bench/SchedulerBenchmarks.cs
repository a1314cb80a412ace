using BenchmarkDotNet.Attributes;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Bench;

/// <summary>Scheduling and running named calls, as the cooking and patience ticks do.</summary>
[MemoryDiagnoser]
public class SchedulerBenchmarks
{
    private const int Calls = 100_000;
    private World _world = null!;
    private Ticker _ticker = null!;

    private sealed class Ticker : Component
    {
        public int Count;
        public Action Tick = null!;

        public Ticker()
        {
            Tick = OnTick;
        }

        private void OnTick() => Count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(1);
        _world.MakeCurrent();
        _world.Scenes.Register(new SceneDefinition(0, "Bench", scene => _ticker = scene.Create("Ticker").Add(new Ticker())));
        _world.Scenes.LoadNow("Bench");
    }

    /// <summary>100,000 calls of one name scheduled over 10 s of game time, then run in 1/60 s frames.</summary>
    [Benchmark(OperationsPerInvoke = Calls)]
    public int ScheduleAndRun()
    {
        _world.MakeCurrent();
        _ticker.Count = 0;
        for (int i = 0; i < Calls; i++) _ticker.Invoke("Tick", _ticker.Tick, i * 0.0001);
        for (int f = 0; f < 601; f++) _world.Tick(1.0 / 60);
        return _ticker.Count;
    }
}
