namespace ShortOrder.Presentation;

/// <summary>Real time of the running world, unaffected by the time scale.</summary>
public sealed class RealTime : Component
{
    /// <summary>Seconds of real time since start.</summary>
    public static double time => World.Current.Clock.UnscaledTime;

    /// <summary>Seconds of real time the last frame took.</summary>
    public static double deltaTime => World.Current.Clock.UnscaledDeltaTime;
}
