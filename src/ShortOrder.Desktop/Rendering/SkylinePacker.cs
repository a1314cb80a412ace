namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Where sprites go in a page: each one as low as it fits on the skyline of those placed before it (the
/// bottom-left rule), under a strip that holds a small white block, so flat shapes drawn between sprites need no
/// texture switch. Plain arithmetic: a page can be planned (and its sprites rasterised into memory) before there
/// is a window.
/// </summary>
internal sealed class SkylinePacker
{
    /// <summary>Transparent pixels between sprites, so bilinear sampling never picks up a neighbour.</summary>
    public const int Padding = 2;

    public const int WhiteBlock = 4;

    public const int ReservedRows = WhiteBlock + Padding;

    // the skyline: runs of columns from the left, each with the first free row below it
    private readonly List<(int X, int Y, int Width)> _skyline = new();

    public SkylinePacker(int width, int height)
    {
        Width = width;
        Height = height;
        Clear();
    }

    public int Width { get; }

    public int Height { get; private set; }

    /// <summary>The first row below every sprite placed.</summary>
    public int Bottom { get; private set; }

    /// <summary>A place for a width×height sprite; false when there is no room left.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        int w = width + Padding;
        int h = height + Padding;
        if (w > Width || h + ReservedRows > Height) return false;
        int best = -1, bestY = int.MaxValue, bestWaste = int.MaxValue;
        for (int i = 0; i < _skyline.Count; i++)
        {
            int left = _skyline[i].X;
            if (left + w > Width) break;
            // the lowest row the sprite can sit on, across the runs it spans, and the rows it would leave unused
            int top = 0;
            for (int j = i; j < _skyline.Count && _skyline[j].X < left + w; j++) top = Math.Max(top, _skyline[j].Y);
            if (top + h > Height || top > bestY) continue;
            int waste = 0;
            for (int j = i; j < _skyline.Count && _skyline[j].X < left + w; j++)
            {
                var run = _skyline[j];
                waste += (top - run.Y) * (Math.Min(run.X + run.Width, left + w) - run.X);
            }
            if (top < bestY || waste < bestWaste)
            {
                best = i;
                bestY = top;
                bestWaste = waste;
            }
        }
        if (best < 0) return false;
        x = _skyline[best].X + Padding;
        y = bestY;
        Raise(_skyline[best].X, w, bestY + h);
        Bottom = Math.Max(Bottom, bestY + h);
        return true;
    }

    // the columns from x to x + width now end at row bottom
    private void Raise(int x, int width, int bottom)
    {
        int end = x + width;
        var updated = new List<(int X, int Y, int Width)>(_skyline.Count + 2);
        foreach (var run in _skyline)
        {
            int runEnd = run.X + run.Width;
            if (runEnd <= x || run.X >= end)
            {
                updated.Add(run);
                continue;
            }
            if (run.X < x) updated.Add((run.X, run.Y, x - run.X));
            if (run.X <= x) updated.Add((x, bottom, width));
            if (runEnd > end) updated.Add((end, run.Y, runEnd - end));
        }
        _skyline.Clear();
        foreach (var run in updated)
        {
            if (_skyline.Count > 0 && _skyline[^1].Y == run.Y)
            {
                var last = _skyline[^1];
                _skyline[^1] = (last.X, last.Y, last.Width + run.Width);
            }
            else
            {
                _skyline.Add(run);
            }
        }
    }

    /// <summary>Takes the page down to <paramref name="height"/> rows, once its places are planned.</summary>
    public void ShrinkTo(int height) => Height = Math.Clamp(height, Bottom, Height);

    /// <summary>Forgets every place.</summary>
    public void Clear()
    {
        _skyline.Clear();
        _skyline.Add((0, ReservedRows, Width));
        Bottom = ReservedRows;
    }
}
