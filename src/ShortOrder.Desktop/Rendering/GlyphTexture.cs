using System.Runtime.InteropServices;
using Raylib_cs;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// How a glyph atlas is kept on the graphics card. A baked atlas is white with the glyphs' coverage, premultiplied, so
/// its colour and its alpha are the same number: it is kept in one byte a texel, the texture told to read that byte
/// as alpha too, where the system's OpenGL library lets the game say so; elsewhere in two (grey and alpha). With a
/// software renderer the texture is main memory, and the large sizes of a big window are megabytes each.
/// </summary>
internal static unsafe class GlyphTexture
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureSwizzleA = 0x8E45;
    private const int GlRed = 0x1903;

    private static readonly delegate* unmanaged<int, uint, void> BindTexture;
    private static readonly delegate* unmanaged<int, int, int, void> TexParameteri;

    static GlyphTexture()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        // both are OpenGL 1.1 functions, exported by the system's library and dispatched to the current context
        if (!NativeLibrary.TryLoad(library, out var gl)) return;
        if (!NativeLibrary.TryGetExport(gl, "glBindTexture", out var bind) || !NativeLibrary.TryGetExport(gl, "glTexParameteri", out var parameter)) return;
        BindTexture = (delegate* unmanaged<int, uint, void>)bind;
        TexParameteri = (delegate* unmanaged<int, int, int, void>)parameter;
    }

    /// <summary>The pixel format an atlas is handed over in: one byte a texel (the coverage), or grey and alpha.</summary>
    public static PixelFormat Format => BindTexture != null ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha;

    /// <summary>A texture of width×height texels of <see cref="Format"/> (null data: left empty); call on the window's thread.</summary>
    public static uint Load(void* data, int width, int height)
    {
        var format = Format;
        uint id = Rlgl.LoadTexture(data, width, height, format, 1);
        if (id != 0 && format == PixelFormat.UncompressedGrayscale)
        {
            // raylib reads a grey texture as opaque: its one byte is the alpha as well
            BindTexture(GlTexture2D, id);
            TexParameteri(GlTexture2D, GlTextureSwizzleA, GlRed);
            BindTexture(GlTexture2D, 0);
        }
        return id;
    }
}
