namespace ShortOrder.Platform;

/// <summary>The values read from one save file, and the keys whose values had to be dropped or clamped.</summary>
internal sealed class SaveData
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, string> Texts { get; } = new(StringComparer.Ordinal);

    /// <summary>Keys whose stored value was dropped (a wrong type).</summary>
    public List<string> Dropped { get; } = new();

    /// <summary>Keys whose stored value was clamped into its range.</summary>
    public List<string> Clamped { get; } = new();

    /// <summary>The file was far larger than any save: only the keys the game knows were read.</summary>
    public bool Oversized { get; set; }

    /// <summary>Entries of an oversized file that the game does not know: not read, and kept aside with the file.</summary>
    public int SetAside { get; set; }

    /// <summary>True when a value was dropped or clamped, so the file on disk no longer matches.</summary>
    public bool Repaired => Dropped.Count > 0 || Clamped.Count > 0;

    /// <summary>
    /// The keys whose value the player lost: clamped ones, and dropped ones that no other entry of the file
    /// still holds (an integer under the date key is dropped, yet the date text itself may be there).
    /// </summary>
    public IReadOnlyList<string> Lost() =>
        Clamped.Concat(Dropped.Where(k => !Ints.ContainsKey(k) && !Texts.ContainsKey(k))).Distinct(StringComparer.Ordinal).ToList();
}
