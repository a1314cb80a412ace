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

    /// <summary>How sprite <paramref name="id"/> is drawn in nine slices from one small raster, or null for a sprite
    /// drawn whole at each size (and for an unknown id). <see cref="Render(string, int, int)"/> draws a sliced sprite's
    /// raster: its borders at the scale that fits the size asked for, the rest its middle.</summary>
    public static SpriteSlicing? Slicing(string id) => id is not null && SpriteCatalogue.TryGet(id, out var sprite) ? sprite.Slicing : null;

    /// <summary>True when one raster of sprite <paramref name="id"/> no smaller than asked shows it as well as one
    /// made at the size asked: a sliced frame's (its borders shrink cleanly), or an effect's that is the same drawing
    /// scaled to any size. False for the rest, which are drawn at about the size they are shown.</summary>
    public static bool OneRaster(string id) => id is not null && SpriteCatalogue.TryGet(id, out var sprite) && sprite.OneRaster;

    /// <summary>True when sprite <paramref name="id"/> is one picture scaled to whatever size it is drawn at, so that a
    /// larger raster of it shrunk shows the same; false for one drawn in real pixels at each size (panels, bars and
    /// buttons, whose corners keep their shape) and for an unknown id.</summary>
    public static bool DrawnScaled(string id) => id is not null && SpriteCatalogue.TryGet(id, out var sprite) && !sprite.Stretches;

    /// <summary>Draws sprite <paramref name="id"/> to fill a width×height pixel image (for a sliced sprite, the raster its
    /// nine slices come from, see <see cref="Slicing"/>). Returns width*height*4 bytes: RGBA8888, premultiplied alpha,
    /// top row first. Unknown id: ArgumentException.</summary>
    public static byte[] Render(string id, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        var pixels = new byte[checked(width * height * 4)];
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            Render(id, width, height, pin.AddrOfPinnedObject(), width * 4);
        }
        finally
        {
            pin.Free();
        }

        return pixels;
    }

    /// <summary>Draws sprite <paramref name="id"/> into the width×height pixels at <paramref name="pixels"/>, whose rows
    /// are <paramref name="rowBytes"/> apart (a sprite's place in a larger image), as <see cref="Render(string, int, int)"/>
    /// does; nothing outside those pixels is touched. Unknown id: ArgumentException.</summary>
    public static void Render(string id, int width, int height, IntPtr pixels, int rowBytes)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!SpriteCatalogue.TryGet(id, out var sprite))
        {
            throw new ArgumentException($"No sprite is drawn for id '{id}'.", nameof(id));
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfLessThan(rowBytes, width * 4);
        ArgumentOutOfRangeException.ThrowIfZero(pixels);

        // Rgba8888 is asked for by name: the platform default on Linux is BGRA, which would turn the food blue.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, pixels, rowBytes)
            ?? throw new InvalidOperationException($"Could not open a {width}x{height} drawing surface for '{id}'.");
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        sprite.Draw(canvas, width, height);
        surface.Flush();
    }
}
