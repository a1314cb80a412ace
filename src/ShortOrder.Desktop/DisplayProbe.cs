using System.Runtime.InteropServices;

namespace ShortOrder.Desktop;

/// <summary>
/// Whether a window can be opened at all, asked before raylib tries. raylib's own start-up does not survive a
/// missing X display, a display without GLX, or a display that goes away while it starts (it dies in the window
/// library or in its first texture upload), so the host checks each step raylib will take, as raylib would take it,
/// and leaves with its message when one fails.
/// </summary>
internal static unsafe class DisplayProbe
{
    // GLX attribute names and values, as in GL/glx.h
    private const int GlxDoublebuffer = 5;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxWindowBit = 1;
    private const int GlxRgbaBit = 1;

    private static nint _x11;

    /// <summary>What the probe found: whether a window can be opened, why not, and the screen's size when known.</summary>
    public readonly record struct Result(bool CanOpen, string? Problem, (int Width, int Height)? Screen);

    /// <summary>False when no display can be reached; always true where the desktop is not X11.</summary>
    public static bool CanOpenDisplay() => Probe().CanOpen;

    /// <summary>Opens the display, checks GLX and a window-capable configuration, and reads the screen's size.</summary>
    public static Result Probe()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new Result(true, null, null);
        if (!LoadX11()) return new Result(false, "the X library (libX11) is not installed", null);
        if (!Export(_x11, "XOpenDisplay", out var open) || !Export(_x11, "XCloseDisplay", out var close)
            || !Export(_x11, "XDefaultScreen", out var defaultScreen) || !Export(_x11, "XDisplayWidth", out var width)
            || !Export(_x11, "XDisplayHeight", out var height) || !Export(_x11, "XQueryExtension", out var queryExtension))
        {
            return new Result(false, "the X library lacks what a window needs", null);
        }

        var display = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (display == 0) return new Result(false, "no X display could be opened", null);
        try
        {
            int screen = ((delegate* unmanaged<nint, int>)defaultScreen)(display);
            var size = (((delegate* unmanaged<nint, int, int>)width)(display, screen), ((delegate* unmanaged<nint, int, int>)height)(display, screen));
            int opcode, eventBase, errorBase;
            var glx = "GLX\0"u8;
            fixed (byte* name = glx)
            {
                if (((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)queryExtension)(display, name, &opcode, &eventBase, &errorBase) == 0)
                {
                    return new Result(false, "the display has no GLX (OpenGL) extension", size);
                }
            }
            if (CheckGlx(display, screen) is { } problem) return new Result(false, problem, size);
            return new Result(true, null, size);
        }
        finally
        {
            ((delegate* unmanaged<nint, int>)close)(display);
        }
    }

    // the OpenGL library must answer for this display and offer a double-buffered RGBA configuration for a window
    private static string? CheckGlx(nint display, int screen)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) && !NativeLibrary.TryLoad("libGL.so", out gl)) return "the OpenGL library (libGL) is not installed";
        // left loaded: the window library loads the same one next
        if (!Export(gl, "glXQueryVersion", out var queryVersion) || !Export(gl, "glXChooseFBConfig", out var choose)) return "the OpenGL library lacks GLX";
        int major = 0, minor = 0;
        if (((delegate* unmanaged<nint, int*, int*, int>)queryVersion)(display, &major, &minor) == 0) return "GLX does not answer on this display";
        if (major < 1 || (major == 1 && minor < 3)) return $"GLX {major}.{minor} is too old (1.3 is needed)";
        int* attributes = stackalloc int[] { GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoublebuffer, 1, 0 };
        int count = 0;
        var configs = ((delegate* unmanaged<nint, int, int*, int*, nint>)choose)(display, screen, attributes, &count);
        if (configs != 0 && Export(_x11, "XFree", out var free)) ((delegate* unmanaged<nint, int>)free)(configs);
        return configs == 0 || count == 0 ? "the display offers no OpenGL configuration for a window" : null;
    }

    /// <summary>
    /// From here on a lost connection to the display (it closed while the window opened, or later) ends the game
    /// with <paramref name="message"/> and exit code 3 instead of the X library's own exit or a crash.
    /// </summary>
    public static void ExitOnLostDisplay(string message)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        _lostDisplayMessage = message;
        if (!LoadX11() || !Export(_x11, "XSetIOErrorHandler", out var set)) return;
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)set)(&OnDisplayLost);
    }

    private static string _lostDisplayMessage = "";

    [UnmanagedCallersOnly]
    private static int OnDisplayLost(nint display)
    {
        // the X library must not be called again, and this handler must not return: say so and leave at once
        try
        {
            Console.Error.WriteLine(_lostDisplayMessage);
            Console.Error.Flush();
        }
        catch (IOException)
        {
        }
        Exit(3);
        return 0;
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void Exit(int code);

    // kept loaded for the whole run: the handler above lives in it, and the window library shares it
    private static bool LoadX11() =>
        _x11 != 0 || NativeLibrary.TryLoad("libX11.so.6", out _x11) || NativeLibrary.TryLoad("libX11.so", out _x11);

    private static bool Export(nint library, string name, out nint address) => NativeLibrary.TryGetExport(library, name, out address);
}
