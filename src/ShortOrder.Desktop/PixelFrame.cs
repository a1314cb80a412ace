using System.Numerics;
using Raylib_cs;

namespace ShortOrder.Desktop;

/// <summary>
/// The window in real pixels. The window opts into high density: it opens at its size in points (a 1280×720
/// window on a 200 % display is 2560×1440 pixels), and the game draws, rasterises its art and bakes its letters
/// for the framebuffer's pixels (<c>GetRenderWidth</c> × <c>GetRenderHeight</c>). raylib's own scale from points
/// to pixels, which it puts on the drawing matrix of every frame, is taken off again, and the pointer, which comes
/// in points, is carried over to pixels.
/// </summary>
internal static class PixelFrame
{
    /// <summary>The window flag that asks for a framebuffer of the display's real pixels.</summary>
    public const ConfigFlags HighDensity = ConfigFlags.HighDpiWindow;

    /// <summary>Starts a frame drawn in framebuffer pixels.</summary>
    public static void Begin()
    {
        Raylib.BeginDrawing();
        InPixels();
    }

    /// <summary>Drawing goes on in framebuffer pixels: undoes raylib's scale from points (after a frame or a texture target starts or ends).</summary>
    public static void InPixels()
    {
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>The pointer as raylib gives it (in points), in framebuffer pixels.</summary>
    public static Vector2 PointerInPixels(Vector2 points) =>
        ToPixels(points, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>A framebuffer pixel (as the system's own messages give the pointer) in points, as raylib gives it.</summary>
    public static Vector2 PixelsInPoints(Vector2 pixels) =>
        ToPoints(pixels, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>
    /// A point of a window <paramref name="screenWidth"/> × <paramref name="screenHeight"/> points large in the
    /// framebuffer of <paramref name="renderWidth"/> × <paramref name="renderHeight"/> pixels that shows it; as it
    /// is when either size is unknown (0).
    /// </summary>
    public static Vector2 ToPixels(Vector2 points, int screenWidth, int screenHeight, int renderWidth, int renderHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || renderWidth <= 0 || renderHeight <= 0) return points;
        return new Vector2(points.X * renderWidth / screenWidth, points.Y * renderHeight / screenHeight);
    }

    /// <summary>The inverse of <see cref="ToPixels"/>: a pixel of the framebuffer in the window's points.</summary>
    public static Vector2 ToPoints(Vector2 pixels, int screenWidth, int screenHeight, int renderWidth, int renderHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || renderWidth <= 0 || renderHeight <= 0) return pixels;
        return new Vector2(pixels.X * screenWidth / renderWidth, pixels.Y * screenHeight / renderHeight);
    }
}
