using System.Numerics;
using Raylib_cs;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// One pixel size of the game's typeface: raylib's glyph atlas, turned premultiplied so text blends like the
/// sprites, with the glyph metrics copied out for drawing glyph quads through any node matrix.
/// </summary>
internal sealed class BakedFont : IDisposable
{
    private readonly Rectangle[] _recs;
    private readonly float[] _offsetX;
    private readonly float[] _offsetY;
    private readonly float[] _advance;
    private readonly int[] _ascii = new int[128];
    private readonly Dictionary<int, int> _others = new();
    private readonly int _fallback;
    private readonly bool _ownsGlyphs;
    private Font _font;

    private BakedFont(Font font, Texture2D premultiplied, bool ownsGlyphs)
    {
        _font = font;
        _ownsGlyphs = ownsGlyphs;
        Texture = premultiplied;
        PixelSize = font.BaseSize;
        Padding = font.GlyphPadding;
        int count = font.GlyphCount;
        _recs = new Rectangle[count];
        _offsetX = new float[count];
        _offsetY = new float[count];
        _advance = new float[count];
        Array.Fill(_ascii, -1);
        unsafe
        {
            for (int i = 0; i < count; i++)
            {
                var rec = font.Recs[i];
                var glyph = font.Glyphs[i];
                _recs[i] = rec;
                _offsetX[i] = glyph.OffsetX;
                _offsetY[i] = glyph.OffsetY;
                _advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
                if (glyph.Value is >= 0 and < 128) _ascii[glyph.Value] = i;
                else _others[glyph.Value] = i;
            }
        }
        _fallback = _ascii['?'] >= 0 ? _ascii['?'] : 0;
        InvWidth = 1f / Math.Max(1, Texture.Width);
        InvHeight = 1f / Math.Max(1, Texture.Height);
    }

    /// <summary>The pixel height the glyphs were rasterised at (the line height at 1:1).</summary>
    public int PixelSize { get; }

    public Texture2D Texture { get; }

    public int Padding { get; }

    public float InvWidth { get; }

    public float InvHeight { get; }

    /// <summary>Where an opaque white texel of this atlas is, if it has one (raylib leaves one in a corner).</summary>
    public Vector2? WhiteUv { get; private set; }

    /// <summary>Bakes <paramref name="path"/> at <paramref name="pixelSize"/>; null when the file cannot be used.</summary>
    public static BakedFont? Load(string path, int pixelSize, int[] codepoints)
    {
        var font = Raylib.LoadFontEx(path, pixelSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            // raylib hands back its own font when the file fails; that one is not ours to unload
            return null;
        }
        return FromFont(font, ownsGlyphs: true);
    }

    /// <summary>raylib's built-in font, for a machine without the typeface.</summary>
    public static BakedFont Default() => FromFont(Raylib.GetFontDefault(), ownsGlyphs: false);

    private static BakedFont FromFont(Font font, bool ownsGlyphs)
    {
        var image = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageAlphaPremultiply(ref image);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Vector2? white = null;
        unsafe
        {
            // raylib's atlas generator leaves a 3×3 white block in the bottom-right corner; use it only if it is there
            var pixels = (byte*)image.Data;
            int x = image.Width - 2, y = image.Height - 2;
            if (x >= 0 && y >= 0)
            {
                byte* p = pixels + (y * image.Width + x) * 4;
                if (p[0] == 255 && p[1] == 255 && p[2] == 255 && p[3] == 255)
                {
                    white = new Vector2((x + 0.5f) / image.Width, (y + 0.5f) / image.Height);
                }
            }
        }
        Raylib.UnloadImage(image);
        return new BakedFont(font, texture, ownsGlyphs) { WhiteUv = white };
    }

    /// <summary>The glyph index of a codepoint ('?' when the font lacks it).</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint is >= 0 and < 128)
        {
            int i = _ascii[codepoint];
            return i >= 0 ? i : _fallback;
        }
        return _others.TryGetValue(codepoint, out int index) ? index : _fallback;
    }

    public ref readonly Rectangle Rec(int glyph) => ref _recs[glyph];

    public float OffsetX(int glyph) => _offsetX[glyph];

    public float OffsetY(int glyph) => _offsetY[glyph];

    /// <summary>Pen advance in font pixels.</summary>
    public float Advance(int glyph) => _advance[glyph];

    /// <summary>Width of <paramref name="text"/> in this font's pixels.</summary>
    public float Measure(string text)
    {
        float width = 0;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = NextCodepoint(text, ref i);
            if (codepoint < 32) continue;
            width += _advance[GlyphIndex(codepoint)];
        }
        return width;
    }

    /// <summary>The codepoint at <paramref name="i"/>, stepping over the second half of a surrogate pair.</summary>
    public static int NextCodepoint(string text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            return char.ConvertToUtf32(c, text[++i]);
        }
        return c;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(Texture);
        if (_ownsGlyphs) Raylib.UnloadFont(_font);
        _font = default;
    }
}
