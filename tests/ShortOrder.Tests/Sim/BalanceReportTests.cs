/*
 * Checks the balance report from played levels to printed text. Two tests play real levels with
 * BalanceRuns.Play and condense the outcomes with BalanceRuns.Rows, one of them going on to
 * ReportTable. The StandOuts tests play nothing: Row and Lost build their input by hand, so the
 * expected percentages can be worked out exactly.
 */
using ShortOrder.Game.Players;
using ShortOrder.Sim.Report;

namespace ShortOrder.Tests.Sim;

public sealed class BalanceReportTests
{
    [Fact]
    public void Runs_OnAllCores_GiveTheSameOutcomesEveryTime()
    {
        int[] levels = { 2, 6 };
        var first = BalanceRuns.Play(levels, Skills.All, seeds: 2);
        var again = BalanceRuns.Play(levels, Skills.All, seeds: 2);

        // Two levels, three skills and two seeds make 12 outcomes.
        Assert.Equal(levels.Length * Skills.All.Count * 2, first.Length);
        Assert.Equal(first.Select(Describe), again.Select(Describe));
        var rows = BalanceRuns.Rows(first, Skills.All);
        Assert.Equal(new[] { "novice", "average", "expert" }, rows.Where(r => r.Level == 6).Select(r => r.Skill));
        Assert.All(rows, r => Assert.InRange(r.MeanPatienceAtServing, 0.01, 1));
    }

    /// <summary>
    /// Writes an outcome out as text so that the contents of its array and dictionary are compared,
    /// not their references. The dishes are sorted by key because a dictionary promises no order.
    /// </summary>
    private static string Describe(RunOutcome o) =>
        $"{o.Level} {o.Skill} {o.Seed} {o.Passed} {o.Stars} {o.Earned} {o.Tips} {o.Lost} {o.PatienceSum} {string.Join(',', o.LostByWindow)} {string.Join(',', o.LostByDish.OrderBy(d => d.Key))}";

    private static LevelRow Row(int level, string skill, double passRate) => new(level, skill, 10, passRate, 0, 0, 0, 0, 0);

    private static RunOutcome Lost(params (string Dish, int Count)[] dishes) =>
        new(1, "novice", 1, false, 0, 0, 0, 0, 0, 0, new int[3], dishes.ToDictionary(d => d.Dish, d => d.Count));

    [Fact]
    public void StandOuts_NameTheSpikeTheWallAndTheDishThatLosesMost()
    {
        // The average player's falls are 29, 2 and 49 points, and only the last is reported. A
        // novice rate of 0 counts as a wall, while 0.1 at level 3 does not.
        var rows = new[]
        {
            Row(1, "average", 0.9), Row(2, "average", 0.61), Row(3, "average", 0.59), Row(4, "average", 0.1),
            Row(1, "novice", 0.5), Row(2, "novice", 0), Row(3, "novice", 0.1), Row(4, "novice", 0),
        };
        // Grill loses 5 + 2 = 7 of 9 dishes over both outcomes, which rounds to 78%.
        var found = StandOuts.Find(rows, new[] { Lost(("Grill", 5), ("Fries", 1)), Lost(("Grill", 2), ("Burger", 1)) });

        Assert.Equal(new[]
        {
            "level 4: the average player's pass rate falls from 59% at level 3 to 10%",
            "level 2: no novice passes it",
            "level 4: no novice passes it",
            "Grill loses most customers: 78% of the dishes lost customers were waiting for (7 of 9)",
        }, found);
    }

    [Fact]
    public void StandOuts_WithEveryLevelPassedAndNoOneLost_SayNothingStandsOut()
    {
        // The fall from 100% to 70% must stay unreported, and Lost() with no dishes gives a total
        // of zero to share out.
        var rows = new[] { Row(1, "average", 1), Row(2, "average", 0.7), Row(1, "novice", 0.2) };
        Assert.Equal(new[] { "nothing stands out" }, StandOuts.Find(rows, new[] { Lost() }));
    }

    [Fact]
    public void RelaxedRuns_ShowTheirPassRateBesideTheNormalOne()
    {
        int[] levels = { 9 };
        var novice = new[] { Skills.All[0] };
        var outcomes = BalanceRuns.Play(levels, novice, seeds: 3, relaxed: true);
        // Three seeds, each played both normally and relaxed, make six outcomes; the row's Runs
        // counts just three of them.
        Assert.Equal(6, outcomes.Length);
        var rows = BalanceRuns.Rows(outcomes, novice);

        var row = Assert.Single(rows);
        Assert.Equal(3, row.Runs);
        Assert.Equal(outcomes.Where(o => o.Relaxed).Average(o => o.Passed ? 1.0 : 0.0), row.RelaxedPassRate);
        Assert.Equal(outcomes.Where(o => !o.Relaxed).Average(o => o.Passed ? 1.0 : 0.0), row.PassRate);
        var lines = ReportTable.Format(rows).Split('\n');
        Assert.Contains("| passed | passed relaxed |", lines[0]);
        // With no relaxed rate in the row, the table leaves the column out altogether.
        Assert.DoesNotContain("relaxed", ReportTable.Format([row with { RelaxedPassRate = null }]));
    }
}
