/*
 * Exercises the market panel: buying upgrades through its dialog, refusals, the back key and the
 * free coins. The helpers open the market and tap an item, waiting after each so that the next
 * control can be used; the tests then tap the dialog's buttons and read the store, the labels and
 * the scene. Bought upgrades are followed into a second game started from the saved store, where
 * the market card and the dish price must reflect them. Because the market holds the level's time,
 * its waits pass in real time, and patty cooking is measured only after it is closed.
 */
using ShortOrder.Engine.Ui;
using ShortOrder.Game;
using ShortOrder.Tests.Harness;
using ShortOrder.Tests.Platform;
using static ShortOrder.Tests.Harness.KitchenHarness;

namespace ShortOrder.Tests.Economy;

public sealed class MarketTests
{
    private static void OpenMarket(GameHarness game)
    {
        game.Tap("HUD/Market");
        // the panel slides in on real time before it can be used
        game.Advance(0.6);
    }

    /// <summary>
    /// The id is the item's object name under the market panel, which can differ from the title the
    /// dialog shows, as with "Do" and "Dough". The wait gives either the dialog or the coins notice
    /// time to appear.
    /// </summary>
    private static void TapItem(GameHarness game, string id)
    {
        game.Tap($"Panels/Market/{id}");
        game.Advance(0.5);
    }

    // every upgrade: its flag, the keys it writes besides, and the dish price it changes from the next level on
    // (time upgrades change no price; the fry pan's quicker patties are tested below)
    [Theory]
    [InlineData("Knife", "KnifeUpgrade", "Knife", null, 0, "", 0)]
    [InlineData("Paproni", "PaproniUpgrade", "Pepperoni", "PriceWithPaproni", 10, "PaproniPizza", 20)]
    [InlineData("Grill", "GrillUpgrade", "Grill", null, 0, "Grill", 15)]
    [InlineData("Fries", "FriesUpgrade", "Fries", "FishUpgrade", 1, "", 0)]
    [InlineData("Chicken", "ChickenUpgrade", "Chicken", "PriceWithChicken", 10, "ChickenPizza", 20)]
    [InlineData("Oven", "OvenUpgrade", "Oven", null, 0, "", 0)]
    [InlineData("Burner", "BurnerUpgrade", "Burner", null, 0, "", 0)]
    [InlineData("Burger", "BurgerUpgrade", "Burger", null, 0, "Burger", 15)]
    [InlineData("FryPan", "FryPanUpgrade", "FryPan", null, 0, "", 0)]
    [InlineData("Do", "DoUpgrade", "Dough", null, 0, "ChickenPizza", 25)]
    [InlineData("Bread", "BreadUpgrade", "Bread", null, 0, "Sandwich", 15)]
    public void Upgrade_BoughtWithCoinsEqualToItsPrice_SetsItsFlagAndSavesAtOnce(string id, string flag, string title, string? extraKey, int extraValue, string dish, int newPrice)
    {
        using var folder = new TempFolder();
        var store = EconomyHarness.FileStoreAt(folder.Path, 2);
        var game = EconomyHarness.OpenWithBonusBreaks(store);
        var g = game.Gameplay;
        // The price is read from the item's own tag instead of being repeated in the table, and
        // the purse is then filled with exactly that sum. A changed price therefore needs no
        // change here, and the sale must still end at 0 coins.
        int price = int.Parse(game.Find($"Panels/Market/{id}/PriceTag/Price").Require<Label>().Text);
        // The coins are set after the level has started but before the market opens, so the
        // market's total has to be current when it is shown.
        store.SetInt("TotalCoins", price);
        OpenMarket(game);
        Assert.Equal(price.ToString(), game.Find("Panels/Market/TotalCoinsBG/TotalCoins").Require<Label>().Text);

        TapItem(game, id);
        Assert.True(g.upgradeDialog.ActiveSelf);
        Assert.Equal(title, game.Find("Panels/UpgradeDialog/Panel/Tag").Require<Label>().Text);
        Assert.Equal(price.ToString(), g.itemPrice.Text);
        // The dialog must repeat the value on the tapped card; this catches a dialog still filled
        // from another item.
        Assert.Equal(game.Find($"Panels/Market/{id}/AfterValue").Require<Label>().Text, game.Find("Panels/UpgradeDialog/Panel/AfterValue").Require<Label>().Text);
        game.Tap("Panels/UpgradeDialog/Panel/Upgrade");

        Assert.False(g.upgradeDialog.ActiveSelf);
        Assert.True(game.Find($"Panels/Market/{id}/Celeberation").ActiveSelf);
        Assert.False(game.Find($"Panels/Market/{id}/PriceTag").ActiveSelf);
        Assert.Equal("0", game.Find("Panels/Market/TotalCoinsBG/TotalCoins").Require<Label>().Text);
        var onDisk = EconomyHarness.OnDisk(folder.Path);
        Assert.Equal(1, onDisk.GetInt(flag));
        Assert.Equal(0, onDisk.GetInt("TotalCoins"));
        Assert.Equal(1, onDisk.GetInt("UpgradeCount"));
        // Rows with a null key have no further value to check.
        if (extraKey is not null) Assert.Equal(extraValue, onDisk.GetInt(extraKey));

        // the bought picture stays when the market is opened again, and in the next level
        var next = GameHarness.Start(onDisk);
        next.Step();
        next.Gameplay.OnMarket();
        var image = next.Find($"Panels/Market/{id}").Require<Image>();
        Assert.Equal("market_card_upgraded", image.Sprite!.Id);
        Assert.Equal($"market_{id.ToLowerInvariant()}", next.Find($"Panels/Market/{id}/Picture").Require<Image>().Sprite!.Id);
        Assert.False(next.Find($"Panels/Market/{id}/PriceTag").ActiveSelf);
        // the ribbon's word is a label of the table, laid over the picture
        Assert.True(next.Find($"Panels/Market/{id}/Owned").ActiveInHierarchy);
        Assert.Equal("OWNED", next.Find($"Panels/Market/{id}/Owned").Require<Label>().Text);
        // Rows without a dish end here, which is why their price column holds an unused 0.
        if (dish.Length == 0) return;
        // The price is taken from the entry in a customer's order, which is where an upgrade has
        // to show for it to change what the dish earns.
        var entry = next.Gameplay.customers[0].Require<CustomerProperties>().typeOne_FirstItem.Require(dish).Require<ItemName>();
        Assert.Equal(newPrice, entry.value);
    }

