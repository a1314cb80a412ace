namespace ShortOrder.Presentation.Synth;

/// <summary>How a noise burst sounds: its envelope and the band it is filtered to.</summary>
internal sealed record NoiseVoice
{
    public Adsr Envelope { get; init; } = Adsr.Struck(0.02);

    /// <summary>Low-pass corner in Hz; 0 leaves the top open.</summary>
    public double LowPassHz { get; init; }

    /// <summary>High-pass corner in Hz; 0 leaves the bottom open.</summary>
    public double HighPassHz { get; init; }

    /// <summary>Filters are applied this many times over (1 or 2), for a steeper band.</summary>
    public int Stages { get; init; } = 1;
}
