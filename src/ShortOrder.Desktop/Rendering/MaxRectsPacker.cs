namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Where sprites go in an atlas page, and glyphs in a font's atlas: the page's free space is kept as the list of the
/// largest empty rectangles (they overlap), and each sprite takes the one where its bottom edge ends highest, then
/// the leftmost, so a page filled tallest first stays short. Unlike a skyline, the holes left under a short sprite
/// beside a tall one stay usable. Under a strip that holds a small white block, as on every page. Plain arithmetic: a page can be
/// planned (and its sprites rasterised into memory) before there is a window.
/// </summary>
internal sealed class MaxRectsPacker
{
    /// <summary>Transparent pixels between sprites, so bilinear sampling never picks up a neighbour.</summary>
    public const int Padding = 2;

    public const int WhiteBlock = 4;

    public const int ReservedRows = WhiteBlock + Padding;

    private readonly List<Free> _free = new();
    private readonly List<Free> _split = new();

    public MaxRectsPacker(int width, int height)
    {
        Width = width;
        Height = height;
        Clear();
    }

    public int Width { get; }

    public int Height { get; private set; }

    /// <summary>The first row below every sprite placed.</summary>
    public int Bottom { get; private set; }

    /// <summary>
    /// A place for a width×height sprite, <see cref="Padding"/> clear of every other sprite and of the page's left
    /// edge and the white strip; false when there is no room left.
    /// </summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0) return false;
        // each sprite owns its padding to its left and below it
        int w = width + Padding;
        int h = height + Padding;
        int best = -1, bestBottom = int.MaxValue, bestX = int.MaxValue;
        for (int i = 0; i < _free.Count; i++)
        {
            var f = _free[i];
            if (w > f.Width || h > f.Height || f.Y + h > Height) continue;
            int bottom = f.Y + h;
            if (bottom < bestBottom || (bottom == bestBottom && f.X < bestX))
            {
                best = i;
                bestBottom = bottom;
                bestX = f.X;
            }
        }
        if (best < 0) return false;
        var placed = new Free(_free[best].X, _free[best].Y, w, h);
        Take(placed);
        x = placed.X + Padding;
        y = placed.Y;
        Bottom = Math.Max(Bottom, placed.Y + h);
        return true;
    }

    // every free rectangle the placed one overlaps gives way to up to four that surround it; then none is kept
    // that lies inside another
    private void Take(Free placed)
    {
        _split.Clear();
        foreach (var f in _free)
        {
            if (!f.Overlaps(placed))
            {
                _split.Add(f);
                continue;
            }
            if (placed.X > f.X) _split.Add(new Free(f.X, f.Y, placed.X - f.X, f.Height));
            if (placed.Right < f.Right) _split.Add(new Free(placed.Right, f.Y, f.Right - placed.Right, f.Height));
            if (placed.Y > f.Y) _split.Add(new Free(f.X, f.Y, f.Width, placed.Y - f.Y));
            if (placed.Bottom < f.Bottom) _split.Add(new Free(f.X, placed.Bottom, f.Width, f.Bottom - placed.Bottom));
        }
        _free.Clear();
        for (int i = 0; i < _split.Count; i++)
        {
            var a = _split[i];
            bool inside = false;
            for (int j = 0; j < _split.Count && !inside; j++)
            {
                // of two equal rectangles the first is kept
                inside = j != i && _split[j].Contains(a) && (a != _split[j] || j < i);
            }
            if (!inside) _free.Add(a);
        }
    }

    /// <summary>Takes the page down to <paramref name="height"/> rows, once its places are planned.</summary>
    public void ShrinkTo(int height) => Height = Math.Clamp(height, Bottom, Height);

    /// <summary>Forgets every place.</summary>
    public void Clear()
    {
        _free.Clear();
        _free.Add(new Free(0, ReservedRows, Width, Height - ReservedRows));
        Bottom = ReservedRows;
    }

    private readonly record struct Free(int X, int Y, int Width, int Height)
    {
        public int Right => X + Width;

        public int Bottom => Y + Height;

        public bool Overlaps(in Free o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

        public bool Contains(in Free o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;
    }
}