    [Fact]
    public void FryPan_BoughtDuringALevel_TheNextPattyCooksInHalfTheTime()
    {
        var game = EconomyHarness.OpenWithBonusBreaks(2, ("TotalCoins", 1000));
        var trace = game.RecordTrace();
        OpenMarket(game);
        TapItem(game, "FryPan");
        game.Tap("Panels/UpgradeDialog/Panel/Upgrade");
        game.Tap("Panels/Market/Close");
        // The market slides out before it becomes inactive. The patty is started only after that,
        // since time stands still while a panel is open.
        game.Advance(0.6);
        Assert.False(game.Gameplay.Market.ActiveSelf);

        game.Tap("Kitchen/Burger/RawPatty");
        game.AdvanceUntil(() => game.Burger().patty1.Require<Button>().Interactable, 15, "the patty cooking");
        // A patty takes 51 steps of 0.2 s, or 10.2 s, without the upgrade, so half of that is 5.1
        // s. The level was already running when the pan was bought, so the quicker time must apply
        // without a restart.
        Assert.Equal(5.1, trace.TimeOf("cooked station=burger pan=1") - trace.TimeOf("patty station=burger pan=1"), 3);
    }

    [Fact]
    public void Item_TooDear_ShowsTheNoticeAndNoDialog_ABoughtOneOpensAsUpgradedEvenWithNoCoins()
    {
        var game = OpenKitchen(StoreAt(2, ("TotalCoins", 149), ("KnifeUpgrade", 1)));
        var g = game.Gameplay;
        OpenMarket(game);

        TapItem(game, "Burger");
        Assert.True(game.Shop().notEnoughCoinsPanel.ActiveSelf);
        Assert.False(g.upgradeDialog.ActiveSelf);

        // With an empty purse, the Knife dialog can open only because ownership is looked at
        // before the price.
        game.Store.SetInt("TotalCoins", 0);
        TapItem(game, "Knife");
        Assert.True(g.upgradeDialog.ActiveSelf);
        Assert.True(game.Find("Panels/UpgradeDialog/FullUpgraded").ActiveSelf);
        Assert.False(game.Find("Panels/UpgradeDialog/Panel").ActiveSelf);
        // An owned item leaves the word "Default" where a price would be. The direct call to the
        // upgrade button that follows must cope with that text and count no second purchase.
        Assert.Equal("Default", g.itemPrice.Text);
        game.Gameplay.OnUpgradeBtn(game.Find("Panels/UpgradeDialog/Panel/ItemId"));
        Assert.True(game.Find("Panels/UpgradeDialog/FullUpgraded").ActiveSelf);
        Assert.Equal(0, game.Store.GetInt("UpgradeCount"));

        game.Tap("Panels/UpgradeDialog/Cross");
        Assert.False(g.upgradeDialog.ActiveSelf);
        Assert.False(g.upgradeBlackBG.ActiveSelf);
        // The Cross also has to bring back the normal panel that the upgraded view had hidden, or
        // the next item opened would have no price or button to show.
        Assert.True(game.Find("Panels/UpgradeDialog/Panel").ActiveSelf);
    }

