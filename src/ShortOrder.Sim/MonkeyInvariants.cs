using System.Globalization;
using ShortOrder.Game;
using ShortOrder.Platform;

namespace ShortOrder.Sim;

/// <summary>
/// What must hold after every frame, whatever the player clicks: coins never below 0 and changed only by a
/// booked result, a purchase or a reward (in a level; other scenes may pay rewards or take purchases); stars per level 0 to 3 and never
/// lower; unlocked levels 1 to 12 and never lower; a level that has started ends within a bound of game time.
/// </summary>
public sealed class MonkeyInvariants
{
    /// <summary>Seconds of game time a level may run once play has started (the simulator's own bound).</summary>
    public const double MaxLevelGameSeconds = 1800;

    private static readonly string[] StarKeys = Enumerable.Range(1, LevelCatalogue.LevelCount)
        .Select(level => SaveKeys.Stars(level)).ToArray();

    private readonly SaveStore _store;
    private readonly int[] _stars = new int[LevelCatalogue.LevelCount];
    private int _coins;
    private int _unlocked;
    private int _coinsAtLevelStart;
    private double _levelStartTime;

    public MonkeyInvariants(SaveStore store)
    {
        _store = store;
        Rebase();
    }

    /// <summary>Takes the store as it is now as the baseline (after the monkey itself chose a level).</summary>
    public void Rebase()
    {
        _coins = _store.GetInt(SaveStore.CoinsKey);
        _unlocked = _store.GetInt(SaveKeys.UnlockedLevels);
        for (int i = 0; i < StarKeys.Length; i++) _stars[i] = _store.GetInt(StarKeys[i]);
    }

    /// <summary>
    /// A line of the game's trace: a purchase ("buy … price=P") spends coins and a reward ("reward=… coins=+N")
    /// adds them, outside any booking; both move the baselines the next check compares against.
    /// </summary>
    public void Heard(string line)
    {
        // the player chose to start again: progress may go down once, and counts from here
        if (line == "reset progress")
        {
            Rebase();
            _coinsAtLevelStart = _coins;
            return;
        }
        int change = line.StartsWith("buy ", StringComparison.Ordinal) ? -Number(line, " price=")
            : line.StartsWith("reward=", StringComparison.Ordinal) ? Number(line, " coins=+")
            : 0;
        _coins += change;
        _coinsAtLevelStart += change;
    }

    private static int Number(string line, string label)
    {
        int at = line.IndexOf(label, StringComparison.Ordinal);
        if (at < 0) return 0;
        int start = at + label.Length, end = start;
        while (end < line.Length && char.IsAsciiDigit(line[end])) end++;
        return int.Parse(line.AsSpan(start, end - start), CultureInfo.InvariantCulture);
    }

    /// <summary>A level's scene has been loaded: its coins and its game time count from here.</summary>
    public void LevelLoaded(double gameTime)
    {
        _coinsAtLevelStart = _store.GetInt(SaveStore.CoinsKey);
        _levelStartTime = gameTime;
    }

    /// <summary>The first broken invariant after this frame, or null.</summary>
    public string? Check(Gameplay? level, double gameTime)
    {
        int coins = _store.GetInt(SaveStore.CoinsKey);
        if (coins < 0) return $"coins are {coins}, below 0";
        if (coins != _coins && level is not null)
        {
            bool booking = level.IsGameEnd || level.levelFailExtraCustomerDialog.ActiveSelf || level.RateUsDialog.ActiveSelf;
            if (!booking) return $"coins changed from {_coins} to {coins} while no result was booked";
            long earned = (long)level.EarnedCoins.ReadInt() + level.rewardCoins.ReadInt();
            long booked = (long)coins - _coinsAtLevelStart;
            if (booked < 0) return $"coins fell from {_coinsAtLevelStart} to {coins} in a level";
            if (booked > earned && coins != int.MaxValue) return $"{booked} coins booked for a level that earned {earned}";
        }
        _coins = coins;

        int unlocked = _store.GetInt(SaveKeys.UnlockedLevels);
        if (unlocked < 1 || unlocked > LevelCatalogue.LevelCount) return $"unlocked levels are {unlocked}, outside 1 to {LevelCatalogue.LevelCount}";
        if (unlocked < _unlocked) return $"unlocked levels fell from {_unlocked} to {unlocked}";
        _unlocked = unlocked;

        for (int i = 0; i < StarKeys.Length; i++)
        {
            int stars = _store.GetInt(StarKeys[i]);
            if (stars < 0 || stars > 3) return $"{StarKeys[i]} is {stars}, outside 0 to 3";
            if (stars < _stars[i]) return $"{StarKeys[i]} fell from {_stars[i]} to {stars}";
            _stars[i] = stars;
        }

        if (level is not null && !Ended(level) && gameTime - _levelStartTime > MaxLevelGameSeconds)
        {
            return $"the level has run {gameTime - _levelStartTime:0} s of game time without an end (bound {MaxLevelGameSeconds:0} s); {Describe(level)}";
        }
        return null;
    }

    /// <summary>What a stuck level looks like: its customers, windows and panels.</summary>
    public static string Describe(Gameplay level)
    {
        var settings = level.Owner.Scene!.Find("GameManager")?.GetComponent<GameManager>();
        var windows = settings is null ? "?" : $"{(settings.rightWindowEngaged ? 1 : 0)}{(settings.middleWindowEngaged ? 1 : 0)}{(settings.leftWindowEngaged ? 1 : 0)}";
        var sitting = string.Join("", level.customers.Select(c => c is { ActiveInHierarchy: true } ? 1 : 0));
        var panels = string.Join(",", new[] { level.briefing, level.pauseDialog, level.BlackBG, level.levelFailExtraCustomerDialog }.Where(p => p.ActiveSelf).Select(p => p.Name));
        return $"customers arrived {level.customersServed.Text} of {level.totalCustomers.Text}, served {level.inLevelServedCustomers}, windows busy {windows}, customers shown {sitting}, extra customer {level.isExtraCustomer}, panels [{panels}]";
    }

    /// <summary>Whether the level shows its result (or the offer of an extra customer that stands for it).</summary>
    public static bool Ended(Gameplay level) =>
        level.IsGameEnd || level.levelFailExtraCustomerDialog.ActiveSelf || level.RateUsDialog.ActiveSelf || level.levelPass.ActiveSelf || level.levelFail.ActiveSelf;
}
