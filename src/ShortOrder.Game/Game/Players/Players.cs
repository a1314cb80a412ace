namespace ShortOrder.Game.Players;

/// <summary>The players the simulator knows by name.</summary>
public static class Players
{
    private static readonly Dictionary<string, Func<IPlayer>> Known = new()
    {
        ["idle"] = () => new IdlePlayer(),
        ["scripted"] = () => new ScriptedPlayer(),
        // from the first screen through one level and back to level selection, where it stays
        ["tour"] = () => new ScriptedPlayer { Menus = new MenuSteps { LevelsToPlay = 1 } },
    };

    public static IEnumerable<string> Names => Known.Keys;

    public static IPlayer? Create(string name) => Known.TryGetValue(name, out var make) ? make() : null;

    /// <summary>Adds a player under <paramref name="name"/>.</summary>
    public static void Register(string name, Func<IPlayer> make) => Known[name] = make;
}
