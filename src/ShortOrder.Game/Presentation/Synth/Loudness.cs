namespace ShortOrder.Presentation.Synth;

/// <summary>How loud a clip sounds, measured so a short tap and a long fanfare can be brought to the same level.</summary>
internal static class Loudness
{
    /// <summary>Seconds of the window that loudness is measured over: about the span the ear sums a sound over.</summary>
    public const double WindowSeconds = 0.05;

    /// <summary>The RMS level of the loudest <see cref="WindowSeconds"/> of the clip.</summary>
    public static double LoudestWindowRms(ReadOnlySpan<double> samples, int sampleRate)
    {
        int window = Math.Min(samples.Length, Math.Max(1, (int)(WindowSeconds * sampleRate)));
        double sum = 0;
        for (int i = 0; i < window; i++) sum += samples[i] * samples[i];
        double loudest = sum;
        for (int i = window; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i] - samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum);
        }

        return Math.Sqrt(Math.Max(0, loudest) / window);
    }
}
