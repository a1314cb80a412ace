namespace ShortOrder.Engine.Audio;

/// <summary>
/// A mono sound held in memory: samples in -1..1 at <see cref="SampleRate"/> samples per second. A clip can be
/// made ahead of its samples, from a recipe run the first time they are needed (once, whichever thread asks), so
/// that naming a clip costs nothing.
/// </summary>
public sealed class SoundClip
{
    private readonly float[]? _samples;
    private readonly int _sampleRate;
    private readonly Lazy<SoundClip>? _made;

    public SoundClip(string name, float[] samples, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        _samples = samples;
        _sampleRate = sampleRate;
    }

    /// <summary>A clip whose samples are those of the clip <paramref name="make"/> returns, made when first asked for.</summary>
    public SoundClip(string name, Func<SoundClip> make)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(make);
        Name = name;
        _made = new Lazy<SoundClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>Mono samples, -1..1 (made now if they are not yet).</summary>
    public float[] Samples => _samples ?? _made!.Value.Samples;

    /// <summary>Samples per second (the samples are made now if they are not yet).</summary>
    public int SampleRate => _samples is not null ? _sampleRate : _made!.Value.SampleRate;

    /// <summary>Whether the samples exist yet.</summary>
    public bool IsMade => _samples is not null || _made!.IsValueCreated;

    /// <summary>Length in seconds.</summary>
    public double Duration => (double)Samples.Length / SampleRate;

    public override string ToString() => Name;
}
