/*
 * Covers the sale of second pans and plates, whose locks sit on the kitchen stations. A tap on a
 * lock's button leads to a question, or to a notice when coins are short, and only a yes moves
 * coins, sets the lock's key in the store and hides the lock. Most tests follow that path by taps,
 * while others call the shop's buy methods directly to check how a price selects an item.
 * Persistence is checked by reading the store from disk and starting another game from it.
 */
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Scene;
using ShortOrder.Tests.Harness;
using ShortOrder.Tests.Platform;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Economy;

public sealed class KitchenwareShopTests
{
    // the pizza station is still being built: its plate lock is sold once the station has one
    [Theory]
    [InlineData("Burger/Pan2", "burgerPanLock", 300, "A second pan for 300 coins?")]
    [InlineData("Sandwich/Pan2", "sandwichPanLock", 350, "A second pan for 350 coins?")]
    [InlineData("Burger/Plate2", "burgerPlateLock", 300, "A second plate for 300 coins?")]
    [InlineData("Sandwich/Plate2", "sandwichPlateLock", 350, "A second plate for 350 coins?")]
    public void BuyButton_AsksFirst_CoinsEqualToThePriceBuyIt_SavedAtOnce_AndItStaysOpenNextLevel(string panOrPlate, string key, int price, string question)
    {
        using var folder = new TempFolder();
        // The purse holds exactly the price, so a comparison that demanded more than the price
        // would fail here, and a correct sale ends at 0.
        var game = EconomyHarness.OpenWithBonusBreaks(EconomyHarness.FileStoreAt(folder.Path, 3, ("TotalCoins", price)));
        var lockObject = game.Find($"Kitchen/{panOrPlate}/Lock");
        Assert.True(lockObject.ActiveSelf);

        game.Tap($"Kitchen/{panOrPlate}/Lock/Buy");
        // nothing is spent before the answer, and the level waits for it
        Assert.True(game.Shop().buyQuestion.ActiveSelf);
        Assert.Equal(question, game.Find("Panels/BuyQuestion/Card/Text").Require<ShortOrder.Engine.Ui.Label>().Text);
        Assert.True(lockObject.ActiveSelf);
        Assert.Equal(price, game.Coins());
        Assert.Equal(0, game.World.Clock.TimeScale);
        // This wait passes while the time scale is 0, so the question card has to become usable
        // without level time moving.
        game.Advance(0.5);
        game.Tap("Panels/BuyQuestion/Card/Buy");
        Assert.False(game.Shop().buyQuestion.ActiveSelf);
        Assert.Equal(1, game.World.Clock.TimeScale);

        Assert.False(lockObject.ActiveSelf);
        Assert.Equal(0, game.Coins());
        Assert.Equal("0", game.Shop().totalCoins.Text);
        var onDisk = EconomyHarness.OnDisk(folder.Path);
        Assert.Equal(1, onDisk.GetInt(key));
        Assert.Equal(0, onDisk.GetInt("TotalCoins"));
        // a burst on the new pan or plate for two seconds of play
        var burst = game.Find($"Kitchen/{panOrPlate}/UnlockParticles");
        Assert.True(burst.ActiveSelf);
        Assert.True(burst.Require<ParticleEffect>().IsPlaying);
        // The two checks bracket the two seconds: still shown at 1.9, gone at 2.1. Play has to be
        // running again by now, as the burst is timed by it.
        game.Advance(1.9);
        Assert.True(burst.ActiveSelf);
        game.Advance(0.2);
        Assert.False(burst.ActiveSelf);

        // The next level starts from the values read back from disk, so an open lock here can only
        // come from what was saved.
        var next = GameHarness.Start(onDisk);
        next.Step();
        Assert.False(next.Find($"Kitchen/{panOrPlate}/Lock").ActiveSelf);
        // The other locks must still be shown; this catches a key that opens the wrong station or
        // both items of one station.
        foreach (var other in new[] { "Burger/Pan2", "Sandwich/Pan2", "Burger/Plate2", "Sandwich/Plate2" }.Where(p => p != panOrPlate))
        {
            Assert.True(next.Find($"Kitchen/{other}/Lock").ActiveSelf, other);
        }
    }

