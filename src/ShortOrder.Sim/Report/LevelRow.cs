namespace ShortOrder.Sim.Report;

/// <summary>One line of the balance table: a level played by one skill over every seed (and its pass rate in the relaxed kitchen, when it was played).</summary>
public sealed record LevelRow(int Level, string Skill, int Runs, double PassRate, double MeanStars, double MeanCoins, double MeanTips, double MeanLost, double MeanPatienceAtServing, double? RelaxedPassRate = null)
{
    public static LevelRow Of(IReadOnlyList<RunOutcome> runs)
    {
        int servings = runs.Sum(r => r.Servings);
        return new LevelRow(
            runs[0].Level,
            runs[0].Skill,
            runs.Count,
            runs.Average(r => r.Passed ? 1.0 : 0.0),
            runs.Average(r => r.Stars),
            runs.Average(r => r.Earned),
            runs.Average(r => r.Tips),
            runs.Average(r => r.Lost),
            servings == 0 ? 0 : runs.Sum(r => r.PatienceSum) / servings);
    }
}
