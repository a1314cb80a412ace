using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The few letters drawn inside sprites (badge numbers, the "F" on fries, the logo), in one bold face.</summary>
internal static class Lettering
{
    private const string BoldFile = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    // Loading a face scans the file; do it once for every thread.
    private static readonly Lazy<SKTypeface> _bold = new(
        () => (File.Exists(BoldFile) ? SKTypeface.FromFile(BoldFile) : null) ?? SKTypeface.Default,
        LazyThreadSafetyMode.ExecutionAndPublication);

    public static SKTypeface Bold => _bold.Value;

    /// <summary>The outline of <paramref name="text"/> at <paramref name="size"/>, centred on (cx, cy) by its ink bounds.</summary>
    public static SKPath Centred(string text, float size, float cx, float cy)
    {
        using var font = new SKFont(Bold, size);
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
