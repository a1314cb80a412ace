/*
 * Renders balance rows as one Markdown table string. Format first settles whether the relaxed
 * column appears, then has Cells turn each row into strings, measures every column over heading
 * and cells, and passes headings, a dashed rule and the rows to Line. Cells meet their headings by
 * position alone, so the order in Headings and in Cells must change together.
 */
using System.Globalization;
using System.Text;

namespace ShortOrder.Sim.Report;

/// <summary>The balance table, as Markdown whose columns line up, so the same text reads on the console.</summary>
public static class ReportTable
{
    private static readonly string[] Headings = { "level", "player", "runs", "passed", "stars", "coins", "tips", "lost", "patience left at serving" };

    private const string RelaxedHeading = "passed relaxed";

    /// <summary>The table; a column of the relaxed pass rates follows the normal one when the rows carry them.</summary>
    public static string Format(IReadOnlyList<LevelRow> rows)
    {
        // One row with a relaxed rate opens the column for the whole table; a row without one then
        // gets an empty cell, which keeps the positions aligned.
        bool relaxed = rows.Any(r => r.RelaxedPassRate is not null);
        var headings = relaxed ? Headings[..4].Append(RelaxedHeading).Concat(Headings[4..]).ToArray() : Headings;
        var cells = rows.Select(r => Cells(r, relaxed)).ToList();
        // Max throws on an empty list, so with no rows the headings alone set the widths.
        var widths = headings.Select((h, c) => Math.Max(h.Length, cells.Count == 0 ? 0 : cells.Max(row => row[c].Length))).ToArray();
        var text = new StringBuilder();
        Line(text, headings, widths);
        Line(text, widths.Select(w => new string('-', w)).ToArray(), widths);
        foreach (var row in cells) Line(text, row, widths);
        return text.ToString();
    }

    private static string[] Cells(LevelRow r, bool relaxed)
    {
        var cells = new[]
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
        };
        if (!relaxed) return cells;
        string rate = r.RelaxedPassRate is { } p ? p.ToString("0%", CultureInfo.InvariantCulture) : "";
        // The cut after four cells must match the one Format makes in the headings.
        return cells[..4].Append(rate).Concat(cells[4..]).ToArray();
    }

    private static void Line(StringBuilder text, string[] cells, int[] widths)
    {
        text.Append('|');
        // Level and player are padded on the right, the numbers on the left: level 3 in a column
        // five wide gives "| 3     |".
        for (int c = 0; c < cells.Length; c++) text.Append(' ').Append(c <= 1 ? cells[c].PadRight(widths[c]) : cells[c].PadLeft(widths[c])).Append(" |");
        text.Append('\n');
    }
}
