using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ShortOrder.Desktop;

/// <summary>
/// The left button's presses and releases as they happen. raylib keeps only whether a button is down at each
/// frame, so a click that goes down and up between two frames (a trackpad's tap-to-click, a quick player) would
/// never be seen. Each system's events are taken before raylib's own handling, which still runs after ours:
/// on Linux and macOS the window library's button callback (found in the library's symbol table, since the
/// library does not export it), on Windows the window's message procedure.
/// </summary>
internal static unsafe partial class MouseButtonEvents
{
    private const int LeftButton = 0, Press = 1;

    // the window's messages for the left button, and where the window keeps its message procedure
    private const uint LeftButtonDown = 0x0201, LeftButtonUp = 0x0202, LeftButtonDoubleClick = 0x0203;
    private const int WindowProcedureSlot = -4;

    private static readonly List<(bool Down, Vector2 At)> Pending = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;
    private static IntPtr _windowProcedure;

    /// <summary>Whether the events are being taken; false means only raylib's per-frame state is known.</summary>
    public static bool IsInstalled { get; private set; }

    /// <summary>How the events are taken, for the log ("window library callback", "window procedure").</summary>
    public static string Means { get; private set; } = "";

    /// <summary>
    /// Puts our handling in front of raylib's, once the window is open. False (with the reason) when this
    /// system's way in cannot be reached, in which case the caller falls back to the per-frame state.
    /// </summary>
    public static bool TryInstall(out string reason)
    {
        reason = "";
        if (IsInstalled) return true;
        bool installed = OperatingSystem.IsWindows() ? TryInstallWindowProcedure(out reason) : TryInstallCallback(out reason);
        IsInstalled = installed;
        return installed;
    }

    /// <summary>The left button's presses (true) and releases (false) since the last call, oldest first.</summary>
    public static List<(bool Down, Vector2 At)> Take() => Pending;

    /// <summary>Forgets the events handed out by <see cref="Take"/>.</summary>
    public static void Clear() => Pending.Clear();

    private static bool TryInstallCallback(out string reason)
    {
        string library = OperatingSystem.IsMacOS() ? "libraylib.dylib" : "libraylib.so";
        var setter = NativeSymbols.FindLocal(library, "glfwSetMouseButtonCallback", "SetMouseCursor", out reason);
        if (setter == IntPtr.Zero) return false;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setter;
        var previous = set((IntPtr)Raylib.GetWindowHandle(), (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        _raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
        Means = "window library callback";
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton) Pending.Add((action == Press, Raylib.GetMousePosition()));
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
    }

    // the window handle raylib gives on Windows is the window itself; its procedure is swapped for ours,
    // which passes every message on to the one it replaced
    private static bool TryInstallWindowProcedure(out string reason)
    {
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero)
        {
            reason = "the window has no handle";
            return false;
        }
        try
        {
            _windowProcedure = SetWindowLongPtr(window, WindowProcedureSlot, (IntPtr)(delegate* unmanaged[Stdcall]<IntPtr, uint, IntPtr, IntPtr, IntPtr>)&OnMessage);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"the window's messages cannot be reached: {e.Message}";
            return false;
        }
        if (_windowProcedure == IntPtr.Zero)
        {
            reason = $"the window's message procedure could not be replaced (error {Marshal.GetLastPInvokeError()})";
            return false;
        }
        reason = "";
        Means = "window procedure";
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvStdcall)])]
    private static IntPtr OnMessage(IntPtr window, uint message, IntPtr wParam, IntPtr lParam)
    {
        // a second press soon after the first comes as a double click: it is a press all the same
        if (message is LeftButtonDown or LeftButtonDoubleClick or LeftButtonUp)
        {
            long at = lParam;
            // the client-area pixel the press was at, which is where the window library puts its cursor too; kept
            // in points, as raylib gives the pointer
            var point = new Vector2((short)(at & 0xFFFF), (short)((at >> 16) & 0xFFFF));
            Pending.Add((message != LeftButtonUp, PixelFrame.PixelsInPoints(point)));
        }
        return CallWindowProc(_windowProcedure, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll", EntryPoint = "SetWindowLongPtrW", SetLastError = true)]
    private static partial IntPtr SetWindowLongPtr(IntPtr window, int index, IntPtr value);

    [LibraryImport("user32.dll", EntryPoint = "CallWindowProcW")]
    private static partial IntPtr CallWindowProc(IntPtr previous, IntPtr window, uint message, IntPtr wParam, IntPtr lParam);
}
