/*
 * Builds the market screen of the gameplay scene in code: a grid of upgrade cards, a free-coins
 * card, the dialog that asks about one upgrade, and the notice for free coins. BuildMarket drives
 * the rest: MarketCell turns each MarketOffers row into a card at the place CellAt gives, and
 * BuildUpgradeDialog follows once the market stands. Nothing here spends coins or applies an
 * upgrade; taps go to handlers on Gameplay, which also receives references to the hidden panels.
 * Some nodes are found again by name, so renaming one means changing its lookups too.
 */
using System.Globalization;
using ShortOrder.Economy;
using ShortOrder.Game;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>What the market sells each upgrade for (coins) and the values it shows before and after.</summary>
    private sealed record MarketOffer(string Id, int Price, string Before, string After, Func<Gameplay, Action> Tap);

    /// <summary>
    /// A row's position decides which cell its card takes, and the number of rows decides where the
    /// free-coins card goes. Id must be one that MarketItem.Find knows. MarketCell uses Price,
    /// Before and After only as text for the card.
    /// </summary>
    private static readonly MarketOffer[] MarketOffers =
    {
        new("Knife", 150, "8 s", "4.5 s", g => g.knife),
        new("Paproni", 200, "15", "20", g => g.peproni),
        new("Grill", 200, "10", "15", g => g.grill),
        // the fryer keeps its one portion: this upgrade changes nothing in play, and says so
        new("Fries", 100, "1", "1", g => g.fries),
        new("Chicken", 200, "15", "20", g => g.chicken),
        new("Oven", 250, "10.2 s", "6.1 s", g => g.oven),
        new("Burner", 250, "10.2 s", "5.1 s", g => g.burner),
        new("Burger", 150, "10", "15", g => g.burger),
        new("FryPan", 200, "10.2 s", "5.1 s", g => g.frypan),
        new("Do", 300, "15", "25", g => g.doo),
        new("Bread", 150, "10", "15", g => g.bread),
    };

    /// <summary>The market: eleven upgrade cards and a free-coins card on one panel, the upgrade dialog and the coins notice.</summary>
    private static void BuildMarket(SceneObject panels, Gameplay gameplay)
    {
        var market = Node(panels, "Market", 0, 0, 1920, 1080);
        // The backdrop covers the full 1920 by 1080 and takes raycasts, so a tap beside the card
        // stops here instead of reaching what lies behind the market.
        var backdrop = Shape(market, "Backdrop", Palette.Backdrop, 0, 0, 1920, 1080);
        backdrop.RaycastTarget = true;
        var card = EconomyLayout.MarketCard;
        var panel = Img(market, "Card", "panel", 0, EconomyLayout.MarketCardY, card.X, card.Y);
        panel.RaycastTarget = true;
        // The card's upper edge, its centre plus half its height. The header, coin counter and
        // buttons hang from it, so they follow when the card's size or place changes.
        float top = EconomyLayout.MarketCardY + card.Y / 2;
        var header = Img(market, "Header", "panel_header", 0, top - 20, 640, 110).Owner;
        Text(header, "Caption", Say("market.title"), 0, 8, 580, 70, 50, Color.White).OutlineColor = Palette.Outline;

        var coins = Shape(market, "TotalCoinsBG", Palette.HudBack, -card.X / 2 + 200, top - 45, 280, 66, 33).Owner;
        Img(coins, "Icon", "coin_stack", -100, 2, 70, 58);
        Text(coins, "TotalCoins", "0", 30, 0, 170, 54, 38, Palette.Gold, TextAlign.Left).Fitting();
        CaptionBtn(market, "Boosters", "button_blue", Say("booster.title"), card.X / 2 - 310, top - 45, 230, 80, gameplay.openBoosterPanel);
        Btn(market, "Close", "button_round", card.X / 2 - 80, top - 45, 90, 90, gameplay.OnMarketClose);
        Img(market.Require("Close"), "Icon", "icon_close", 0, 0, 56, 56);

        // The start, 1100 up, is more than the 1080 height of the market, so the whole panel
        // begins out of sight above the screen.
        var slide = market.Add(new TweenPosition { From = new Vector3(0, 1100, 0), To = Vector3.Zero, Duration = 0.45f, Curve = Curves.BackOut });
        // the close button only plays the slide backwards; the panel goes away once it is out of sight
        slide.AddOnFinished(() =>
        {
            // The callback also runs when the opening slide ends. Only a negative direction means
            // the panel has left, so without this test the market would vanish as soon as it had
            // arrived.
            if (slide.Direction < 0) market.SetActive(false);
        });

        for (int i = 0; i < MarketOffers.Length; i++) MarketCell(market, MarketOffers[i], CellAt(i), gameplay);
        // Takes the cell after the last offer: with eleven offers that is index 11, the fourth
        // column of the third row. One more offer would push it to index 12 and need a fourth
        // entry in MarketRowsY.
        FreeCoinsCell(market, CellAt(MarketOffers.Length), gameplay);
        market.Add(Menus.ModalPanel.Closes(gameplay.OnMarketClose));
        market.Add(new HoldsTime());
        gameplay.Market = market.Hidden();

        BuildUpgradeDialog(panels, gameplay);

        var got = Dialog(panels, "GetCoinPanel", Say("market.free_coins.title"), 720, 480, slideSeconds: 0.35f);
        Img(got, "Coins", "coin_stack", 0, 60, 170, 140);
        // The amount comes from the same constant as the free-coins card's text, so the offer and
        // the notice name the same sum.
        Text(got, "Text", Say("market.free_coins.text", TextArg.Of("coins", Gameplay.MarketBonusCoins)), 0, -60, 620, 60, 44);
        CaptionBtn(got, "Ok", "button_green", Say("common.great"), 0, -170, 280, 96, gameplay.CloseGetCoinPanel);
        gameplay.GetCoinPanel = got.Hidden();
    }

    /// <summary>
    /// Fills row by row, four to a row: index 0 is column 0 of row 0, index 5 is column 1 of row 1,
    /// index 11 is column 3 of row 2.
    /// </summary>
    private static Vector2 CellAt(int i) => new(EconomyLayout.MarketColumnsX[i % 4], EconomyLayout.MarketRowsY[i / 4]);

    /// <summary>One upgrade's card: its picture, title, values and price tag; tapping it asks about the upgrade.</summary>
    private static void MarketCell(SceneObject market, MarketOffer offer, Vector2 at, Gameplay gameplay)
    {
        // The lookup can come back null and the result is used unchecked, so an offer whose Id has
        // no MarketItem breaks the building of the scene.
        var item = MarketItem.Find(offer.Id)!;
        var size = EconomyLayout.MarketItemSize;
        // Tap is called here, once, to pick this Gameplay's handler; the Action it returns is what
        // a tap runs later. The cell is named after the offer's Id.
        var cell = Btn(market, offer.Id, MarketItem.Card, at.X, at.Y, size.X, size.Y, offer.Tap(gameplay)).Owner;
        var picture = EconomyLayout.MarketPictureAt;
        Img(cell, "Picture", item.Picture, picture.X, picture.Y, EconomyLayout.MarketPictureSize.X, EconomyLayout.MarketPictureSize.Y);
        // The frying pan has a caption key of its own for the card; the other items share the key
        // that TitleKey makes from their id.
        Text(cell, "Title", Say(item.Id == "FryPan" ? "market.card.FryPan" : MarketItem.TitleKey(item.Id)), 0, 96, size.X - 40, 40, 32, Palette.Ink);
        // One icon serves both the before and the after value: a coin for UpgradeIcon.Coin, the
        // clock for any other kind.
        string icon = item.Icon == UpgradeIcon.Coin ? "coin" : "icon_clock";
        Img(cell, "BeforeIcon", icon, -128, -52, 30, 30);
        Text(cell, "BeforeValue", offer.Before, -66, -52, 96, 36, 28, Palette.Ink);
        Img(cell, "Arrow", "icon_next", 0, -52, 30, 30);
        Img(cell, "AfterIcon", icon, 40, -52, 30, 30);
        Text(cell, "AfterValue", offer.After, 100, -52, 96, 36, 28, Palette.GreenText);
        // The price tag and the hidden "Owned" label share the spot at (0, -98), so they are meant
        // to be shown one at a time.
        var tag = Img(cell, "PriceTag", "button_orange", 0, -98, 170, 48).Owner;
        Img(tag, "Coinimage", "coin", -52, 2, 34, 34);
        var price = Text(tag, "Price", offer.Price.ToString(CultureInfo.InvariantCulture), 18, 2, 100, 36, 28, Color.White);
        price.OutlineColor = Palette.Outline;
        // the word on the bought picture's ribbon
        Text(cell, "Owned", Say("market.owned"), 0, -98, 160, 34, 26, Color.White).Hidden().OutlineColor = Palette.Outline;
        // Starts hidden. The sparkles run on unscaled time because the market carries HoldsTime,
        // and their 1.2 second life fits inside the 2 seconds of TimedShow.
        var celebration = Img(cell, "Celeberation", "celebration", 0, 10, size.X, size.Y).Hidden();
        celebration.Owner.Add(new ParticleEffect { Sprite = Sprite.Get("sparkle"), Count = 24, Speed = 380, Gravity = 500, ParticleSize = 30, Lifetime = 1.2f, UseUnscaledTime = true });
        celebration.Owner.Add(new TimedShow { Seconds = 2.0 });
    }

    /// <summary>The twelfth card: coins for a bonus break.</summary>
    private static void FreeCoinsCell(SceneObject market, Vector2 at, Gameplay gameplay)
    {
        var size = EconomyLayout.MarketItemSize;
        var cell = Img(market, "FreeCoins", "market_free_coins", at.X, at.Y, size.X, size.Y).Owner;
        Text(cell, "Title", Say("market.free_cell.title"), 0, 96, size.X - 40, 40, 32, Palette.Ink);
        Text(cell, "Text", Say("market.free_cell.text", TextArg.Of("coins", Gameplay.MarketBonusCoins)), 0, -44, size.X - 30, 50, 24, Palette.Ink);
        RewardedBtn(cell, "RewardedVideo", "button_green", Say("market.watch"), 0, -98, 200, 52, new Vector3(-60, 2, 40), 22, gameplay);
    }

    /// <summary>The dialog that asks about one upgrade ("Panel"), or says it is already bought ("FullUpgraded").</summary>
    private static void BuildUpgradeDialog(SceneObject panels, Gameplay gameplay)
    {
        // A sibling of the dialog and not its child, so it does not slide along with it, and it
        // has to be shown and hidden separately through gameplay.upgradeBlackBG.
        var black = Shape(panels, "UpgradeBlackBG", Palette.Backdrop, 0, 0, 1920, 1080);
        black.RaycastTarget = true;
        gameplay.upgradeBlackBG = black.Owner.Hidden();

        var size = EconomyLayout.UpgradeDialogSize;
        // The dialog's own title stays empty because its two faces, "Panel" and "FullUpgraded",
        // each write their title at the same height on the ribbon.
        var dialog = Dialog(panels, "UpgradeDialog", "", size.X, size.Y, 0.4f);
        var panel = Node(dialog, "Panel", 0, 0, size.X, size.Y);
        var tag = Text(panel, "Tag", "", 0, size.Y / 2 - 38, 560, 70, 50, Color.White);
        tag.OutlineColor = Palette.Outline;
        // Clear, size 1 text that the player can't see: the label carries the id of the upgrade in
        // question as data for the button below.
        Text(panel, "ItemId", "", 0, 0, 10, 10, 1, Color.Clear);
        Text(panel, "Question", Say("market.question"), 0, 170, 800, 56, 40);
        Text(panel, "NowCaption", Say("market.now"), -200, 90, 240, 44, 32);
        Text(panel, "AfterCaption", Say("market.upgraded"), 200, 90, 240, 44, 32, Palette.GreenText);
        Img(panel, "Arrow", "icon_next", 0, 30, 70, 70);
        // Each value is centred 30 right of its column and left-aligned in a 200 wide box, so its
        // text starts 100 left of that centre. The 62 wide icon at -136 ends at -105, just before
        // it. Coin and clock share that place, and the clock starts hidden.
        foreach (var (name, x) in new[] { ("BeforeValue", -200f), ("AfterValue", 200f) })
        {
            var value = Text(panel, name, "", x + 30, 30, 200, 70, 56, name == "AfterValue" ? Palette.GreenText : Palette.Ink, TextAlign.Left);
            Img(value.Owner, "CoinImage", "coin", -136, 0, 62, 62);
            Img(value.Owner, "Time", "icon_clock", -136, 0, 62, 62).Hidden();
        }
        Img(panel, "PriceCoin", "coin", -110, -80, 66, 66);
        Text(panel, "Price", "0", 30, -80, 200, 70, 56, Palette.Ink, TextAlign.Left);
        // Another invisible data label, like ItemId; Gameplay gets this one directly.
        gameplay.itemPrice = Text(panel, "ItemPrice", "Default", 0, 0, 10, 10, 1, Color.Clear);
        // The handler is given this node on each tap, not a text read now. The id is still empty
        // at this point, so it must be written into this same label before the button is used.
        var itemId = panel.Require("ItemId");
        CaptionBtn(panel, "Upgrade", "button_green", Say("market.upgrade"), 0, -210, 360, 112, () => gameplay.OnUpgradeBtn(itemId));

        // The second face fills the same area as "Panel" and starts hidden; with both active their
        // texts would overlap.
        var full = Node(dialog, "FullUpgraded", 0, 0, size.X, size.Y).Hidden();
        Text(full, "Title", Say("market.upgraded"), 0, size.Y / 2 - 38, 560, 70, 50, Color.White).OutlineColor = Palette.Outline;
        Img(full, "Tick", "tick", 0, 60, 150, 150);
        Text(full, "Text", Say("market.already"), 0, -80, 820, 100, 38);

        // Belongs to the dialog and not to either face, so the same cross serves both the question
        // and the already-bought message.
        Btn(dialog, "Cross", "button_round", size.X / 2 - 52, size.Y / 2 - 52, 84, 84, gameplay.OnCrossBtn);
        Img(dialog.Require("Cross"), "Icon", "icon_close", 0, 0, 52, 52);
        dialog.Add(Menus.ModalPanel.MustAnswer());
        dialog.Add(new HoldsTime());
        gameplay.upgradeDialog = dialog.Hidden();
    }
}
