namespace ShortOrder.Platform;

/// <summary>The values read from one save file, and whether some had to be dropped or clamped.</summary>
internal sealed class SaveData
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);

    /// <summary>True when a value was dropped or clamped, so the file on disk no longer matches.</summary>
    public bool Repaired { get; set; }
}
