namespace ShortOrder.Presentation.Synth;

/// <summary>
/// A peak limiter that keeps a mix under a ceiling. The gain it needs is worked out for the whole clip first,
/// then smoothed: it eases down a few milliseconds ahead of a peak and recovers slowly after it, so loud hits
/// are tamed without the crackle of clipping.
/// </summary>
internal static class Limiter
{
    private const double AttackSeconds = 0.002;
    private const double ReleaseSeconds = 0.08;

    /// <summary>
    /// Limits <paramref name="samples"/> in place to ±<paramref name="ceiling"/>. A circular clip (a loop) is
    /// smoothed across its loop point too, so the gain at its end meets the gain at its start.
    /// </summary>
    public static void Apply(Span<double> samples, double ceiling, int sampleRate, bool circular)
    {
        int n = samples.Length;
        if (n == 0) return;
        double peak = 0;
        foreach (double sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        if (peak <= ceiling) return; // the usual case for the music, which sits well under the ceiling
        double attack = Math.Exp(-1.0 / (AttackSeconds * sampleRate));
        double release = Math.Exp(-1.0 / (ReleaseSeconds * sampleRate));
        int total = circular ? 2 * n : n;
        var gain = new double[n];

        // Backwards: gain falls ahead of each peak. On a loop the first lap only settles the state.
        double previous = 1;
        for (int k = total - 1; k >= 0; k--)
        {
            int i = k % n;
            double value = Math.Min(Needed(samples[i], ceiling), 1 - (1 - previous) * attack);
            if (k < n) gain[i] = value;
            previous = value;
        }

        // Forwards: gain recovers slowly after each peak; on a loop only the second lap is written.
        previous = 1;
        for (int k = 0; k < total; k++)
        {
            int i = k % n;
            double value = Math.Min(gain[i], 1 - (1 - previous) * release);
            if (k >= total - n) samples[i] *= value;
            previous = value;
        }
    }

    private static double Needed(double sample, double ceiling)
    {
        double magnitude = Math.Abs(sample);
        return magnitude > ceiling ? ceiling / magnitude : 1;
    }
}
