using System.Collections.Concurrent;
using System.Numerics;
using ShortOrder.Art;
using ShortOrder.Desktop.Rendering;

namespace ShortOrder.Tests.Layout;

/// <summary>The colours of the game's drawings, rasterised once at a small size, to see what lies behind a text.</summary>
internal static class SpriteColours
{
    private const int LongSide = 96;

    private static readonly ConcurrentDictionary<(string Id, int W, int H), byte[]> Rasters = new();

    /// <summary>
    /// The premultiplied colour (0..1) of sprite <paramref name="id"/> drawn <paramref name="size"/> local units
    /// large, at <paramref name="from"/> units from its left and top edges; a sliced sprite keeps its borders' size.
    /// </summary>
    public static Vector4 At(string id, Vector2 size, Vector2 from)
    {
        int w, h;
        Vector2 uv;
        if (SpriteArt.Slicing(id) is { } slicing)
        {
            var slices = NineSlice.Fit(slicing, size);
            var raster = slices.RasterPixels(slicing, 1, 1);
            (w, h) = (Math.Max(4, (int)MathF.Ceiling(raster.X)), Math.Max(4, (int)MathF.Ceiling(raster.Y)));
            slices = slices.On(slicing, w, h);
            uv = new Vector2(
                Share(from.X, size.X, slices.Left, slices.Right, slices.U1, slices.U2),
                Share(from.Y, size.Y, slices.Top, slices.Bottom, slices.V1, slices.V2));
        }
        else
        {
            float aspect = size.X / size.Y;
            if (aspect >= 1) (w, h) = (LongSide, Math.Max(4, (int)MathF.Round(LongSide / aspect)));
            else (w, h) = (Math.Max(4, (int)MathF.Round(LongSide * aspect)), LongSide);
            uv = from / size;
        }
        var pixels = Rasters.GetOrAdd((id, w, h), key => SpriteArt.Render(key.Id, key.W, key.H));
        int x = Math.Clamp((int)(uv.X * w), 0, w - 1), y = Math.Clamp((int)(uv.Y * h), 0, h - 1);
        int at = (y * w + x) * 4;
        return new Vector4(pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) / 255f;
    }

    // the corners keep their size, the middle stretches
    private static float Share(float at, float length, float near, float far, float cut1, float cut2)
    {
        if (at < near) return near <= 0 ? 0 : at / near * cut1;
        if (at > length - far) return far <= 0 ? 1 : cut2 + (at - (length - far)) / far * (1 - cut2);
        float middle = length - near - far;
        return middle <= 0 ? cut1 : cut1 + (at - near) / middle * (cut2 - cut1);
    }
}
