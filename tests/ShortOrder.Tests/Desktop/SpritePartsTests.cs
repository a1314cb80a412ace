using System.Collections.Concurrent;
using System.Numerics;
using ShortOrder.Art;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// An atlas page keeps only the part of a raster round its pixels: that part is found before the raster is made,
/// must hold every pixel the whole raster has, is drawn where the whole raster would show it (mirrored and turned
/// too), and leaves the static layer's coverage cells those of the whole raster.
/// </summary>
public sealed class SpritePartsTests
{
    private static readonly (string Key, int Value)[] EveryStationOpen =
    [
        ("unlockSandwich", 1), ("unlockFries", 1), ("unlockPizza", 1), ("unlockGrill", 1), ("unlockPaproni", 1),
        ("TC", 1), ("PiC", 1), ("CC", 1), ("LC", 1), ("RecipeRange", 5),
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void ThePartFoundBeforeRasterising_HoldsEveryPixelOfTheWholeRaster_AndIsThoseSamePixels(int width, int height)
    {
        var game = GameHarness.Start(KitchenHarness.StoreAt(12, EveryStationOpen));
        var wanted = new HashSet<SpriteRequest>();
        SpriteSurvey.Collect(game.Scene, new Viewport(width, height), wanted);
        var requests = wanted.Where(r => SpriteParts.MayTrim(r.Sprite)).ToArray();
        var faults = new ConcurrentBag<string>();
        long wholeArea = 0, keptArea = 0;

        Parallel.ForEach(requests, request =>
        {
            var (id, w, h) = (request.Sprite.Id, request.Width, request.Height);
            var whole = SpriteArt.Render(id, w, h);
            var needed = SpriteParts.Of(whole, w, h);
            var part = SpriteParts.Estimate(id, w, h);
            Interlocked.Add(ref wholeArea, w * h);
            Interlocked.Add(ref keptArea, part.Width * part.Height);
            if (part.Left > needed.Left || part.Top > needed.Top || part.Left + part.Width < needed.Left + needed.Width || part.Top + part.Height < needed.Top + needed.Height)
            {
                faults.Add($"{id} {w}x{h}: kept {part}, its pixels need {needed}");
                return;
            }
            byte[] drawn;
            try
            {
                drawn = RenderPart(id, w, h, part);
            }
            catch (InvalidOperationException e)
            {
                faults.Add(e.Message);
                return;
            }
            var cut = SpriteParts.Copy(whole, w, part);
            int differ = 0, most = 0;
            for (int i = 0; i < cut.Length; i++)
            {
                int d = Math.Abs(cut[i] - drawn[i]);
                if (d > 0) differ++;
                most = Math.Max(most, d);
            }
            if (most > 0) faults.Add($"{id} {w}x{h}: the part drawn alone differs from the whole raster's by up to {most} in {differ} channels");
        });

        Assert.True(faults.IsEmpty, string.Join("\n", faults.Order()));
        // the customers, sparkles and toppings in their empty boxes: the pages keep noticeably less than the rasters
        Assert.True(keptArea < wholeArea * 0.95, $"kept {keptArea} of {wholeArea} pixels");
    }

    // a 40x24 raster whose only pixels are in a 9x5 block at 13, 7
    private const int FixtureWidth = 40, FixtureHeight = 24;

    private static bool InBlock(int x, int y) => x >= 13 && x < 22 && y >= 7 && y < 12;

    [Fact]
    public void AnExactPart_IsTheBlockWithOneTransparentTexelRound_AndEmptyOrFullRastersStayWhole()
    {
        var block = Fixture(InBlock);
        Assert.Equal(new RasterPart(12, 6, 11, 7), SpriteParts.Of(block, FixtureWidth, FixtureHeight));
        Assert.Equal(SpriteParts.Whole(FixtureWidth, FixtureHeight), SpriteParts.Of(Fixture((_, _) => false), FixtureWidth, FixtureHeight));
        // pixels in two opposite corners span the raster: nothing to save
        Assert.Equal(SpriteParts.Whole(FixtureWidth, FixtureHeight), SpriteParts.Of(Fixture((x, y) => (x, y) is (0, 0) or (39, 23)), FixtureWidth, FixtureHeight));
    }

    [Fact]
    public void CoverageOfAPart_IsTheWholeRastersCellByCell()
    {
        var whole = Fixture(InBlock);
        var part = SpriteParts.Of(whole, FixtureWidth, FixtureHeight);

        var expected = SpriteCoverage.Of(whole, FixtureWidth, FixtureHeight);
        var fromPart = SpriteCoverage.Of(SpriteParts.Copy(whole, FixtureWidth, part), part, FixtureWidth, FixtureHeight);

        Assert.Equal((expected.Width, expected.Height, expected.Columns, expected.Rows), (fromPart.Width, fromPart.Height, fromPart.Columns, fromPart.Rows));
        for (int row = 0; row < expected.Rows; row++)
        {
            for (int column = 0; column < expected.Columns; column++)
            {
                Assert.True(expected.IsCovered(column, row) == fromPart.IsCovered(column, row), $"cell {column},{row}");
            }
        }
        // the block spans cells 1..2 across and 0..1 down
        Assert.True(fromPart.IsCovered(1, 0) && fromPart.IsCovered(2, 1) && !fromPart.IsCovered(3, 1) && !fromPart.IsCovered(0, 2));
    }

    public static TheoryData<bool, float> Draws => new()
    {
        { false, 0f },
        { true, 0f },
        // a turned particle: its corners are handed over in turn
        { false, 35f },
        { false, 250f },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void APart_IsDrawnWhereTheWholeRasterShowsIt(bool mirrored, float degrees)
    {
        // a 40x24 raster drawn over a 80x36 box at 100, 50 (y up); its part 12..23 across, 6..13 down sits on a page
        var part = new RasterPart(12, 6, 11, 7);
        var page = new Vector2(512, 256);
        var partUvMin = new Vector2(300, 40) / page;
        var partUvMax = partUvMin + new Vector2(part.Width, part.Height) / page;
        var slot = new AtlasSlot(1, partUvMin, partUvMax, FixtureWidth, FixtureHeight, null, part);
        var min = new Vector2(100, 50);
        var max = new Vector2(180, 86);

        // the whole raster's texel at a box point (columns from the right when mirrored, rows from the top)
        Vector2 WholeTexel(Vector2 p)
        {
            float s = (p.X - min.X) / (max.X - min.X);
            return new Vector2((mirrored ? 1 - s : s) * FixtureWidth, (max.Y - p.Y) / (max.Y - min.Y) * FixtureHeight);
        }

        Vector2 PartTexel(Vector2 uv) => (uv - partUvMin) * page + new Vector2(part.Left, part.Top);

        Func<Vector2, Vector2> uvAt;
        Vector2[] shownCorners;
        if (degrees == 0f)
        {
            var (shownMin, shownMax) = slot.Shown(min, max, mirrored);
            var map = UvMap.Stretch(shownMin, shownMax, slot.UvMin, slot.UvMax, mirrored);
            uvAt = map.At;
            shownCorners = [shownMin, shownMax, new(shownMin.X, shownMax.Y), new(shownMax.X, shownMin.Y)];
        }
        else
        {
            // turned about the box's centre, as a particle is; the whole box is mapped back upright to compare
            var centre = (min + max) / 2f;
            var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, centre);
            var back = Matrix3x2.CreateRotation(-degrees * MathF.PI / 180f, centre);
            var (tl, tr, bl, br) = slot.Shown(
                Vector2.Transform(new(min.X, max.Y), turn), Vector2.Transform(max, turn), Vector2.Transform(min, turn), Vector2.Transform(new(max.X, min.Y), turn));
            var map = UvMap.Corners(bl, br, tl, slot.UvMin, slot.UvMax);
            uvAt = p => map.At(Vector2.Transform(p, turn));
            shownCorners = [Vector2.Transform(tl, back), Vector2.Transform(tr, back), Vector2.Transform(bl, back), Vector2.Transform(br, back)];
        }

        // the part's corners are the whole raster's texels at the part's corners
        var corners = shownCorners.Select(WholeTexel).Select(t => (MathF.Round(t.X, 3), MathF.Round(t.Y, 3))).Order().ToArray();
        Assert.Equal([(12f, 6f), (12f, 13f), (23f, 6f), (23f, 13f)], corners);
        // and every point over the part samples the texel the whole raster has there
        foreach (var (sx, sy) in new[] { (0.2f, 0.3f), (0.5f, 0.5f), (0.9f, 0.1f) })
        {
            var texel = new Vector2(part.Left + sx * part.Width, part.Top + sy * part.Height);
            float s = texel.X / FixtureWidth;
            var p = new Vector2(min.X + (mirrored ? 1 - s : s) * (max.X - min.X), max.Y - texel.Y / FixtureHeight * (max.Y - min.Y));
            var sampled = PartTexel(uvAt(p));
            Assert.True(Vector2.Distance(texel, sampled) < 1e-3f, $"at {p}: texel {sampled}, the whole raster's {texel}");
        }
    }

    // the part drawn alone where it lies in a buffer as large as the whole raster (rows must reach its right edge),
    // then cut out; a buffer of the whole raster's pixels filled with a mark shows any pixel written outside the part
    private static unsafe byte[] RenderPart(string id, int width, int height, RasterPart part)
    {
        const byte Mark = 77;
        var pixels = new byte[width * height * 4];
        Array.Fill(pixels, Mark);
        fixed (byte* p = pixels) SpriteArt.RenderPart(id, width, height, part, (IntPtr)(p + (part.Top * width + part.Left) * 4), width * 4);
        var cut = SpriteParts.Copy(pixels, width, part);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                bool inside = x >= part.Left && x < part.Left + part.Width && y >= part.Top && y < part.Top + part.Height;
                if (!inside && pixels[(y * width + x) * 4] != Mark) throw new InvalidOperationException($"{id}: pixel {x},{y} outside {part} was written");
            }
        }
        return cut;
    }

    private static byte[] Fixture(Func<int, int, bool> has)
    {
        var rgba = new byte[FixtureWidth * FixtureHeight * 4];
        for (int y = 0; y < FixtureHeight; y++)
        {
            for (int x = 0; x < FixtureWidth; x++)
            {
                if (!has(x, y)) continue;
                rgba.AsSpan((y * FixtureWidth + x) * 4, 4).Fill(200);
            }
        }
        return rgba;
    }
}
