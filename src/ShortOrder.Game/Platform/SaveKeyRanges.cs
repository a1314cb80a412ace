namespace ShortOrder.Platform;

/// <summary>
/// The values each key of the saved game can hold. Used only when a save file is read: a hand-edited
/// or damaged file must not hand the game a level 40 or a negative purse. Writes are never bounded.
/// </summary>
internal static class SaveKeyRanges
{
    private const int Unbounded = int.MaxValue;

    /// <summary>The key that holds a date text rather than an integer.</summary>
    public const string LastRewardTime = SaveKeys.LastRewardTime;

    private static readonly Dictionary<string, (int Min, int Max)> Ranges = Build();

    private static Dictionary<string, (int Min, int Max)> Build()
    {
        var ranges = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        void Add((int, int) range, params string[] keys)
        {
            foreach (var key in keys) ranges.Add(key, range);
        }

        var flag = (0, 1);
        var alwaysZero = (0, 0);
        var count = (0, Unbounded);

        // level progress
        Add((1, 12), SaveKeys.UnlockedLevels, SaveKeys.LevelNumber);
        Add(alwaysZero, SaveKeys.IsUnlockShown);

        // dishes and stations
        Add((0, 5), SaveKeys.RecipeRange);
        Add(flag, SaveKeys.UnlockSandwich, SaveKeys.UnlockFries, SaveKeys.UnlockPizza, SaveKeys.UnlockGrill, SaveKeys.SandwichAnnounced, SaveKeys.FriesAnnounced, SaveKeys.PizzaAnnounced, SaveKeys.GrillAnnounced, SaveKeys.UnlockPaproni);
        Add((0, 2), SaveKeys.SandwichLessonShown, SaveKeys.FriesLessonShown, SaveKeys.PizzaLessonShown, SaveKeys.GrillLessonShown);
        Add(alwaysZero, SaveKeys.UnlockOliveMash, SaveKeys.UnlockFish, SaveKeys.UnlockPinapple, SaveKeys.UnlockBeef);

        // coins, upgrades, boosters and kitchenware
        Add(count, SaveKeys.TotalCoins, SaveKeys.UpgradeCount, SaveKeys.CustomerBooster, SaveKeys.PettyBooster);
        Add(flag, SaveKeys.BurgerUpgrade, SaveKeys.BreadUpgrade, SaveKeys.GrillUpgrade, SaveKeys.ChickenUpgrade, SaveKeys.PaproniUpgrade, SaveKeys.DoUpgrade);
        Add(flag, SaveKeys.KnifeUpgrade, SaveKeys.OvenUpgrade, SaveKeys.BurnerUpgrade, SaveKeys.FryPanUpgrade, SaveKeys.FriesUpgrade);
        Add((10, 10), SaveKeys.PriceWithChicken, SaveKeys.PriceWithPaproni, SaveKeys.PriceWithFish);
        Add((1, 1), SaveKeys.FishUpgrade, SaveKeys.FriesOnTray);
        Add(alwaysZero, SaveKeys.ColaUpgrade, SaveKeys.JuicerUpgrade, SaveKeys.FiresUpgrade);
        Add(flag, SaveKeys.BurgerPanLock, SaveKeys.SandwichPanLock, SaveKeys.BurgerPlateLock, SaveKeys.SandwichPlateLock, SaveKeys.PizzaPlateLock);

        // app flow
        Add(flag, SaveKeys.TermsShown, SaveKeys.UserConsent, SaveKeys.Welcome, SaveKeys.RateUs);
        Add(count, SaveKeys.RateUsCount);

        // daily reward: the test offset may point either way
        Add(count, SaveKeys.LastReward);
        Add((int.MinValue, Unbounded), SaveKeys.DebugTime);
        return ranges;
    }

    private static readonly Dictionary<string, (int Min, int Max)>.AlternateLookup<ReadOnlySpan<char>> RangesBySpan = Ranges.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>The range of a known integer key; null for keys the game does not know.</summary>
    public static (int Min, int Max)? RangeOf(string key) => RangeOf(key.AsSpan());

    /// <summary>The range of a known integer key, looked up without making a string of it; null for keys the game does not know.</summary>
    public static (int Min, int Max)? RangeOf(ReadOnlySpan<char> key)
    {
        if (RangesBySpan.TryGetValue(key, out var range)) return range;
        if (IsFamily(key, SaveKeys.StarsPrefix)) return (0, 3);
        if (IsFamily(key, SaveKeys.ShownLevelPrefix)) return (0, 1);
        return null;
    }

    /// <summary>Whether the game stores anything under this key (looked up without making a string of it).</summary>
    public static bool IsKnown(ReadOnlySpan<char> key) => RangeOf(key) is not null || key.SequenceEqual(LastRewardTime);

    /// <summary>Whether the game stores an integer under this key.</summary>
    public static bool IsKnownInteger(string key) => RangeOf(key) is not null;

    /// <summary>Whether the game stores a text under this key.</summary>
    public static bool IsKnownText(string key) => key == LastRewardTime;

    // a family key is its prefix and a level number in decimal without leading zeros
    private static bool IsFamily(ReadOnlySpan<char> key, string prefix)
    {
        if (key.Length <= prefix.Length || !key.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var digits = key[prefix.Length..];
        if (digits[0] == '0') return false;
        foreach (char c in digits)
        {
            if (c is < '0' or > '9') return false;
        }
        return true;
    }
}
