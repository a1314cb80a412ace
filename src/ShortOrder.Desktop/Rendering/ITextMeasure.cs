using System.Numerics;
using ShortOrder.Engine.Text;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Desktop.Rendering;

/// <summary>How wide a label's text is drawn (the baked fonts, or an estimate in a benchmark).</summary>
internal interface ITextMeasure
{
    /// <summary>Width of <paramref name="text"/> in local units at <paramref name="fontSize"/>, in the display face.</summary>
    float MeasureLocal(object cacheKey, string text, float fontSize, in Matrix3x2 m);

    /// <summary>Width of <paramref name="text"/> in local units at <paramref name="fontSize"/>, in <paramref name="face"/> (an estimate may take every face alike).</summary>
    float MeasureLocal(object cacheKey, string text, float fontSize, TextFace face, in Matrix3x2 m) => MeasureLocal(cacheKey, text, fontSize, m);

    /// <summary>Which baked font text <paramref name="fontSize"/> tall is drawn with through <paramref name="m"/> (its texture), so that a label drawn with a better font is drawn again.</summary>
    uint FontOf(float fontSize, TextFace face, in Matrix3x2 m) => 0;

    /// <summary>How the text sits in a box of <paramref name="box"/> local units: its size, and where it breaks into two lines.</summary>
    TextFit FitLocal(object cacheKey, string text, float fontSize, TextFace face, Vector2 box, in Matrix3x2 m, float minShrink = TextFit.MinShrink)
    {
        float unit = MeasureLocal(cacheKey, text, fontSize, face, m) / fontSize;
        return TextFit.Of(text, fontSize, box.X, box.Y, (t, start, length) => length == t.Length ? unit : unit * length / Math.Max(1, t.Length), minShrink);
    }
}
