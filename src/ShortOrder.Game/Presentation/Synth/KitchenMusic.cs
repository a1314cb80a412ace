using ShortOrder.Engine.Audio;

namespace ShortOrder.Presentation.Synth;

/// <summary>
/// The background music of a level: eight bars in C major at 112 bpm, bouncing bass, off-beat chord stabs, light
/// drums and a bell tune, kept under the effects. It is mixed as a loop, so it repeats without a seam.
/// </summary>
internal static class KitchenMusic
{
    public const double Bpm = 112;
    public const int Bars = 8;

    // Root of the bass (MIDI) and the chord stab notes, bar by bar: C Am F G, C Am F G7.
    private static readonly (int Root, int[] Chord)[] Progression =
    [
        (36, [60, 64, 67]), (33, [57, 60, 64]), (41, [57, 60, 65]), (43, [59, 62, 67]),
        (36, [60, 64, 67]), (33, [57, 60, 64]), (41, [57, 60, 65]), (43, [59, 62, 65]),
    ];

    private const string Tune =
        "E5:1 G5:1 E5:0.5 D5:0.5 C5:1 " +
        "A4:1 C5:1 E5:1.5 -:0.5 " +
        "F5:1 E5:0.5 D5:0.5 C5:1 A4:1 " +
        "B4:1 D5:1 G5:1.5 -:0.5 " +
        "E5:0.5 F5:0.5 G5:1 C6:1 G5:1 " +
        "A5:1 G5:0.5 E5:0.5 C5:1.5 -:0.5 " +
        "F5:0.5 G5:0.5 A5:1 G5:0.5 F5:0.5 E5:1 " +
        "D5:1 B4:0.5 C5:0.5 D5:1.5 -:0.5";

    /// <summary>Samples in one bar: 94,500 at 112 bpm, a whole number, so the loop ends exactly on a bar line.</summary>
    public static int BarSamples => (int)Math.Round(4 * 60 / Bpm * MixBuffer.DefaultSampleRate);

    public static SoundClip Render()
    {
        var mix = new MixBuffer(Bars * BarSamples, loops: true);
        var noise = new NoiseSource(1201);
        const double beat = 60 / Bpm;
        for (int bar = 0; bar < Bars; bar++)
        {
            double barStart = bar * 4 * beat;
            var (root, chord) = Progression[bar];
            int[] bassLine = [root, root + 7, root + 12, root + 7];
            for (int b = 0; b < 4; b++)
            {
                double onBeat = barStart + b * beat;
                Instruments.Bass(mix, onBeat, 0.75 * beat, Score.Hz(bassLine[b]), 0.5);
                foreach (int pitch in chord) Instruments.Pluck(mix, onBeat + 0.5 * beat, 0.3 * beat, Score.Hz(pitch), 0.1);
                Instruments.Hat(mix, onBeat, 0.06, noise);
                Instruments.Hat(mix, onBeat + 0.5 * beat, 0.12, noise);
            }

            Instruments.Thump(mix, barStart, 55, 0.45, ring: 0.07);
            Instruments.Thump(mix, barStart + 2 * beat, 55, 0.35, ring: 0.07);
            Instruments.Knock(mix, barStart + beat, 950, 0.12, noise);
            Instruments.Knock(mix, barStart + 3 * beat, 950, 0.12, noise);
        }

        Score.Play(mix, Bpm, 0, Tune, Instruments.BellNote, 0.3, legato: 0.8);
        return Mastering.FinishLoop(ClipNames.MusicKitchen, mix, Mastering.MusicLoudness);
    }
}
