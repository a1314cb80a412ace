namespace ShortOrder.Platform;

/// <summary>
/// Every key of the saved game, in one place: the game reads and writes them through these names, and
/// <see cref="SaveKeyRanges"/> bounds what a save file may hold under each. The texts are what the save file has.
/// </summary>
public static class SaveKeys
{
    // Level progress
    public const string UnlockedLevels = "unlockedLevels";
    public const string LevelNumber = "levelNumber";
    public const string IsUnlockShown = "isUnlockShown";

    // Dishes and stations: the picker's range, the station unlocks and their one-time announcements
    public const string RecipeRange = "RecipeRange";
    public const string UnlockSandwich = "unlockSandwich";
    public const string UnlockFries = "unlockFries";
    public const string UnlockPizza = "unlockPizza";
    public const string UnlockGrill = "unlockGrill";
    /// <summary>1: the sandwich station's announcement has been shown.</summary>
    public const string SandwichAnnounced = "TC";
    /// <summary>1: the fries station's announcement has been shown.</summary>
    public const string FriesAnnounced = "PiC";
    /// <summary>1: the pizza station's announcement has been shown.</summary>
    public const string PizzaAnnounced = "CC";
    /// <summary>1: the grill station's announcement has been shown.</summary>
    public const string GrillAnnounced = "LC";
    /// <summary>The sandwich station's lesson: 0 not taught, 1 taught (booked the moment it opens), 2 to be taught again.</summary>
    public const string SandwichLessonShown = "lessonSandwich";
    /// <summary>The fries station's lesson, as the sandwich's.</summary>
    public const string FriesLessonShown = "lessonFries";
    /// <summary>The pizza station's lesson, as the sandwich's.</summary>
    public const string PizzaLessonShown = "lessonPizza";
    /// <summary>The grill station's lesson, as the sandwich's.</summary>
    public const string GrillLessonShown = "lessonGrill";
    public const string UnlockPaproni = "unlockPaproni";
    public const string UnlockOliveMash = "unlockOliveMash";
    public const string UnlockFish = "unlockFish";
    public const string UnlockPinapple = "unlockPinapple";
    public const string UnlockBeef = "unlockBeef";

    // Coins, market upgrades and boosters
    public const string TotalCoins = "TotalCoins";
    public const string UpgradeCount = "UpgradeCount";
    public const string CustomerBooster = "CustomerBooster";
    public const string PettyBooster = "PettyBooster";
    public const string BurgerUpgrade = "BurgerUpgrade";
    public const string BreadUpgrade = "BreadUpgrade";
    public const string GrillUpgrade = "GrillUpgrade";
    public const string ChickenUpgrade = "ChickenUpgrade";
    public const string PaproniUpgrade = "PaproniUpgrade";
    public const string DoUpgrade = "DoUpgrade";
    public const string KnifeUpgrade = "KnifeUpgrade";
    public const string OvenUpgrade = "OvenUpgrade";
    public const string BurnerUpgrade = "BurnerUpgrade";
    public const string FryPanUpgrade = "FryPanUpgrade";
    public const string FriesUpgrade = "FriesUpgrade";
    public const string PriceWithChicken = "PriceWithChicken";
    public const string PriceWithPaproni = "PriceWithPaproni";
    public const string PriceWithFish = "PricewithFish";
    public const string FishUpgrade = "FishUpgrade";
    public const string FriesOnTray = "FriesOnTray";
    public const string ColaUpgrade = "ColaUpgrade";
    public const string JuicerUpgrade = "JuicerUpgrade";
    public const string FiresUpgrade = "FiresUpgrade";

    // Kitchenware bought in the shop (1: the second pan or plate is open)
    public const string BurgerPanLock = "burgerPanLock";
    public const string SandwichPanLock = "sandwichPanLock";
    public const string BurgerPlateLock = "burgerPlateLock";
    public const string SandwichPlateLock = "sandwichPlateLock";
    public const string PizzaPlateLock = "pizzaPlateLock";

    // App flow
    public const string TermsShown = "TermsShown";
    public const string UserConsent = "userConsent";
    public const string Welcome = "welcome";
    public const string RateUs = "RateUs";
    public const string RateUsCount = "RateUSCount";

    // Daily reward: the last reward day taken, when (round-trip date text) and a test offset in seconds
    public const string LastReward = "LastReward";
    public const string LastRewardTime = "LastRewardTime";
    public const string DebugTime = "DebugTime";

    /// <summary>Prefix of the per-level star keys ("STARS1" … "STARS12").</summary>
    public const string StarsPrefix = "STARS";

    /// <summary>Prefix of the per-level flags that the level selection has shown a level's unlock.</summary>
    public const string ShownLevelPrefix = "ShownLevel";

    /// <summary>The stars earned in <paramref name="level"/> (0 to 3).</summary>
    public static string Stars(int level) => StarsPrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Whether the level selection has shown <paramref name="level"/>'s unlock (0 or 1).</summary>
    public static string ShownLevel(int level) => ShownLevelPrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
