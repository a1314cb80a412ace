namespace ShortOrder.Presentation.Synth;

/// <summary>
/// An attack-decay-sustain-release envelope, times in seconds. The attack and release follow quarter sine
/// and cosine curves, so two overlapping notes crossfade at even loudness and nothing starts or stops with a
/// step; the decay falls exponentially with <see cref="Decay"/> as its time constant.
/// </summary>
internal readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>A struck sound: near-instant attack, then a fall with time constant <paramref name="decay"/> seconds.</summary>
    public static Adsr Struck(double decay, double release = 0.02) => new(0.002, decay, 0, release);

    /// <summary>Level 0..1 at <paramref name="time"/> seconds after the note starts, for a note held <paramref name="held"/> seconds.</summary>
    public double Level(double time, double held)
    {
        if (time < 0) return 0;
        if (time < held) return Gated(time);
        double sinceRelease = time - held;
        if (sinceRelease >= Release) return 0;
        return Gated(held) * Math.Cos(0.5 * Math.PI * sinceRelease / Release);
    }

    private double Gated(double time)
    {
        if (time < Attack) return Math.Sin(0.5 * Math.PI * time / Attack);
        if (Decay <= 0) return Sustain;
        return Sustain + (1 - Sustain) * Math.Exp(-(time - Attack) / Decay);
    }
}
