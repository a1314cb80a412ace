using System.Numerics;
using ShortOrder.Art;
using ShortOrder.Desktop.Rendering;

namespace ShortOrder.Tests.Desktop;

/// <summary>Where the nine pieces of a sliced sprite go on an image's rectangle, and what part of the raster each shows.</summary>
public sealed class NineSliceTests
{
    // full-size borders wider side by side (110) than the reference side (100), as a button's are tall
    private static readonly SpriteSlicing Frame = new(ReferenceSide: 100, Left: 60, Top: 30, Right: 50, Bottom: 40, Middle: 4);

    [Theory]
    // at and above the reference side the borders are full size, however long the rest
    [InlineData(300, 200, 1.0)]
    [InlineData(2000, 100, 1.0)]
    // a shorter side shrinks them in proportion
    [InlineData(400, 50, 0.5)]
    // too narrow for both side borders at that: they shrink to fit exactly, keeping their shape
    [InlineData(100, 100, 100.0 / 110)]
    [InlineData(80, 400, 80.0 / 110)]
    [InlineData(1.5, 300, 1.5 / 110)]
    // nothing to show
    [InlineData(0, 10, 0.0)]
    public void Borders_KeepTheirSizeOrShrinkEvenly_AndTheNinePiecesTileTheRectangleExactly(float width, float height, double scale)
    {
        var min = new Vector2(-7, 3);
        var max = min + new Vector2(width, height);
        var slices = NineSlice.Fit(Frame, max - min);

        Assert.Equal(scale, slices.Scale, 5);
        Assert.Equal(Frame.Left * scale, slices.Left, 4);
        Assert.Equal(Frame.Top * scale, slices.Top, 4);
        Assert.Equal(Frame.Right * scale, slices.Right, 4);
        Assert.Equal(Frame.Bottom * scale, slices.Bottom, 4);
        Assert.True(slices.Left + slices.Right <= width + 1e-4f && slices.Top + slices.Bottom <= height + 1e-4f, "the borders overlap");

        var pieces = new List<(Vector2 Min, Vector2 Max)>();
        for (int i = 0; i < NineSlice.PieceCount; i++)
        {
            if (!slices.Piece(i, min, max, flipX: false, out var pieceMin, out var pieceMax, out _, out _)) continue;
            Assert.True(pieceMin.X >= min.X - 1e-4f && pieceMin.Y >= min.Y - 1e-4f && pieceMax.X <= max.X + 1e-4f && pieceMax.Y <= max.Y + 1e-4f, $"piece {i} leaves the rectangle");
            pieces.Add((pieceMin, pieceMax));
        }
        // inside, not overlapping, and covering it all: their areas add up to the rectangle's
        for (int a = 0; a < pieces.Count; a++)
        {
            for (int b = a + 1; b < pieces.Count; b++)
            {
                var overlap = Vector2.Max(Vector2.Zero, Vector2.Min(pieces[a].Max, pieces[b].Max) - Vector2.Max(pieces[a].Min, pieces[b].Min));
                Assert.True(overlap.X * overlap.Y < 1e-3f, $"pieces {a} and {b} overlap");
            }
        }
        Assert.Equal(width * height, pieces.Sum(p => (p.Max.X - p.Min.X) * (p.Max.Y - p.Min.Y)), 2);

        if (scale > 0)
        {
            // the corners are the borders: top left (local y up) and bottom right
            Assert.True(slices.Piece(0, min, max, false, out var topLeftMin, out var topLeftMax, out _, out _));
            Assert.Equal(new Vector2(min.X, max.Y - slices.Top), topLeftMin);
            Assert.Equal(new Vector2(min.X + slices.Left, max.Y), topLeftMax);
            Assert.True(slices.Piece(8, min, max, false, out var bottomRightMin, out var bottomRightMax, out _, out _));
            Assert.Equal(new Vector2(max.X - slices.Right, min.Y), bottomRightMin);
            Assert.Equal(new Vector2(max.X, min.Y + slices.Bottom), bottomRightMax);
        }
    }

    [Fact]
    public void Raster_IsCutAtItsBorders_ExtraPixelsGoToItsMiddle_AndAMirroredImageShowsItsRightBorderOnTheLeft()
    {
        // the full-size raster is 114×74; a bucket two columns wider puts them in the middle
        var slices = NineSlice.Fit(Frame, new Vector2(500, 300)).On(Frame, 116, 74);
        Assert.Equal(60f / 116, slices.U1, 5);
        Assert.Equal(1f - 50f / 116, slices.U2, 5);
        Assert.Equal(30f / 74, slices.V1, 5);
        Assert.Equal(1f - 40f / 74, slices.V2, 5);
        // raster twice as large: the same shares
        var twice = NineSlice.Fit(Frame, new Vector2(500, 300)).On(Frame, 228, 148);
        Assert.Equal(60f / 114, twice.U1, 5);

        var min = Vector2.Zero;
        var max = new Vector2(500, 300);
        Assert.True(slices.Piece(0, min, max, flipX: false, out _, out _, out var shareMin, out var shareMax));
        Assert.Equal((Vector2.Zero, new Vector2(slices.U1, slices.V1)), (shareMin, shareMax));
        // mirrored: the top-left piece is as wide as the right border and shows the raster's top-right corner
        Assert.True(slices.Piece(0, min, max, flipX: true, out var pieceMin, out var pieceMax, out shareMin, out shareMax));
        Assert.Equal(Frame.Right, pieceMax.X - pieceMin.X, 4);
        Assert.Equal((new Vector2(slices.U2, 0), new Vector2(1, slices.V1)), (shareMin, shareMax));
        // the middle piece shows the raster's middle, stretched
        Assert.True(slices.Piece(4, min, max, flipX: false, out pieceMin, out pieceMax, out shareMin, out shareMax));
        Assert.Equal((new Vector2(60, 40), new Vector2(450, 270)), (pieceMin, pieceMax));
        Assert.Equal((new Vector2(slices.U1, slices.V1), new Vector2(slices.U2, slices.V2)), (shareMin, shareMax));
    }
}
