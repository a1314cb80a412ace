namespace ShortOrder.Scenes;

/// <summary>The game's interface colours.</summary>
internal static class Palette
{
    public static readonly Color Ink = Color.FromHex("#3B2A1E");
    public static readonly Color Outline = Color.FromHex("#2A1B12");
    public static readonly Color Cream = Color.FromHex("#FFF4DC");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color HudBack = Color.FromHex("#3B2A1ECC");

    /// <summary>The same, solid: for a counter over the dining room's busy wall, where nothing may show through the figures.</summary>
    public static readonly Color HudBackSolid = Color.FromHex("#3B2A1E");
    public static readonly Color Backdrop = Color.FromHex("#000000A8");
    public static readonly Color BarBack = Color.FromHex("#2A1B12");
    public static readonly Color Green = Color.FromHex("#6CC04A");
    public static readonly Color Orange = Color.FromHex("#F39A2B");
    public static readonly Color Red = Color.FromHex("#E5483B");

    /// <summary>A red deep enough for small white figures on it (a count badge).</summary>
    public static readonly Color BadgeRed = Color.FromHex("#C0392B");

    /// <summary>A green deep enough for figures on the cream cards (what an upgrade brings, coins added).</summary>
    public static readonly Color GreenText = Color.FromHex("#1B5E20");
}
