using System.Globalization;

namespace ShortOrder.Desktop;

/// <summary>
/// How long input waits to be seen on screen: from the frame that read a press, release, scroll or key to the
/// present of the first frame drawn after it. Kept for the log at the end of a run.
/// </summary>
internal sealed class InputLatency
{
    private const int MaxSamples = 4096;
    private readonly List<double> _samples = new();
    private double _waitingSince = double.NaN;

    /// <summary>A frame that began at <paramref name="seconds"/> read input.</summary>
    public void InputSeen(double seconds)
    {
        if (double.IsNaN(_waitingSince)) _waitingSince = seconds;
    }

    /// <summary>A frame was presented at <paramref name="seconds"/>.</summary>
    public void FrameShown(double seconds)
    {
        if (double.IsNaN(_waitingSince)) return;
        if (_samples.Count < MaxSamples) _samples.Add(seconds - _waitingSince);
        _waitingSince = double.NaN;
    }

    public string Describe()
    {
        if (_samples.Count == 0) return "no input answered";
        var sorted = _samples.Order().ToArray();
        return string.Format(CultureInfo.InvariantCulture, "input to its frame on screen: median {0:0.0} ms, most {1:0.0} ms over {2} inputs",
            sorted[sorted.Length / 2] * 1000, sorted[^1] * 1000, sorted.Length);
    }
}
