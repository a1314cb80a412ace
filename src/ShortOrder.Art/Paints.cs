using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>One fill paint and one stroke paint per worker thread, reset on every use, so drawing never allocates
/// a native paint per shape and two threads never share one.</summary>
internal static class Paints
{
    [ThreadStatic] private static SKPaint? _fill;
    [ThreadStatic] private static SKPaint? _stroke;

    /// <summary>An antialiased fill paint in <paramref name="color"/>; valid until the next call on this thread.</summary>
    public static SKPaint Fill(SKColor color)
    {
        var paint = _fill ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = color;
        return paint;
    }

    /// <summary>An antialiased round-capped stroke paint; valid until the next call on this thread.</summary>
    public static SKPaint Stroke(SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        var paint = _stroke ??= new SKPaint();
        paint.Reset();
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = color;
        paint.StrokeWidth = width;
        paint.StrokeCap = cap;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }
}
