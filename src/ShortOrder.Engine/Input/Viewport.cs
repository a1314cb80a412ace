using System.Numerics;

namespace ShortOrder.Engine.Input;

/// <summary>
/// The window in screen pixels (y down) and the letterboxed 1920×1080 canvas inside it. Canvas coordinates
/// have their origin at the centre, x right and y up, in reference pixels.
/// </summary>
public readonly record struct Viewport(int Width, int Height)
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale => MathF.Min(Width / ReferenceWidth, Height / ReferenceHeight);

    /// <summary>Top-left corner of the letterboxed area, in screen pixels.</summary>
    public Vector2 Offset => new((Width - ReferenceWidth * Scale) / 2f, (Height - ReferenceHeight * Scale) / 2f);

    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float s = Scale;
        var o = Offset;
        return new Vector2((screen.X - o.X) / s - ReferenceWidth / 2f, ReferenceHeight / 2f - (screen.Y - o.Y) / s);
    }

    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        float s = Scale;
        var o = Offset;
        return new Vector2(o.X + (canvas.X + ReferenceWidth / 2f) * s, o.Y + (ReferenceHeight / 2f - canvas.Y) * s);
    }
}
