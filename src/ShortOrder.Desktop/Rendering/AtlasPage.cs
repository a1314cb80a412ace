using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using ShortOrder.Art;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// One atlas texture, 2048 pixels wide and as tall as what it was made for: a page made from a preload holds
/// that preload and a few spare rows; a page made in play is an eighth of the largest.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Width = 2048;

    public const int MaxHeight = 2048;

    /// <summary>The height of a page opened in play for sprites that fit nowhere else.</summary>
    public const int SpareHeight = 256;

    /// <summary>Rows the last preloaded page keeps free for sprites met in play.</summary>
    public const int SlackRows = 64;

    public const int Padding = MaxRectsPacker.Padding;

    /// <summary>The largest sprite side a page takes.</summary>
    public const int MaxSide = MaxHeight - 2 * Padding - MaxRectsPacker.ReservedRows;

    private readonly MaxRectsPacker _packer;
    private readonly Texture2D _texture;

    private AtlasPage(MaxRectsPacker packer, Texture2D texture)
    {
        _packer = packer;
        _texture = texture;
    }

    public uint TextureId => _texture.Id;

    public int Height => _packer.Height;

    /// <summary>Bytes the page takes on the graphics card (in main memory, with a software renderer).</summary>
    public long Bytes => (long)Width * Height * 4;

    /// <summary>Texture coordinate of the centre of the white block.</summary>
    public Vector2 WhiteUv => new(MaxRectsPacker.WhiteBlock / 2f / Width, MaxRectsPacker.WhiteBlock / 2f / Height);

    /// <summary>Rows to allocate for a packer's plan: what it uses, with <see cref="SlackRows"/> more on the last page only.</summary>
    public static int RowsFor(MaxRectsPacker packer, bool last) => Math.Min(packer.Height, (packer.Bottom + (last ? SlackRows : 0) + 15) / 16 * 16);

    /// <summary>Native zeroed memory for a page of <paramref name="height"/> rows: transparent, with the white block.</summary>
    public static unsafe IntPtr AllocatePixels(int height)
    {
        var pixels = (byte*)NativeMemory.AllocZeroed((nuint)Width * (nuint)height * 4);
        for (int y = 0; y < MaxRectsPacker.WhiteBlock; y++)
        {
            new Span<byte>(pixels + (long)y * Width * 4, MaxRectsPacker.WhiteBlock * 4).Fill(255);
        }
        return (IntPtr)pixels;
    }

    public static unsafe void FreePixels(IntPtr pixels) => NativeMemory.Free((void*)pixels);

    /// <summary>A page on the graphics card from pixels laid out by <paramref name="packer"/> (straight 8-bit RGBA, holding premultiplied values).</summary>
    public static unsafe AtlasPage Upload(MaxRectsPacker packer, IntPtr pixels)
    {
        uint id = Rlgl.LoadTexture((void*)pixels, Width, packer.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = Width, Height = packer.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new AtlasPage(packer, texture);
    }

    /// <summary>An empty page of <paramref name="height"/> rows.</summary>
    public static AtlasPage Create(int height)
    {
        var packer = new MaxRectsPacker(Width, height);
        var pixels = AllocatePixels(height);
        try
        {
            return Upload(packer, pixels);
        }
        finally
        {
            FreePixels(pixels);
        }
    }

    /// <summary>Where a width×height sprite whose <paramref name="part"/> is placed at x, y on this page is.</summary>
    public AtlasSlot SlotAt(int x, int y, int width, int height, RasterPart part, SpriteCoverage? coverage) => new(
        _texture.Id,
        new Vector2((float)x / Width, (float)y / Height),
        new Vector2((float)(x + part.Width) / Width, (float)(y + part.Height) / Height),
        width,
        height,
        coverage,
        part);

    /// <summary>
    /// Packs <paramref name="part"/> of a width×height RGBA image, given as that part's pixels; false when the page
    /// has no room left for it.
    /// </summary>
    public bool TryAdd(int width, int height, RasterPart part, ReadOnlySpan<byte> partRgba, out AtlasSlot slot)
    {
        slot = default;
        if (!_packer.TryPlace(part.Width, part.Height, out int x, out int y)) return false;
        Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, part.Width, part.Height), partRgba);
        slot = SlotAt(x, y, width, height, part, SpriteCoverage.Of(partRgba, part, width, height));
        return true;
    }

    /// <summary>Forgets every sprite (their pixels stay until overwritten); the white block stays.</summary>
    public void Clear() => _packer.Clear();

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
