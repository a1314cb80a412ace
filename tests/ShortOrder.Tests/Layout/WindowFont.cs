using System.Numerics;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Text;

namespace ShortOrder.Tests.Layout;

/// <summary>
/// Text measured as the window draws it: the game's typeface baked at each of the window's sizes, the text drawn
/// with the smallest baked size at least as tall as it appears on screen and scaled to its size.
/// </summary>
internal sealed class WindowFont : ITextMeasure
{
    private static readonly Lazy<WindowFont> Shared = new(() => new WindowFont(FontSet.FindTypeface() ?? throw new InvalidOperationException("the game's typeface is not on this machine")));

    private readonly BakedFont[] _sizes;

    /// <summary>The font the window uses on this machine, baked once for every test.</summary>
    public static WindowFont Game => Shared.Value;

    /// <summary>Any typeface file, baked at the window's sizes.</summary>
    public WindowFont(string typefaceFile)
    {
        var file = File.ReadAllBytes(typefaceFile);
        var codepoints = FontSet.Codepoints();
        _sizes = FontSet.Sizes.AsParallel().AsOrdered()
            .Select(size => BakedFont.Bake(file, size, codepoints) ?? throw new InvalidOperationException($"{typefaceFile} could not be baked at {size} px"))
            .ToArray();
        Source = typefaceFile;
    }

    public string Source { get; }

    public float MeasureLocal(object cacheKey, string text, float fontSize, in Matrix3x2 m)
    {
        var font = Pick(fontSize * Transforms.ScaleY(m));
        return font.Measure(text) * fontSize / font.PixelSize;
    }

    public TextFit FitLocal(object cacheKey, string text, float fontSize, Vector2 box, in Matrix3x2 m, float minShrink = TextFit.MinShrink)
    {
        var font = Pick(fontSize * Transforms.ScaleY(m));
        float perUnit = 1f / font.PixelSize;
        return TextFit.Of(text, fontSize, box.X, box.Y, (t, start, length) => font.Measure(t, start, length) * perUnit, minShrink);
    }

    private BakedFont Pick(float pixelHeight)
    {
        foreach (var font in _sizes)
        {
            if (font.PixelSize >= pixelHeight) return font;
        }
        return _sizes[^1];
    }
}
