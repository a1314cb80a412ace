using ShortOrder.Engine.Audio;

namespace ShortOrder.Presentation.Synth;

/// <summary>The sounds of doing well (and of the odd failure): dings, coins, sparkles and fanfares.</summary>
internal static class RewardSounds
{
    /// <summary>An order item done: two quick rising bell notes.</summary>
    public static SoundClip RecipeComplete()
    {
        var mix = MixBuffer.OfSeconds(0.35);
        Instruments.Bell(mix, 0, Score.Hz(Score.Pitch("B5")), 0.75, ring: 0.06);
        Instruments.Bell(mix, 0.085, Score.Hz(Score.Pitch("E6")), 1.0, ring: 0.07);
        return Mastering.FinishEffect(ClipNames.RecipeComplete, mix);
    }

    /// <summary>A glittering run of chimes climbing a major pentatonic scale over a hiss of shimmer.</summary>
    public static SoundClip Sparkle()
    {
        var mix = MixBuffer.OfSeconds(0.6);
        var noise = new NoiseSource(707);
        int[] run = [84, 88, 91, 93, 96, 100, 103, 108];
        for (int i = 0; i < run.Length; i++)
        {
            bool last = i == run.Length - 1;
            Instruments.Chime(mix, 0.045 * i, Score.Hz(run[i]), last ? 0.8 : 0.6, ring: last ? 0.1 : 0.06);
        }

        var shimmer = new NoiseVoice { Envelope = new Adsr(0.05, 0.15, 0.3, 0.12), HighPassHz = 8000, Stages = 2 };
        mix.AddNoise(0, 0.4, shimmer, 0.25, noise);
        for (int i = 0; i < 14; i++)
            Instruments.Bell(mix, noise.Range(0.05, 0.42), noise.Range(3000, 6000), 0.12, ring: 0.02);
        return Mastering.FinishEffect(ClipNames.Sparkle, mix);
    }

    /// <summary>A coin: a metal clink, then the classic two-tone ping.</summary>
    public static SoundClip CoinCollect()
    {
        var mix = MixBuffer.OfSeconds(0.3);
        var noise = new NoiseSource(808);
        Instruments.Clink(mix, 0, 2100, 0.45, noise, ring: 0.03);
        Instruments.Bell(mix, 0, Score.Hz(Score.Pitch("B5")), 0.6, ring: 0.035);
        Instruments.Bell(mix, 0.06, Score.Hz(Score.Pitch("E6")), 0.9, ring: 0.055);
        return Mastering.FinishEffect(ClipNames.CoinCollect, mix);
    }

    /// <summary>A short brass fanfare: three pickup notes up to a held top note over a chord.</summary>
    public static SoundClip Achievement()
    {
        var mix = MixBuffer.OfSeconds(0.9);
        Score.Play(mix, bpm: 150, fromBeat: 0, "G4:0.25 C5:0.25 E5:0.25 G5:1.3", Instruments.Brass, 0.6);
        foreach (string note in (string[])["C4", "E4"])
            Instruments.Brass(mix, 0.3, 0.45, Score.Hz(Score.Pitch(note)), 0.3);
        Instruments.Bell(mix, 0.3, Score.Hz(Score.Pitch("C7")), 0.15, ring: 0.12);
        return Mastering.FinishEffect(ClipNames.Achievement, mix);
    }

    /// <summary>Level passed: a bright brass run, a pickup and a long final chord with drums and a sparkle on top.</summary>
    public static SoundClip LevelCompleted()
    {
        var mix = MixBuffer.OfSeconds(2.0);
        const double bpm = 136; // a sixteenth lasts 0.11 s
        Score.Play(mix, bpm, 0, "C5:0.25 E5:0.25 G5:0.25 C6:0.75 -:0.5 A5:0.25 B5:0.25 C6:2", Instruments.Brass, 0.6, legato: 0.85);
        double firstTop = 0.75 * 60 / bpm;
        double lastChord = 2.5 * 60 / bpm;
        foreach (string note in (string[])["C5", "E5", "G5"])
            Instruments.Brass(mix, lastChord, 0.8, Score.Hz(Score.Pitch(note)), 0.25);
        Instruments.Bass(mix, firstTop, 0.3, Score.Hz(Score.Pitch("C3")), 0.5);
        Instruments.Bass(mix, lastChord, 0.8, Score.Hz(Score.Pitch("C3")), 0.5);
        Instruments.Thump(mix, firstTop, 80, 0.45, ring: 0.1);
        Instruments.Thump(mix, lastChord, 80, 0.55, ring: 0.12);
        int[] sparkle = [96, 100, 103, 108];
        for (int i = 0; i < sparkle.Length; i++)
            Instruments.Chime(mix, lastChord + 0.1 + 0.06 * i, Score.Hz(sparkle[i]), 0.2, ring: 0.12);
        return Mastering.FinishEffect(ClipNames.LevelCompleted, mix);
    }

    /// <summary>Level failed: a sagging trombone stepping down by semitones, the last note long and wobbling.</summary>
    public static SoundClip LevelFail()
    {
        var mix = MixBuffer.OfSeconds(1.8);
        string[] steps = ["Bb3", "A3", "Ab3"];
        for (int i = 0; i < steps.Length; i++)
            Instruments.Trombone(mix, 0.38 * i, 0.3, Score.Hz(Score.Pitch(steps[i])), 0.7, wobble: 0.004);
        Instruments.Trombone(mix, 1.14, 0.52, Score.Hz(Score.Pitch("G3")), 0.75, wobble: 0.018);
        return Mastering.FinishEffect(ClipNames.LevelFail, mix);
    }

    /// <summary>A new level opens: a harp-like sweep of chimes up into a ringing chord, with a shimmer.</summary>
    public static SoundClip LevelUnlock()
    {
        var mix = MixBuffer.OfSeconds(1.0);
        var noise = new NoiseSource(1001);
        int[] sweep = [69, 71, 73, 76, 78, 81, 83, 85];
        for (int i = 0; i < sweep.Length; i++) Instruments.Chime(mix, 0.03 * i, Score.Hz(sweep[i]), 0.45, ring: 0.1);
        foreach (int pitch in (int[])[81, 85, 88, 93])
            Instruments.Chime(mix, 0.26, Score.Hz(pitch), 0.35, ring: 0.18);
        var shimmer = new NoiseVoice { Envelope = new Adsr(0.15, 0.3, 0, 0.2), HighPassHz = 7000, Stages = 2 };
        mix.AddNoise(0.1, 0.5, shimmer, 0.2, noise);
        return Mastering.FinishEffect(ClipNames.LevelUnlock, mix);
    }
}
