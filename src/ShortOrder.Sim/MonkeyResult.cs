using System.Globalization;

namespace ShortOrder.Sim;

/// <summary>How a monkey run went; <see cref="Failure"/> names the click and seed that replay it.</summary>
public sealed record MonkeyResult(int Seed, long Clicks, int Exceptions, int BrokenInvariants, int LevelsEnded, int LevelsStarted, double Seconds, string? Failure)
{
    public bool Passed => Failure is null;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"monkey: {Clicks} clicks, {Exceptions} exceptions, {BrokenInvariants} broken invariants, {LevelsEnded} levels ended of {LevelsStarted} started, {Seconds:0} s (seed {Seed})");
}
