using System.Runtime.InteropServices;

namespace ShortOrder.Desktop;

/// <summary>
/// The start-up's worker threads run below the window's thread: while the window opens they make the world, its
/// first scene and the scene's sprites with what the processor has to spare, and the window does not wait for a
/// core behind them. On Linux the threads they start (the thread pool's, which rasterise the sprites) inherit it.
/// </summary>
internal static class WorkerPriority
{
    // Linux's nice value for the workers (0 is the window's, 19 the lowest), and setpriority's "which" for one thread
    private const int Nice = 10;
    private const int PrioProcess = 0;
    private const int CallingThread = 0;

    /// <summary>Lowers the priority of the calling thread (a worker's, never the window's).</summary>
    public static void LowerThisThread()
    {
        if (!OperatingSystem.IsLinux())
        {
            Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
            return;
        }
        try
        {
            // on Linux a nice value belongs to the thread that sets it
            setpriority(PrioProcess, CallingThread, Nice);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // the worker runs at the window's priority: only a little slower to open
        }
    }

    [DllImport("libc", EntryPoint = "setpriority")]
    private static extern int setpriority(int which, int who, int prio);
}
