using ShortOrder.Game.Players;

namespace ShortOrder.Sim.Report;

/// <summary>
/// Plays every level with every skill over seeds 1 to N on all cores. Each run has its own world and player,
/// seeded by its seed alone, so the outcomes do not depend on the order the cores take them in.
/// </summary>
public static class BalanceRuns
{
    public static RunOutcome[] Play(IReadOnlyList<int> levels, IReadOnlyList<Skill> skills, int seeds, Action<int, int>? progress = null)
    {
        var jobs = (from level in levels from skill in skills from seed in Enumerable.Range(1, seeds) select (level, skill, seed)).ToArray();
        var outcomes = new RunOutcome[jobs.Length];
        int done = 0;
        var gate = new object();
        Parallel.For(0, jobs.Length, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, i =>
        {
            var (level, skill, seed) = jobs[i];
            outcomes[i] = RunOutcome.Play(level, skill, seed);
            lock (gate) progress?.Invoke(++done, jobs.Length);
        });
        return outcomes;
    }

    /// <summary>The table's rows: by level, then by skill in the order given.</summary>
    public static IReadOnlyList<LevelRow> Rows(IEnumerable<RunOutcome> outcomes, IReadOnlyList<Skill> skills) =>
        outcomes.GroupBy(o => (o.Level, o.Skill))
            .Select(g => LevelRow.Of(g.OrderBy(o => o.Seed).ToList()))
            .OrderBy(r => r.Level).ThenBy(r => skills.Select(s => s.Name).ToList().IndexOf(r.Skill))
            .ToList();
}
