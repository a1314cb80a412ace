using ShortOrder.Engine.Text;

namespace ShortOrder.Texts;

/// <summary>
/// The languages the game is offered in, in the order the settings show them. Each has a file
/// <c>Texts/CODE.json</c> beside this one (built into the game); adding a language is its file and one line here.
/// </summary>
public static class Languages
{
    public static readonly IReadOnlyList<Language> Offered =
    [
        new("en"),
        new("de"),
        new("fr", PluralRule.ZeroAndOneAreSingular),
        new("es"),
        new("it"),
        new("pt-BR", PluralRule.ZeroAndOneAreSingular),
    ];

    /// <summary>The made-up language for testing layouts: English accented and 40 % longer.</summary>
    public static readonly Language Pseudo = new("pseudo") { IsPseudo = true };

    /// <summary>Every language a player may ask for: the offered ones and the pseudo-language.</summary>
    public static readonly IReadOnlyList<Language> All = [.. Offered, Pseudo];

    /// <summary>A language's table, from the game's own files.</summary>
    public static TextTable Load(Language language)
    {
        string name = $"ShortOrder.Texts.{language.Code}.json";
        using var stream = typeof(Languages).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException($"the game carries no texts for '{language.Code}' ({name})");
        using var reader = new StreamReader(stream);
        return TextTable.Parse(reader.ReadToEnd(), language.Code + ".json");
    }

    /// <summary>The texts of a world of the game, in <paramref name="code"/>'s language when it is offered, else English.</summary>
    public static Localizer CreateLocalizer(string? code, IGameLog? log) => new(All, Load, log, code);
}
