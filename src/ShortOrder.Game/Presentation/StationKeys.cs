using ShortOrder.Game;

namespace ShortOrder.Presentation;

/// <summary>
/// The stations by key, in the order they open: 1 burger, 2 sandwich, 3 fries, 4 pizza, 5 grill. A station is
/// open while its object under the kitchen is shown.
/// </summary>
public static class StationKeys
{
    /// <summary>
    /// A station's key, its object under "Kitchen", the level it opens at, and where its work begins (the
    /// object, or the group of objects, the highlight goes to first).
    /// </summary>
    public readonly record struct StationKey(string Key, string Station, int OpensAtLevel, string Home);

    public static readonly StationKey[] All =
    [
        new("1", "Burger", 1, "RawPatty"),
        new("2", "Sandwich", StationUnlocks.Sandwich.Level, "RawPatty"),
        new("3", "Fries", StationUnlocks.Fries.Level, "Potato"),
        new("4", "Pizza", StationUnlocks.Pizza.Level, "Toppings"),
        new("5", "Grill", StationUnlocks.Grill.Level, "Chilli"),
    ];
}
