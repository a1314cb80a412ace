using ShortOrder.Desktop.Rendering;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// Where the atlas pages put sprites: never on one another or on the white strip, always two transparent pixels
/// apart (bilinear sampling reaches one texel past a sprite's edge), and the room beside and under short sprites is
/// used again.
/// </summary>
public sealed class MaxRectsPackerTests
{
    // two transparent pixels between sprites, and six rows at the top for the white block and its padding
    private const int Gap = 2;
    private const int StripRows = 6;

    public static TheoryData<string, int, int, (int W, int H)[]> Lists => new()
    {
        { "equal squares until the page is full", 256, 256, Enumerable.Repeat((30, 30), 64).ToArray() },
        { "tall and short side by side, tallest first", 512, 512, [(200, 300), (120, 180), (180, 120), (60, 90), (90, 60), (40, 40), (40, 40), (10, 10), (1, 1)] },
        { "a sprite as wide as the page allows, then more", 128, 256, [(126, 20), (126, 20), (60, 20), (60, 20), (3, 200)] },
        { "one row of slivers", 64, 64, Enumerable.Repeat((1, 56), 40).ToArray() },
        { "a deterministic jumble", 1024, 1024, Jumble(300) },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void PlacedSprites_StayInsideThePage_OffTheStrip_AndTwoPixelsApart(string what, int width, int height, (int W, int H)[] sizes)
    {
        var packer = new MaxRectsPacker(width, height);
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach (var (w, h) in sizes)
        {
            if (packer.TryPlace(w, h, out int x, out int y)) placed.Add((x, y, w, h));
        }

        Assert.True(placed.Count > 0, what);
        foreach (var r in placed)
        {
            Assert.True(r.X >= Gap && r.Y >= StripRows && r.X + r.W <= width && r.Y + r.H + Gap <= height, $"{what}: {r} is off the page");
            Assert.True(packer.Bottom >= r.Y + r.H, $"{what}: {r} lies below the bottom {packer.Bottom}");
        }
        for (int i = 0; i < placed.Count; i++)
        {
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                bool apart = a.X + a.W + Gap <= b.X || b.X + b.W + Gap <= a.X || a.Y + a.H + Gap <= b.Y || b.Y + b.H + Gap <= a.Y;
                Assert.True(apart, $"{what}: {a} and {b} are closer than {Gap} pixels");
            }
        }
    }

    [Fact]
    public void EqualSquares_FillThePageWithoutLeavingRoom()
    {
        // 32 pixels a square with its padding: 8 columns of 256, 7 rows in the 250 below the strip
        var packer = new MaxRectsPacker(256, 256);
        int count = 0;
        while (packer.TryPlace(30, 30, out _, out _)) count++;

        Assert.Equal(8 * 7, count);
    }

    [Fact]
    public void TheRoomUnderAShortSpriteBesideATallerOne_IsUsedLater()
    {
        // a short sprite, a tall one beside it, and one as wide as the page below both: the space under the short
        // one is closed from below but stays free
        var packer = new MaxRectsPacker(100, 200);
        Assert.True(packer.TryPlace(30, 10, out _, out _));
        Assert.True(packer.TryPlace(60, 50, out int tallX, out _));
        Assert.True(packer.TryPlace(98, 20, out _, out int wideY));
        int bottom = packer.Bottom;

        Assert.True(packer.TryPlace(20, 20, out int x, out int y));

        Assert.True(x < tallX && y + 20 <= wideY, $"placed at {x},{y}: not in the room under the short sprite");
        Assert.Equal(bottom, packer.Bottom);
    }

    [Theory]
    // too wide once padded, too tall for the rows under the strip, nothing at all
    [InlineData(128, 128, 127, 10)]
    [InlineData(128, 128, 10, 121)]
    [InlineData(128, 128, 0, 10)]
    public void ASpriteThePageCannotHold_IsRefused(int width, int height, int w, int h)
    {
        var packer = new MaxRectsPacker(width, height);

        Assert.False(packer.TryPlace(w, h, out _, out _));
        Assert.Equal(StripRows, packer.Bottom);
    }

    [Fact]
    public void AShrunkPage_PlacesNothingBelowItsNewLastRow_AndClearStartsOver()
    {
        var packer = new MaxRectsPacker(256, 2048);
        Assert.True(packer.TryPlace(100, 100, out _, out _));
        packer.ShrinkTo(packer.Bottom + 40);

        // a sprite too wide to go beside the first reaches the new last row exactly; nothing more goes under it
        Assert.True(packer.TryPlace(200, 38, out _, out int y));
        Assert.Equal(packer.Height, y + 38 + Gap);
        Assert.False(packer.TryPlace(200, 1, out _, out _));

        packer.Clear();
        Assert.True(packer.TryPlace(100, 100, out int x0, out int y0));
        Assert.Equal((Gap, StripRows), (x0, y0));
    }

    private static (int W, int H)[] Jumble(int count)
    {
        var random = new Random(12);
        return Enumerable.Range(0, count)
            .Select(_ => (random.Next(1, 200), random.Next(1, 200)))
            .OrderByDescending(s => s.Item2).ThenByDescending(s => s.Item1)
            .ToArray();
    }
}
