using System.Numerics;
using ShortOrder.Desktop;

namespace ShortOrder.Tests.Desktop;

public sealed class PixelFrameTests
{
    [Theory]
    // a 640×360-point window at 100 %, 150 % and 200 %: a button's middle in points lands on its middle in pixels
    [InlineData(320, 180, 640, 360, 640, 360, 320, 180)]
    [InlineData(320, 180, 640, 360, 960, 540, 480, 270)]
    [InlineData(320, 180, 640, 360, 1280, 720, 640, 360)]
    [InlineData(0, 0, 640, 360, 1280, 720, 0, 0)]
    [InlineData(639, 359, 640, 360, 1280, 720, 1278, 718)]
    // each axis by its own ratio (a window a pixel short of 150 % one way)
    [InlineData(100, 100, 1000, 500, 1500, 749, 150, 149.8)]
    // sizes not known yet (no window): the point as it is
    [InlineData(12.5, 7, 0, 0, 1280, 720, 12.5, 7)]
    [InlineData(12.5, 7, 640, 360, 0, 0, 12.5, 7)]
    public void ToPixels_MapsAPointOfTheWindowOntoTheFramebuffer(float x, float y, int screenW, int screenH, int renderW, int renderH, float px, float py)
    {
        var pixels = PixelFrame.ToPixels(new Vector2(x, y), screenW, screenH, renderW, renderH);

        Assert.Equal(px, pixels.X, 3);
        Assert.Equal(py, pixels.Y, 3);
        // a pixel the system reports (a press on Windows) goes back to the same point
        var back = PixelFrame.ToPoints(pixels, screenW, screenH, renderW, renderH);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
    }
}
