namespace ShortOrder.Engine.Text;

/// <summary>
/// A language the game is offered in: its code (a BCP 47 tag such as "de" or "pt-BR", also the name of its
/// texts' file) and how it counts. Its own name, as the settings show it, is its text "language.name".
/// </summary>
public sealed record Language(string Code, PluralRule Plurals = PluralRule.OneIsSingular)
{
    /// <summary>True for the made-up language that tests layouts: English accented and made longer.</summary>
    public bool IsPseudo { get; init; }
}
