using System.Diagnostics;
using System.Globalization;
using System.Text;
using ShortOrder.Game.Players;

namespace ShortOrder.Sim.Report;

/// <summary>
/// The balance report: every level with every skill over N seeds, as a table, charts and a list of what stands
/// out, on the console and in a folder. It reads the game as it is and changes nothing in it.
/// </summary>
public static class BalanceReport
{
    public const string DefaultFolder = "balance-report";
    public const string TableFile = "balance.md";

    /// <param name="relaxed">also play every run in the relaxed kitchen and show its pass rates beside the normal ones</param>
    public static int Run(int seeds, string folder, TextWriter console, bool relaxed = false)
    {
        var skills = Skills.All;
        var levels = Enumerable.Range(1, Game.LevelCatalogue.LevelCount).ToArray();
        var watch = Stopwatch.StartNew();
        var bar = new ProgressBar(console);
        var outcomes = BalanceRuns.Play(levels, skills, seeds, bar.Show, relaxed);
        watch.Stop();

        var rows = BalanceRuns.Rows(outcomes, skills);
        var normal = outcomes.Where(o => !o.Relaxed).ToArray();
        var standOuts = StandOuts.Find(rows, normal);
        Directory.CreateDirectory(folder);
        var charts = ReportCharts.Write(folder, rows, normal, skills.Select(s => s.Name).ToList());
        string took = string.Create(CultureInfo.InvariantCulture, $"{outcomes.Length} levels played ({levels.Length} levels x {skills.Count} players x {seeds} seeds{(relaxed ? " x 2 kitchens, normal and relaxed" : "")}) in {watch.Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores");
        string table = ReportTable.Format(rows);
        var list = string.Concat(standOuts.Select(s => $"- {s}\n"));

        console.WriteLine(table);
        console.WriteLine("What stands out:");
        console.Write(list);
        console.WriteLine(took);

        var markdown = new StringBuilder();
        markdown.Append("# Balance report\n\n").Append(took).Append("\n\n").Append(table)
            .Append("\n## What stands out\n\n").Append(list).Append("\n## Charts\n\n");
        foreach (var chart in charts) markdown.Append("![").Append(Path.GetFileNameWithoutExtension(chart)).Append("](").Append(chart).Append(")\n\n");
        File.WriteAllText(Path.Combine(folder, TableFile), markdown.ToString());
        console.WriteLine($"written: {Path.GetFullPath(Path.Combine(folder, TableFile))} and {charts.Count} charts");
        return 0;
    }
}
