/*
 * Carries the outcome of one simulated level and formats it as a single report line.
 */
using System.Globalization;

namespace ShortOrder.Sim;

/// <summary>How a simulated level went.</summary>
public sealed record LevelResult(int Level, bool Passed, bool Ended, int Earned, int Target, int Tips, int Stars, int Served, int Lost, double GameSeconds, double WallMilliseconds, int SavedCoins, int SavedStars, int UnlockedLevels)
{
    /// <summary>
    /// Ended is tested before Passed, so a run cut short reads "unfinished". The invariant culture
    /// keeps the decimal point: 92.46 prints as 92.5.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"level {Level}: {(Ended ? (Passed ? "passed" : "failed") : "unfinished")}, earned {Earned} of {Target}, tips {Tips}, stars {Stars}, served {Served}, lost {Lost}, simulated {GameSeconds:0.0}s in {WallMilliseconds:0} ms; saved: coins {SavedCoins}, stars {SavedStars}, unlocked up to level {UnlockedLevels}");
}
