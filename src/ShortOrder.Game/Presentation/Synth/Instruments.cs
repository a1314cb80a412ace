namespace ShortOrder.Presentation.Synth;

/// <summary>
/// The few instruments every effect and both tunes are built from. Each mixes one note into a buffer; the
/// effects and tunes only choose when, how high and how loud.
/// </summary>
internal static class Instruments
{
    private static readonly ToneVoice PureVoice = new() { Wave = Waveform.Sine };

    private static readonly ToneVoice PluckVoice = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.004, 0.18, 0, 0.05),
        LowPassHz = 900,
        LowPassFollow = 3,
    };

    private static readonly ToneVoice BassVoice = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.006, 0.2, 0.45, 0.06),
        LowPassHz = 420,
        LowPassFollow = 1.5,
    };

    private static readonly ToneVoice BrassVoice = new()
    {
        Wave = Waveform.SoftSquare,
        Envelope = new Adsr(0.035, 0.35, 0.7, 0.09),
        LowPassHz = 550,
        LowPassFollow = 3.5,
        PitchStart = 0.985,
        PitchTime = 0.03,
        VibratoDepth = 0.005,
        VibratoHz = 5.2,
        VibratoDelay = 0.2,
    };

    private static readonly ToneVoice PadVoice = new()
    {
        Wave = Waveform.Triangle,
        Envelope = new Adsr(0.4, 1.2, 0.75, 0.7),
        LowPassHz = 1300,
        DetuneCents = 8,
    };

    private static readonly ToneVoice ThumpVoice = new()
    {
        Wave = Waveform.Sine,
        PitchStart = 2.4,
        PitchTime = 0.025,
    };

    private static readonly NoiseVoice TickNoise = new()
    {
        Envelope = Adsr.Struck(0.004, 0.004),
        HighPassHz = 1500,
        LowPassHz = 7000,
    };

    private static readonly NoiseVoice HatNoise = new()
    {
        Envelope = Adsr.Struck(0.014, 0.01),
        HighPassHz = 6500,
        Stages = 2,
    };

    // Partials of a struck bar (glockenspiel, chimes): far from harmonic, which is what makes them ring "magic".
    private static readonly (double Ratio, double Gain, double Ring)[] ChimePartials =
        [(1, 1, 1), (2.76, 0.45, 0.5), (5.40, 0.2, 0.3), (8.93, 0.08, 0.2)];

    // A small bell or a ding: mostly harmonic, with one slightly sharp partial for shimmer.
    private static readonly (double Ratio, double Gain, double Ring)[] BellPartials =
        [(1, 1, 1), (2, 0.35, 0.6), (3, 0.15, 0.4), (4.2, 0.06, 0.25)];

    // A thin metal object: a coin, a spoon, a tin lid.
    private static readonly (double Ratio, double Gain, double Ring)[] MetalPartials =
        [(1, 1, 1), (1.59, 0.8, 0.8), (2.37, 0.6, 0.6), (3.61, 0.4, 0.45), (5.12, 0.25, 0.3)];

    /// <summary>A bright struck bell ringing for about <paramref name="ring"/> seconds (decay time constant).</summary>
    public static void Bell(MixBuffer mix, double start, double hz, double gain, double ring = 0.25) =>
        Struck(mix, start, hz, gain, ring, BellPartials);

    /// <summary>A glassy chime with inharmonic overtones.</summary>
    public static void Chime(MixBuffer mix, double start, double hz, double gain, double ring = 0.3) =>
        Struck(mix, start, hz, gain, ring, ChimePartials);

    /// <summary>A short metallic clink with a tick of noise on the strike.</summary>
    public static void Clink(MixBuffer mix, double start, double hz, double gain, NoiseSource noise, double ring = 0.05)
    {
        Struck(mix, start, hz, gain, ring, MetalPartials);
        mix.AddNoise(start, 0.004, TickNoise, 0.5 * gain, noise);
    }

    /// <summary>A hollow wooden knock: a quick downward blip with a soft tick on top.</summary>
    public static void Knock(MixBuffer mix, double start, double hz, double gain, NoiseSource noise, double ring = 0.012)
    {
        var body = PureVoice with { Envelope = Adsr.Struck(ring, 0.01), PitchStart = 1.5, PitchTime = 0.006 };
        mix.AddTone(start, 3 * ring, hz, body, gain);
        mix.AddTone(start, 2 * ring, hz * 2.3, body with { Envelope = Adsr.Struck(0.5 * ring, 0.008) }, 0.3 * gain);
        mix.AddNoise(start, 0.003, TickNoise with { LowPassHz = 3500, HighPassHz = 700 }, 0.35 * gain, noise);
    }

    /// <summary>A low thump whose pitch drops onto <paramref name="hz"/>: a kick drum, a door, a lid.</summary>
    public static void Thump(MixBuffer mix, double start, double hz, double gain, double ring = 0.08) =>
        mix.AddTone(start, 3 * ring, hz, ThumpVoice with { Envelope = Adsr.Struck(ring, 0.03) }, gain);

    /// <summary>A closed hi-hat tick.</summary>
    public static void Hat(MixBuffer mix, double start, double gain, NoiseSource noise) =>
        mix.AddNoise(start, 0.04, HatNoise, gain, noise);

    /// <summary>A soft plucked string / electric-piano stab.</summary>
    public static void Pluck(MixBuffer mix, double start, double held, double hz, double gain) =>
        mix.AddTone(start, held, hz, PluckVoice, gain);

    /// <summary>A round bass note.</summary>
    public static void Bass(MixBuffer mix, double start, double held, double hz, double gain)
    {
        mix.AddTone(start, held, hz, BassVoice, gain);
        mix.AddTone(start, held, hz, PureVoice with { Envelope = BassVoice.Envelope }, 0.5 * gain);
    }

    /// <summary>A mellow brass note that swells and brightens, with a touch of vibrato when held.</summary>
    public static void Brass(MixBuffer mix, double start, double held, double hz, double gain) =>
        mix.AddTone(start, held, hz, BrassVoice, gain);

    /// <summary>A sad, sagging trombone note: it starts a little sharp, droops onto the pitch and wobbles by <paramref name="wobble"/>.</summary>
    public static void Trombone(MixBuffer mix, double start, double held, double hz, double gain, double wobble)
    {
        var voice = BrassVoice with
        {
            LowPassHz = 380,
            PitchStart = 1.035,
            PitchTime = 0.06,
            VibratoDepth = wobble,
            VibratoHz = 4.5,
            VibratoDelay = 0.1,
        };
        mix.AddTone(start, held, hz, voice, gain);
    }

    /// <summary>A slow, soft chord pad note.</summary>
    public static void Pad(MixBuffer mix, double start, double held, double hz, double gain) =>
        mix.AddTone(start, held, hz, PadVoice, gain);

    /// <summary>A struck bell as a tune instrument; its length is how long it rings.</summary>
    public static void BellNote(MixBuffer mix, double start, double held, double hz, double gain) =>
        Bell(mix, start, hz, gain, ring: Math.Clamp(held * 0.6, 0.12, 0.45));

    private static void Struck(MixBuffer mix, double start, double hz, double gain, double ring,
        (double Ratio, double Gain, double Ring)[] partials)
    {
        foreach (var (ratio, partGain, partRing) in partials)
        {
            // A partial above what the sample rate can hold would fold back as a stray whistle.
            if (hz * ratio > 0.45 * mix.SampleRate) continue;
            double decay = ring * partRing;
            // Three time constants bring a partial down to 5%, where the release takes it to silence.
            mix.AddTone(start, 3 * decay, hz * ratio, PureVoice with { Envelope = Adsr.Struck(decay, 0.03) }, gain * partGain);
        }
    }
}
