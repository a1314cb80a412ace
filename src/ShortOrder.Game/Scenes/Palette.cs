/*
 * Keeps the interface colours in one place as read-only values, parsed from hex once, for the
 * scene builders to share.
 */
namespace ShortOrder.Scenes;

/// <summary>The game's interface colours.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.FromHex("#3B2A1E");
    public static readonly Color Outline = Color.FromHex("#2A1B12");
    public static readonly Color Cream = Color.FromHex("#FFF4DC");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    /// <summary>
    /// Ink's colour with an added alpha pair: CC is 204 of 255, or 80% opaque.
    /// </summary>
    public static readonly Color HudBack = Color.FromHex("#3B2A1ECC");
    public static readonly Color Backdrop = Color.FromHex("#000000A8");
    public static readonly Color BarBack = Color.FromHex("#2A1B12");
    public static readonly Color Green = Color.FromHex("#6CC04A");
    public static readonly Color Orange = Color.FromHex("#F39A2B");
    public static readonly Color Red = Color.FromHex("#E5483B");
}
