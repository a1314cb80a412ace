namespace ShortOrder.Art;

/// <summary>
/// The game's two typefaces, both under the SIL Open Font License, shipped in the Fonts folder beside the game's
/// assemblies (copied into every build and published folder; see Fonts/README.md): a rounded display face for
/// titles, ribbons, buttons and figures, and a plain readable face for sentences.
/// </summary>
public static class GameFonts
{
    /// <summary>The folder the faces are read from.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    /// <summary>Titles, ribbons, buttons, figures and the letters drawn into pictures.</summary>
    public static GameFont Display { get; } = new("Baloo 2 Bold", "Baloo2-Bold.ttf");

    /// <summary>Sentences: hints, notes, questions.</summary>
    public static GameFont Body { get; } = new("Nunito Bold", "Nunito-Bold.ttf");

    /// <summary>
    /// Every codepoint text may use, ascending: ASCII, Latin-1 and Latin Extended-A (the letters of the western and
    /// central European languages), and the typographic signs of their texts (dashes, quotes, bullet, ellipsis,
    /// euro). A face bakes those of them it has.
    /// </summary>
    public static readonly int[] Wanted = MakeWanted();

    private static int[] MakeWanted()
    {
        var list = new List<int>();
        for (int c = 0x20; c < 0x7F; c++) list.Add(c);
        for (int c = 0xA0; c <= 0x17F; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2039, 0x203A, 0x20AC]);
        list.Sort();
        return list.ToArray();
    }
}
