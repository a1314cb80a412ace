namespace ShortOrder.Engine.Scene;

/// <summary>Where the game's debug and diagnostic lines go.</summary>
public interface IGameLog
{
    void Write(string message);
}

/// <summary>A log that keeps its lines in memory; used headless and by tests.</summary>
public sealed class MemoryLog : IGameLog
{
    private readonly List<string> _lines = new();
    private readonly object _gate = new();

    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public void Write(string message)
    {
        lock (_gate) _lines.Add(message);
    }
}
