using System.Numerics;
using ShortOrder.Engine.Text;
using ShortOrder.Engine.Ui;
using RColor = Raylib_cs.Color;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Lays out and draws a label's text as glyph quads in a node's local space, so labels turn and scale with their
/// objects; a text too wide for its box is made smaller or broken into two lines (<see cref="TextFit"/>). Widths
/// and fits are cached per label (or per string) and kept while the text is the same string instance.
/// </summary>
internal sealed class TextPainter : ITextMeasure
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    private readonly FontSet _fonts;
    private readonly Painter _painter;
    private readonly Dictionary<object, Measured> _widths = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<object, Fitted> _fits = new(ReferenceEqualityComparer.Instance);

    public TextPainter(FontSet fonts, Painter painter)
    {
        _fonts = fonts;
        _painter = painter;
    }

    /// <summary>Drops the cached widths (a new scene has new labels).</summary>
    public void Forget()
    {
        _widths.Clear();
        _fits.Clear();
    }

    /// <summary>
    /// Draws <paramref name="text"/> <paramref name="fontSize"/> local units tall, aligned in the rectangle and
    /// centred on it vertically. <paramref name="cacheKey"/> owns the cached width (the label, or the text itself).
    /// </summary>
    public void Draw(object cacheKey, string text, float fontSize, TextFace face, TextAlign align, Vector2 min, Vector2 max, in Matrix3x2 m, RColor color, RColor outline, float minShrink = TextFit.MinShrink)
    {
        if (text.Length == 0 || fontSize <= 0) return;
        var fit = FitLocal(cacheKey, text, fontSize, face, max - min, m, minShrink);
        float size = fit.Size;
        float pixelHeight = size * Transforms.ScaleY(m);
        if (pixelHeight < 2f) return;
        var font = _fonts.Pick(face, pixelHeight);
        float scale = size / font.Units;
        float middle = (min.Y + max.Y) / 2f;
        if (!fit.IsTwoLines)
        {
            float width = Width(cacheKey, text, font) * scale;
            DrawLine(text, 0, text.Length, width, font, scale, align, min, max, middle, m, color, outline);
            return;
        }
        // the two lines' capitals a line's spacing apart, about the box's middle
        float half = size * TextFit.LineSpacing / 2f;
        int firstLength = fit.Break - 1;
        DrawLine(text, 0, firstLength, font.Measure(text, 0, firstLength) * scale, font, scale, align, min, max, middle + half, m, color, outline);
        int secondLength = text.Length - fit.Break;
        DrawLine(text, fit.Break, secondLength, font.Measure(text, fit.Break, secondLength) * scale, font, scale, align, min, max, middle - half, m, color, outline);
    }

    // one line whose capitals are centred on capitalsY, whatever the face's ascender
    private void DrawLine(string text, int start, int length, float width, BakedFont font, float scale, TextAlign align, Vector2 min, Vector2 max, float capitalsY, in Matrix3x2 m, RColor color, RColor outline)
    {
        float top = capitalsY + font.CapMiddle * scale;
        float x = align switch
        {
            TextAlign.Left => min.X,
            TextAlign.Right => max.X - width,
            _ => (min.X + max.X - width) / 2f,
        };
        float size = font.Units * scale;
        if (outline.A > 0)
        {
            // at least about a pixel and a half on screen, however small the text
            float reach = MathF.Max(size * 0.06f, 1.5f / Transforms.ScaleY(m));
            foreach (var direction in OutlineDirections) Run(text, start, length, font, scale, new Vector2(x, top) + direction * reach, m, outline);
        }
        if (color.A > 0) Run(text, start, length, font, scale, new Vector2(x, top), m, color);
    }

    /// <summary>How the text sits in its box, measured with the font it is drawn with at its full size.</summary>
    public TextFit FitLocal(object cacheKey, string text, float fontSize, TextFace face, Vector2 box, in Matrix3x2 m, float minShrink = TextFit.MinShrink)
    {
        var font = _fonts.Pick(face, MathF.Max(fontSize * Transforms.ScaleY(m), 1f));
        if (_fits.TryGetValue(cacheKey, out var fitted) && ReferenceEquals(fitted.Text, text) && fitted.FontSize == fontSize && fitted.Box == box && ReferenceEquals(fitted.Font, font)) return fitted.Fit;
        var fit = Fit(text, fontSize, box, font, minShrink);
        if (fitted is null) _fits.Add(cacheKey, fitted = new Fitted());
        fitted.Text = text;
        fitted.FontSize = fontSize;
        fitted.Box = box;
        fitted.Font = font;
        fitted.Fit = fit;
        return fit;
    }

    // on its own so that the measuring closure is made only when the cache misses, not on every call
    private static TextFit Fit(string text, float fontSize, Vector2 box, BakedFont font, float minShrink)
    {
        float perUnit = 1f / font.Units;
        return TextFit.Of(text, fontSize, box.X, box.Y, (t, start, length) => font.Measure(t, start, length) * perUnit, minShrink);
    }

    /// <summary>Width of <paramref name="text"/> in local units at <paramref name="fontSize"/>, in the display face.</summary>
    public float MeasureLocal(object cacheKey, string text, float fontSize, in Matrix3x2 m) => MeasureLocal(cacheKey, text, fontSize, TextFace.Display, m);

    /// <summary>Width of <paramref name="text"/> in local units at <paramref name="fontSize"/> in <paramref name="face"/>, as it would be drawn with matrix <paramref name="m"/>.</summary>
    public float MeasureLocal(object cacheKey, string text, float fontSize, TextFace face, in Matrix3x2 m)
    {
        float pixelHeight = MathF.Max(fontSize * Transforms.ScaleY(m), 1f);
        var font = _fonts.Pick(face, pixelHeight);
        return Width(cacheKey, text, font) * (fontSize / font.Units);
    }

    public uint FontOf(float fontSize, TextFace face, in Matrix3x2 m) => _fonts.Pick(face, MathF.Max(fontSize * Transforms.ScaleY(m), 1f)).Texture.Id;

    private float Width(object cacheKey, string text, BakedFont font)
    {
        if (_widths.TryGetValue(cacheKey, out var measured))
        {
            if (ReferenceEquals(measured.Text, text) && ReferenceEquals(measured.Font, font)) return measured.Width;
            measured.Text = text;
            measured.Font = font;
            measured.Width = font.Measure(text);
            return measured.Width;
        }
        measured = new Measured { Text = text, Font = font, Width = font.Measure(text) };
        _widths.Add(cacheKey, measured);
        return measured.Width;
    }

    private void Run(string text, int start, int length, BakedFont font, float scale, Vector2 origin, in Matrix3x2 m, RColor color)
    {
        uint texture = font.Texture.Id;
        int pad = font.Padding;
        float pen = origin.X;
        float top = origin.Y;
        float invW = font.InvWidth, invH = font.InvHeight;
        for (int i = start; i < start + length; i++)
        {
            int codepoint = BakedFont.NextCodepoint(text, ref i);
            if (codepoint < 32) continue;
            int glyph = font.GlyphIndex(codepoint);
            ref readonly var rec = ref font.Rec(glyph);
            if (codepoint != ' ' && rec.Width > 0 && rec.Height > 0)
            {
                float x0 = pen + (font.OffsetX(glyph) - pad) * scale;
                float y1 = top - (font.OffsetY(glyph) - pad) * scale;
                float w = (rec.Width + 2 * pad) * scale;
                float h = (rec.Height + 2 * pad) * scale;
                var uvTopLeft = new Vector2((rec.X - pad) * invW, (rec.Y - pad) * invH);
                var uvBottomRight = new Vector2((rec.X + rec.Width + pad) * invW, (rec.Y + rec.Height + pad) * invH);
                _painter.Quad(
                    new Vector2(x0, y1 - h), new Vector2(x0 + w, y1 - h), new Vector2(x0 + w, y1), new Vector2(x0, y1),
                    m, color, texture, uvTopLeft, uvBottomRight);
            }
            pen += font.Advance(glyph) * scale;
        }
    }

    private sealed class Fitted
    {
        public string Text = "";
        public float FontSize;
        public Vector2 Box;
        public BakedFont? Font;
        public TextFit Fit;
    }

    private sealed class Measured
    {
        public string Text = "";
        public BakedFont Font = null!;
        public float Width;
    }
}
