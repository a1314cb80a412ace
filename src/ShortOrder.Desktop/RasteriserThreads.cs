using System.Globalization;
using System.Runtime.InteropServices;

namespace ShortOrder.Desktop;

/// <summary>
/// Where the window is drawn by Mesa's software renderer (no graphics driver), it rasterises a frame in tiles on
/// one thread per core by default. A frame of the kitchen is small work shared that wide: every thread must be
/// done before the frame is shown, so on a busy machine one of them kept off its core by the window's own thread,
/// the display server or anything else running delays the whole frame. At most <see cref="MaxThreads"/> leave
/// cores free for those, with frames as fast in the middle and far fewer slow ones. A value the player has set is
/// kept; a graphics driver never reads it.
/// </summary>
internal static class RasteriserThreads
{
    /// <summary>The software renderer's setting for its thread count, read once when the window opens.</summary>
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>Rasteriser threads at most: on 15 cores, 8 drew the median frame as fast as 15 and 12.</summary>
    public const int MaxThreads = 8;

    /// <summary>Call before the window opens. Linux only: elsewhere the window has a graphics driver.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (Choose(Environment.ProcessorCount, Environment.GetEnvironmentVariable(Variable)) is not { } threads) return;
        try
        {
            // the renderer reads the C library's environment, which Environment.SetEnvironmentVariable leaves alone
            setenv(Variable, threads.ToString(CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // the renderer keeps its own count
        }
    }

    /// <summary>The thread count to set for <paramref name="processorCount"/> cores; null to leave it as it is.</summary>
    public static int? Choose(int processorCount, string? current)
    {
        if (!string.IsNullOrWhiteSpace(current)) return null;
        if (processorCount <= MaxThreads) return null;
        return MaxThreads;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
