/*
 * Checks how the settings file is read, written and kept within range, on a real temporary folder
 * and with a log held in memory. A missing or unreadable file gives the defaults as a whole, while
 * a readable file with bad entries loses just those entries, each with a log line of its own. The
 * property setters apply limits too, so values set in code are held to a range as well. Each test
 * gets a new folder and log, because xUnit builds the class anew for every test, and Dispose
 * removes the folder.
 */
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Platform;

public sealed class GameSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Compares with literals instead of the constants of GameSettings, so changing a default there
    /// fails the tests that call this.
    /// </summary>
    private static void AssertDefaults(GameSettings settings)
    {
        Assert.Equal("https://shortorder.example.org/store", settings.StorePageUrl);
        Assert.Equal("https://shortorder.example.org/more-games", settings.PublisherPageUrl);
        Assert.Equal("https://shortorder.example.org/privacy", settings.PrivacyPolicyUrl);
        Assert.Equal(0.8f, settings.MusicVolume);
        Assert.Equal(1f, settings.EffectsVolume);
        Assert.False(settings.Fullscreen);
        Assert.False(settings.RelaxedKitchen);
        Assert.False(settings.ReduceMotion);
        Assert.Equal(1280, settings.WindowWidth);
        Assert.Equal(720, settings.WindowHeight);
    }

    [Fact]
    public void Load_NoFile_GivesTheDefaultsAndSaysSo()
    {
        AssertDefaults(GameSettings.Load(_folder.Path, _log));
        Assert.Single(_log.Lines);
    }

    /// <summary>
    /// The rows are an empty file, an object cut off before its closing brace, text that is no
    /// JSON, and valid JSON whose root is an array or a string. The cut-off row names a music
    /// volume of 0.5, yet 0.8 is expected: nothing is taken from a file that fails as a whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"musicVolume\":0.5")]
    [InlineData("volume = 0.5")]
    [InlineData("[0.5, true]")]
    [InlineData("\"https://example.org\"")]
    public void Load_BadFile_GivesTheDefaultsAndLogs(string content)
    {
        File.WriteAllText(_folder.File(GameSettings.FileName), content);

        AssertDefaults(GameSettings.Load(_folder.Path, _log));
        Assert.Contains(_log.Lines, l => l.StartsWith("settings:", StringComparison.Ordinal) && l.Contains("defaults", StringComparison.Ordinal));
    }

    [Fact]
    public void Save_ThenLoad_KeepsEverySetting()
    {
        // Each value checked by AssertDefaults differs here from its default, so a setting lost on
        // the way out or back shows up. The effects volume of 0 also proves that zero is kept as a
        // real value and not taken for a missing one.
        var settings = new GameSettings
        {
            StorePageUrl = "https://example.org/rate",
            PublisherPageUrl = "http://example.org/games",
            PrivacyPolicyUrl = "https://example.org/privacy?v=2",
            MusicVolume = 0.35f,
            EffectsVolume = 0f,
            Fullscreen = true,
            RelaxedKitchen = true,
            ReduceMotion = true,
            WindowWidth = 1920,
            WindowHeight = 1080,
            Language = "pt-BR",
        };
        Assert.True(settings.Save(_folder.Path));

        var loaded = GameSettings.Load(_folder.Path, _log);

        Assert.Equal("https://example.org/rate", loaded.StorePageUrl);
        Assert.Equal("http://example.org/games", loaded.PublisherPageUrl);
        Assert.Equal("https://example.org/privacy?v=2", loaded.PrivacyPolicyUrl);
        Assert.Equal(0.35f, loaded.MusicVolume);
        Assert.Equal(0f, loaded.EffectsVolume);
        Assert.True(loaded.Fullscreen);
        Assert.True(loaded.RelaxedKitchen);
        Assert.True(loaded.ReduceMotion);
        Assert.Equal(1920, loaded.WindowWidth);
        Assert.Equal(1080, loaded.WindowHeight);
        Assert.Equal("pt-BR", loaded.Language);
        // An empty log means that loading accepted each saved entry, and the folder listing shows
        // that saving left no temporary file behind.
        Assert.Empty(_log.Lines);
        Assert.Equal([GameSettings.FileName], _folder.FileNames());
    }

    [Fact]
    public void Load_BadEntries_FallBackOneByOneAndAreLogged()
    {
        File.WriteAllText(_folder.File(GameSettings.FileName), """
            {
              "storePageUrl": "javascript:alert(1)",
              "publisherPageUrl": 42,
              "privacyPolicyUrl": "https://example.org/policy",
              "musicVolume": 3,
              "effectsVolume": "loud",
              "fullscreen": "yes",
              "windowWidth": 100,
              "windowHeight": 900.5,
              "language": "../../etc/passwd",
              "fromALaterVersion": true
            }
            """);

        // Two rules show in the results. A number outside its range moves to the nearest limit
        // (volume 3 becomes 1, width 100 becomes 640), while a wrong type or a refused text gives
        // the default (height 900.5 becomes 720, "loud" becomes 1).
        var settings = GameSettings.Load(_folder.Path, _log);

        Assert.Equal(GameSettings.DefaultStorePageUrl, settings.StorePageUrl);
        Assert.Equal(GameSettings.DefaultPublisherPageUrl, settings.PublisherPageUrl);
        Assert.Equal("https://example.org/policy", settings.PrivacyPolicyUrl);
        Assert.Equal(1f, settings.MusicVolume);
        Assert.Equal(1f, settings.EffectsVolume);
        Assert.False(settings.Fullscreen);
        Assert.Equal(640, settings.WindowWidth);
        Assert.Equal(720, settings.WindowHeight);
        Assert.Null(settings.Language);
        string[] bad = ["storePageUrl", "publisherPageUrl", "musicVolume", "effectsVolume", "fullscreen", "windowWidth", "windowHeight", "language"];
        // Split('"')[1] is the first quoted text of a log line, here the entry's key. Equal sorted
        // lists mean one line per bad entry, and none for the good privacy address or the unknown
        // "fromALaterVersion".
        Assert.Equal(bad.Order(), _log.Lines.Select(l => l.Split('"')[1]).Order());
    }

    [Theory]
    [InlineData(GameSettings.DefaultStorePageUrl)]
    [InlineData(GameSettings.DefaultPublisherPageUrl)]
    [InlineData(GameSettings.DefaultPrivacyPolicyUrl)]
    public void Defaults_AreAddressesTheOpenerOpens(string url)
    {
        // the settings take these without asking the opener
        Assert.True(UrlOpener.IsOpenable(url));
    }

    [Fact]
    public void Setters_KeepValuesInTheirRange()
    {
        // Numbers below the range rise to its lower end (-1 to 0, 10 to 640, 0 to 360). NaN has no
        // nearest limit and gives the default of 1, and the refused address gives the default
        // address.
        var settings = new GameSettings { MusicVolume = -1f, EffectsVolume = float.NaN, WindowWidth = 10, WindowHeight = 0, StorePageUrl = "file:///etc/passwd" };

        Assert.Equal(0f, settings.MusicVolume);
        Assert.Equal(1f, settings.EffectsVolume);
        Assert.Equal(640, settings.WindowWidth);
        Assert.Equal(360, settings.WindowHeight);
        Assert.Equal(GameSettings.DefaultStorePageUrl, settings.StorePageUrl);
    }
}
