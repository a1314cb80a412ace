using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace ShortOrder.Desktop;

/// <summary>
/// The left button's presses and releases as they happen. raylib keeps only whether a button is down at each
/// frame, so a click that goes down and up between two frames (a trackpad's tap-to-click, a quick player) would
/// never be seen. The window library underneath reports every press and release through a callback; raylib's
/// own is kept and called after ours, so raylib still sees everything it saw before.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0, Press = 1;

    private static readonly List<(bool Down, Vector2 At)> Pending = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _raylibCallback;

    /// <summary>Whether the events are being taken; false means only raylib's per-frame state is known.</summary>
    public static bool IsInstalled { get; private set; }

    /// <summary>
    /// Puts the callback in front of raylib's, once the window is open. False (with the reason) when the window
    /// library's setter cannot be found in this build of raylib, in which case the caller falls back to the
    /// per-frame state.
    /// </summary>
    public static bool TryInstall(out string reason)
    {
        if (IsInstalled)
        {
            reason = "";
            return true;
        }
        var setter = NativeSymbols.FindLocal("libraylib.so", "glfwSetMouseButtonCallback", "SetMouseCursor", out reason);
        if (setter == IntPtr.Zero) return false;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setter;
        var previous = set((IntPtr)Raylib.GetWindowHandle(), (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        _raylibCallback = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
        IsInstalled = true;
        return true;
    }

    /// <summary>The left button's presses (true) and releases (false) since the last call, oldest first.</summary>
    public static List<(bool Down, Vector2 At)> Take() => Pending;

    /// <summary>Forgets the events handed out by <see cref="Take"/>.</summary>
    public static void Clear() => Pending.Clear();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton) Pending.Add((action == Press, Raylib.GetMousePosition()));
        if (_raylibCallback != null) _raylibCallback(window, button, action, mods);
    }
}
