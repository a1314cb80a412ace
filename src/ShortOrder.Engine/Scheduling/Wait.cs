namespace ShortOrder.Engine.Scheduling;

/// <summary>What a timed routine can yield: a wait in scaled seconds or in real seconds.</summary>
public abstract class WaitInstruction
{
}

/// <summary>Waits a number of seconds of scaled game time.</summary>
public sealed class WaitSeconds(double seconds) : WaitInstruction
{
    public double Seconds { get; } = seconds;
}

/// <summary>Waits a number of seconds of real time.</summary>
public sealed class WaitRealtime(double seconds) : WaitInstruction
{
    public double Seconds { get; } = seconds;
}

/// <summary>Factory for the waits a routine yields.</summary>
public static class Wait
{
    /// <summary>Resume after <paramref name="seconds"/> of scaled game time.</summary>
    public static WaitSeconds Seconds(double seconds) => new(seconds);

    /// <summary>Resume after <paramref name="seconds"/> of real time.</summary>
    public static WaitRealtime Realtime(double seconds) => new(seconds);
}
