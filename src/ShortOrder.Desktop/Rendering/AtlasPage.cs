using System.Numerics;
using Raylib_cs;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// One 2048×2048 texture that sprites are packed into on shelves (rows of roughly equal height). The top strip
/// holds a small white block, so flat shapes drawn between sprites need no texture switch.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int Size = 2048;

    /// <summary>Transparent pixels between sprites, so bilinear sampling never picks up a neighbour.</summary>
    public const int Padding = 2;

    /// <summary>The largest sprite side a page takes.</summary>
    public const int MaxSide = Size - 2 * Padding - ReservedRows;

    private const int WhiteBlock = 4;
    private const int ReservedRows = WhiteBlock + Padding;

    private readonly List<Shelf> _shelves = new();
    private readonly Texture2D _texture;
    private int _bottom = ReservedRows;

    private AtlasPage(Texture2D texture)
    {
        _texture = texture;
    }

    public uint TextureId => _texture.Id;

    /// <summary>Texture coordinate of the centre of the white block.</summary>
    public static Vector2 WhiteUv => new(WhiteBlock / 2f / Size, WhiteBlock / 2f / Size);

    /// <summary>A blank page on the graphics card, in straight 8-bit RGBA (the pixels put in it are premultiplied).</summary>
    public static AtlasPage Create()
    {
        var image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var white = new byte[WhiteBlock * WhiteBlock * 4];
        Array.Fill(white, (byte)255);
        Raylib.UpdateTextureRec(texture, new Rectangle(0, 0, WhiteBlock, WhiteBlock), white);
        return new AtlasPage(texture);
    }

    /// <summary>Packs a width×height RGBA image; false when the page has no room left for it.</summary>
    public bool TryAdd(int width, int height, ReadOnlySpan<byte> rgba, out AtlasSlot slot)
    {
        slot = default;
        if (width > MaxSide || height > MaxSide) return false;
        int w = width + Padding;
        int h = height + Padding;
        int index = -1;
        for (int i = 0; i < _shelves.Count; i++)
        {
            var shelf = _shelves[i];
            // a shelf much taller than the sprite would waste its height: open a new one instead
            if (shelf.Height >= h && shelf.Height <= h + h / 3 + 8 && shelf.X + w <= Size)
            {
                index = i;
                break;
            }
        }
        if (index < 0)
        {
            if (_bottom + h > Size) return false;
            _shelves.Add(new Shelf(_bottom, h, Padding));
            _bottom += h;
            index = _shelves.Count - 1;
        }
        var target = _shelves[index];
        int x = target.X, y = target.Y;
        _shelves[index] = target with { X = x + w };
        Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, width, height), rgba);
        slot = new AtlasSlot(
            _texture.Id,
            new Vector2((float)x / Size, (float)y / Size),
            new Vector2((float)(x + width) / Size, (float)(y + height) / Size),
            width,
            height);
        return true;
    }

    /// <summary>Forgets every sprite (their pixels stay until overwritten); the white block stays.</summary>
    public void Clear()
    {
        _shelves.Clear();
        _bottom = ReservedRows;
    }

    public void Dispose() => Raylib.UnloadTexture(_texture);

    private readonly record struct Shelf(int Y, int Height, int X);
}
