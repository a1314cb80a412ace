namespace ShortOrder.Presentation.Synth;

/// <summary>How a pitched note sounds: its waveform, envelope, tone colour and pitch movement.</summary>
internal sealed record ToneVoice
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public Adsr Envelope { get; init; } = Adsr.Struck(0.1);

    /// <summary>Low-pass corner in Hz; 0 leaves the tone unfiltered.</summary>
    public double LowPassHz { get; init; }

    /// <summary>How far the low-pass opens with the envelope: the corner is LowPassHz × (1 + this × level).</summary>
    public double LowPassFollow { get; init; }

    /// <summary>A second oscillator this many cents sharp, for a wider, chorused tone; 0 plays one oscillator.</summary>
    public double DetuneCents { get; init; }

    /// <summary>The pitch starts at this ratio of the note and settles on it, for thuds, drops and sagging brass.</summary>
    public double PitchStart { get; init; } = 1;

    /// <summary>Seconds (time constant) the pitch takes to settle from <see cref="PitchStart"/>.</summary>
    public double PitchTime { get; init; } = 0.05;

    /// <summary>Vibrato depth as a fraction of the pitch; 0 turns it off.</summary>
    public double VibratoDepth { get; init; }

    public double VibratoHz { get; init; } = 5.5;

    /// <summary>Seconds before the vibrato is fully in, so long notes bloom rather than wobble from the start.</summary>
    public double VibratoDelay { get; init; } = 0.15;
}
