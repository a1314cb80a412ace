using System.Text.Json;
using System.Text.RegularExpressions;

namespace ShortOrder.Engine.Text;

/// <summary>
/// One language's texts: a flat map from a key that names the text's meaning ("menu.play") to the words shown.
/// Counted texts have one key per form ("level.customers_one", "level.customers_other"). A key that starts
/// with "@" is a note to translators about the key after it, never shown.
/// </summary>
public sealed partial class TextTable
{
    /// <summary>The first character of a translator's note's key.</summary>
    public const char NotePrefix = '@';

    private readonly Dictionary<string, string> _texts;

    public TextTable(IReadOnlyDictionary<string, string> texts) => _texts = new Dictionary<string, string>(texts, StringComparer.Ordinal);

    /// <summary>The keys of the shown texts (translators' notes left out).</summary>
    public IEnumerable<string> Keys => _texts.Keys.Where(k => k.Length > 0 && k[0] != NotePrefix);

    /// <summary>The translators' note of <paramref name="key"/>, or null.</summary>
    public string? NoteOf(string key) => _texts.GetValueOrDefault(NotePrefix + key);

    public bool TryGet(string key, out string text) => _texts.TryGetValue(key, out text!);

    /// <summary>The texts of a JSON object of strings; anything else is a broken file, told with its place.</summary>
    public static TextTable Parse(string json, string fileName)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException($"{fileName}: the texts must be one JSON object of \"key\": \"text\" pairs");
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String) throw new FormatException($"{fileName}: \"{entry.Name}\" must be a text in double quotes");
                if (!texts.TryAdd(entry.Name, entry.Value.GetString()!)) throw new FormatException($"{fileName}: \"{entry.Name}\" appears twice");
            }
        }
        catch (JsonException e)
        {
            throw new FormatException($"{fileName}: not readable JSON ({e.Message})", e);
        }
        return new TextTable(texts);
    }

    /// <summary>The names of the <c>{name}</c> placeholders in <paramref name="text"/>, sorted, each once.</summary>
    public static IReadOnlyList<string> PlaceholdersOf(string text) =>
        Placeholder().Matches(text).Select(m => m.Groups[1].Value).Distinct().Order(StringComparer.Ordinal).ToArray();

    /// <summary>Puts each argument's value where its placeholder stands; a placeholder without an argument stays.</summary>
    public static string Fill(string text, ReadOnlySpan<TextArg> args)
    {
        if (args.Length == 0 || text.IndexOf('{') < 0) return text;
        foreach (var arg in args) text = text.Replace("{" + arg.Name + "}", arg.Value, StringComparison.Ordinal);
        return text;
    }

    [GeneratedRegex(@"\{([A-Za-z][A-Za-z0-9_]*)\}")]
    private static partial Regex Placeholder();
}
