namespace ShortOrder.Game.Players;

/// <summary>One press a player without a pointer makes: a move of the highlight, a station, or the tap itself.</summary>
public enum NavStep
{
    Left,
    Right,
    Up,
    Down,
    /// <summary>Taps the highlighted thing.</summary>
    Activate,
    /// <summary>Through everything in reading order (Tab), or the next open station (a shoulder button).</summary>
    Next,
    Station1,
    Station2,
    Station3,
    Station4,
    Station5,
}
