using System.Runtime.InteropServices;

namespace ShortOrder.Desktop;

/// <summary>
/// Whether a window can be opened at all. raylib's own start-up does not survive a missing X display on Linux
/// (it goes on to set up OpenGL without a context), so the host asks the X library first, as raylib would.
/// </summary>
internal static class DisplayProbe
{
    /// <summary>False when no display can be reached; always true where the desktop is not X11.</summary>
    public static unsafe bool CanOpenDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) && !NativeLibrary.TryLoad("libX11.so", out x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            {
                return false;
            }
            var display = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (display == 0) return false;
            ((delegate* unmanaged<nint, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
