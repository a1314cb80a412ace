using System.Numerics;
using ShortOrder.Desktop.Rendering;

namespace ShortOrder.Tests.Desktop;

/// <summary>Which of a sprite's rasters the window draws it with (the atlas itself needs a window).</summary>
public sealed class SpriteCacheTests
{
    [Theory]
    // a sliced frame or a scaling effect: any raster no smaller than asked, the smallest of them
    [InlineData(true, new[] { 304, 288 }, 100, 90, 304, 288)]
    [InlineData(true, new[] { 64, 64, 304, 288 }, 60, 60, 64, 64)]
    // asked larger: the largest stands in while a larger one is made
    [InlineData(true, new[] { 64, 64, 304, 288 }, 400, 300, 0, 0)]
    // any other sprite: its exact bucket or a raster a little larger, never one far larger
    [InlineData(false, new[] { 104, 96 }, 100, 90, 104, 96)]
    [InlineData(false, new[] { 304, 288 }, 100, 90, 0, 0)]
    public void ARasterLargeEnough_ServesOnlyWhatIsDrawnFromOne(bool oneRaster, int[] sizes, float width, float height, int bestWidth, int bestHeight)
    {
        var slots = sizes.Chunk(2).Select(s => new AtlasSlot(1, Vector2.Zero, Vector2.One, s[0], s[1])).ToList();

        var (best, standIn) = SpriteCache.Choose(slots, oneRaster, width, height);

        if (bestWidth == 0) Assert.Null(best);
        else Assert.Equal((bestWidth, bestHeight), (best!.Value.Width, best.Value.Height));
        Assert.NotNull(standIn);
        if (oneRaster && best is null) Assert.Equal(slots.Max(s => s.Width * s.Height), standIn!.Value.Width * standIn.Value.Height);
    }
}
