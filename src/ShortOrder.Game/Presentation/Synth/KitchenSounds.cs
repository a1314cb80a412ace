using ShortOrder.Engine.Audio;

namespace ShortOrder.Presentation.Synth;

/// <summary>The sounds of working the kitchen: taps, food, the bin, the oven and the frying pan.</summary>
internal static class KitchenSounds
{
    /// <summary>A soft wooden tap, heard on every accepted tap at a station: short and round so it never tires.</summary>
    public static SoundClip Tap()
    {
        var mix = MixBuffer.OfSeconds(0.06);
        var noise = new NoiseSource(101);
        Instruments.Knock(mix, 0, 640, 1.0, noise, ring: 0.009);
        Instruments.Thump(mix, 0, 190, 0.35, ring: 0.012);
        return Mastering.FinishEffect(ClipNames.Tap, mix);
    }

    /// <summary>An interface click: a crisp press and a fainter release.</summary>
    public static SoundClip ButtonClick()
    {
        var mix = MixBuffer.OfSeconds(0.05);
        var noise = new NoiseSource(202);
        Instruments.Knock(mix, 0, 1500, 1.0, noise, ring: 0.004);
        Instruments.Knock(mix, 0.02, 1900, 0.35, noise, ring: 0.003);
        return Mastering.FinishEffect(ClipNames.ButtonClick, mix);
    }

    /// <summary>Lettuce going on: a quick rustle of leafy crackles with a few crunchier snaps early on.</summary>
    public static SoundClip Salad()
    {
        var mix = MixBuffer.OfSeconds(0.25);
        var noise = new NoiseSource(303);
        var leaf = new NoiseVoice { Envelope = new Adsr(0.002, 0.006, 0, 0.004), HighPassHz = 1800, LowPassHz = 7500 };
        for (int i = 0; i < 70; i++)
        {
            // Grains crowd the start and thin out, as the leaves settle.
            double t = 0.2 * Math.Pow(noise.NextUnit(), 1.4);
            double gain = noise.Range(0.3, 1) * (1 - t / 0.24);
            mix.AddNoise(t, noise.Range(0.002, 0.01), leaf, gain, noise);
        }

        var crunch = new NoiseVoice { Envelope = Adsr.Struck(0.005, 0.004), HighPassHz = 600, LowPassHz = 3000, Stages = 2 };
        foreach (double t in (double[])[0, 0.035, 0.08, 0.13]) mix.AddNoise(t, 0.012, crunch, 2.5, noise);
        return Mastering.FinishEffect(ClipNames.Salad, mix);
    }

    /// <summary>Food burning: a low thud under a hiss that flares and dies down, with a few spits.</summary>
    public static SoundClip Burn()
    {
        var mix = MixBuffer.OfSeconds(0.6);
        var noise = new NoiseSource(404);
        var hiss = new NoiseVoice { Envelope = new Adsr(0.02, 0.18, 0.25, 0.15), HighPassHz = 3000, LowPassHz = 10000 };
        mix.AddNoise(0, 0.42, hiss, 0.8, noise);
        Instruments.Thump(mix, 0, 62, 1.0, ring: 0.07);
        var growl = new ToneVoice { Wave = Waveform.SoftSquare, Envelope = Adsr.Struck(0.06, 0.03), LowPassHz = 300 };
        mix.AddTone(0, 0.15, 98, growl, 0.3);
        var spit = new NoiseVoice { Envelope = Adsr.Struck(0.002, 0.002), HighPassHz = 2000 };
        for (int i = 0; i < 12; i++) mix.AddNoise(noise.Range(0.03, 0.4), 0.002, spit, noise.Range(0.3, 0.8), noise);
        return Mastering.FinishEffect(ClipNames.Burn, mix);
    }

    /// <summary>Something dropped in the bin: a hollow thunk, then a rattle of ever smaller bounces.</summary>
    public static SoundClip Trash()
    {
        var mix = MixBuffer.OfSeconds(0.4);
        var noise = new NoiseSource(505);
        Instruments.Thump(mix, 0, 95, 0.8, ring: 0.05);
        var rattle = new NoiseVoice { Envelope = Adsr.Struck(0.008, 0.005), HighPassHz = 900, LowPassHz = 5000 };
        double[] bounces = [0, 0.055, 0.1, 0.14, 0.185, 0.235, 0.28];
        for (int i = 0; i < bounces.Length; i++)
        {
            double gain = Math.Pow(0.75, i);
            Instruments.Clink(mix, bounces[i], noise.Range(700, 1500), 0.6 * gain, noise, ring: noise.Range(0.015, 0.03));
            mix.AddNoise(bounces[i], 0.01, rattle, 0.7 * gain, noise);
        }

        return Mastering.FinishEffect(ClipNames.Trash, mix);
    }

    /// <summary>The oven door: a thunk and a clank of the latch, then the element humming.</summary>
    public static SoundClip Oven()
    {
        var mix = MixBuffer.OfSeconds(0.7);
        var noise = new NoiseSource(606);
        Instruments.Thump(mix, 0, 85, 0.8, ring: 0.05);
        Instruments.Clink(mix, 0.01, 340, 0.35, noise, ring: 0.05);
        mix.AddNoise(0, 0.05, new NoiseVoice { Envelope = Adsr.Struck(0.02, 0.02), LowPassHz = 800 }, 0.6, noise);
        var hum = new ToneVoice { Wave = Waveform.Sine, Envelope = new Adsr(0.08, 0, 1, 0.12) };
        mix.AddTone(0.05, 0.5, 100, hum, 0.25);
        mix.AddTone(0.05, 0.5, 200, hum, 0.14);
        mix.AddTone(0.05, 0.5, 300, hum with { Wave = Waveform.SoftSquare, LowPassHz = 500 }, 0.06);
        return Mastering.FinishEffect(ClipNames.Oven, mix);
    }

    /// <summary>
    /// Frying, as a two-second loop: a bed of hiss with spits of fat. The bed runs past the loop point and
    /// wraps onto the start, where its fade-out meets its fade-in, so the loop has no seam.
    /// </summary>
    public static SoundClip Sizzle()
    {
        const double seconds = 2;
        var mix = new MixBuffer((int)(seconds * MixBuffer.DefaultSampleRate), loops: true);
        var noise = new NoiseSource(909);
        var bed = new NoiseVoice { Envelope = new Adsr(0.25, 0, 1, 0.25), HighPassHz = 2500, LowPassHz = 8000, Stages = 2 };
        mix.AddNoise(0, seconds, bed, 0.5, noise);
        var pop = new NoiseVoice { Envelope = Adsr.Struck(0.003, 0.003), HighPassHz = 1500, LowPassHz = 8000 };
        for (int i = 0; i < 160; i++)
        {
            double loudness = noise.Range(0.45, 1);
            mix.AddNoise(noise.Range(0, seconds), noise.Range(0.001, 0.006), pop, 1.2 * loudness * loudness, noise);
        }

        return Mastering.FinishLoop(ClipNames.Sizzle, mix, Mastering.LoopingEffectLoudness);
    }
}
