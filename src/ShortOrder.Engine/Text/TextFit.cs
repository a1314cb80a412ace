namespace ShortOrder.Engine.Text;

/// <summary>
/// How a text sits in its label's box: at its own size when it fits; else made smaller, down to 80 % of its size;
/// else broken at a space into two lines, where the box is tall enough for them at 80 % or more. A text that does
/// not fit even so is drawn at 80 % on one line and said not to fit (the layout test fails on it).
/// </summary>
public readonly record struct TextFit(float Size, int Break, bool Fits)
{
    /// <summary>The smallest share of its size a text is made, to fit.</summary>
    public const float MinShrink = 0.8f;

    /// <summary>From the top of one line to the top of the next, in text heights.</summary>
    public const float LineSpacing = 1.1f;

    /// <summary>Width of <c>text[start..(start+length)]</c> at a text height of 1.</summary>
    public delegate float Measure(string text, int start, int length);

    /// <summary>True when the text is broken into two lines, the second starting at <see cref="Break"/>.</summary>
    public bool IsTwoLines => Break > 0;

    /// <summary>The height two lines take at <paramref name="size"/>.</summary>
    public static float TwoLineHeight(float size) => size * (1 + LineSpacing);

    /// <summary>
    /// How <paramref name="text"/>, <paramref name="size"/> tall, sits in a box of the given width and height; it is
    /// made no smaller than <paramref name="minShrink"/> of its size (0 for a figure, which shrinks as far as it must).
    /// </summary>
    public static TextFit Of(string text, float size, float boxWidth, float boxHeight, Measure measure, float minShrink = MinShrink)
    {
        float unit = measure(text, 0, text.Length);
        if (unit * size <= boxWidth || unit <= 0) return new TextFit(size, -1, true);
        float shrunk = boxWidth / unit;
        if (shrunk >= size * minShrink) return new TextFit(shrunk, -1, true);

        // the space that makes the longer of the two lines shortest
        int best = -1;
        float bestUnit = float.MaxValue;
        for (int i = 1; i < text.Length - 1; i++)
        {
            if (text[i] != ' ') continue;
            float longer = MathF.Max(measure(text, 0, i), measure(text, i + 1, text.Length - i - 1));
            if (longer < bestUnit)
            {
                bestUnit = longer;
                best = i + 1;
            }
        }
        if (best > 0)
        {
            float twoLines = MathF.Min(MathF.Min(size, boxWidth / bestUnit), boxHeight / (1 + LineSpacing));
            if (twoLines >= size * MinShrink) return new TextFit(twoLines, best, true);
        }
        return new TextFit(size * MinShrink, -1, false);
    }
}
