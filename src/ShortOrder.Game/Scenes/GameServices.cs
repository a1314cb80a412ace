using ShortOrder.Platform;

namespace ShortOrder.Scenes;

/// <summary>The platform services a world of the game runs on.</summary>
public sealed class GameServices
{
    public required SaveStore Store { get; init; }

    public required IAdvertisingService Ads { get; init; }

    public required GameSettings Settings { get; init; }

    public required IGameLog Log { get; init; }

    public UrlOpener? Urls { get; init; }

    /// <summary>The wall clock in UTC for the daily reward; the world's own stand-in when null.</summary>
    public Func<DateTime>? WallClock { get; init; }

    /// <summary>The language to play in this run (a code or locale name); null plays in the settings' language.</summary>
    public string? Language { get; init; }

    /// <summary>Where the save and the settings are kept; null keeps nothing on disk.</summary>
    public DataFolder? Folder { get; init; }
}
