using System.Globalization;

namespace ShortOrder.Sim.Report;

/// <summary>What stands out in a balance report: the spikes, the walls and the dish that loses customers.</summary>
public static class StandOuts
{
    /// <summary>A fall of the average player's pass rate by more than this share of the level before is a spike.</summary>
    public const double SpikeFall = 1.0 / 3.0;

    /// <summary>The skill whose pass rate shows a spike, and the skill for whom a level may be a wall.</summary>
    public const string SpikeSkill = "average", WallSkill = "novice";

    /// <summary>A dish whose share of the dishes lost with customers is above this loses most customers.</summary>
    public const double MostLostShare = 0.5;

    public static IReadOnlyList<string> Find(IReadOnlyList<LevelRow> rows, IEnumerable<RunOutcome> outcomes)
    {
        var found = new List<string>();
        var average = rows.Where(r => r.Skill == SpikeSkill).OrderBy(r => r.Level).ToList();
        for (int i = 1; i < average.Count; i++)
        {
            var (before, now) = (average[i - 1], average[i]);
            if (before.PassRate > 0 && now.PassRate < before.PassRate * (1 - SpikeFall))
            {
                found.Add(Say($"level {now.Level}: the {SpikeSkill} player's pass rate falls from {before.PassRate:0%} at level {before.Level} to {now.PassRate:0%}"));
            }
        }
        foreach (var wall in rows.Where(r => r.Skill == WallSkill && r.PassRate == 0)) found.Add(Say($"level {wall.Level}: no {WallSkill} passes it"));

        var dishes = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var outcome in outcomes)
        {
            foreach (var (dish, n) in outcome.LostByDish) dishes[dish] = dishes.GetValueOrDefault(dish) + n;
        }
        int lost = dishes.Values.Sum();
        if (lost > 0)
        {
            var (worst, count) = dishes.OrderByDescending(d => d.Value).ThenBy(d => d.Key, StringComparer.Ordinal).Select(d => (d.Key, d.Value)).First();
            double share = (double)count / lost;
            found.Add(share > MostLostShare
                ? Say($"{worst} loses most customers: {share:0%} of the dishes lost customers were waiting for ({count} of {lost})")
                : Say($"no dish loses most customers; the most lost is {worst}, {share:0%} of the dishes lost customers were waiting for ({count} of {lost})"));
        }
        if (found.Count == 0) found.Add("nothing stands out");
        return found;
    }

    private static string Say(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
