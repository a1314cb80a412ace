namespace ShortOrder.Art;

/// <summary>A tiny seeded number stream for sesame seeds, confetti and crumbs: the same seed always places them
/// the same way, so a sprite rendered twice is identical.</summary>
internal struct Scatter(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Next value in 0..1.</summary>
    public float Next()
    {
        // xorshift32: plenty for placing decorations.
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / 16777216f;
    }

    /// <summary>Next value in <paramref name="min"/>..<paramref name="max"/>.</summary>
    public float Range(float min, float max) => min + (max - min) * Next();
}
