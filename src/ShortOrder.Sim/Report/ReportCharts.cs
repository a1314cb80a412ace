/*
 * Turns the report's rows and raw outcomes into four PNG charts. Pass rate and stars are plotted
 * by level from the averaged rows, while the two charts of losses add up counts from the single
 * outcomes. A skill's place in the list of names sets its palette colour and its place within a
 * bar group, so the same list keeps colours alike across the charts.
 */
using ScottPlot;

namespace ShortOrder.Sim.Report;

/// <summary>The balance report's charts, drawn as PNG files.</summary>
public static class ReportCharts
{
    public const int Width = 1000, Height = 560;

    /// <summary>Writes every chart into <paramref name="folder"/> and returns the files' names.</summary>
    public static IReadOnlyList<string> Write(string folder, IReadOnlyList<LevelRow> rows, IReadOnlyList<RunOutcome> outcomes, IReadOnlyList<string> skills)
    {
        // The axis top of 105 leaves room above a full 100 %, so markers at the top are not cut
        // off.
        var files = new List<(string Name, Plot Plot)>
        {
            ("pass-rate.png", ByLevel(rows, skills, r => r.PassRate * 100, "Pass rate by level", "levels passed (%)", 105, lines: true)),
            ("stars.png", ByLevel(rows, skills, r => r.MeanStars, "Stars per level", "mean stars", 3.2, lines: false)),
            ("lost-by-window.png", Counted(outcomes, skills, LevelWatch.WindowNames, o => LevelWatch.WindowNames.Select((_, k) => o.LostByWindow[k]).ToArray(), "Customers lost, by window")),
            ("lost-by-dish.png", LostByDish(outcomes, skills)),
        };
        // The folder must exist by now; BalanceReport.Run creates it before calling Write.
        foreach (var (name, plot) in files) plot.SavePng(Path.Combine(folder, name), Width, Height);
        return files.Select(f => f.Name).ToList();
    }

    private static Plot ByLevel(IReadOnlyList<LevelRow> rows, IReadOnlyList<string> skills, Func<LevelRow, double> value, string title, string axis, double top, bool lines)
    {
        var plot = new Plot();
        var levels = rows.Select(r => r.Level).Distinct().OrderBy(l => l).ToArray();
        for (int s = 0; s < skills.Count; s++)
        {
            // Needs a row for every pairing of level and skill, because First throws when one is
            // missing. The result runs parallel to the levels array.
            var mine = levels.Select(l => rows.First(r => r.Level == l && r.Skill == skills[s])).ToArray();
            var colour = plot.Add.Palette.GetColor(s);
            if (lines)
            {
                var line = plot.Add.Scatter(levels.Select(l => (double)l).ToArray(), mine.Select(value).ToArray(), colour);
                line.LegendText = skills[s];
                line.LineWidth = 2;
                line.MarkerSize = 7;
            }
            else
            {
                var bars = mine.Select((r, i) => new Bar { Position = levels[i] + Offset(s, skills.Count), Value = value(r), FillColor = colour, Size = BarSize(skills.Count) }).ToArray();
                plot.Add.Bars(bars);
                plot.Legend.ManualItems.Add(new LegendItem { LabelText = skills[s], FillColor = colour });
            }
        }
        plot.Axes.Bottom.SetTicks(levels.Select(l => (double)l).ToArray(), levels.Select(l => l.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray());
        // A bar group reaches 0.4 to either side of its level, so 0.6 keeps the outer groups clear
        // of the frame. Min and Max throw when there are no rows.
        plot.Axes.SetLimits(levels.Min() - 0.6, levels.Max() + 0.6, 0, top);
        Label(plot, title, "level", axis);
        return plot;
    }

    private static Plot LostByDish(IReadOnlyList<RunOutcome> outcomes, IReadOnlyList<string> skills)
    {
        var dishes = outcomes.SelectMany(o => o.LostByDish.Keys).Distinct().OrderBy(d => d, StringComparer.Ordinal).ToArray();
        // With nothing lost, one placeholder category with a total of 0 keeps the chart drawable
        // and labelled.
        if (dishes.Length == 0) dishes = new[] { "(none lost)" };
        return Counted(outcomes, skills, dishes, o => dishes.Select(d => o.LostByDish.GetValueOrDefault(d)).ToArray(), "Dishes lost customers were waiting for");
    }

    /// <summary>Grouped bars: for each category the total over every run, one bar per skill.</summary>
    private static Plot Counted(IReadOnlyList<RunOutcome> outcomes, IReadOnlyList<string> skills, string[] categories, Func<RunOutcome, int[]> count, string title)
    {
        var plot = new Plot();
        for (int s = 0; s < skills.Count; s++)
        {
            var colour = plot.Add.Palette.GetColor(s);
            var totals = new int[categories.Length];
            foreach (var outcome in outcomes.Where(o => o.Skill == skills[s]))
            {
                var counts = count(outcome);
                // The count function must return at least one number per category, in the order of
                // the categories, as they are matched by index.
                for (int c = 0; c < totals.Length; c++) totals[c] += counts[c];
            }
            plot.Add.Bars(totals.Select((t, c) => new Bar { Position = c + Offset(s, skills.Count), Value = t, FillColor = colour, Size = BarSize(skills.Count) }).ToArray());
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = skills[s], FillColor = colour });
        }
        plot.Axes.Bottom.SetTicks(categories.Select((_, c) => (double)c).ToArray(), categories);
        // Removes the gap below zero so that the bars stand on the axis.
        plot.Axes.Margins(bottom: 0);
        Label(plot, title, "", "over every run");
        return plot;
    }

    private static void Label(Plot plot, string title, string x, string y)
    {
        plot.Title(title);
        plot.XLabel(x);
        plot.YLabel(y);
        plot.ShowLegend(Alignment.UpperRight);
    }

    /// <summary>
    /// A whole group is 0.8 wide whatever the number of skills, which leaves a gap of 0.2 between
    /// neighbouring groups.
    /// </summary>
    private static double BarSize(int groups) => 0.8 / groups;

    /// <summary>
    /// Centres the group on its tick: with 4 skills a bar is 0.2 wide and the offsets are -0.3,
    /// -0.1, 0.1 and 0.3.
    /// </summary>
    private static double Offset(int index, int groups) => (index - (groups - 1) / 2.0) * BarSize(groups);
}
