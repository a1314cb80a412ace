/*
 * Checks what the game's settings hold once a store has been read: the current level, its customer
 * count, the dish prices and the keys written for a new player. Each test prepares the store,
 * starts the harness and reads game.Settings or the store back. Upgrades and levels therefore act
 * through stored keys, except where the testing flag makes the scene's own level win.
 */
using ShortOrder.Game;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Game;

public sealed class GameManagerTests
{
    [Fact]
    public void FreshStore_PlaysLevelOneWithBasePrices_AndSeedsTheMissingKeys()
    {
        var game = GameHarness.Start();
        game.Step();
        var settings = game.Settings;
        Assert.Equal(1, settings.currentLevel);
        Assert.Equal(1, settings.CustomersInLevel);
        Assert.All(settings.Burger, e => Assert.Equal(10, e.value));
        Assert.All(settings.Sandwich, e => Assert.Equal(10, e.value));
        Assert.All(settings.Tandoori, e => Assert.Equal(10, e.value));
        Assert.All(settings.ChickenPizza, e => Assert.Equal(15, e.value));
        Assert.All(settings.ParoniPizza, e => Assert.Equal(15, e.value));
        Assert.All(new[] { settings.Burger, settings.Sandwich, settings.Tandoori, settings.ChickenPizza, settings.ParoniPizza }, list => Assert.Equal(18, list.Count));
        foreach (var key in GameManager.SeededKeys)
        {
            // HasKey is needed beside the value, since it tells a stored 0 from a key that was not
            // written.
            Assert.True(game.Store.HasKey(key), key);
            Assert.Equal(0, game.Store.GetInt(key));
        }
    }

    /// <summary>
    /// Dough at 1 lifts the chicken pizza to 25 whatever the chicken upgrade, which alone gives 20.
    /// Pepperoni differs: dough alone leaves it at 15, its own upgrade gives 20, and both together
    /// give 25. The last row shows that a stored 2 does not count as an upgrade.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 15, 15)]
    [InlineData(1, 0, 0, 25, 15)]
    [InlineData(0, 1, 1, 20, 20)]
    [InlineData(1, 0, 1, 25, 25)]
    [InlineData(1, 1, 0, 25, 15)]
    [InlineData(2, 2, 2, 15, 15)]
    public void PizzaPrices_FollowTheDoughChickenAndPepperoniUpgrades(int dough, int chicken, int pepperoni, int chickenPrice, int pepperoniPrice)
    {
        var game = GameHarness.WithKeys(("DoUpgrade", dough), ("ChickenUpgrade", chicken), ("PaproniUpgrade", pepperoni));
        Assert.All(game.Settings.ChickenPizza, e => Assert.Equal(chickenPrice, e.value));
        Assert.All(game.Settings.ParoniPizza, e => Assert.Equal(pepperoniPrice, e.value));
    }

    [Fact]
    public void PriceUpgrades_RaiseBurgerSandwichAndGrillToFifteen()
    {
        var game = GameHarness.WithKeys(("BurgerUpgrade", 1), ("BreadUpgrade", 1), ("GrillUpgrade", 1));
        Assert.All(game.Settings.Burger, e => Assert.Equal(15, e.value));
        Assert.All(game.Settings.Sandwich, e => Assert.Equal(15, e.value));
        Assert.All(game.Settings.Tandoori, e => Assert.Equal(15, e.value));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 3)]
    public void RecipeRange_IsClearedOnlyWhileOnlyLevelOneIsUnlocked(int unlocked, int expectedRange)
    {
        var game = GameHarness.WithKeys(("unlockedLevels", unlocked), ("RecipeRange", 3));
        Assert.Equal(expectedRange, game.Store.GetInt("RecipeRange"));
    }

    [Fact]
    public void LevelTwelve_HasFifteenCustomers()
    {
        // Three customers more than the level number, whereas level 7 in the test below has 9, two
        // more.
        var game = GameHarness.WithKeys(("levelNumber", 12), ("unlockedLevels", 12));
        Assert.Equal(15, game.Settings.CustomersInLevel);
    }

    [Fact]
    public void Testing_KeepsTheSceneLevelAndIgnoresTheStoredChoice()
    {
        var store = ShortOrder.Platform.SaveStore.InMemory();
        store.SetInt("levelNumber", 3);
        // The flag and level are set before the objects wake, because the level is already settled
        // when Start returns. The stored 3 would otherwise be picked.
        var game = GameHarness.Start(store, beforeWake: scene =>
        {
            var settings = scene.Find("GameManager")!.Require<GameManager>();
            settings.isTesting = true;
            settings.currentLevel = 7;
        });
        Assert.Equal(7, game.Settings.currentLevel);
        Assert.Equal(9, game.Settings.CustomersInLevel);
        game.Step();
        // The order plan must follow the scene's level too, with one entry for each of the 9
        // customers.
        Assert.Equal(9, game.Gameplay.typeTwo_FirstItemSelected.Length);
    }
}
