using ShortOrder.Engine.Audio;

namespace ShortOrder.Presentation.Synth;

/// <summary>
/// The calmer menu music: eight slow bars in F major at 90 bpm, soft pads, a gentle arpeggio, a low bass and a
/// sparse bell tune. Mixed as a loop like the kitchen music.
/// </summary>
internal static class MenuMusic
{
    public const double Bpm = 90;
    public const int Bars = 8;

    // Bass root (MIDI) and pad chord, bar by bar: Fmaj7 Dm7 Bbmaj7 Csus4, Fmaj7 Am7 Gm7 C7.
    private static readonly (int Root, int[] Chord)[] Progression =
    [
        (41, [53, 57, 60, 64]), (38, [50, 53, 57, 60]), (46, [50, 53, 57]), (36, [53, 55, 60]),
        (41, [53, 57, 60, 64]), (45, [52, 55, 57, 60]), (43, [50, 53, 55, 58]), (36, [52, 55, 58, 60]),
    ];

    private const string Tune =
        "C5:2 A4:1 G4:1 " +
        "F4:3 -:1 " +
        "D5:1.5 C5:0.5 A4:1 F4:1 " +
        "G4:3 -:1 " +
        "A4:1 C5:1 F5:1.5 E5:0.5 " +
        "C5:2 -:1 E4:1 " +
        "D5:1 Bb4:1 G4:1 A4:1 " +
        "G4:2 -:2";

    /// <summary>Samples in one bar: 117,600 at 90 bpm.</summary>
    public static int BarSamples => (int)Math.Round(4 * 60 / Bpm * MixBuffer.DefaultSampleRate);

    public static SoundClip Render()
    {
        var mix = new MixBuffer(Bars * BarSamples, loops: true);
        const double beat = 60 / Bpm;
        int[] arpeggio = [0, 1, 2, 1];
        for (int bar = 0; bar < Bars; bar++)
        {
            double barStart = bar * 4 * beat;
            var (root, chord) = Progression[bar];
            foreach (int pitch in chord) Instruments.Pad(mix, barStart, 3.6 * beat, Score.Hz(pitch), 0.12);
            Instruments.Bass(mix, barStart, 1.8 * beat, Score.Hz(root), 0.45);
            Instruments.Bass(mix, barStart + 2 * beat, 1.4 * beat, Score.Hz(root + 7), 0.3);
            for (int b = 0; b < 4; b++)
            {
                int pitch = chord[arpeggio[b] % chord.Length] + 12;
                Instruments.Pluck(mix, barStart + b * beat, 0.4 * beat, Score.Hz(pitch), 0.1);
            }
        }

        Score.Play(mix, Bpm, 0, Tune, Instruments.BellNote, 0.3, legato: 0.9);
        return Mastering.FinishLoop(ClipNames.MusicMenu, mix, Mastering.MusicLoudness);
    }
}
