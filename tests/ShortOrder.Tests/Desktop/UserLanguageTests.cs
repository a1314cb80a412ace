using ShortOrder.Desktop;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Desktop;

public sealed class UserLanguageTests
{
    [Theory]
    // first start: the system's language, kept
    [InlineData(null, null, "fr_FR.UTF-8", "fr", "fr")]
    // first start on a system in a language not offered: English, kept
    [InlineData(null, null, "ja_JP.UTF-8", "en", "en")]
    // the settings' language wins over the system's
    [InlineData(null, "it", "fr_FR.UTF-8", "it", "it")]
    // the command line wins over both, and is kept
    [InlineData("es", "it", "fr_FR.UTF-8", "es", "es")]
    // the pseudo-language is for one run: the settings keep theirs
    [InlineData("pseudo", "it", "fr_FR.UTF-8", "pseudo", "it")]
    public void Choose_AskedThenKeptThenSystem_ThenEnglish(string? asked, string? kept, string system, string played, string stored)
    {
        var settings = new GameSettings { Language = kept };
        Assert.Equal(played, UserLanguage.Choose(asked, settings, new MemoryLog(), () => [system]));
        Assert.Equal(stored, settings.Language);
    }
}
