namespace ShortOrder.Sim.Report;

/// <summary>A one-line progress bar redrawn in place on the console.</summary>
public sealed class ProgressBar(TextWriter output)
{
    private const int Width = 40;
    private int _shown = -1;

    public void Show(int done, int total)
    {
        int filled = total == 0 ? Width : done * Width / total;
        // redraw only when the bar grows or at the end, so a long run does not flood a log
        if (filled == _shown && done != total) return;
        _shown = filled;
        output.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} levels played");
        if (done == total) output.WriteLine();
    }
}