    [Fact]
    public void BuyButton_OneCoinShort_ShowsTheNoticeAndChangesNothing_TheNoticeClosesByATapOrByItself()
    {
        // One coin under the 300 asked for the burger pan, the closest case that must be refused.
        var game = OpenKitchen(StoreAt(3, ("TotalCoins", 299)));
        var notice = game.Shop().notEnoughCoinsPanel;

        game.Tap("Kitchen/Burger/Pan2/Lock/Buy");

        Assert.True(notice.ActiveSelf);
        Assert.False(game.Shop().buyQuestion.ActiveSelf);
        Assert.True(game.Find("Kitchen/Burger/Pan2/Lock").ActiveSelf);
        Assert.Equal(299, game.Coins());
        Assert.Equal(0, game.Store.GetInt("burgerPanLock"));
        game.Advance(0.5);
        game.Tap("Panels/NotEnoughCoins");
        Assert.False(notice.ActiveSelf);

        // The notice is raised again to test its own timer: it is still up after 2.0 s and gone by
        // 2.6 s. The earlier tap must not have left it unable to show or close a second time.
        game.Tap("Kitchen/Burger/Pan2/Lock/Buy");
        game.Advance(2.0);
        Assert.True(notice.ActiveSelf);
        game.Advance(0.6);
        Assert.False(notice.ActiveSelf);
    }

    [Theory]
    [InlineData("No")]
    [InlineData("Back")]
    public void BuyQuestion_AnsweredNoOrByTheBackKey_BuysNothing_AndThePlayGoesOn(string answer)
    {
        var game = OpenKitchen(StoreAt(3, ("TotalCoins", 1000)));
        game.Tap("Kitchen/Burger/Plate2/Lock/Buy");
        game.Advance(0.5);

        // Both answers must have the same outcome, including the time scale going back to 1;
        // otherwise the level would stay frozen after a refusal.
        if (answer == "Back") game.Press("Back");
        else game.Tap("Panels/BuyQuestion/Card/No");

        Assert.False(game.Shop().buyQuestion.ActiveSelf);
        Assert.True(game.Find("Kitchen/Burger/Plate2/Lock").ActiveSelf);
        Assert.Equal(1000, game.Coins());
        Assert.Equal(0, game.Store.GetInt("burgerPlateLock"));
        Assert.Equal(1, game.World.Clock.TimeScale);
    }

    // the same price picks the sandwich pan through one button and the sandwich plate through the other;
    // a price no button sells, or an item already bought, costs nothing
    [Theory]
    [InlineData("pan", 350, "sandwichPanLock", 650)]
    [InlineData("plate", 350, "sandwichPlateLock", 650)]
    [InlineData("plate", 500, "pizzaPlateLock", 500)]
    [InlineData("pan", 500, null, 1000)]
    [InlineData("pan", 42, null, 1000)]
    [InlineData("pan", 300, null, 1000)]
    public void BuyOperation_ThePriceSelectsTheItemBeforeAnyCoinMoves(string kind, int price, string? unlocked, int coinsAfter)
    {
        // the burger pan is bought already
        var game = OpenKitchen(StoreAt(3, ("TotalCoins", 1000), ("burgerPanLock", 1)));
        var shop = game.Shop();
        var keys = new[] { "sandwichPanLock", "burgerPlateLock", "sandwichPlateLock", "pizzaPlateLock" };

        // The buy methods are called directly, without the question, so the price passed in is all
        // that identifies the item.
        if (kind == "pan") shop.buyPan(price);
        else shop.buyPlate(price);

        Assert.Equal(coinsAfter, game.Coins());
        // When unlocked is null no key equals it, so 0 is expected for all of them. The burger
        // pan's key is left out of the list because it starts at 1.
        foreach (var key in keys) Assert.Equal(key == unlocked ? 1 : 0, game.Store.GetInt(key));
        // The purse covers every price tried, so a row that sells nothing must end silently and
        // not be mistaken for a lack of coins.
        Assert.False(shop.notEnoughCoinsPanel.ActiveSelf);
    }

    [Fact]
    public void Shop_WithoutAPizzaPlateLockInTheScene_StartsAndSellsTheRest()
    {
        // whichever way the pizza station is built, a missing lock is tolerated at start and when bought
        var game = OpenKitchen(StoreAt(6, ("TotalCoins", 600), ("pizzaPlateLock", 1)));
        var pizzaLock = game.Scene.Find("Kitchen/Pizza/Plate2/Lock");
        // Assert.Same also passes when both sides are null, so this line holds with or without the
        // lock in the scene: the shop's field must agree with what the scene has.
        Assert.Same(pizzaLock, game.Shop().pizzaPlateLock);
        if (pizzaLock is not null) Assert.False(pizzaLock.ActiveSelf);
        game.Shop().buyPan(300);
        Assert.False(game.Find("Kitchen/Burger/Pan2/Lock").ActiveSelf);
        Assert.Equal(300, game.Coins());
    }
}
