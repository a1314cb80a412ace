using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>One entry of the catalogue: the reference size (pixels at 1920×1080) and the code that draws it.</summary>
/// <param name="Width">Reference width in pixels at 1920×1080.</param>
/// <param name="Height">Reference height in pixels at 1920×1080.</param>
/// <param name="Paint">Draws into a frame of the given width and height.</param>
/// <param name="Stretches">True for panels, bars and buttons that the game stretches to any aspect: they are drawn
/// in real pixels so corners and outlines keep their shape instead of being squashed.</param>
internal sealed record Sprite(float Width, float Height, Action<SKCanvas, float, float> Paint, bool Stretches)
{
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
}
