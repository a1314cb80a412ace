using ShortOrder.Engine.Audio;

namespace ShortOrder.Presentation.Synth;

/// <summary>The last step for every clip: bring it to its level, keep its peaks down, and make its ends clean.</summary>
internal static class Mastering
{
    /// <summary>Highest peak any clip reaches, leaving headroom for one-shots that overlap the music.</summary>
    public const double Ceiling = 0.89;

    /// <summary>Loudness (RMS of the loudest 50 ms) that every effect is brought to, so none jumps out.</summary>
    public const double EffectLoudness = 0.24;

    /// <summary>
    /// A looping effect such as the frying pan runs on for a long time, and a steady hiss sounds louder than a
    /// blip at the same level, so it sits a little under the one-shots.
    /// </summary>
    public const double LoopingEffectLoudness = 0.19;

    /// <summary>The music sits under the effects.</summary>
    public const double MusicLoudness = 0.15;

    /// <summary>Brings a one-shot effect to the common loudness and fades its ends so it neither clicks in nor out.</summary>
    public static SoundClip FinishEffect(string name, MixBuffer mix)
    {
        Level(mix, EffectLoudness);
        Limiter.Apply(mix.Samples, Ceiling, mix.SampleRate, circular: false);
        mix.FadeEnds(fadeIn: 0.001, fadeOut: 0.01);
        return new SoundClip(name, mix.ToFloats(), mix.SampleRate);
    }

    /// <summary>Brings a loop to <paramref name="loudness"/> and starts it on a zero crossing; no fades, so it joins itself seamlessly.</summary>
    public static SoundClip FinishLoop(string name, MixBuffer mix, double loudness)
    {
        if (!mix.Loops) throw new ArgumentException($"clip '{name}' was not mixed as a loop", nameof(mix));
        Level(mix, loudness);
        Limiter.Apply(mix.Samples, Ceiling, mix.SampleRate, circular: true);
        mix.RotateToZeroCrossing(window: 0.01);
        return new SoundClip(name, mix.ToFloats(), mix.SampleRate);
    }

    private static void Level(MixBuffer mix, double loudness)
    {
        double measured = Loudness.LoudestWindowRms(mix.Samples, mix.SampleRate);
        if (measured <= 0) throw new InvalidOperationException("a synthesised clip came out silent");
        mix.Scale(loudness / measured);
    }
}
