using System.Numerics;

namespace ShortOrder.Desktop.Rendering;

/// <summary>How wide a label's text is drawn (the baked fonts, or an estimate in a benchmark).</summary>
internal interface ITextMeasure
{
    float MeasureLocal(object cacheKey, string text, float fontSize, in Matrix3x2 m);

    /// <summary>Which baked font text <paramref name="fontSize"/> tall is drawn with through <paramref name="m"/> (its texture), so that a label drawn with a better font is drawn again.</summary>
    uint FontOf(float fontSize, in Matrix3x2 m) => 0;
}
