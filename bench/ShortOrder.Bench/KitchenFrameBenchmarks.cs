using BenchmarkDotNet.Attributes;
using ShortOrder.Game.Players;
using ShortOrder.Sim;

namespace ShortOrder.Bench;

/// <summary>
/// Frames of a busy kitchen: level 12 with every station open, played by the scripted player until the
/// stations are cooking and three customers wait; then 600 frames of the same play are measured, the player's
/// thinking included. Each iteration starts from a fresh level, so the measured frames are always mid-level.
/// </summary>
[MemoryDiagnoser]
public class KitchenFrameBenchmarks
{
    private const int WarmFrames = 60 * 40, MeasuredFrames = 600;

    private LevelRun _run = null!;

    [IterationSetup]
    public void StartBusyKitchen()
    {
        _run = new LevelRun(12, seed: 1, new ScriptedPlayer());
        _run.Begin();
        for (int i = 0; i < WarmFrames && !_run.IsOver(); i++) _run.Step();
    }

    /// <summary>Ten seconds of play: the player's thinking and taps, serves, arrivals and the stations' events included.</summary>
    [Benchmark(OperationsPerInvoke = MeasuredFrames)]
    public void LevelTwelveFrame()
    {
        for (int i = 0; i < MeasuredFrames; i++) _run.Step();
    }

    /// <summary>One second of the same kitchen with nobody at the controls: the cooking, burning and patience ticks of a frame in between events.</summary>
    [Benchmark(OperationsPerInvoke = SteadyFrames)]
    public void LevelTwelveSteadyFrame()
    {
        for (int i = 0; i < SteadyFrames; i++) _run.World.Tick(LevelRun.Frame);
    }

    private const int SteadyFrames = 60;
}
