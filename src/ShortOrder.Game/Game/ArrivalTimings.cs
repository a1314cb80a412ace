namespace ShortOrder.Game;

/// <summary>When customers come and go, in seconds of scaled game time.</summary>
public static class ArrivalTimings
{
    /// <summary>After the selector runs, the middle window fills this much later (from level 2).</summary>
    public const double MiddleArrivalDelay = 6;

    /// <summary>After the selector runs, the left window fills this much later (from level 5).</summary>
    public const double LeftArrivalDelay = 8;

    /// <summary>A middle or left customer's patience starts draining this long after the arrival.</summary>
    public const double PatienceStartDelay = 1.7;

    /// <summary>A window is free for the next customer this long after its customer left.</summary>
    public const double WindowReleaseDelay = 1.2;

    /// <summary>A served customer eats this long before leaving.</summary>
    public const double EatingSeconds = 2;
}
