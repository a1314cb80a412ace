using ShortOrder.Platform;
namespace ShortOrder.Game;

/// <summary>
/// The stations that open as the player reaches their level, beside <see cref="LevelCatalogue"/>: the level,
/// the stored key that records the unlock, the flag that records its one-time announcement, and how far the
/// dish picker's range widens.
/// </summary>
public static class StationUnlocks
{
    /// <summary>A station that opens when the player reaches its level.</summary>
    public readonly record struct StationUnlock(string Name, int Level, string Key, string AnnouncementFlag, int RangeIncrease);

    public static readonly StationUnlock Pizza = new("pizza", 6, SaveKeys.UnlockPizza, SaveKeys.PizzaAnnounced, 2);
    public static readonly StationUnlock Sandwich = new("sandwich", 2, SaveKeys.UnlockSandwich, SaveKeys.SandwichAnnounced, 1);
    public static readonly StationUnlock Grill = new("grill", 8, SaveKeys.UnlockGrill, SaveKeys.GrillAnnounced, 1);
    public static readonly StationUnlock Fries = new("fries", 3, SaveKeys.UnlockFries, SaveKeys.FriesAnnounced, 1);

    /// <summary>The order in which the level start tests them, and in which play shows them: pizza, sandwich, grill, fries.</summary>
    public static readonly StationUnlock[] All = { Pizza, Sandwich, Grill, Fries };
}
