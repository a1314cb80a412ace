using System.Runtime.InteropServices;
using ShortOrder.Art;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The part of a sprite's raster an atlas page keeps: a walking customer, a sparkle or a topping is a small picture
/// in a large empty box, and only the rectangle around its pixels (and one transparent texel more, so bilinear
/// sampling fades out at its edge exactly as it would over the empty box) needs room. A frame drawn in nine slices
/// stays whole: its slices are cut from the whole raster.
/// </summary>
internal static class SpriteParts
{
    /// <summary>A preloaded sprite's bounds are found on a raster this many times smaller per side (a sixteenth of the pixels).</summary>
    public const int SurveyShrink = 4;

    // a part that would keep more than this share of the raster's area is not worth the bookkeeping: the whole is kept
    private const float MostKept = 0.95f;

    // transparent texels kept round the pixels: bilinear sampling reaches one texel past the last one with colour
    private const int EdgeTexels = 1;

    /// <summary>Whether <paramref name="sprite"/> may be kept as a part of its raster.</summary>
    public static bool MayTrim(Sprite sprite) => SpriteTraits.Of(sprite).Slicing is null;

    /// <summary>The whole width×height raster.</summary>
    public static RasterPart Whole(int width, int height) => new(0, 0, width, height);

    /// <summary>
    /// The part of the width×height raster of <paramref name="id"/> to rasterise, found before rasterising it: the
    /// picture is drawn <see cref="SurveyShrink"/> times smaller, and the rectangle round its pixels there, one small
    /// pixel wider on each side (a line thinner than a small pixel may fade from it), is scaled back up.
    /// </summary>
    public static unsafe RasterPart Estimate(string id, int width, int height)
    {
        int sw = (width + SurveyShrink - 1) / SurveyShrink;
        int sh = (height + SurveyShrink - 1) / SurveyShrink;
        if (sw < 3 || sh < 3) return Whole(width, height);
        // native memory, given back at once: a managed pool would keep a buffer per worker for the rest of the run
        var pixels = (byte*)NativeMemory.Alloc((nuint)sw * (nuint)sh * 4);
        try
        {
            SpriteArt.RenderPart(id, width, height, new RasterPart(0, 0, sw, sh, 1f / SurveyShrink), (IntPtr)pixels, sw * 4);
            if (!Bounds(pixels, sw * 4, sw, sh, out int x0, out int y0, out int x1, out int y1)) return Whole(width, height);
            // small pixel i holds the picture's pixels SurveyShrink·i up to SurveyShrink·(i + 1)
            int left = Math.Max(0, (x0 - 1) * SurveyShrink);
            int top = Math.Max(0, (y0 - 1) * SurveyShrink);
            int right = Math.Min(width, (x1 + 2) * SurveyShrink);
            int bottom = Math.Min(height, (y1 + 2) * SurveyShrink);
            return Worth(new RasterPart(left, top, right - left, bottom - top), width, height);
        }
        finally
        {
            NativeMemory.Free(pixels);
        }
    }

    /// <summary>The part of a tightly packed width×height RGBA raster round its pixels (the whole when that saves little).</summary>
    public static unsafe RasterPart Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        fixed (byte* p = rgba)
        {
            if (!Bounds(p, width * 4, width, height, out int x0, out int y0, out int x1, out int y1)) return Whole(width, height);
            int left = Math.Max(0, x0 - EdgeTexels);
            int top = Math.Max(0, y0 - EdgeTexels);
            int right = Math.Min(width, x1 + 1 + EdgeTexels);
            int bottom = Math.Min(height, y1 + 1 + EdgeTexels);
            return Worth(new RasterPart(left, top, right - left, bottom - top), width, height);
        }
    }

    /// <summary>The pixels of <paramref name="part"/> of a tightly packed raster <paramref name="width"/> pixels wide, packed tightly.</summary>
    public static byte[] Copy(byte[] rgba, int width, RasterPart part)
    {
        var copy = new byte[part.Width * part.Height * 4];
        for (int y = 0; y < part.Height; y++)
        {
            Array.Copy(rgba, ((part.Top + y) * width + part.Left) * 4, copy, y * part.Width * 4, part.Width * 4);
        }
        return copy;
    }

    private static RasterPart Worth(RasterPart part, int width, int height) =>
        part.Width * (long)part.Height > MostKept * width * (long)height ? Whole(width, height) : part;

    // the first and last columns and rows holding a pixel that is not fully transparent; false when there is none
    private static unsafe bool Bounds(byte* pixels, int stride, int width, int height, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = int.MaxValue;
        x1 = y1 = -1;
        for (int y = 0; y < height; y++)
        {
            var row = (uint*)(pixels + (long)y * stride);
            int first = -1, last = -1;
            for (int x = 0; x < width; x++)
            {
                // premultiplied: a fully transparent pixel is all zeros
                if (row[x] == 0) continue;
                if (first < 0) first = x;
                last = x;
            }
            if (first < 0) continue;
            x0 = Math.Min(x0, first);
            x1 = Math.Max(x1, last);
            y0 = Math.Min(y0, y);
            y1 = y;
        }
        return x1 >= 0;
    }
}
