using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Text;

/// <summary>
/// The texts of the language being played in, looked up by key. A key the language lacks falls back to
/// English (told once in the log); a key English lacks shows as the key itself (told once too). Changing the
/// language changes <see cref="Version"/>, and every label that shows a text from the table follows at once.
/// </summary>
public sealed class Localizer
{
    /// <summary>The language every key is written in first and that stands in for missing texts.</summary>
    public const string FallbackCode = "en";

    private readonly Func<Language, TextTable> _load;
    private readonly IGameLog? _log;
    private readonly Dictionary<string, TextTable> _tables = new(StringComparer.Ordinal);
    private readonly HashSet<string> _told = new(StringComparer.Ordinal);
    private TextTable _current;
    private readonly TextTable _fallback;

    /// <param name="languages">The languages offered; one of them has the code "en".</param>
    /// <param name="load">Reads a language's table (the pseudo-language is made from English here, not loaded).</param>
    public Localizer(IReadOnlyList<Language> languages, Func<Language, TextTable> load, IGameLog? log = null, string? code = null)
    {
        Languages = languages;
        _load = load;
        _log = log;
        var english = languages.FirstOrDefault(l => l.Code == FallbackCode) ?? throw new ArgumentException("English must be offered: it stands in for missing texts", nameof(languages));
        _fallback = TableOf(english);
        Current = english;
        _current = _fallback;
        if (code is not null) Use(code);
    }

    public IReadOnlyList<Language> Languages { get; }

    public Language Current { get; private set; }

    /// <summary>Goes up by one at every change of language.</summary>
    public int Version { get; private set; }

    /// <summary>After the language has changed.</summary>
    public event Action<Language>? Changed;

    /// <summary>
    /// Plays in the offered language that best matches <paramref name="requested"/> (a code such as "de",
    /// "pt-BR", or a locale name such as "fr_CA.UTF-8"); false, and nothing changed, when none does.
    /// </summary>
    public bool Use(string requested)
    {
        var language = Match(Languages, requested);
        if (language is null) return false;
        if (language == Current) return true;
        _current = TableOf(language);
        Current = language;
        Version++;
        Changed?.Invoke(language);
        return true;
    }

    /// <summary>
    /// The offered language for a code or locale name: the same language and region, else the same language
    /// in any region; null when the language is not offered (or the name is "C" or "POSIX").
    /// </summary>
    public static Language? Match(IReadOnlyList<Language> languages, string requested)
    {
        string name = requested.Trim();
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        name = name.Replace('_', '-');
        if (name.Length == 0) return null;
        var exact = languages.FirstOrDefault(l => string.Equals(l.Code, name, StringComparison.OrdinalIgnoreCase));
        if (exact is not null) return exact;
        string primary = name.Split('-')[0];
        return languages.FirstOrDefault(l => !l.IsPseudo && string.Equals(l.Code.Split('-')[0], primary, StringComparison.OrdinalIgnoreCase));
    }

    public bool Has(string key) => _fallback.TryGet(key, out _);

    /// <summary>Every text of the current language as a label would show it (English where the language lacks one), placeholders unfilled.</summary>
    public IEnumerable<string> Shown
    {
        get
        {
            foreach (string key in _fallback.Keys)
            {
                if (!_current.TryGet(key, out var text)) _fallback.TryGet(key, out text);
                yield return text;
            }
        }
    }

    /// <summary>The text of <paramref name="key"/> with its placeholders filled.</summary>
    public string Get(string key, params ReadOnlySpan<TextArg> args) => TextTable.Fill(Lookup(key), args);

    /// <summary>
    /// The form of <paramref name="key"/> for <paramref name="count"/> things ("key_one" or "key_other"), with
    /// <c>{count}</c> and the other placeholders filled.
    /// </summary>
    public string Count(string key, int count, params ReadOnlySpan<TextArg> args)
    {
        string form = key + PluralForms.SuffixFor(Current.Plurals, count);
        string text = _current.TryGet(form, out var found) || _fallback.TryGet(form, out found) ? found : Lookup(key + PluralForms.Other);
        text = TextTable.Fill(text, [TextArg.Of("count", count)]);
        return TextTable.Fill(text, args);
    }

    private string Lookup(string key)
    {
        if (_current.TryGet(key, out var text)) return text;
        if (_fallback.TryGet(key, out text))
        {
            if (_told.Add(Current.Code + ":" + key)) _log?.Write($"texts: \"{key}\" is missing in {Current.Code}; shown in English");
            return text;
        }
        if (_told.Add(key)) _log?.Write($"texts: no text has the key \"{key}\"");
        return key;
    }

    private TextTable TableOf(Language language)
    {
        if (_tables.TryGetValue(language.Code, out var table)) return table;
        table = language.IsPseudo ? PseudoText.Of(_fallback) : _load(language);
        _tables[language.Code] = table;
        return table;
    }
}
