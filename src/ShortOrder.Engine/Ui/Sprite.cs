using System.Collections.Concurrent;

namespace ShortOrder.Engine.Ui;

/// <summary>A drawing, named by the id the art library draws it under. One instance per id.</summary>
public sealed class Sprite
{
    private static readonly ConcurrentDictionary<string, Sprite> Known = new();

    private Sprite(string id)
    {
        Id = id;
    }

    public string Id { get; }

    /// <summary>The sprite drawn under <paramref name="id"/>.</summary>
    public static Sprite Get(string id)
    {
        ArgumentException.ThrowIfNullOrEmpty(id);
        return Known.GetOrAdd(id, static i => new Sprite(i));
    }

    public override string ToString() => Id;
}
