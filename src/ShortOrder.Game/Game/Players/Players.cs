namespace ShortOrder.Game.Players;

/// <summary>The players the simulator knows by name.</summary>
public static class Players
{
    private static readonly Dictionary<string, Func<int, IPlayer>> Known = MakeKnown();

    private static Dictionary<string, Func<int, IPlayer>> MakeKnown()
    {
        var known = new Dictionary<string, Func<int, IPlayer>>
        {
            ["idle"] = _ => new IdlePlayer(),
            ["scripted"] = _ => new ScriptedPlayer(),
            // the scripted plan through the highlight: key presses only, or a pad's buttons and stick only
            ["keyboard"] = _ => new KeyboardPlayer(),
            ["gamepad"] = _ => new GamepadPlayer(),
            // from the first screen through one level and back to level selection, where it stays
            ["tour"] = _ => new ScriptedPlayer { Menus = new MenuSteps { LevelsToPlay = 1 } },
        };
        foreach (var skill in Skills.All) known[skill.Name] = seed => new HumanPlayer(skill, seed);
        return known;
    }

    public static IEnumerable<string> Names => Known.Keys;

    /// <summary>Whether there is a player called <paramref name="name"/> (without making one).</summary>
    public static bool IsKnown(string name) => Known.ContainsKey(name);

    /// <summary>The player called <paramref name="name"/>, or null; <paramref name="seed"/> seeds a player's own randomness.</summary>
    public static IPlayer? Create(string name, int seed = 0) => Known.TryGetValue(name, out var make) ? make(seed) : null;

    /// <summary>Adds a player under <paramref name="name"/>.</summary>
    public static void Register(string name, Func<IPlayer> make) => Known[name] = _ => make();
}
