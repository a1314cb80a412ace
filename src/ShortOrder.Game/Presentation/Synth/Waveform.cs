namespace ShortOrder.Presentation.Synth;

/// <summary>The shapes an oscillator can play.</summary>
internal enum Waveform
{
    Sine,
    Triangle,

    /// <summary>A square wave with rounded edges, so it buzzes without the harsh aliasing of a hard square.</summary>
    SoftSquare,
}
