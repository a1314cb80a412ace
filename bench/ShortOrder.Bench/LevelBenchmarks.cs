using BenchmarkDotNet.Attributes;
using ShortOrder.Game.Players;
using ShortOrder.Sim;

namespace ShortOrder.Bench;

/// <summary>Whole levels played headless at full speed by the scripted player, from scene load to the result panel.</summary>
[MemoryDiagnoser]
public class LevelBenchmarks
{
    [Params(1, 6, 12)]
    public int Level { get; set; }

    [Benchmark]
    public LevelResult ScriptedLevel() => new LevelRun(Level, seed: 1, new ScriptedPlayer()).Play();
}

/// <summary>A level nobody serves: arrivals, patience and departures only.</summary>
[MemoryDiagnoser]
public class IdleLevelBenchmarks
{
    [Benchmark]
    public LevelResult LevelFiveIdle() => new LevelRun(5, seed: 1, new IdlePlayer()).Play();
}
