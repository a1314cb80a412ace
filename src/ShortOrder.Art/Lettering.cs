using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The few letters drawn inside sprites (badge numbers, the "F" on fries, "OWNED", the logo), in the display face.</summary>
internal static class Lettering
{
    // the badges were drawn for letters whose capitals stand 0.73 of the size asked for
    private const float CapOfSize = 0.73f;

    // the last resort when the game's own face is missing: Skia's empty face draws nothing rather than reading a
    // font of the machine's
    private static readonly Lazy<SKTypeface> _bold = new(
        () => GameFonts.Display.Typeface ?? SKTypeface.Empty,
        LazyThreadSafetyMode.ExecutionAndPublication);

    public static SKTypeface Bold => _bold.Value;

    /// <summary>The outline of <paramref name="text"/> with capitals 0.73 × <paramref name="size"/> tall, centred on (cx, cy) by its ink bounds.</summary>
    public static SKPath Centred(string text, float size, float cx, float cy)
    {
        using var font = new SKFont(Bold, size * CapOfSize / GameFonts.Display.CapPerEm);
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var bounds = path.TightBounds;
        var move = SKMatrix.CreateTranslation(cx - bounds.MidX, cy - bounds.MidY);
        path.Transform(in move);
        return path;
    }

    /// <summary>Bold letters with a gradient fill and a thick ink rim drawn behind them so thin strokes stay solid.</summary>
    public static void Draw(SKCanvas c, string text, float size, float cx, float cy, SKColor top, SKColor bottom, float rim)
    {
        using var path = Centred(text, size, cx, cy);
        if (rim > 0)
        {
            Shapes.Stroke(c, path, Palette.Ink, rim * 2);
        }

        Shapes.Gradient(c, path, top, bottom);
    }
}
