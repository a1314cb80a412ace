using ShortOrder.Platform;
using System.Globalization;
using ShortOrder.Economy;

namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>The market button: the panel slides in with every item's look and the saved coins.</summary>
    public void OnMarket()
    {
        ClickSound();
        Ads.HideRectBanner();
        PriceCheckAndDim();
        ShowMarketCoins();
        Market.SetActive(true);
        Market.SetAsLastSibling();
        var slide = Market.Require<TweenPosition>();
        slide.ResetToBeginning();
        slide.PlayForward();
    }

    /// <summary>The market's close button and the back key: the panel slides out and hides when it is gone.</summary>
    public void OnMarketClose()
    {
        ClickSound();
        Market.Require<TweenPosition>().PlayReverse();
    }

    public void knife() => TapItem("Knife");

    public void peproni() => TapItem("Paproni");

    public void grill() => TapItem("Grill");

    public void fries() => TapItem("Fries");

    public void chicken() => TapItem("Chicken");

    public void oven() => TapItem("Oven");

    public void burner() => TapItem("Burner");

    public void burger() => TapItem("Burger");

    public void frypan() => TapItem("FryPan");

    public void doo() => TapItem("Do");

    public void bread() => TapItem("Bread");

    /// <summary>An item of the market: opens its dialog, unless it is still for sale and the coins do not reach its price.</summary>
    private void TapItem(string id)
    {
        var item = MarketItem.Find(id)!;
        var button = Market.Require(id);
        if (Store.GetInt(item.Flag) != 1)
        {
            if (!TryParseCoins(button.Require<Label>("PriceTag/Price").Text, out int price)) return;
            if (price > Store.GetInt(SaveKeys.TotalCoins))
            {
                UnlockItems._intance.ShowNotEnoughCoins();
                return;
            }
        }
        OnItemTapInMarket(button);
    }

    /// <summary>Fills the upgrade dialog for the item <paramref name="item"/> names and opens it.</summary>
    public void OnItemTapInMarket(SceneObject item)
    {
        ClickSound();
        var slide = upgradeDialog.Require<TweenPosition>();
        slide.ResetToBeginning();
        slide.PlayForward();
        var panel = upgradeDialog.Require("Panel");
        var upgrade = MarketItem.Find(item.Name);
        panel.Require<Label>("Tag").Say(MarketItem.TitleKey(upgrade?.Id ?? item.Name));
        if (upgrade is not null)
        {
            panel.Require<Label>("ItemId").Text = upgrade.Id;
            int flag = Store.GetInt(upgrade.Flag);
            if (flag == 1) ShowFullUpgraded(true);
            else if (flag == 0)
            {
                foreach (var value in new[] { "BeforeValue", "AfterValue" })
                {
                    var label = panel.Require<Label>(value);
                    label.Text = item.Require<Label>(value).Text;
                    label.Owner.Require("CoinImage").SetActive(upgrade.Icon == UpgradeIcon.Coin);
                    label.Owner.Require("Time").SetActive(upgrade.Icon == UpgradeIcon.Time);
                }
                string price = item.Require<Label>("PriceTag/Price").Text;
                panel.Require<Label>("Price").Text = price;
                itemPrice.Text = price;
            }
        }
        upgradeBlackBG.SetActive(true);
        upgradeBlackBG.SetAsLastSibling();
        upgradeDialog.SetActive(true);
        upgradeDialog.SetAsLastSibling();
    }

    /// <summary>The dialog's upgrade button; <paramref name="item"/>'s label names the upgrade.</summary>
    public void OnUpgradeBtn(SceneObject item)
    {
        var upgrade = MarketItem.Find(item.Require<Label>().Text);
        if (upgrade is not null) Purchase(upgrade);
        ShowMarketCoins();
        PriceCheckAndDim();
    }

    private void Purchase(MarketItem upgrade)
    {
        var store = Store;
        int flag = store.GetInt(upgrade.Flag);
        if (flag == 1)
        {
            ShowFullUpgraded(true);
            return;
        }
        if (flag != 0) return;
        // the dialog's price is scene text: anything but a number buys nothing
        if (!TryParseCoins(itemPrice.Text, out int price))
        {
            Log($"market: price '{itemPrice.Text}' of {upgrade.Id} is not a number; nothing bought");
            return;
        }
        if (store.GetInt(SaveKeys.TotalCoins) < price)
        {
            store.Save();
            return;
        }
        store.AddSaturating(SaveKeys.UpgradeCount, 1);
        store.SetInt(upgrade.Flag, 1);
        int total = store.AddCoins(-price);
        foreach (var (key, value) in upgrade.Extras) store.SetInt(key, value);
        store.Save();
        Trace(string.Create(CultureInfo.InvariantCulture, $"buy upgrade={upgrade.Id} flag={upgrade.Flag} price={price} coins={total}"));

        ShowFullUpgraded(true);
        OnCrossBtn();
        Market.Require($"{upgrade.Id}/Celeberation").SetActive(true);
        var sound = Live<Presentation.SoundManager>();
        sound?.PlayOneShots(sound.sparkle);
    }

    /// <summary>Closes the upgrade dialog and puts it back in its buying state.</summary>
    public void OnCrossBtn()
    {
        ClickSound();
        ShowFullUpgraded(false);
        var slide = upgradeDialog.Require<TweenPosition>();
        slide.ResetToBeginning();
        slide.PlayForward();
        upgradeDialog.SetActive(false);
        upgradeBlackBG.SetActive(false);
    }

    /// <summary>Refreshes the eleven items: a bought one shows its bought picture and no price; the others are for sale.</summary>
    public void PriceCheckAndDim()
    {
        foreach (var upgrade in MarketItem.All)
        {
            var button = Market.Require(upgrade.Id);
            var image = button.Require<Image>();
            var tag = button.Require("PriceTag");
            if (Store.GetInt(upgrade.Flag) != 0)
            {
                image.Sprite = BoughtCard;
                image.Color = Color.White;
                tag.SetActive(false);
                button.Require("Owned").SetActive(true);
                continue;
            }
            button.Require<Button>().Interactable = true;
            image.Color = Color.White;
            tag.Require<Image>().Color = Color.White;
            tag.Require<Image>("Coinimage").Color = Color.White;
            tag.Require<Label>("Price").Color = Color.White;
        }
    }

    /// <summary>The notice of the market's bonus coins is closed.</summary>
    public void CloseGetCoinPanel()
    {
        ClickSound();
        GetCoinPanel.SetActive(false);
        upgradeBlackBG.SetActive(false);
    }


    private void ShowFullUpgraded(bool full)
    {
        upgradeDialog.Require("FullUpgraded").SetActive(full);
        upgradeDialog.Require("Panel").SetActive(!full);
    }

    private void ShowMarketCoins() => Market.Require<Label>("TotalCoinsBG/TotalCoins").Write(Store.GetInt(SaveKeys.TotalCoins));

    private static bool TryParseCoins(string text, out int coins) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out coins);
}
