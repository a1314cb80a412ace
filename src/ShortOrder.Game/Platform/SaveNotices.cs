using System.Globalization;

namespace ShortOrder.Platform;

/// <summary>
/// What the save tells the player, in the player's language: each notice is kept as a way to word it, and worded
/// when it is shown. Without a world's texts it is worded in English.
/// </summary>
public static class SaveNotices
{
    private static readonly Lazy<Localizer> _english = new(() => Texts.Languages.CreateLocalizer(Localizer.FallbackCode, null));

    /// <summary>The English texts, for a save without a world (the simulator, tests).</summary>
    public static Localizer English => _english.Value;

    public static Func<Localizer, string> Restored => t => t.Get("save.restored");

    public static Func<Localizer, string> SetAside => t => t.Get("save.set_aside");

    public static Func<Localizer, string> NewGame => t => t.Get("save.new_game");

    public static Func<Localizer, string> CannotSave(string folder) => t => t.Get("save.cannot_save", TextArg.Of("folder", folder));

    public static Func<Localizer, string> Unreadable(string path) => t => t.Get("save.unreadable", TextArg.Of("path", path));

    /// <summary>Plain words on the values of a save that could not be used as they were.</summary>
    public static Func<Localizer, string> Repaired(IReadOnlyCollection<string> fromBackup, IReadOnlyCollection<string> reset)
    {
        var restoredKeys = fromBackup.ToArray();
        var lostKeys = reset.ToArray();
        return t =>
        {
            var restored = TextArg.Of("restored", Describe(restoredKeys, t));
            var lost = TextArg.Of("lost", Describe(lostKeys, t));
            if (restoredKeys.Length > 0 && lostKeys.Length > 0) return t.Get("save.repaired.both", restored, lost);
            if (restoredKeys.Length > 0) return t.Get("save.repaired.restored", restored);
            if (lostKeys.Length > 0) return t.Get("save.repaired.reset", lost);
            return t.Get("save.repaired");
        };
    }

    // "your coins, the stars of levels 2 and 3 and 4 other saved values"
    private static string Describe(IEnumerable<string> keys, Localizer t)
    {
        var parts = new List<string>();
        var starLevels = new List<int>();
        int others = 0;
        foreach (var key in keys.Distinct(StringComparer.Ordinal))
        {
            switch (key)
            {
                case SaveStore.CoinsKey:
                    parts.Add(t.Get("save.part.coins"));
                    break;
                case SaveKeys.UnlockedLevels:
                    parts.Add(t.Get("save.part.levels"));
                    break;
                case SaveKeys.LevelNumber:
                    parts.Add(t.Get("save.part.level"));
                    break;
                default:
                    if (key.StartsWith(SaveKeys.StarsPrefix, StringComparison.Ordinal) && int.TryParse(key.AsSpan(SaveKeys.StarsPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int level))
                    {
                        starLevels.Add(level);
                    }
                    else
                    {
                        others++;
                    }
                    break;
            }
        }
        if (starLevels.Count > 0)
        {
            starLevels.Sort();
            var numbers = starLevels.Select(n => n.ToString(CultureInfo.InvariantCulture)).ToList();
            parts.Add(t.Count("save.part.stars", starLevels.Count, TextArg.Of("levels", List(numbers, t))));
        }
        if (others > 0) parts.Add(t.Count("save.part.others", others));
        return parts.Count == 0 ? t.Get("save.part.nothing") : List(parts, t);
    }

    // "a, b and c", in the language's words
    private static string List(IReadOnlyList<string> items, Localizer t) => items.Count switch
    {
        0 => "",
        1 => items[0],
        _ => t.Get("save.list.and", TextArg.Of("first", string.Join(", ", items.Take(items.Count - 1))), TextArg.Of("last", items[^1])),
    };
}