    // a price in the dialog that is not a number, or coins that fell after the dialog opened, buy nothing
    [Theory]
    [InlineData("Default", 1000)]
    [InlineData("", 1000)]
    [InlineData("12a", 1000)]
    [InlineData("150", 149)]
    public void UpgradeButton_APriceThatIsNoNumberOrTooFewCoins_BuysNothingAndThrowsNothing(string price, int coins)
    {
        // 1000 coins are enough to open the dialog in the ordinary way; the price and purse are
        // altered only afterwards, so the button itself has to check both again.
        var game = OpenKitchen(StoreAt(2, ("TotalCoins", 1000)));
        var g = game.Gameplay;
        OpenMarket(game);
        TapItem(game, "Burger");
        g.itemPrice.Text = price;
        game.Store.SetInt("TotalCoins", coins);

        game.Tap("Panels/UpgradeDialog/Panel/Upgrade");

        Assert.Equal(0, game.Store.GetInt("BurgerUpgrade"));
        Assert.Equal(0, game.Store.GetInt("UpgradeCount"));
        Assert.Equal(coins, game.Store.GetInt("TotalCoins"));
        Assert.True(game.Find("Panels/Market/Burger/PriceTag").ActiveSelf);
    }

    [Fact]
    public void BackKey_LeavesTheDialog_ClosesTheMarket_ThenPauses()
    {
        var game = OpenKitchen(StoreAt(2, ("TotalCoins", 1000)));
        var g = game.Gameplay;
        OpenMarket(game);
        TapItem(game, "Bread");

        // Steps just two frames after the press, so the checks that follow see the immediate
        // response and not the end of a slide.
        void Back()
        {
            game.World.Input.PressBack();
            game.Step(2);
        }

        // While the upgrade dialog is up, a press changes nothing: the dialog and the market both
        // stay, and no pause appears behind them.
        Back();
        Assert.True(g.upgradeDialog.ActiveSelf);
        Assert.True(g.Market.ActiveSelf);
        Assert.False(g.pauseDialog.ActiveSelf);

        game.Tap("Panels/UpgradeDialog/Cross");
        // With the dialog gone, this press goes to the market alone. The pause must not open from
        // the same press, and the market counts as closed only after its slide.
        Back();
        Assert.False(g.pauseDialog.ActiveSelf);
        game.Advance(0.6);
        Assert.False(g.Market.ActiveSelf);

        Back();
        Assert.True(g.pauseDialog.ActiveSelf);
    }

    [Fact]
    public void FreeCoins_AWatchedBreakGivesTwentyEachTime_ASkippedOneNothing()
    {
        using var folder = new TempFolder();
        var game = EconomyHarness.OpenWithBonusBreaks(EconomyHarness.FileStoreAt(folder.Path, 2, ("TotalCoins", 5)));
        var g = game.Gameplay;
        OpenMarket(game);

        for (int i = 1; i <= 2; i++)
        {
            game.Tap("Panels/Market/FreeCoins/RewardedVideo");
            game.WatchBonusBreak();
            Assert.True(g.GetCoinPanel.ActiveSelf);
            // Starting from 5 coins, the first break gives 25 and the second 45. The disk is read
            // before Ok is tapped, so the coins are already stored while the thank-you panel is
            // still open.
            Assert.Equal(5 + 20 * i, EconomyHarness.OnDisk(folder.Path).GetInt("TotalCoins"));
            Assert.Equal((5 + 20 * i).ToString(), game.Find("Panels/Market/TotalCoinsBG/TotalCoins").Require<Label>().Text);
            game.Advance(0.4);
            game.Tap("Panels/GetCoinPanel/Ok");
            Assert.False(g.GetCoinPanel.ActiveSelf);
        }

        game.Tap("Panels/Market/FreeCoins/RewardedVideo");
        game.Advance(1);
        game.Tap("Panels/BonusBreak/Card/Panel/Skip");
        // The long wait after skipping gives a late reward time to turn up; the total must stay at
        // 5 + 2 × 20 = 45.
        game.Advance(6);
        Assert.Equal(45, game.Coins());
        Assert.False(g.GetCoinPanel.ActiveSelf);
    }
}
