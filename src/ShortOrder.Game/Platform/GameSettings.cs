using System.Text.Json;

namespace ShortOrder.Platform;

/// <summary>
/// The player's desktop settings and the game's three web addresses, kept in <c>settings.json</c>
/// beside the save (not in it: losing them never costs progress).
/// </summary>
public sealed class GameSettings
{
    /// <summary>Name of the settings file in the data folder.</summary>
    public const string FileName = "settings.json";

    public const string DefaultStorePageUrl = "https://shortorder.example.org/store";
    public const string DefaultPublisherPageUrl = "https://shortorder.example.org/more-games";
    public const string DefaultPrivacyPolicyUrl = "https://shortorder.example.org/privacy";
    public const float DefaultMusicVolume = 0.8f;
    public const float DefaultEffectsVolume = 1f;
    public const int DefaultWindowWidth = 1280;
    public const int DefaultWindowHeight = 720;
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;

    /// <summary>The largest window side taken from the file (the bound <c>--size</c> applies too).</summary>
    public const int MaxWindowSide = 16384;

    /// <summary>A settings file larger than this is not read (a real one is a few hundred bytes).</summary>
    public const int MaxFileBytes = 64 * 1024;

    private string _storePageUrl = DefaultStorePageUrl;
    private string _publisherPageUrl = DefaultPublisherPageUrl;
    private string _privacyPolicyUrl = DefaultPrivacyPolicyUrl;
    private float _musicVolume = DefaultMusicVolume;
    private float _effectsVolume = DefaultEffectsVolume;
    private int _windowWidth = DefaultWindowWidth;
    private int _windowHeight = DefaultWindowHeight;

    /// <summary>The game's store page, opened by the rate button; only an http or https address is taken.</summary>
    public string StorePageUrl
    {
        get => _storePageUrl;
        set => _storePageUrl = Address(value, DefaultStorePageUrl);
    }

    /// <summary>The publisher's page of games, opened by the more-games button.</summary>
    public string PublisherPageUrl
    {
        get => _publisherPageUrl;
        set => _publisherPageUrl = Address(value, DefaultPublisherPageUrl);
    }

    /// <summary>The privacy policy page.</summary>
    public string PrivacyPolicyUrl
    {
        get => _privacyPolicyUrl;
        set => _privacyPolicyUrl = Address(value, DefaultPrivacyPolicyUrl);
    }

