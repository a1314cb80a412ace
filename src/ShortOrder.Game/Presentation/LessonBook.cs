using ShortOrder.Platform;

namespace ShortOrder.Presentation;

/// <summary>
/// Which station lessons have been shown: one saved flag per station, booked the moment its lesson opens, so a
/// lesson is never shown twice, whatever happens to the level it opened in. A station teaches at its first
/// opening; "Show the lessons again" asks every station to teach once more the next time it is in a level.
/// </summary>
public static class LessonBook
{
    /// <summary>The flag's values: not yet taught, taught, to be taught again.</summary>
    public const int NotTaught = 0, Taught = 1, TeachAgain = 2;

    /// <summary>The flag of each station that has a lesson of its own, by station name.</summary>
    public static readonly IReadOnlyDictionary<string, string> Flags = new Dictionary<string, string>
    {
        ["sandwich"] = SaveKeys.SandwichLessonShown,
        ["fries"] = SaveKeys.FriesLessonShown,
        ["pizza"] = SaveKeys.PizzaLessonShown,
        ["grill"] = SaveKeys.GrillLessonShown,
    };

    /// <summary>
    /// Whether the station teaches in this level: at its first opening (<paramref name="opensNow"/>), or once more
    /// when the player asked for the lessons again. A save from before the lessons, whose stations opened long
    /// ago, is not taught what it already plays.
    /// </summary>
    public static bool Teaches(SaveStore store, string station, bool opensNow) =>
        Flags.TryGetValue(station, out var key) && store.GetInt(key) is var flag && (flag == TeachAgain || (flag == NotTaught && opensNow));

    /// <summary>Books the station's lesson as shown, and saves at once.</summary>
    public static void Book(SaveStore store, string station)
    {
        if (!Flags.TryGetValue(station, out var key)) return;
        store.SetInt(key, Taught);
        store.Save();
    }

    /// <summary>"Show the lessons again": every station teaches once more at its next level.</summary>
    public static void ShowAgain(SaveStore store)
    {
        foreach (var key in Flags.Values) store.SetInt(key, TeachAgain);
        store.Save();
    }
}
