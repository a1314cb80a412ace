using ShortOrder.Game.Players;

namespace ShortOrder.Sim.Report;

/// <summary>
/// Plays every level with every skill over seeds 1 to N on all cores. Each run has its own world and player,
/// seeded by its seed alone, so the outcomes do not depend on the order the cores take them in.
/// </summary>
public static class BalanceRuns
{
    /// <param name="relaxed">also play every run in the relaxed kitchen</param>
    public static RunOutcome[] Play(IReadOnlyList<int> levels, IReadOnlyList<Skill> skills, int seeds, Action<int, int>? progress = null, bool relaxed = false)
    {
        bool[] modes = relaxed ? [false, true] : [false];
        var jobs = (from mode in modes from level in levels from skill in skills from seed in Enumerable.Range(1, seeds) select (level, skill, seed, mode)).ToArray();
        var outcomes = new RunOutcome[jobs.Length];
        int done = 0;
        var gate = new object();
        Parallel.For(0, jobs.Length, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var (level, skill, seed, mode) = jobs[i];
            outcomes[i] = RunOutcome.Play(level, skill, seed, mode);
            lock (gate) progress?.Invoke(++done, jobs.Length);
        });
        return outcomes;
    }

    /// <summary>
    /// The table's rows, from the runs with each level's own timings: by level, then by skill in the order given;
    /// where the relaxed kitchen was played too, each row carries its relaxed pass rate beside the normal one.
    /// </summary>
    public static IReadOnlyList<LevelRow> Rows(IEnumerable<RunOutcome> outcomes, IReadOnlyList<Skill> skills)
    {
        var all = outcomes.ToList();
        var relaxed = all.Where(o => o.Relaxed).GroupBy(o => (o.Level, o.Skill)).ToDictionary(g => g.Key, g => g.Average(o => o.Passed ? 1.0 : 0.0));
        return all.Where(o => !o.Relaxed).GroupBy(o => (o.Level, o.Skill))
            .Select(g => LevelRow.Of(g.OrderBy(o => o.Seed).ToList()) with { RelaxedPassRate = relaxed.TryGetValue(g.Key, out double rate) ? rate : null })
            .OrderBy(r => r.Level).ThenBy(r => skills.Select(s => s.Name).ToList().IndexOf(r.Skill))
            .ToList();
    }
}
