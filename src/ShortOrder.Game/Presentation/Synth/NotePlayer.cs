namespace ShortOrder.Presentation.Synth;

/// <summary>Plays one note on an instrument: start and held time in seconds, pitch in Hz, gain 0..1.</summary>
internal delegate void NotePlayer(MixBuffer mix, double start, double held, double hz, double gain);
