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
    public static void Render(string id, int width, int height, IntPtr pixels, int rowBytes) =>
        RenderPart(id, width, height, new RasterPart(0, 0, width, height), pixels, rowBytes);

    /// <summary>Draws only <paramref name="part"/> of sprite <paramref name="id"/> as it is drawn at width×height
    /// pixels and then scaled by the part's <see cref="RasterPart.Scale"/>: the part's pixels are those
    /// pixels of the whole picture, written to <paramref name="pixels"/> with rows <paramref name="rowBytes"/> apart,
    /// which must be room for a row of the picture up to the part's right edge (as in an atlas page); nothing outside
    /// the part is touched. Unknown id: ArgumentException.</summary>
    public static void RenderPart(string id, int width, int height, RasterPart part, IntPtr pixels, int rowBytes)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!SpriteCatalogue.TryGet(id, out var sprite))
        {
            throw new ArgumentException($"No sprite is drawn for id '{id}'.", nameof(id));
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(part.Width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(part.Height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(part.Scale);
        ArgumentOutOfRangeException.ThrowIfNegative(part.Left);
        ArgumentOutOfRangeException.ThrowIfNegative(part.Top);
        ArgumentOutOfRangeException.ThrowIfLessThan(rowBytes, (part.Left + part.Width) * 4);
        ArgumentOutOfRangeException.ThrowIfZero(pixels);

        // The surface is the whole picture's, from its top-left pixel (which lies before the part's in memory, maybe
        // before the buffer: it is never touched), clipped to the part: the part's pixels come out exactly as they do
        // in the whole raster, which a translated canvas would not promise (its edges round differently).
        long before = (long)part.Top * rowBytes + (long)part.Left * 4;
        // Rgba8888 is asked for by name: the platform default on Linux is BGRA, which would turn the food blue.
        var info = new SKImageInfo(part.Left + part.Width, part.Top + part.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, (IntPtr)((long)pixels - before), rowBytes)
            ?? throw new InvalidOperationException($"Could not open a {part.Width}x{part.Height} drawing surface for '{id}'.");
        var canvas = surface.Canvas;
        canvas.ClipRect(SKRect.Create(part.Left, part.Top, part.Width, part.Height));
        canvas.Clear(SKColors.Transparent);
        if (part.Scale != 1f) canvas.Scale(part.Scale);
        sprite.Draw(canvas, width, height);
        surface.Flush();
    }
}
