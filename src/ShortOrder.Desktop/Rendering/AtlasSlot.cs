using System.Numerics;
using ShortOrder.Art;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Where one rasterised sprite sits: its page's texture, its texture coordinates, its size in pixels and, when known,
/// where it has pixels at all. A page may hold only <see cref="Part"/> of the raster (the rectangle round its
/// pixels, see <see cref="SpriteParts"/>): the texture coordinates are then the part's, and the sprite is drawn over
/// the part of its box that rectangle covers. <see cref="Width"/>, <see cref="Height"/> and the coverage are the whole
/// raster's either way.
/// </summary>
internal readonly record struct AtlasSlot(uint Texture, Vector2 UvMin, Vector2 UvMax, int Width, int Height, SpriteCoverage? Coverage = null, RasterPart Part = default)
{
    /// <summary>Whether the page holds the whole raster.</summary>
    public bool IsWhole => Part.Width == 0 || (Part.Width == Width && Part.Height == Height);

    /// <summary>
    /// Of a sprite drawn over the local box <paramref name="min"/>..<paramref name="max"/> (y up; mirrored left to
    /// right when <paramref name="flipX"/>), the box the page's pixels cover: the whole box for a whole raster.
    /// </summary>
    public (Vector2 Min, Vector2 Max) Shown(Vector2 min, Vector2 max, bool flipX)
    {
        if (IsWhole) return (min, max);
        var (x0, y0, x1, y1) = Shares;
        float w = max.X - min.X, h = max.Y - min.Y;
        // raster columns run from the left edge, or from the right one when mirrored; raster rows from the top
        float left = flipX ? max.X - x1 * w : min.X + x0 * w;
        float right = flipX ? max.X - x0 * w : min.X + x1 * w;
        return (new Vector2(left, max.Y - y1 * h), new Vector2(right, max.Y - y0 * h));
    }

    /// <summary>
    /// Of a sprite drawn over the parallelogram with these corners, the one the page's pixels cover: the same corners
    /// for a whole raster.
    /// </summary>
    public (Vector2 TopLeft, Vector2 TopRight, Vector2 BottomLeft, Vector2 BottomRight) Shown(Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight)
    {
        if (IsWhole) return (topLeft, topRight, bottomLeft, bottomRight);
        var across = topRight - topLeft;
        var down = bottomLeft - topLeft;
        var (x0, y0, x1, y1) = Shares;
        return (topLeft + across * x0 + down * y0, topLeft + across * x1 + down * y0, topLeft + across * x0 + down * y1, topLeft + across * x1 + down * y1);
    }

    // the part's edges as shares of the raster's width and height, from its left and top
    private (float X0, float Y0, float X1, float Y1) Shares => (
        Part.Left / (float)Width, Part.Top / (float)Height,
        (Part.Left + Part.Width) / (float)Width, (Part.Top + Part.Height) / (float)Height);
}
