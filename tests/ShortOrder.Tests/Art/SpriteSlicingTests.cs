using ShortOrder.Art;

namespace ShortOrder.Tests.Art;

/// <summary>
/// A sliced sprite's borders hold everything of its drawing that does not stretch: its small raster, stretched in nine
/// slices, is the drawing made whole at the larger size (which the art library makes for a raster longer one way, the
/// extra going to the middle).
/// </summary>
public sealed class SpriteSlicingTests
{
    // the same curve antialiased inside a larger picture may differ by a few levels at a corner's edge
    private const int Tolerance = 8;

    [Theory]
    // raster scales at which the full-size raster is whole pixels (panel 360×340, button 141×150 reference pixels);
    // a button's shading runs down its whole face, so only a panel's middle stretches up as well as along
    [InlineData("panel", 0.5f, true)]
    [InlineData("panel", 0.2f, true)]
    [InlineData("button_green", 2f / 3, false)]
    [InlineData("button_orange", 1f, false)]
    [InlineData("button_red", 2f / 3, false)]
    [InlineData("button_blue", 1f / 3, false)]
    public void Stretched_TheRasterIsTheDrawingMadeWhole(string id, float scale, bool stretchesUp)
    {
        var slicing = SpriteArt.Slicing(id)!.Value;
        int width = (int)MathF.Round(slicing.RasterWidth * scale), height = (int)MathF.Round(slicing.RasterHeight * scale);
        Assert.Equal(slicing.RasterWidth * scale, width, 3);
        Assert.Equal(slicing.RasterHeight * scale, height, 3);
        var raster = SpriteArt.Render(id, width, height);

        var longer = new List<(int W, int H)> { (width * 3 + 17, height) };
        if (stretchesUp) longer.Add((width, height * 3 + 11));
        foreach (var (w, h) in longer)
        {
            var whole = SpriteArt.Render(id, w, h);
            var sliced = Stretch(raster, width, height, w, h, slicing, scale);
            int worst = 0, at = 0;
            for (int i = 0; i < whole.Length; i++)
            {
                int d = Math.Abs(whole[i] - sliced[i]);
                if (d > worst) (worst, at) = (d, i / 4);
            }
            Assert.True(worst <= Tolerance, $"{id} at {w}x{h}: pixel ({at % w},{at / w}) differs by {worst}");
        }
    }

    // the nine slices as the window draws them: borders one texel per pixel, the middle stretched, sampled bilinearly
    private static byte[] Stretch(byte[] raster, int width, int height, int w, int h, SpriteSlicing slicing, float scale)
    {
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            float v = Source(y + 0.5f, h, height, slicing.Top * scale, slicing.Bottom * scale);
            for (int x = 0; x < w; x++)
            {
                float u = Source(x + 0.5f, w, width, slicing.Left * scale, slicing.Right * scale);
                for (int channel = 0; channel < 4; channel++)
                {
                    pixels[(y * w + x) * 4 + channel] = (byte)MathF.Round(Sample(raster, width, height, u, v, channel));
                }
            }
        }
        return pixels;
    }

    // where a point of the longer picture finds itself in the raster
    private static float Source(float at, int length, int rasterLength, float before, float after)
    {
        if (at <= before) return at;
        if (at >= length - after) return at - (length - rasterLength);
        return before + (at - before) * (rasterLength - before - after) / (length - before - after);
    }

    private static float Sample(byte[] raster, int width, int height, float u, float v, int channel)
    {
        float fx = Math.Clamp(u - 0.5f, 0, width - 1), fy = Math.Clamp(v - 0.5f, 0, height - 1);
        int x0 = (int)fx, y0 = (int)fy;
        int x1 = Math.Min(x0 + 1, width - 1), y1 = Math.Min(y0 + 1, height - 1);
        float tx = fx - x0, ty = fy - y0;
        float At(int x, int y) => raster[(y * width + x) * 4 + channel];
        return (At(x0, y0) * (1 - tx) + At(x1, y0) * tx) * (1 - ty) + (At(x0, y1) * (1 - tx) + At(x1, y1) * tx) * ty;
    }
}
