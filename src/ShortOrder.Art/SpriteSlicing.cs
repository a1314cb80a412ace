namespace ShortOrder.Art;

/// <summary>
/// How a frame-like sprite (a panel, a button) is drawn in nine slices from one small raster: its four borders, and
/// the short side of the frame at which they are full size. The raster holds the borders and a thin middle; shown at
/// any size, the corners keep their size, the edges stretch along themselves and the middle both ways. A frame whose
/// short side is below <see cref="ReferenceSide"/> shrinks its borders in proportion, so it looks as the drawing does
/// at that size. All lengths are reference pixels (at 1920×1080).
/// </summary>
/// <param name="ReferenceSide">The short side at and above which the borders are full size.</param>
/// <param name="Left">Left border at full size.</param>
/// <param name="Top">Top border at full size.</param>
/// <param name="Right">Right border at full size.</param>
/// <param name="Bottom">Bottom border at full size.</param>
/// <param name="Middle">The stretchable middle kept between the borders of the raster, both ways.</param>
public readonly record struct SpriteSlicing(float ReferenceSide, float Left, float Top, float Right, float Bottom, float Middle)
{
    /// <summary>Borders given as shares of <paramref name="side"/>, the way the drawings size their parts.</summary>
    public static SpriteSlicing Shares(float side, float left, float top, float right, float bottom, float middle) =>
        new(side, left * side, top * side, right * side, bottom * side, middle * side);

    /// <summary>Width of the raster with full borders, in reference pixels.</summary>
    public float RasterWidth => Left + Middle + Right;

    /// <summary>Height of the raster with full borders, in reference pixels.</summary>
    public float RasterHeight => Top + Middle + Bottom;

    /// <summary>Raster pixels per reference pixel of the borders in a raster of width×height pixels (any extra goes to its middle).</summary>
    public float RasterScale(float width, float height) => MathF.Min(width / RasterWidth, height / RasterHeight);
}
