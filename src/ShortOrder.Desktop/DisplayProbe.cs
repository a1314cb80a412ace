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
    private const uint GlxDoublebuffer = 5;
    private const uint GlxDrawableType = 0x8010;
    private const uint GlxRenderType = 0x8011;
    private const uint GlxWindowBit = 1;
    private const uint GlxRgbaBit = 1;

    // the GLX version needed (window configurations came with 1.3), the version the probe says it speaks, and
    // where libxcb-glx's replies hold the version and the number of attributes of a configuration (in 32-bit
    // words, after the reply's 8-byte header)
    private const int MinMajor = 1;
    private const int MinMinor = 3;
    private const uint AskedMajor = 1;
    private const uint AskedMinor = 4;
    private const int VersionAt = 2;
    private const int ConfigPropertiesAt = 3;

    private const string NoAnswer = "GLX does not answer on this display";
    private const string NoWindowConfig = "the display offers no OpenGL configuration for a window";

    private static nint _x11;
    private static nint _held;
    private static nint _x11Xcb;
    private static nint _xcbGlx;

    /// <summary>What the probe found: whether a window can be opened, why not, and the screen's size when known.</summary>
    public readonly record struct Result(bool CanOpen, string? Problem, (int Width, int Height)? Screen);

    /// <summary>False when no display can be reached; always true where the desktop is not X11.</summary>
    public static bool CanOpenDisplay()
    {
        bool can = Probe().CanOpen;
        LetGo();
        return can;
    }

    /// <summary>
    /// Opens the display, checks GLX and a window-capable configuration, and reads the screen's size. When a window
    /// can be opened the probe's connection stays open until <see cref="LetGo"/>, to be called once the window is
    /// open: an X server whose last client leaves resets itself (Xvfb takes tens of milliseconds to), and the
    /// window's own connection would wait for that.
    /// </summary>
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

        LetGo();
        var display = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (display == 0) return new Result(false, "no X display could be opened", null);
        bool canOpen = false;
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
            canOpen = true;
            return new Result(true, null, size);
        }
        finally
        {
            if (canOpen) _held = display;
            else ((delegate* unmanaged<nint, int>)close)(display);
        }
    }

    /// <summary>Closes the connection that <see cref="Probe"/> kept open, if any.</summary>
    public static void LetGo()
    {
        if (_held == 0 || !Export(_x11, "XCloseDisplay", out var close)) return;
        ((delegate* unmanaged<nint, int>)close)(_held);
        _held = 0;
    }

    // the OpenGL library must be there, and GLX must answer for this display and offer a double-buffered RGBA
    // configuration for a window
    private static string? CheckGlx(nint display, int screen)
    {
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl) && !NativeLibrary.TryLoad("libGL.so", out gl)) return "the OpenGL library (libGL) is not installed";
        // left loaded: the window library loads the same one next
        return AskServer(display, screen, out var problem) ? problem : AskOpenGl(gl, display, screen);
    }

    // The X server's own answer, through libxcb-glx (which Mesa's GLX links): a few milliseconds. False when that
    // library is missing, and then the OpenGL library is asked instead.
    private static bool AskServer(nint display, int screen, out string? problem)
    {
        problem = null;
        if (!LoadXcbGlx() || !Export(_x11Xcb, "XGetXCBConnection", out var connectionOf)
            || !Export(_xcbGlx, "xcb_glx_query_version", out var queryVersion) || !Export(_xcbGlx, "xcb_glx_query_version_reply", out var versionReply)
            || !Export(_xcbGlx, "xcb_glx_get_fb_configs", out var getConfigs) || !Export(_xcbGlx, "xcb_glx_get_fb_configs_reply", out var configsReply)
            || !Export(_xcbGlx, "xcb_glx_get_fb_configs_property_list", out var propertyList)
            || !Export(_xcbGlx, "xcb_glx_get_fb_configs_property_list_length", out var propertyCount))
        {
            return false;
        }
        var connection = ((delegate* unmanaged<nint, nint>)connectionOf)(display);
        if (connection == 0) return false;

        // a request's cookie is a struct of its sequence number, passed and returned as that number
        var version = Reply(versionReply, connection, ((delegate* unmanaged<nint, uint, uint, uint>)queryVersion)(connection, AskedMajor, AskedMinor));
        if (version is null)
        {
            problem = NoAnswer;
            return true;
        }
        problem = VersionProblem(version[VersionAt], version[VersionAt + 1]);
        NativeMemory.Free(version);
        if (problem is not null) return true;

        var configs = Reply(configsReply, connection, ((delegate* unmanaged<nint, uint, uint>)getConfigs)(connection, (uint)screen));
        if (configs is null)
        {
            problem = NoAnswer;
            return true;
        }
        var pairs = new ReadOnlySpan<uint>(((delegate* unmanaged<uint*, uint*>)propertyList)(configs), ((delegate* unmanaged<uint*, int>)propertyCount)(configs));
        bool found = AnyWindowConfig(pairs, configs[ConfigPropertiesAt]);
        NativeMemory.Free(configs);
        problem = found ? null : NoWindowConfig;
        return true;
    }

    /// <summary>
    /// Whether the server's list of configurations, each a run of <paramref name="propertiesEach"/> (attribute,
    /// value) pairs, has a double-buffered RGBA one that can draw to a window.
    /// </summary>
    internal static bool AnyWindowConfig(ReadOnlySpan<uint> pairs, uint propertiesEach)
    {
        int run = (int)Math.Min(propertiesEach * 2L, int.MaxValue);
        for (int at = 0; run > 0 && at + run <= pairs.Length; at += run)
        {
            if (IsWindowConfig(pairs.Slice(at, run))) return true;
        }
        return false;
    }

    // waits for the reply to a request, or null (an error, freed)
    private static uint* Reply(nint replyFunction, nint connection, uint cookie)
    {
        nint error = 0;
        var reply = (uint*)((delegate* unmanaged<nint, uint, nint*, nint>)replyFunction)(connection, cookie, &error);
        NativeMemory.Free((void*)error);
        return reply;
    }

    private static bool IsWindowConfig(ReadOnlySpan<uint> pairs)
    {
        bool window = false, rgba = false, doubled = false;
        for (int i = 0; i + 1 < pairs.Length; i += 2)
        {
            uint value = pairs[i + 1];
            switch (pairs[i])
            {
                case GlxDrawableType: window = (value & GlxWindowBit) != 0; break;
                case GlxRenderType: rgba = (value & GlxRgbaBit) != 0; break;
                case GlxDoublebuffer: doubled = value != 0; break;
            }
        }
        return window && rgba && doubled;
    }

    private static string? VersionProblem(long major, long minor) =>
        major < MinMajor || (major == MinMajor && minor < MinMinor) ? $"GLX {major}.{minor} is too old ({MinMajor}.{MinMinor} is needed)" : null;

    // The OpenGL library's answer: it loads its driver for the display (tens of milliseconds, and again for the
    // window's own connection).
    private static string? AskOpenGl(nint gl, nint display, int screen)
    {
        if (!Export(gl, "glXQueryVersion", out var queryVersion) || !Export(gl, "glXChooseFBConfig", out var choose)) return "the OpenGL library lacks GLX";
        int major = 0, minor = 0;
        if (((delegate* unmanaged<nint, int*, int*, int>)queryVersion)(display, &major, &minor) == 0) return NoAnswer;
        if (VersionProblem(major, minor) is { } old) return old;
        int* attributes = stackalloc int[] { (int)GlxDrawableType, (int)GlxWindowBit, (int)GlxRenderType, (int)GlxRgbaBit, (int)GlxDoublebuffer, 1, 0 };
        int count = 0;
        var configs = ((delegate* unmanaged<nint, int, int*, int*, nint>)choose)(display, screen, attributes, &count);
        if (configs != 0 && Export(_x11, "XFree", out var free)) ((delegate* unmanaged<nint, int>)free)(configs);
        return configs == 0 || count == 0 ? NoWindowConfig : null;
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

    private static bool LoadXcbGlx() =>
        (_x11Xcb != 0 || NativeLibrary.TryLoad("libX11-xcb.so.1", out _x11Xcb)) && (_xcbGlx != 0 || NativeLibrary.TryLoad("libxcb-glx.so.0", out _xcbGlx));

    private static bool Export(nint library, string name, out nint address) => NativeLibrary.TryGetExport(library, name, out address);
}
