using ShortOrder.Engine.Scene;
using ShortOrder.Economy;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Harness;

/// <summary>Coin-screen helpers: the shop controller, the saved coins, a level with a real bonus break card.</summary>
internal static class EconomyHarness
{
    public static UnlockItems Shop(this GameHarness game) => game.Find("UnlockItems").Require<UnlockItems>();

    public static int Coins(this GameHarness game) => game.Store.GetInt("TotalCoins");

    /// <summary>
    /// Level <paramref name="level"/> opened as <see cref="KitchenHarness.OpenKitchen"/> does, on a store holding
    /// <paramref name="keys"/>, with the desktop's bonus break card as the rewarded video.
    /// </summary>
    public static GameHarness OpenWithBonusBreaks(int level, params (string Key, int Value)[] keys) =>
        OpenWithBonusBreaks(KitchenHarness.StoreAt(level, keys));

    public static GameHarness OpenWithBonusBreaks(SaveStore store) => KitchenHarness.OpenKitchen(store, new BonusBreakAdService(new MemoryLog()));

    /// <summary>A save file in <paramref name="folder"/> that opens level <paramref name="level"/> and holds <paramref name="keys"/>.</summary>
    public static SaveStore FileStoreAt(string folder, int level, params (string Key, int Value)[] keys)
    {
        var store = SaveStore.Open(folder, new MemoryLog());
        store.SetInt("levelNumber", level);
        store.SetInt("unlockedLevels", level);
        foreach (var (key, value) in keys) store.SetInt(key, value);
        store.Save();
        return store;
    }

    /// <summary>What a fresh run would read from the save file in <paramref name="folder"/> now: only what was saved.</summary>
    public static SaveStore OnDisk(string folder) => SaveStore.Open(folder, new MemoryLog());

    /// <summary>Lets a bonus break that is up run to its end.</summary>
    public static void WatchBonusBreak(this GameHarness game)
    {
        Assert.True(game.Find("Panels/BonusBreak/Card").ActiveSelf, "no bonus break is showing");
        game.Advance(BonusBreakCard.Length + 0.2);
    }
}
