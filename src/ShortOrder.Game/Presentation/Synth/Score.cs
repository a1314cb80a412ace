using System.Globalization;

namespace ShortOrder.Presentation.Synth;

/// <summary>
/// Writes tunes as short lines such as <c>"E5:1 G5:0.5 -:0.5"</c>: a note name with its octave (or <c>-</c> for a
/// rest), a colon and its length in beats, one after another.
/// </summary>
internal static class Score
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>Frequency in Hz of a MIDI pitch, tuned to A4 = 440 Hz.</summary>
    public static double Hz(double pitch) => 440 * Math.Pow(2, (pitch - 69) / 12);

    /// <summary>MIDI pitch of a note name such as <c>C4</c>, <c>F#3</c> or <c>Bb5</c>.</summary>
    public static int Pitch(string name)
    {
        if (name.Length < 2 || name[0] < 'A' || name[0] > 'G') throw new FormatException($"not a note name: '{name}'");
        int semitone = LetterSemitones[name[0] - 'A'];
        int at = 1;
        if (name[at] == '#') { semitone++; at++; }
        else if (name[at] == 'b') { semitone--; at++; }
        int octave = int.Parse(name.AsSpan(at), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone;
    }

    /// <summary>The notes of a tune line, the first starting at beat 0; rests take time but yield no note.</summary>
    public static IReadOnlyList<Note> Parse(string line)
    {
        var notes = new List<Note>();
        double beat = 0;
        foreach (string token in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = token.IndexOf(':');
            if (colon < 0) throw new FormatException($"note without a length: '{token}'");
            double beats = double.Parse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture);
            string name = token[..colon];
            if (name != "-") notes.Add(new Note(beat, beats, Pitch(name)));
            beat += beats;
        }

        return notes;
    }

    /// <summary>
    /// Plays a tune line from <paramref name="fromBeat"/> at <paramref name="bpm"/>; each note is held for
    /// <paramref name="legato"/> of its length so repeated notes are heard apart.
    /// </summary>
    public static void Play(MixBuffer mix, double bpm, double fromBeat, string line, NotePlayer player, double gain,
        double legato = 0.9, int transpose = 0)
    {
        double secondsPerBeat = 60 / bpm;
        foreach (var note in Parse(line))
        {
            double start = (fromBeat + note.Beat) * secondsPerBeat;
            player(mix, start, note.Beats * secondsPerBeat * legato, Hz(note.Pitch + transpose), gain);
        }
    }
}
