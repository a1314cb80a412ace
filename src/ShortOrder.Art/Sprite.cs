using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>A frame drawn into width×height pixels with its parts sized for a frame whose short side is
/// <c>side</c> pixels, keeping any vertical shading between the top and bottom of <c>middle</c> (the rectangle
/// inside its borders) so that the middle stretches without changing the look.</summary>
internal delegate void FramePaint(SKCanvas canvas, float width, float height, float side, SKRect middle);

/// <summary>One entry of the catalogue: the reference size (pixels at 1920×1080) and the code that draws it.</summary>
/// <param name="Width">Reference width in pixels at 1920×1080.</param>
/// <param name="Height">Reference height in pixels at 1920×1080.</param>
/// <param name="Paint">Draws into a frame of the given width and height.</param>
/// <param name="Stretches">True for panels, bars and buttons that the game stretches to any aspect: they are drawn
/// in real pixels so corners and outlines keep their shape instead of being squashed.</param>
/// <param name="Slicing">For frames drawn in nine slices: the borders; <see cref="Paint"/> then draws the small
/// raster the slices come from.</param>
/// <param name="Scales">For effects whose look survives being scaled down: one raster, at the largest size a scene
/// shows, serves every smaller one.</param>
internal sealed record Sprite(float Width, float Height, Action<SKCanvas, float, float> Paint, bool Stretches, SpriteSlicing? Slicing = null, bool Scales = false)
{
    /// <summary>Whether any raster no smaller than asked may stand for it: a sliced frame's or a scaling effect's.</summary>
    public bool OneRaster => Slicing is not null || Scales;

    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (Stretches)
        {
            Paint(canvas, width, height);
            return;
        }

        canvas.Scale(width / Width, height / Height);
        Paint(canvas, Width, Height);
    }

    /// <summary>The raster of a sliced frame: its borders at the scale that fits width×height, the rest middle.</summary>
    public static Action<SKCanvas, float, float> Raster(SpriteSlicing slicing, FramePaint frame) => (c, w, h) =>
    {
        var scale = slicing.RasterScale(w, h);
        var middle = new SKRect(slicing.Left * scale, slicing.Top * scale, w - slicing.Right * scale, h - slicing.Bottom * scale);
        frame(c, w, h, slicing.ReferenceSide * scale, middle);
    };
}
