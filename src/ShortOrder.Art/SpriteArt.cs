using System.Runtime.InteropServices;
using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>Draws every picture of the game by code and hands it back as raw pixels for the window to upload.</summary>
public static class SpriteArt
{
    /// <summary>Every sprite id this library draws.</summary>
    public static IReadOnlyList<string> Ids => SpriteCatalogue.Ids;

    /// <summary>True when <paramref name="id"/> names a sprite this library draws.</summary>
    public static bool Has(string id) => id is not null && SpriteCatalogue.TryGet(id, out _);

    /// <summary>Draws sprite <paramref name="id"/> to fill a width×height pixel image. Returns width*height*4 bytes:
    /// RGBA8888, premultiplied alpha, top row first. Unknown id: ArgumentException.</summary>
    public static byte[] Render(string id, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!SpriteCatalogue.TryGet(id, out var sprite))
        {
            throw new ArgumentException($"No sprite is drawn for id '{id}'.", nameof(id));
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);

        // Rgba8888 is asked for by name: the platform default on Linux is BGRA, which would turn the food blue.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[checked(width * height * 4)];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"Could not open a {width}x{height} drawing surface for '{id}'.");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            sprite.Draw(canvas, width, height);
            surface.Flush();
        }
        finally
        {
            pin.Free();
        }

        return pixels;
    }
}
