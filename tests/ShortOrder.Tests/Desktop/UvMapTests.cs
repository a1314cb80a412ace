using System.Numerics;
using ShortOrder.Desktop.Rendering;

namespace ShortOrder.Tests.Desktop;

/// <summary>
/// A clipped piece of a picture samples the texture where the whole picture would: the texture coordinate of every
/// corner, and of a point between them, for upright, mirrored and turned pictures.
/// </summary>
public sealed class UvMapTests
{
    private static readonly Vector2 TopLeft = new(0.25f, 0.5f);
    private static readonly Vector2 BottomRight = new(0.75f, 0.625f);

    [Theory]
    // an upright rectangle, as sprites are drawn
    [InlineData(false, 0f)]
    // mirrored left to right
    [InlineData(true, 0f)]
    // turned (a particle), through the corners
    [InlineData(false, 30f)]
    [InlineData(false, 200f)]
    public void EveryCorner_AndTheMiddle_SampleTheirPartOfTheTexture(bool mirrored, float degrees)
    {
        var (a, b, c, d) = Corners(new Vector2(10, 20), new Vector2(50, 40), degrees);
        var map = degrees == 0f
            ? UvMap.Stretch(a, c, TopLeft, BottomRight, mirrored)
            : UvMap.Corners(a, b, d, TopLeft, BottomRight);
        float left = mirrored ? BottomRight.X : TopLeft.X, right = mirrored ? TopLeft.X : BottomRight.X;

        AssertNear(new Vector2(left, BottomRight.Y), map.At(a));
        AssertNear(new Vector2(right, BottomRight.Y), map.At(b));
        AssertNear(new Vector2(right, TopLeft.Y), map.At(c));
        AssertNear(new Vector2(left, TopLeft.Y), map.At(d));
        AssertNear((TopLeft + BottomRight) / 2f, map.At((a + c) / 2f));
    }

    // bottom-left, bottom-right, top-right, top-left of min..max (y up), turned about its centre
    private static (Vector2, Vector2, Vector2, Vector2) Corners(Vector2 min, Vector2 max, float degrees)
    {
        var centre = (min + max) / 2f;
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, centre);
        return (Vector2.Transform(min, turn), Vector2.Transform(new Vector2(max.X, min.Y), turn),
            Vector2.Transform(max, turn), Vector2.Transform(new Vector2(min.X, max.Y), turn));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
