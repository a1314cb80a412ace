using System.Numerics;
using Raylib_cs;
using ShortOrder.Art;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// One pixel size of the game's typeface: a glyph atlas held once, on the graphics card, as premultiplied white
/// (two bytes a pixel, coverage in both), with the glyph metrics copied out for drawing glyph quads through any
/// node matrix. Baked in two halves: <see cref="Bake"/> rasterises and packs the glyphs on any thread, needing no
/// window; <see cref="Upload"/> hands the atlas to the card and lets go of every copy in memory.
/// </summary>
internal sealed class BakedFont : IDisposable
{
    // raylib's own padding for the glyphs of a font it loads
    private const int GlyphPadding = 4;

    private readonly Rectangle[] _recs;
    private readonly float[] _offsetX;
    private readonly float[] _offsetY;
    private readonly float[] _advance;
    private readonly int[] _ascii = new int[128];
    private readonly Dictionary<int, int> _others = new();
    private readonly int _fallback;
    private Image _atlas;

    private BakedFont(int pixelSize, float units, int padding, Rectangle[] recs, float[] offsetX, float[] offsetY, float[] advance, int[] values, Image atlas)
    {
        PixelSize = pixelSize;
        Padding = padding;
        _recs = recs;
        _offsetX = offsetX;
        _offsetY = offsetY;
        _advance = advance;
        _atlas = atlas;
        Array.Fill(_ascii, -1);
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] is >= 0 and < 128) _ascii[values[i]] = i;
            else _others[values[i]] = i;
        }
        _fallback = _ascii['?'] >= 0 ? _ascii['?'] : 0;
        // a capital's middle, from the top of the line: where text is centred on its box
        int capital = _ascii['H'];
        CapMiddle = capital >= 0 ? offsetY[capital] + recs[capital].Height / 2f : pixelSize / 2f;
        Units = units > 0 ? units : capital >= 0 ? recs[capital].Height / GameFont.CapShare : pixelSize;
        InvWidth = 1f / Math.Max(1, atlas.Width);
        InvHeight = 1f / Math.Max(1, atlas.Height);
    }

    /// <summary>The pixel height the glyphs were rasterised at (the line, ascender to descender, at 1:1).</summary>
    public int PixelSize { get; }

    /// <summary>The label size (in screen pixels) these glyphs match at 1:1: text of size s is drawn at s / Units.</summary>
    public float Units { get; }

    /// <summary>How far below the top of the line a capital's middle is, in font pixels.</summary>
    public float CapMiddle { get; }

    /// <summary>The atlas on the graphics card; no texture until <see cref="Upload"/>.</summary>
    public Texture2D Texture { get; private set; }

    public bool IsUploaded => Texture.Id != 0;

    public int Padding { get; }

    public float InvWidth { get; }

    public float InvHeight { get; }

    /// <summary>Where an opaque white texel of this atlas is, if it has one (raylib leaves one in a corner).</summary>
    public Vector2? WhiteUv { get; private set; }

    /// <summary>
    /// Rasterises and packs <paramref name="codepoints"/> of the typeface in <paramref name="file"/> for text
    /// <paramref name="size"/> screen pixels tall, its line <paramref name="rasterScale"/> times that; null when
    /// the typeface cannot be used. Any thread; no window needed.
    /// </summary>
    public static unsafe BakedFont? Bake(byte[] file, int size, float rasterScale, int[] codepoints)
    {
        int pixelSize = Math.Max(1, (int)MathF.Round(size * rasterScale));
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, pixelSize, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null) return null;
        int count = codepoints.Length;
        Rectangle* recs = null;
        try
        {
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, pixelSize, GlyphPadding, 0);
            if (atlas.Data is null || recs is null) return null;
            var (rects, offsetX, offsetY, advance, values) = GlyphTable(glyphs, recs, count);
            var font = new BakedFont(pixelSize, pixelSize / rasterScale, GlyphPadding, rects, offsetX, offsetY, advance, values, atlas);
            font.Premultiply();
            return font;
        }
        finally
        {
            // the glyph images are in the atlas now
            Raylib.UnloadFontData(glyphs, count);
            if (recs is not null) Raylib.MemFree(recs);
        }
    }

    /// <summary>raylib's built-in font, for a machine without the typeface; call once the window is open.</summary>
    public static unsafe BakedFont Default()
    {
        var font = Raylib.GetFontDefault();
        var (rects, offsetX, offsetY, advance, values) = GlyphTable(font.Glyphs, font.Recs, font.GlyphCount);
        var atlas = Raylib.LoadImageFromTexture(font.Texture);
        Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        var baked = new BakedFont(font.BaseSize, 0, font.GlyphPadding, rects, offsetX, offsetY, advance, values, atlas);
        baked.Premultiply();
        baked.Upload();
        return baked;
    }

    /// <summary>The glyphs' places in the atlas, their offsets, advances (a glyph without one advances by its width) and code points.</summary>
    private static unsafe (Rectangle[] Rects, float[] OffsetX, float[] OffsetY, float[] Advance, int[] Values) GlyphTable(GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        var rects = new Rectangle[count];
        var offsetX = new float[count];
        var offsetY = new float[count];
        var advance = new float[count];
        var values = new int[count];
        for (int i = 0; i < count; i++)
        {
            var glyph = glyphs[i];
            rects[i] = recs[i];
            offsetX[i] = glyph.OffsetX;
            offsetY[i] = glyph.OffsetY;
            advance[i] = glyph.AdvanceX != 0 ? glyph.AdvanceX : recs[i].Width;
            values[i] = glyph.Value;
        }
        return (rects, offsetX, offsetY, advance, values);
    }

    // the atlas is white with the glyphs' coverage as alpha: premultiplied, white is the coverage in both channels,
    // and an atlas whose every texel is white is kept in the one byte (GlyphTexture)
    private unsafe void Premultiply()
    {
        if (_atlas.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref _atlas, PixelFormat.UncompressedGrayAlpha);
        var pixels = (byte*)_atlas.Data;
        long n = (long)_atlas.Width * _atlas.Height;
        bool white = true;
        for (long i = 0; i < n; i++)
        {
            byte* p = pixels + i * 2;
            p[0] = (byte)(p[0] * p[1] / 255);
            white &= p[0] == p[1];
        }
        // raylib's atlas generator leaves a 3×3 white block in the bottom-right corner; use it only if it is there
        int x = _atlas.Width - 2, y = _atlas.Height - 2;
        if (x >= 0 && y >= 0)
        {
            byte* p = pixels + ((long)y * _atlas.Width + x) * 2;
            if (p[0] == 255 && p[1] == 255) WhiteUv = new Vector2((x + 0.5f) / _atlas.Width, (y + 0.5f) / _atlas.Height);
        }
        if (!white || GlyphTexture.Format != PixelFormat.UncompressedGrayscale) return;
        var coverage = (byte*)Raylib.MemAlloc((uint)n);
        for (long i = 0; i < n; i++) coverage[i] = pixels[i * 2 + 1];
        Raylib.MemFree(pixels);
        _atlas.Data = coverage;
        _atlas.Format = PixelFormat.UncompressedGrayscale;
    }

    /// <summary>Puts the atlas on the graphics card and frees it from memory; call on the window's thread.</summary>
    public unsafe void Upload()
    {
        if (IsUploaded || _atlas.Data is null) return;
        uint id = _atlas.Format == PixelFormat.UncompressedGrayscale
            ? GlyphTexture.Load(_atlas.Data, _atlas.Width, _atlas.Height)
            : Rlgl.LoadTexture(_atlas.Data, _atlas.Width, _atlas.Height, _atlas.Format, 1);
        var texture = new Texture2D { Id = id, Width = _atlas.Width, Height = _atlas.Height, Mipmaps = 1, Format = _atlas.Format };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Texture = texture;
        ReleaseAtlas();
    }

    private void ReleaseAtlas()
    {
        unsafe
        {
            if (_atlas.Data is not null) Raylib.UnloadImage(_atlas);
        }
        _atlas = default;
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
    public float Measure(string text) => Measure(text, 0, text.Length);

    /// <summary>Width in pixels of <c>text[start..(start+length)]</c> at the baked size.</summary>
    public float Measure(string text, int start, int length)
    {
        float width = 0;
        for (int i = start; i < start + length; i++)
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
        ReleaseAtlas();
        if (IsUploaded) Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
