using System.Globalization;
using ShortOrder.Platform;

namespace ShortOrder.Sim;

/// <summary>The saved keys a run starts from: the level's own, then any the command line sets.</summary>
public static class StoreKeys
{
    /// <summary>Reads "KEY=VALUE": a key of letters and digits and a whole number.</summary>
    public static bool TryParse(string? text, out string key, out int value)
    {
        key = "";
        value = 0;
        int equals = text?.IndexOf('=') ?? -1;
        if (text is null || equals <= 0) return false;
        key = text[..equals];
        if (!key.All(char.IsAsciiLetterOrDigit)) return false;
        return int.TryParse(text.AsSpan(equals + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A store that opens <paramref name="level"/> (unlocked up to it) and holds <paramref name="keys"/>, later ones winning.</summary>
    public static SaveStore StoreFor(int level, IEnumerable<(string Key, int Value)> keys)
    {
        var store = SaveStore.InMemory();
        store.SetInt(SaveKeys.LevelNumber, level);
        store.SetInt(SaveKeys.UnlockedLevels, level);
        foreach (var (key, value) in keys) store.SetInt(key, value);
        return store;
    }
}
