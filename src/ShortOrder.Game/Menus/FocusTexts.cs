using System.Globalization;

namespace ShortOrder.Menus;

/// <summary>What the highlight's prompt and notice say.</summary>
public static class FocusTexts
{
    /// <summary>The key and the pad button that tap the highlighted thing, as the prompt names them.</summary>
    public const string KeyboardTap = "Enter", PadTap = "A";

    public const string Serve = "Serve", Select = "Select";

    /// <summary>Said for a moment when a station's key is pressed before the station has opened.</summary>
    public static string OpensAtLevel(int level) => string.Create(CultureInfo.InvariantCulture, $"Opens at level {level}");
}
