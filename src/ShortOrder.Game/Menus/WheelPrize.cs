namespace ShortOrder.Menus;

/// <summary>Which picture a prize shows; every prize is paid in coins.</summary>
public enum PrizePicture
{
    Coins,
    Xp,
    Diamond,
}

/// <summary>One segment of the prize wheel: its scene name, the coins it pays and its picture.</summary>
public sealed record WheelPrize(string Segment, int Coins, PrizePicture Picture)
{
    /// <summary>The eight segments clockwise from the top, as the wheel is drawn.</summary>
    public static readonly IReadOnlyList<WheelPrize> All =
    [
        new("30", 50, PrizePicture.Coins),
        new("40", 20, PrizePicture.Xp),
        new("50", 100, PrizePicture.Coins),
        new("60", 10, PrizePicture.Diamond),
        new("70", 30, PrizePicture.Xp),
        new("80", 15, PrizePicture.Coins),
        new("90", 0, PrizePicture.Coins),
        new("100", 5, PrizePicture.Diamond),
    ];

    /// <summary>The prize of the segment named <paramref name="segment"/>, or null for any other name.</summary>
    public static WheelPrize? Of(string? segment)
    {
        foreach (var prize in All)
        {
            if (prize.Segment == segment) return prize;
        }
        return null;
    }
}
