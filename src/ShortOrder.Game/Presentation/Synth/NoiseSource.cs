namespace ShortOrder.Presentation.Synth;

/// <summary>
/// A small seeded xorshift generator, so every noise burst and every random grain time comes out the same
/// on each start and on each machine.
/// </summary>
internal sealed class NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed)
    {
        // Xorshift sticks at zero, so a zero seed is swapped for a fixed odd constant.
        _state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>White noise, -1..1.</summary>
    public double Next() => NextUnit() * 2 - 1;

    /// <summary>Uniform in 0..1.</summary>
    public double NextUnit()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (double)uint.MaxValue;
    }

    /// <summary>Uniform in <paramref name="min"/>..<paramref name="max"/>.</summary>
    public double Range(double min, double max) => min + (max - min) * NextUnit();
}
