/*
 * Checks which offered language is chosen from locale variables, each case writing its whole
 * environment as one space-separated string that SystemLanguage reads through a lookup.
 */
using ShortOrder.Platform;
using ShortOrder.Texts;

namespace ShortOrder.Tests.Platform;

public sealed class SystemLanguageTests
{
    [Theory]
    [InlineData("LANG=de_DE.UTF-8", "de")]
    [InlineData("LANG=en_US.UTF-8 LC_MESSAGES=fr_FR.UTF-8", "fr")]
    [InlineData("LANG=fr_FR LC_MESSAGES=es_ES LC_ALL=it_IT.UTF-8", "it")]
    [InlineData("LANG=de_DE LANGUAGE=ja:pt_BR:de", "pt-BR")]
    [InlineData("LANGUAGE=fr", null)]
    [InlineData("LANG=C LANGUAGE=fr", null)]
    [InlineData("LANG=C.UTF-8", null)]
    [InlineData("LANG=ja_JP.UTF-8", null)]
    [InlineData("", null)]
    public void FirstOffered_ReadsTheLocaleAsGettextDoes(string environment, string? code)
    {
        // No variables gives an empty dictionary; a name written twice in one case would throw
        // here.
        var variables = environment.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(v => v.Split('=')).ToDictionary(v => v[0], v => v[1]);
        // An unset variable reads as null, not as an empty string.
        var preferences = SystemLanguage.Preferences(name => variables.GetValueOrDefault(name));
        Assert.Equal(code, SystemLanguage.FirstOffered(preferences, Languages.Offered));
    }
}
