namespace ShortOrder.Presentation.Synth;

/// <summary>One note of a tune: when it starts and how long it lasts, in beats, and its MIDI pitch (60 is middle C).</summary>
internal readonly record struct Note(double Beat, double Beats, int Pitch);
