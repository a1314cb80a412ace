namespace ShortOrder.Platform;

/// <summary>A log that keeps nothing, for stores and checks that have nobody to tell.</summary>
internal sealed class NullGameLog : IGameLog
{
    public static readonly NullGameLog Instance = new();

    public void Write(string message)
    {
    }
}
