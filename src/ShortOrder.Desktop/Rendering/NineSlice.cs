using System.Numerics;
using ShortOrder.Art;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Where the nine pieces of a sliced sprite (<see cref="SpriteSlicing"/>) go on an image's rectangle, and which part
/// of its one raster each shows: the corners at their size, the edges stretched along themselves, the middle both
/// ways. An image whose short side is below the sprite's reference side shrinks the borders in proportion, and the
/// borders shrink further, keeping their shape, wherever they would not fit side by side; the nine pieces always
/// tile the rectangle exactly. Borders are in the image's local units (reference pixels), so a scaled node scales them.
/// </summary>
internal readonly struct NineSlice
{
    /// <summary>Pieces of a frame: three columns by three rows.</summary>
    public const int PieceCount = 9;

    private NineSlice(float left, float top, float right, float bottom, float scale, float u1, float u2, float v1, float v2)
    {
        Left = left;
        Top = top;
        Right = right;
        Bottom = bottom;
        Scale = scale;
        U1 = u1;
        U2 = u2;
        V1 = v1;
        V2 = v2;
    }

    public float Left { get; }

    public float Top { get; }

    public float Right { get; }

    public float Bottom { get; }

    /// <summary>The borders' size as a share of their full size.</summary>
    public float Scale { get; }

    /// <summary>Where the raster is cut into columns, as shares of its width.</summary>
    public float U1 { get; }

    public float U2 { get; }

    /// <summary>Where the raster is cut into rows, as shares of its height from the top.</summary>
    public float V1 { get; }

    public float V2 { get; }

    /// <summary>The borders on an image of <paramref name="size"/> local units (its raster not chosen yet).</summary>
    public static NineSlice Fit(in SpriteSlicing slicing, Vector2 size)
    {
        float w = MathF.Max(size.X, 0f), h = MathF.Max(size.Y, 0f);
        float scale = MathF.Min(1f, MathF.Min(w, h) / slicing.ReferenceSide);
        // never wider or taller than the image
        if (slicing.Left + slicing.Right > 0f) scale = MathF.Min(scale, w / (slicing.Left + slicing.Right));
        if (slicing.Top + slicing.Bottom > 0f) scale = MathF.Min(scale, h / (slicing.Top + slicing.Bottom));
        return new NineSlice(slicing.Left * scale, slicing.Top * scale, slicing.Right * scale, slicing.Bottom * scale, scale, 0f, 1f, 0f, 1f);
    }

    /// <summary>The raster size that shows these borders one texel per screen pixel, at the given pixels per local unit.</summary>
    public Vector2 RasterPixels(in SpriteSlicing slicing, float pixelsPerUnitX, float pixelsPerUnitY) =>
        new(slicing.RasterWidth * Scale * pixelsPerUnitX, slicing.RasterHeight * Scale * pixelsPerUnitY);

    /// <summary>The same borders, cut from a raster of width×height pixels (as the art library draws it at that size).</summary>
    public NineSlice On(in SpriteSlicing slicing, int width, int height)
    {
        float texels = slicing.RasterScale(width, height);
        return new NineSlice(Left, Top, Right, Bottom, Scale,
            slicing.Left * texels / width, 1f - slicing.Right * texels / width,
            slicing.Top * texels / height, 1f - slicing.Bottom * texels / height);
    }

    /// <summary>
    /// Piece <paramref name="index"/> (row by row from the top left) of the rectangle <paramref name="min"/>..<paramref name="max"/>
    /// (local, y up), and the part of the raster it shows as shares of the raster (top row first; mirrored inside
    /// the piece when <paramref name="flipX"/>). False for a piece of no area.
    /// </summary>
    public bool Piece(int index, Vector2 min, Vector2 max, bool flipX, out Vector2 pieceMin, out Vector2 pieceMax, out Vector2 shareMin, out Vector2 shareMax)
    {
        int column = index % 3, row = index / 3;
        // a mirrored image shows the raster's right border on its left
        float left = flipX ? Right : Left, right = flipX ? Left : Right;
        pieceMin = new Vector2(Cut(column, min.X, min.X + left, max.X - right, max.X), Cut(row + 1, max.Y, max.Y - Top, min.Y + Bottom, min.Y));
        pieceMax = new Vector2(Cut(column + 1, min.X, min.X + left, max.X - right, max.X), Cut(row, max.Y, max.Y - Top, min.Y + Bottom, min.Y));
        int texture = flipX ? 2 - column : column;
        shareMin = new Vector2(Cut(texture, 0f, U1, U2, 1f), Cut(row, 0f, V1, V2, 1f));
        shareMax = new Vector2(Cut(texture + 1, 0f, U1, U2, 1f), Cut(row + 1, 0f, V1, V2, 1f));
        return pieceMax.X > pieceMin.X && pieceMax.Y > pieceMin.Y;
    }

    private static float Cut(int at, float a, float b, float c, float d) => at switch
    {
        0 => a,
        1 => b,
        2 => c,
        _ => d,
    };
}
