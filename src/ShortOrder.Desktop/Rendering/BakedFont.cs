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
    // clear texels around each glyph: a glyph's quad reaches one texel past its coverage, all that bilinear filtering
    // reads, and the packer's gap keeps the next glyph two texels further
    private const int GlyphPadding = 1;

    // the widest and tallest a glyph atlas is made: every graphics card takes a texture this large
    private const int MaxAtlasSide = 4096;

    private readonly Rectangle[] _recs;
    private readonly float[] _offsetX;
    private readonly float[] _offsetY;
    private readonly float[] _advance;
    private readonly int[] _ascii = new int[128];
    private readonly Dictionary<int, int> _others = new();
    private readonly int _fallback;
    private readonly HashSet<int> _missing = new();
    private readonly List<int> _missedSince = new();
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

    /// <summary>How many glyphs the atlas holds.</summary>
    public int GlyphCount => _recs.Length;

    /// <summary>The atlas's bytes on the graphics card (0 before <see cref="Upload"/>).</summary>
    public long TextureBytes => (long)Texture.Width * Texture.Height * (Texture.Format == PixelFormat.UncompressedGrayscale ? 1 : 2);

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
        try
        {
            var recs = new Rectangle[count];
            var atlas = PackGlyphs(glyphs, count, recs);
            fixed (Rectangle* placed = recs)
            {
                var (rects, offsetX, offsetY, advance, values) = GlyphTable(glyphs, placed, count);
                var font = new BakedFont(pixelSize, pixelSize / rasterScale, GlyphPadding, rects, offsetX, offsetY, advance, values, atlas);
                font.Premultiply();
                return font;
            }
        }
        finally
        {
            // the glyph images are in the atlas now
            Raylib.UnloadFontData(glyphs, count);
        }
    }

    /// <summary>
    /// The glyphs' images packed by the largest free rectangles, tallest first, into an atlas just as tall as they need (white, their
    /// coverage as alpha, a white block at the top left), each with <see cref="GlyphPadding"/> of clear texels around
    /// it; <paramref name="recs"/> gets each glyph's place. raylib's own packer lays glyphs in rows a font's height
    /// apart on a power-of-two square, which leaves a third to half of a large size's atlas empty.
    /// </summary>
    private static unsafe Image PackGlyphs(GlyphInfo* glyphs, int count, Rectangle[] recs)
    {
        var order = new int[count];
        long area = 0;
        for (int i = 0; i < count; i++)
        {
            order[i] = i;
            area += (long)(glyphs[i].Image.Width + 2 * GlyphPadding + MaxRectsPacker.Padding) * (glyphs[i].Image.Height + 2 * GlyphPadding + MaxRectsPacker.Padding);
        }
        Array.Sort(order, (a, b) => glyphs[b].Image.Height != glyphs[a].Image.Height
            ? glyphs[b].Image.Height.CompareTo(glyphs[a].Image.Height)
            : glyphs[b].Image.Width.CompareTo(glyphs[a].Image.Width));
        // a square's side, in steps of 64 texels, widened until every glyph fits
        int width = Math.Clamp(((int)Math.Sqrt(area * 1.05) + 63) / 64 * 64, 64, MaxAtlasSide);
        MaxRectsPacker packer;
        var at = new (int X, int Y)[count];
        while (true)
        {
            packer = new MaxRectsPacker(width, MaxAtlasSide);
            bool fits = true;
            foreach (int i in order)
            {
                int w = glyphs[i].Image.Width, h = glyphs[i].Image.Height;
                if (w <= 0 || h <= 0 || glyphs[i].Image.Data is null) continue;
                if (!packer.TryPlace(w + 2 * GlyphPadding, h + 2 * GlyphPadding, out int x, out int y))
                {
                    fits = false;
                    break;
                }
                at[i] = (x + GlyphPadding, y + GlyphPadding);
            }
            if (fits || width >= MaxAtlasSide) break;
            width = Math.Min(MaxAtlasSide, width * 2);
        }
        int height = Math.Max(MaxRectsPacker.ReservedRows, (packer.Bottom + 3) / 4 * 4);
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        for (int y = 0; y < MaxRectsPacker.WhiteBlock; y++)
        {
            new Span<byte>(pixels + (long)y * width * 2, MaxRectsPacker.WhiteBlock * 2).Fill(255);
        }
        for (int i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            if (image.Width <= 0 || image.Height <= 0 || image.Data is null || at[i] == default)
            {
                recs[i] = new Rectangle(0, 0, Math.Max(0, image.Width), Math.Max(0, image.Height));
                continue;
            }
            var (gx, gy) = at[i];
            recs[i] = new Rectangle(gx, gy, image.Width, image.Height);
            // the glyph images are one byte of coverage a texel (raylib's grey)
            var source = (byte*)image.Data;
            for (int y = 0; y < image.Height; y++)
            {
                byte* row = pixels + ((long)(gy + y) * width + gx) * 2;
                for (int x = 0; x < image.Width; x++)
                {
                    row[x * 2] = 255;
                    row[x * 2 + 1] = source[y * image.Width + x];
                }
            }
        }
        return new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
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
        // a packed atlas has a white block at the top left; raylib's own leaves a 3×3 one in the bottom-right corner
        if (IsWhite(pixels, 1, 1) && IsWhite(pixels, 2, 2)) WhiteUv = new Vector2(2f / _atlas.Width, 2f / _atlas.Height);
        else if (IsWhite(pixels, _atlas.Width - 2, _atlas.Height - 2))
        {
            WhiteUv = new Vector2((_atlas.Width - 1.5f) / _atlas.Width, (_atlas.Height - 1.5f) / _atlas.Height);
        }
        if (!white || GlyphTexture.Format != PixelFormat.UncompressedGrayscale) return;
        var coverage = (byte*)Raylib.MemAlloc((uint)n);
        for (long i = 0; i < n; i++) coverage[i] = pixels[i * 2 + 1];
        Raylib.MemFree(pixels);
        _atlas.Data = coverage;
        _atlas.Format = PixelFormat.UncompressedGrayscale;
    }

    private unsafe bool IsWhite(byte* pixels, int x, int y)
    {
        if (x < 0 || y < 0 || x >= _atlas.Width || y >= _atlas.Height) return false;
        byte* p = pixels + ((long)y * _atlas.Width + x) * 2;
        return p[0] == 255 && p[1] == 255;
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

    /// <summary>The glyph index of a codepoint ('?' when the font lacks it, and the codepoint is kept for <see cref="TakeMissing"/>).</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint is >= 0 and < 128)
        {
            int i = _ascii[codepoint];
            return i >= 0 ? i : Missing(codepoint);
        }
        return _others.TryGetValue(codepoint, out int index) ? index : Missing(codepoint);
    }

    // out of the way of the glyph lookup, which runs for every character drawn
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private int Missing(int codepoint)
    {
        lock (_missing)
        {
            if (_missing.Add(codepoint)) _missedSince.Add(codepoint);
        }
        return _fallback;
    }

    /// <summary>The codepoints text asked of this font that it does not hold, each once, since the last call.</summary>
    public int[] TakeMissing()
    {
        lock (_missing)
        {
            if (_missedSince.Count == 0) return [];
            var missed = _missedSince.ToArray();
            _missedSince.Clear();
            return missed;
        }
    }

    /// <summary>Whether the font holds <paramref name="codepoint"/>'s own glyph.</summary>
    public bool Holds(int codepoint) => codepoint is >= 0 and < 128 ? _ascii[codepoint] >= 0 : _others.ContainsKey(codepoint);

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
