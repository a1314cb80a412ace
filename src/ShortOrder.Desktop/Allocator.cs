using System.Runtime.InteropServices;

namespace ShortOrder.Desktop;

/// <summary>
/// The C library's heap, told to give memory back. By default glibc raises its threshold for mapping large blocks
/// after one is freed, so once the start has freed its atlas pages every later texture and buffer comes out of a
/// heap that never shrinks; a fixed threshold keeps large blocks mapped, and returned to the system when freed.
/// The threshold is above the start's short-lived blocks (a couple of hundred of 128 KiB to 2 MiB, most under
/// 512 KiB, while sprites are rasterised and the window opens): those come from the heap and are used again, where
/// mapping and unmapping each one would stall every thread of the process, the window's included, on the kernel's
/// page-table work.
/// Elsewhere (musl, macOS, Windows) nothing is done.
/// </summary>
internal static class Allocator
{
    private const int MmapThreshold = -3;

    /// <summary>Blocks from this size up are mapped on their own (glibc's starting value is 128 KiB).</summary>
    private const int MmapThresholdBytes = 2 * 1024 * 1024;

    private static bool _available = OperatingSystem.IsLinux();

    /// <summary>Call first thing in Main, before any thread allocates.</summary>
    public static void Tune()
    {
        if (!_available) return;
        try
        {
            mallopt(MmapThreshold, MmapThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
        }
    }

    /// <summary>Returns freed heap pages to the system (after the start has let go of what it made).</summary>
    public static void ReturnFreeMemory()
    {
        if (!_available) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _available = false;
        }
    }

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int mallopt(int param, int value);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int malloc_trim(nuint pad);
}
