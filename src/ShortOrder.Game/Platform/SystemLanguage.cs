namespace ShortOrder.Platform;

/// <summary>
/// The language the system asks programs to speak, read from the environment as gettext reads it on Linux and
/// macOS: <c>LANGUAGE</c> (a colon-separated list of preferences), then <c>LC_ALL</c>, <c>LC_MESSAGES</c> and
/// <c>LANG</c>. A locale of "C" or "POSIX" asks for no language in particular.
/// </summary>
public static class SystemLanguage
{
    /// <summary>The system's preferred languages as locale names ("de_DE.UTF-8", "pt_BR"), first preference first.</summary>
    public static IReadOnlyList<string> Preferences(Func<string, string?> environment)
    {
        var wanted = new List<string>();
        string? single = null;
        foreach (string name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (environment(name) is { Length: > 0 } value)
            {
                single = value;
                break;
            }
        }
        // gettext honours LANGUAGE only where a locale is set at all
        if (single is not null && !IsNeutral(single) && environment("LANGUAGE") is { Length: > 0 } list)
        {
            wanted.AddRange(list.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Where(l => !IsNeutral(l)));
        }
        if (single is not null && !IsNeutral(single)) wanted.Add(single);
        return wanted;
    }

    /// <summary>The first of <paramref name="preferences"/> the game is offered in, as its code; null when none is.</summary>
    public static string? FirstOffered(IEnumerable<string> preferences, IReadOnlyList<Engine.Text.Language> offered) =>
        preferences.Select(p => Engine.Text.Localizer.Match(offered, p)).FirstOrDefault(l => l is not null && !l.IsPseudo)?.Code;

    private static bool IsNeutral(string locale)
    {
        string name = locale.Split('.', '@')[0];
        return name is "C" or "POSIX" or "";
    }
}
