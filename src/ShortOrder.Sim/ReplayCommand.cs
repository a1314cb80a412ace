using ShortOrder.Replays;

namespace ShortOrder.Sim;

/// <summary><c>--replay FILE</c>: plays a recorded level again headless and prints its summary line.</summary>
public static class ReplayCommand
{
    public static int Run(string file, bool trace, TextWriter output, TextWriter errors)
    {
        if (Replay.TryReadFile(file, out var problem) is not { } replay)
        {
            errors.WriteLine($"cannot replay '{file}': {problem}");
            return 2;
        }
        var run = LevelRun.ForReplay(replay, trace ? output.WriteLine : null);
        output.WriteLine(run.PlayReplay(new ReplayFeeder(replay)));
        return 0;
    }
}
