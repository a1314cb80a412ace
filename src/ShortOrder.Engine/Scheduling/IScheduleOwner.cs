namespace ShortOrder.Engine.Scheduling;

/// <summary>Something that scheduled calls belong to; its calls are dropped once it is gone.</summary>
public interface IScheduleOwner
{
    /// <summary>False once the owner has been destroyed or its scene unloaded.</summary>
    bool IsAlive { get; }
}
