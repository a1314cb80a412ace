using BenchmarkDotNet.Attributes;
using ShortOrder.Game.Players;
using ShortOrder.Sim;

namespace ShortOrder.Bench;

/// <summary>Whole levels played headless at full speed, from scene load to the result panel.</summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    [Benchmark]
    public LevelResult LevelOneScripted() => new LevelRun(1, seed: 1, new ScriptedPlayer()).Play(maxGameSeconds: 120);

    [Benchmark]
    public LevelResult LevelFiveIdle() => new LevelRun(5, seed: 1, new IdlePlayer()).Play();
}
