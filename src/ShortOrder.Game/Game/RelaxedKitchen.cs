using ShortOrder.Platform;

namespace ShortOrder.Game;

/// <summary>
/// The relaxed way to play, for cooks who want the kitchen without the clock: customers wait longer and food takes
/// longer from cooked to burnt, while cooking takes as long as ever. Tips still come from the share of patience
/// left, so a relaxed level pays as a level always pays. A level keeps the mode it started in.
/// </summary>
public static class RelaxedKitchen
{
    /// <summary>How many times longer a customer's patience lasts.</summary>
    public const float PatienceFactor = 2.5f;

    /// <summary>How many times longer food takes from cooked to burnt.</summary>
    public const float BurnFactor = 2f;

    /// <summary>Whether a level started now plays relaxed: as a replay was recorded, else the player's setting.</summary>
    public static bool IsChosen(World world) =>
        world.Services.Find<Recorded>() is { } recorded ? recorded.Relaxed : world.Services.Find<GameSettings>()?.RelaxedKitchen == true;

    /// <summary>The mode a replayed level was recorded in, which it plays in whatever the player's setting is now.</summary>
    public sealed record Recorded(bool Relaxed);
}
