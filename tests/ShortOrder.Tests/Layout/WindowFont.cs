using System.Numerics;
using ShortOrder.Art;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Text;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Tests.Layout;

/// <summary>
/// Text measured as the window draws it: each face baked at each of the window's sizes, text drawn with the
/// smallest baked size at least as tall as it appears on screen and scaled to its size.
/// </summary>
internal sealed class WindowFont : ITextMeasure
{
    private static readonly Lazy<WindowFont> Shared = new(() => new WindowFont(GameFonts.Display, GameFonts.Body));

    private readonly BakedFont[][] _faces;

    /// <summary>The game's own faces, baked once for every test.</summary>
    public static WindowFont Game => Shared.Value;

    /// <summary>Any two faces, for the display and the body text, baked at the window's sizes.</summary>
    public WindowFont(GameFont display, GameFont body)
    {
        _faces = new BakedFont[2][];
        _faces[(int)TextFace.Display] = Bake(display);
        _faces[(int)TextFace.Body] = Bake(body);
        Source = $"{display}, {body}";
    }

    public string Source { get; }

    private static BakedFont[] Bake(GameFont font)
    {
        var file = File.ReadAllBytes(font.FilePath);
        var codepoints = font.Baked.ToArray();
        float scale = font.RasterScale;
        return FontSet.Sizes.AsParallel().AsOrdered()
            .Select(size => BakedFont.Bake(file, size, scale, codepoints) ?? throw new InvalidOperationException($"{font} could not be baked at {size} px"))
            .ToArray();
    }

    public float MeasureLocal(object cacheKey, string text, float fontSize, in Matrix3x2 m) => MeasureLocal(cacheKey, text, fontSize, TextFace.Display, m);

    public float MeasureLocal(object cacheKey, string text, float fontSize, TextFace face, in Matrix3x2 m)
    {
        var font = Pick(face, fontSize * Transforms.ScaleY(m));
        return font.Measure(text) * fontSize / font.Units;
    }

    public TextFit FitLocal(object cacheKey, string text, float fontSize, TextFace face, Vector2 box, in Matrix3x2 m, float minShrink = TextFit.MinShrink)
    {
        var font = Pick(face, MathF.Max(fontSize * Transforms.ScaleY(m), 1f));
        float perUnit = 1f / font.Units;
        return TextFit.Of(text, fontSize, box.X, box.Y, (t, start, length) => font.Measure(t, start, length) * perUnit, minShrink);
    }

    private BakedFont Pick(TextFace face, float pixelHeight)
    {
        var sizes = _faces[(int)face];
        foreach (var font in sizes)
        {
            if (font.PixelSize >= pixelHeight) return font;
        }
        return sizes[^1];
    }
}
