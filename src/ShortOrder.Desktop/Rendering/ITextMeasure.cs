using System.Numerics;

namespace ShortOrder.Desktop.Rendering;

/// <summary>How wide a label's text is drawn (the baked fonts, or an estimate in a benchmark).</summary>
internal interface ITextMeasure
{
    float MeasureLocal(object cacheKey, string text, float fontSize, in Matrix3x2 m);
}
