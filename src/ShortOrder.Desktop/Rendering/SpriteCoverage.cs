using ShortOrder.Art;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Where a rasterised sprite has any pixels at all, in cells of <see cref="CellSize"/>×<see cref="CellSize"/> raster
/// pixels: the serving window's frame is a picture with an empty middle, and a customer seated in that middle is not
/// under it, only under its awning and its table. Made once when the sprite is rasterised.
/// </summary>
internal sealed class SpriteCoverage
{
    public const int CellSize = 8;

    // one bit per cell, a row of cells in whole words
    private readonly ulong[] _bits;
    private readonly int _wordsPerRow;

    private SpriteCoverage(int width, int height)
    {
        Width = width;
        Height = height;
        Columns = (width + CellSize - 1) / CellSize;
        Rows = (height + CellSize - 1) / CellSize;
        _wordsPerRow = (Columns + 63) / 64;
        _bits = new ulong[_wordsPerRow * Rows];
    }

    /// <summary>The raster's size in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    public int Columns { get; }

    public int Rows { get; }

    public bool IsCovered(int column, int row) => (_bits[row * _wordsPerRow + (column >> 6)] & (1UL << (column & 63))) != 0;

    /// <summary>The coverage of a width×height raster of RGBA pixels, rows <paramref name="stride"/> bytes apart.</summary>
    public static unsafe SpriteCoverage Of(byte* pixels, int stride, int width, int height) =>
        Of(pixels, stride, new RasterPart(0, 0, width, height), width, height);

    /// <summary>
    /// The coverage of a width×height raster of which only <paramref name="part"/> is at <paramref name="pixels"/>
    /// (rows <paramref name="stride"/> bytes apart) and the rest is transparent: cells stay those of the whole raster.
    /// </summary>
    public static unsafe SpriteCoverage Of(byte* pixels, int stride, RasterPart part, int width, int height)
    {
        if (part.Left < 0 || part.Top < 0 || part.Left + part.Width > width || part.Top + part.Height > height)
        {
            throw new ArgumentException($"{part} is not inside {width}x{height}", nameof(part));
        }
        var coverage = new SpriteCoverage(width, height);
        int firstColumn = part.Left / CellSize;
        int lastColumn = (part.Left + part.Width - 1) / CellSize;
        for (int y = 0; y < part.Height; y++)
        {
            var row = pixels + (long)y * stride;
            int cellRow = (part.Top + y) / CellSize;
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                if (coverage.IsCovered(column, cellRow)) continue;
                // the cell's columns, in the part's pixels
                int x0 = Math.Max(column * CellSize, part.Left) - part.Left;
                int x1 = Math.Min((column + 1) * CellSize, part.Left + part.Width) - part.Left;
                for (int x = x0; x < x1; x++)
                {
                    if (row[x * 4 + 3] == 0) continue;
                    coverage._bits[cellRow * coverage._wordsPerRow + (column >> 6)] |= 1UL << (column & 63);
                    break;
                }
            }
        }
        return coverage;
    }

    /// <summary>The coverage of a tightly packed width×height RGBA raster.</summary>
    public static SpriteCoverage Of(ReadOnlySpan<byte> rgba, int width, int height) => Of(rgba, new RasterPart(0, 0, width, height), width, height);

    /// <summary>The coverage of a width×height raster of which only <paramref name="part"/> is given, tightly packed.</summary>
    public static unsafe SpriteCoverage Of(ReadOnlySpan<byte> partRgba, RasterPart part, int width, int height)
    {
        if (partRgba.Length < part.Width * part.Height * 4) throw new ArgumentException($"{partRgba.Length} bytes cannot hold {part.Width}x{part.Height} pixels", nameof(partRgba));
        fixed (byte* pixels = partRgba) return Of(pixels, part.Width * 4, part, width, height);
    }

    /// <summary>
    /// The covered cells among columns <paramref name="column0"/>..<paramref name="column1"/> and rows
    /// <paramref name="row0"/>..<paramref name="row1"/> (inclusive) as a few rectangles of cells, written to
    /// <paramref name="pieces"/> (column0, row0, column1, row1, inclusive); runs of rows with the same covered span
    /// make one piece. More than <paramref name="pieces"/> can hold: one piece around them all. Returns the count.
    /// </summary>
    public int Pieces(int column0, int row0, int column1, int row1, Span<(int C0, int R0, int C1, int R1)> pieces)
    {
        column0 = Math.Max(column0, 0);
        row0 = Math.Max(row0, 0);
        column1 = Math.Min(column1, Columns - 1);
        row1 = Math.Min(row1, Rows - 1);
        if (column1 < column0 || row1 < row0 || pieces.Length == 0) return 0;

        int count = 0;
        int all0 = int.MaxValue, all1 = -1, allRow0 = -1, allRow1 = -1;
        bool overflow = false;
        for (int row = row0; row <= row1; row++)
        {
            // the covered span of this row (gaps inside it are drawn anyway: a span is cheaper than many slivers)
            int first = -1, last = -1;
            for (int column = column0; column <= column1; column++)
            {
                if (!IsCovered(column, row)) continue;
                if (first < 0) first = column;
                last = column;
            }
            if (first < 0) continue;
            all0 = Math.Min(all0, first);
            all1 = Math.Max(all1, last);
            if (allRow0 < 0) allRow0 = row;
            allRow1 = row;
            if (overflow) continue;
            if (count > 0 && pieces[count - 1] is var (c0, r0, c1, r1) && r1 == row - 1 && c0 == first && c1 == last)
            {
                pieces[count - 1] = (c0, r0, c1, row);
                continue;
            }
            if (count == pieces.Length)
            {
                overflow = true;
                continue;
            }
            pieces[count++] = (first, row, last, row);
        }
        if (!overflow) return count;
        pieces[0] = (all0, allRow0, all1, allRow1);
        return 1;
    }
}
