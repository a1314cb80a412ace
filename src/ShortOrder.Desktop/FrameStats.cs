using System.Diagnostics;
using System.Globalization;

namespace ShortOrder.Desktop;

/// <summary>
/// Frame times and managed allocations of a fixed run, for <c>--stats</c>. The bare-window reference in bench/
/// compiles this same file, so both report in the same words and measure in the same way.
/// </summary>
internal sealed class FrameStats
{
    private readonly double[] _milliseconds;
    private readonly long[] _bytes;
    private int _count;
    private long _frameStart;
    private long _allocatedAtStart;

    public FrameStats(int capacity)
    {
        _milliseconds = new double[capacity];
        _bytes = new long[capacity];
    }

    public int Count => _count;

    /// <summary>The first frames include the start of whatever is shown: the steady state is measured after them.</summary>
    public int Skip => Math.Min(10, _count / 4);

    public void BeginFrame()
    {
        _allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = Stopwatch.GetTimestamp();
    }

    public void EndFrame()
    {
        long end = Stopwatch.GetTimestamp();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocatedAtStart;
        if (_count >= _milliseconds.Length) return;
        _milliseconds[_count] = Stopwatch.GetElapsedTime(_frameStart, end).TotalMilliseconds;
        _bytes[_count] = allocated;
        _count++;
    }

    /// <summary>The median frame time after the first <see cref="Skip"/> frames, in milliseconds.</summary>
    public double Median => Percentile(Sorted(), 0.5);

    /// <summary>The 99th-percentile frame time after the first <see cref="Skip"/> frames, in milliseconds.</summary>
    public double Percentile99 => Percentile(Sorted(), 0.99);

    /// <summary>
    /// "median … ms, 99th percentile … ms, … bytes allocated per frame (mean; median …; max …)" over the frames after
    /// the first <see cref="Skip"/>. The mean counts the few frames that allocate for a reason (a panel opening, a
    /// level starting); the median is what a frame in which nothing happens allocates.
    /// </summary>
    public string Describe()
    {
        var times = Sorted();
        if (times.Length == 0) return "no frames measured";
        int from = _count - times.Length;
        long total = 0, max = 0;
        var bytes = new double[times.Length];
        for (int i = from; i < _count; i++)
        {
            total += _bytes[i];
            max = Math.Max(max, _bytes[i]);
            bytes[i - from] = _bytes[i];
        }
        Array.Sort(bytes);
        return string.Format(CultureInfo.InvariantCulture,
            "median {0:0.00} ms, 99th percentile {1:0.00} ms, {2:0.#} bytes allocated per frame (mean; median {3}; max {4}) over {5} frames",
            Percentile(times, 0.5), Percentile(times, 0.99), (double)total / times.Length, Percentile(bytes, 0.5), max, times.Length);
    }

    /// <summary>Milliseconds from the start of the process to <paramref name="sinceMainMs"/> after <paramref name="mainStartedAt"/>.</summary>
    public static double SinceProcessStart(long mainStartedAt, double sinceMainMs)
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds
            - Stopwatch.GetElapsedTime(mainStartedAt).TotalMilliseconds + sinceMainMs;
    }

    /// <summary>The most memory the process has had resident so far, in MiB (VmHWM on Linux).</summary>
    public static double PeakResidentMiB()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    private double[] Sorted()
    {
        int from = Math.Min(Skip, Math.Max(0, _count - 1));
        int n = _count - from;
        if (n <= 0) return [];
        var times = new double[n];
        Array.Copy(_milliseconds, from, times, 0, n);
        Array.Sort(times);
        return times;
    }

    // nearest rank on sorted values
    private static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return double.NaN;
        int rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
