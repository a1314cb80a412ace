/*
 * Formats all cells as text first, since a column's width depends on its longest cell, and then
 * writes heading, dashes and rows through one line writer with those widths.
 */
using System.Globalization;
using System.Text;

namespace ShortOrder.Sim.Report;

/// <summary>The balance table, as Markdown whose columns line up, so the same text reads on the console.</summary>
public static class ReportTable
{
    private static readonly string[] Headings = { "level", "player", "runs", "passed", "stars", "coins", "tips", "lost", "patience left at serving" };

    public static string Format(IReadOnlyList<LevelRow> rows)
    {
        // The cells must stand in the order of Headings, because widths and alignment go by index.
        // The "0%" format multiplies by 100, so 0.25 reads 25%.
        var cells = rows.Select(r => new[]
        {
            r.Level.ToString(CultureInfo.InvariantCulture),
            r.Skill,
            r.Runs.ToString(CultureInfo.InvariantCulture),
            r.PassRate.ToString("0%", CultureInfo.InvariantCulture),
            r.MeanStars.ToString("0.00", CultureInfo.InvariantCulture),
            r.MeanCoins.ToString("0.0", CultureInfo.InvariantCulture),
            r.MeanTips.ToString("0.0", CultureInfo.InvariantCulture),
            r.MeanLost.ToString("0.00", CultureInfo.InvariantCulture),
            r.MeanPatienceAtServing.ToString("0%", CultureInfo.InvariantCulture),
        }).ToList();
        // Max throws on an empty sequence, so without rows the headings alone set the widths.
        var widths = Headings.Select((h, c) => Math.Max(h.Length, cells.Count == 0 ? 0 : cells.Max(row => row[c].Length))).ToArray();
        var text = new StringBuilder();
        Line(text, Headings, widths);
        Line(text, widths.Select(w => new string('-', w)).ToArray(), widths);
        foreach (var row in cells) Line(text, row, widths);
        return text.ToString();
    }

    private static void Line(StringBuilder text, string[] cells, int[] widths)
    {
        text.Append('|');
        // Level and player are padded on the right, and the numbers on the left so that their
        // digits line up.
        for (int c = 0; c < cells.Length; c++) text.Append(' ').Append(c <= 1 ? cells[c].PadRight(widths[c]) : cells[c].PadLeft(widths[c])).Append(" |");
        text.Append('\n');
    }
}
