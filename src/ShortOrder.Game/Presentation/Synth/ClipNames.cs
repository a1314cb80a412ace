/*
 * Holds the name strings that the synth code stamps on finished clips through Mastering.
 */
namespace ShortOrder.Presentation.Synth;

/// <summary>The names of the game's sound clips, as the sound manager asks for them.</summary>
public static class ClipNames
{
    public const string Tap = "Tap";
    public const string ButtonClick = "ButtonClick";
    /// <summary>
    /// The text, not the constant's name, matches the SoundManager field, including its casing; the
    /// same goes for Burn, Trash, LevelFail and Oven.
    /// </summary>
    public const string Salad = "saladSound";
    public const string Burn = "burnSound";
    public const string Trash = "itemTrash";
    public const string RecipeComplete = "RecipeComplete";
    public const string Sparkle = "sparkle";
    public const string CoinCollect = "CoinCollect";
    public const string Achievement = "Achievement";
    public const string LevelCompleted = "LevelCompleted";
    public const string LevelFail = "Levelfail";
    public const string LevelUnlock = "levelUnlock";
    public const string Oven = "OvenSound";
    /// <summary>
    /// Unlike the effects above from Salad on, this has no SoundManager field of the same name.
    /// </summary>
    public const string Sizzle = "Sizzle";
    public const string MusicKitchen = "MusicKitchen";
    public const string MusicMenu = "MusicMenu";
}
