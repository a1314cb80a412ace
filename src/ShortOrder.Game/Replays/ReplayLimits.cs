namespace ShortOrder.Replays;

/// <summary>
/// What a recorded level can hold, and so what a replay file may claim: anything past these is damage, refused
/// before it costs memory or reaches the game.
/// </summary>
public static class ReplayLimits
{
    /// <summary>Frames of one recording: four and a half hours at 60 frames a second (a recording stops there).</summary>
    public const int MaxFrames = 1_000_000;

    /// <summary>The largest replay file read: a long level with the pointer moving all the time writes a few MB.</summary>
    public const int MaxBytes = 32 * 1024 * 1024;

    /// <summary>The longest line of a replay (a text value of the save with its key).</summary>
    public const int MaxLineChars = 4096;

    /// <summary>The longest frame the window plays: a slower frame is played as this long.</summary>
    public const double MaxStep = 0.1;

    /// <summary>The largest start time on the game's clock, in seconds (a century of play).</summary>
    public const double MaxClock = 100 * 365.25 * 24 * 3600;

    /// <summary>The farthest a pointer may lie from the window, in pixels either way.</summary>
    public const float MaxCoordinate = 100_000;

    /// <summary>The largest turn of the wheel in one frame.</summary>
    public const float MaxScroll = 10_000;

    /// <summary>The longest key name and save key.</summary>
    public const int MaxNameChars = 64;

    public const int FirstLevel = 1, LastLevel = 12;
}
