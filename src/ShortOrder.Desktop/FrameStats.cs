using System.Diagnostics;
using System.Globalization;

namespace ShortOrder.Desktop;

/// <summary>Frame times and managed allocations of a fixed run, for <c>--stats</c>.</summary>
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

    /// <summary>"median … ms, 99th percentile … ms, … bytes allocated per frame (mean; max …)" over the frames after the first <paramref name="skip"/>.</summary>
    public string Describe(int skip)
    {
        int from = Math.Min(skip, Math.Max(0, _count - 1));
        int n = _count - from;
        if (n <= 0) return "no frames measured";
        var times = new double[n];
        Array.Copy(_milliseconds, from, times, 0, n);
        Array.Sort(times);
        long total = 0, max = 0;
        for (int i = from; i < _count; i++)
        {
            total += _bytes[i];
            max = Math.Max(max, _bytes[i]);
        }
        return string.Format(CultureInfo.InvariantCulture,
            "median {0:0.00} ms, 99th percentile {1:0.00} ms, {2:0.#} bytes allocated per frame (mean; max {3}) over {4} frames",
            Percentile(times, 0.5), Percentile(times, 0.99), (double)total / n, max, n);
    }

    // nearest rank on sorted values
    private static double Percentile(double[] sorted, double p)
    {
        int rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
