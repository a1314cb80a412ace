namespace ShortOrder.Sim;

/// <summary>
/// One way coins or items change hands, played through the game's taps: the save it starts from, the steps, and
/// what every save along it must agree on (no coins paid without the item, no item or prize without the coins).
/// </summary>
/// <param name="Name">the path's name on the command line and in the test</param>
/// <param name="Start">the save's values before the path</param>
/// <param name="Play">the path's steps, from a world on that save with no scene loaded</param>
/// <param name="Agreement">given the run that played the path, a check of one saved state: null when coins and items agree, else what is wrong</param>
public sealed record BookingPath(
    string Name,
    (string Key, int Value)[] Start,
    Action<BookingRun> Play,
    Func<BookingRun, Func<IReadOnlyDictionary<string, int>, string?>> Agreement);
