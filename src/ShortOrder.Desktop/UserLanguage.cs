using System.Runtime.InteropServices;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;
using ShortOrder.Texts;

namespace ShortOrder.Desktop;

/// <summary>
/// The language to play in: the one asked for on the command line, else the one kept in the settings, else on the
/// first start the system's (the user's display language on Windows, the locale variables elsewhere), else English.
/// The game runs with invariant globalization, so the system's language is read here rather than through ICU:
/// a language code is all the game needs, and its figures stay plain digits whatever the system's culture.
/// </summary>
internal static partial class UserLanguage
{
    /// <summary>
    /// The code to play in. A language that came from the system or the command line is kept in the settings
    /// (the pseudo-language, a tester's tool, never is).
    /// </summary>
    public static string Choose(string? asked, GameSettings settings, IGameLog log) => Choose(asked, settings, log, SystemPreferences);

    /// <summary>As <see cref="Choose(string?, GameSettings, IGameLog)"/>, with the system's preferences asked of <paramref name="system"/>.</summary>
    internal static string Choose(string? asked, GameSettings settings, IGameLog log, Func<IReadOnlyList<string>> system)
    {
        string? code = asked ?? settings.Language;
        if (code is null)
        {
            var preferences = system();
            code = SystemLanguage.FirstOffered(preferences, Languages.Offered) ?? Engine.Text.Localizer.FallbackCode;
            log.Write($"language: the system asks for {(preferences.Count == 0 ? "no language" : string.Join(", ", preferences))}; playing in {code}");
        }
        if (code != Languages.Pseudo.Code) settings.Language = code;
        return code;
    }

    private static IReadOnlyList<string> SystemPreferences()
    {
        if (OperatingSystem.IsWindows() && WindowsDisplayLanguage() is { } windows) return [windows];
        return SystemLanguage.Preferences(Environment.GetEnvironmentVariable);
    }

    // the user's display language, as a locale name such as "de-DE"
    private static unsafe string? WindowsDisplayLanguage()
    {
        try
        {
            ushort id = GetUserDefaultUILanguage();
            char* name = stackalloc char[LocaleNameMaxLength];
            int length = LCIDToLocaleName(id, name, LocaleNameMaxLength, 0);
            return length > 1 ? new string(name, 0, length - 1) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private const int LocaleNameMaxLength = 85;

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll")]
    private static unsafe partial int LCIDToLocaleName(uint locale, char* name, int size, uint flags);
}
