namespace ShortOrder.Game;

/// <summary>What each of the twelve levels asks of the player.</summary>
public static class LevelCatalogue
{
    public const int LevelCount = 12;

    // not a formula: level 12 has 15 customers
    private static readonly int[] Customers = { 1, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 15 };

    public static bool IsLevel(int level) => level >= 1 && level <= LevelCount;

    /// <summary>Customers of <paramref name="level"/> (1..12).</summary>
    public static int CustomersIn(int level) => Customers[level - 1];

    /// <summary>Dishes per order: 1 in levels 1–4, 2 in 5–8, 3 in 9–12; 0 outside.</summary>
    public static int OrderTypeOf(int level) => level switch
    {
        >= 1 and <= 4 => 1,
        >= 5 and <= 8 => 2,
        >= 9 and <= 12 => 3,
        _ => 0,
    };
}
