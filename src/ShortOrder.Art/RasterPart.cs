namespace ShortOrder.Art;

/// <summary>A rectangle of a sprite's raster: <see cref="Width"/>×<see cref="Height"/> pixels from
/// <see cref="Left"/>, <see cref="Top"/> of the picture drawn at its size times <see cref="Scale"/>.</summary>
public readonly record struct RasterPart(int Left, int Top, int Width, int Height, float Scale = 1f);