    /// <summary>Music volume, 0 (silent) to 1.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = Volume(value, DefaultMusicVolume);
    }

    /// <summary>Sound-effect volume, 0 (silent) to 1.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = Volume(value, DefaultEffectsVolume);
    }

    public bool Fullscreen { get; set; }

    private string? _language;

    /// <summary>
    /// The code of the language the player plays in ("de", "pt-BR"), or null before it has been chosen (the
    /// first start follows the system's). Only a well-formed code is taken.
    /// </summary>
    public string? Language
    {
        get => _language;
        set => _language = IsLanguageCode(value) ? value : null;
    }

    /// <summary>True for a language code of letters, digits and dashes, 2 to 16 characters long.</summary>
    public static bool IsLanguageCode(string? code) =>
        code is { Length: >= 2 and <= 16 } && code.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');

    /// <summary>The player's sound switch (the pause dialog's); off silences every sound of the game.</summary>
    public bool SoundOn { get; set; } = true;

    /// <summary>
    /// "Relaxed kitchen": customers wait longer and food takes longer from cooked to burnt (cooking itself is as
    /// fast); off by default, so every level plays with its own timings unless the player asks.
    /// </summary>
    public bool RelaxedKitchen { get; set; }

    /// <summary>"Reduce motion": no confetti or bobbing; flights and slides fade in place over their own time.</summary>
    public bool ReduceMotion { get; set; }

    /// <summary>Window width in pixels, 640 to 16384 (the host fits it to the screen as well).</summary>
    public int WindowWidth
    {
        get => _windowWidth;
        set => _windowWidth = Math.Clamp(value, MinWindowWidth, MaxWindowSide);
    }

    /// <summary>Window height in pixels, 360 to 16384 (the host fits it to the screen as well).</summary>
    public int WindowHeight
    {
        get => _windowHeight;
        set => _windowHeight = Math.Clamp(value, MinWindowHeight, MaxWindowSide);
    }

    /// <summary>
    /// The window size to open with: the remembered size, made no larger than the screen (when its size is known)
    /// and kept within the bounds of <see cref="WindowWidth"/> and <see cref="WindowHeight"/>. A remembered size
    /// larger than the screen (or than X can make, 32767) would stop the window from opening.
    /// </summary>
    public (int Width, int Height) WindowSizeFor((int Width, int Height)? screen) => WindowSizeFor(WindowWidth, WindowHeight, screen);

    /// <summary>A window size of <paramref name="width"/>×<paramref name="height"/> kept within the bounds and the screen as a remembered size is.</summary>
    public static (int Width, int Height) WindowSizeFor(int width, int height, (int Width, int Height)? screen)
    {
        width = Math.Clamp(width, MinWindowWidth, MaxWindowSide);
        height = Math.Clamp(height, MinWindowHeight, MaxWindowSide);
        if (screen is var (sw, sh) && sw > 0 && sh > 0)
        {
            width = Math.Max(MinWindowWidth, Math.Min(width, sw));
            height = Math.Max(MinWindowHeight, Math.Min(height, sh));
        }
        return (width, height);
    }

    /// <summary>
    /// Reads <c>settings.json</c> from <paramref name="directory"/>. A missing file gives the defaults;
    /// a bad file or a bad entry gives the default for what could not be used. Both are logged.
    /// </summary>
    public static GameSettings Load(string directory, IGameLog log)
    {
        var settings = new GameSettings();
        string path = Path.Combine(directory, FileName);
        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                log.Write($"settings: no {FileName} yet; using the defaults");
                return settings;
            }
            long length = new FileInfo(path).Length;
            if (length > MaxFileBytes)
            {
                log.Write($"settings: {FileName} is {length} bytes, far larger than any settings; using the defaults");
                return settings;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"settings: {FileName} could not be read ({e.Message}); using the defaults");
            return settings;
        }

        try
        {
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Write($"settings: {FileName} is not a table of settings; using the defaults");
                return settings;
            }
            settings.ReadFrom(document.RootElement, log);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            log.Write($"settings: {FileName} is not readable JSON ({e.Message}); using the defaults");
            return new GameSettings();
        }
        return settings;
    }

    /// <summary>Writes <c>settings.json</c> in one step; false (and logged) when it could not be written.</summary>
    public bool Save(string directory, IGameLog? log = null)
    {
        try
        {
            Directory.CreateDirectory(directory);
            AtomicFile.Write(Path.Combine(directory, FileName), Serialize());
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Write($"settings: could not write {FileName}: {e.Message}");
            return false;
        }
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("storePageUrl", StorePageUrl);
            writer.WriteString("publisherPageUrl", PublisherPageUrl);
            writer.WriteString("privacyPolicyUrl", PrivacyPolicyUrl);
            writer.WriteNumber("musicVolume", MusicVolume);
            writer.WriteNumber("effectsVolume", EffectsVolume);
            writer.WriteBoolean("fullscreen", Fullscreen);
            writer.WriteBoolean("soundOn", SoundOn);
            if (Language is not null) writer.WriteString("language", Language);
            writer.WriteBoolean("relaxedKitchen", RelaxedKitchen);
            writer.WriteBoolean("reduceMotion", ReduceMotion);
            writer.WriteNumber("windowWidth", WindowWidth);
            writer.WriteNumber("windowHeight", WindowHeight);
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private void ReadFrom(JsonElement root, IGameLog log)
    {
        foreach (var entry in root.EnumerateObject())
        {
            var value = entry.Value;
            bool used = entry.Name switch
            {
                "storePageUrl" => TakeText(value, IsOpenable, v => StorePageUrl = v),
                "publisherPageUrl" => TakeText(value, IsOpenable, v => PublisherPageUrl = v),
                "privacyPolicyUrl" => TakeText(value, IsOpenable, v => PrivacyPolicyUrl = v),
                "musicVolume" => TakeVolume(value, v => MusicVolume = v),
                "effectsVolume" => TakeVolume(value, v => EffectsVolume = v),
                "fullscreen" => TakeFlag(value, v => Fullscreen = v),
                "soundOn" => TakeFlag(value, v => SoundOn = v),
                "language" => TakeText(value, IsLanguageCode, v => Language = v),
                "relaxedKitchen" => TakeFlag(value, v => RelaxedKitchen = v),
                "reduceMotion" => TakeFlag(value, v => ReduceMotion = v),
                "windowWidth" => TakeSize(value, MinWindowWidth, v => WindowWidth = v),
                "windowHeight" => TakeSize(value, MinWindowHeight, v => WindowHeight = v),
                _ => true, // a setting of a later version: harmless
            };
            if (!used) log.Write($"settings: \"{entry.Name}\" = {Raw(value)} cannot be used; kept the default or the nearest allowed value");
        }
    }

    private static bool TakeText(JsonElement value, Func<string?, bool> usable, Action<string> set)
    {
        if (value.ValueKind != JsonValueKind.String || !usable(value.GetString())) return false;
        set(value.GetString()!);
        return true;
    }

    private static bool TakeVolume(JsonElement value, Action<float> set)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out double v) || !double.IsFinite(v)) return false;
        set((float)v);
        return v is >= 0 and <= 1;
    }

    private static bool TakeFlag(JsonElement value, Action<bool> set)
    {
        if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) return false;
        set(value.GetBoolean());
        return true;
    }

    private static bool TakeSize(JsonElement value, int min, Action<int> set)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int v)) return false;
        set(v);
        return v >= min && v <= MaxWindowSide;
    }

    private static string Address(string? value, string fallback) => IsOpenable(value) ? value! : fallback;

    // The game's own addresses are openable (a test says so): a file that keeps them, as nearly every one does, is
    // read without parsing an address, whose first parse costs the start milliseconds before the window opens.
    private static bool IsOpenable(string? url) =>
        url is DefaultStorePageUrl or DefaultPublisherPageUrl or DefaultPrivacyPolicyUrl || UrlOpener.IsOpenable(url);

    private static float Volume(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fallback;

    private static string Raw(JsonElement value)
    {
        string raw = value.GetRawText();
        return raw.Length > 60 ? raw[..60] + "…" : raw;
    }
}
