using ShortOrder.Economy;
using ShortOrder.Game;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>
    /// The coin screens: the kitchenware shop's controller and buy buttons, the saved-coins label, the shared
    /// notices, the booster shop, the market and the doubled coins of a pass.
    /// </summary>
    private static void BuildEconomy(Scene scene, SceneObject kitchen, SceneObject hud, SceneObject panels, Gameplay gameplay)
    {
        var shop = scene.Create("UnlockItems").Add(new UnlockItems());
        BuildKitchenwareButtons(kitchen, shop);
        var saved = Shape(hud, "SavedCoins", Palette.HudBack, EconomyLayout.SavedCoinsAt.X, EconomyLayout.SavedCoinsAt.Y, EconomyLayout.SavedCoinsSize.X, EconomyLayout.SavedCoinsSize.Y, 26).Owner;
        Img(saved, "Icon", "coin_stack", -88, 2, 62, 52);
        shop.totalCoins = Text(saved, "TotalCoins", "0", 30, 0, 160, 44, 32, Palette.Gold, TextAlign.Left).Fitting();

        BuildBoosters(hud, panels, gameplay);
        BuildMarket(panels, gameplay);
        var cart = hud.Require<Button>("Market");
        cart.RemoveAllListeners();
        cart.AddListener(gameplay.OnMarket);
        BuildDoubleCoins(panels, gameplay, shop);

        BuildBuyQuestion(panels, shop);

        // notices come last so that they stand over every panel
        shop.notEnoughCoinsPanel = Notice(panels, "NotEnoughCoins", "coin", "notice.not_enough_coins");
        gameplay.notEnoughBoostersPanel = Notice(panels, "NotEnoughBoosters", "icon_bolt", "notice.no_boosters");
        var getMore = CaptionBtn(gameplay.notEnoughBoostersPanel, "GetMore", "button_green", Say("notice.get_more"), 300, 0, 220, 76, () => { });
        getMore.RemoveAllListeners();
        getMore.AddListener(() =>
        {
            gameplay.notEnoughBoostersPanel.SetActive(false);
            gameplay.openBoosterPanel();
        });
    }

    /// <summary>How much <paramref name="node"/> is scaled against the kitchen it stands in.</summary>
    private static float ScaleInKitchen(SceneObject node)
    {
        float scale = 1;
        for (var n = node; n is not null && n.Name != "Kitchen"; n = n.Parent) scale *= n.LocalScale.X;
        return scale;
    }

    /// <summary>A price tag under each lock that buys what the lock covers, and the burst shown once it is bought.</summary>
    private static void BuildKitchenwareButtons(SceneObject kitchen, UnlockItems shop)
    {
        var scene = kitchen.Scene!;
        foreach (var item in Kitchenware.All)
        {
            // a station that is not built has no lock to sell
            var lockObject = scene.Find(item.LockPath);
            if (lockObject is null) continue;
            int price = item.Price;
            // every tag the same size in the kitchen, whatever the scale of the station it stands on
            float scale = ScaleInKitchen(lockObject);
            var at = EconomyLayout.BuyButtonOffset / scale;
            var size = EconomyLayout.BuyButtonSize;
            var button = Btn(lockObject, "Buy", "button_green", at.X, at.Y, size.X, size.Y, () => shop.AskToBuy(item)).Owner;
            button.LocalScale = new Vector3(1 / scale, 1 / scale, 1);
            Img(button, "Coin", "coin", -40, 2, 36, 36);
            var label = Text(button, "Price", price.ToString(System.Globalization.CultureInfo.InvariantCulture), 16, 2, 80, 40, 28, Color.White);
            label.OutlineColor = Palette.Outline;

            var burst = Node(lockObject.Parent!, Kitchenware.ParticlesName, 0, 0, 10, 10).Hidden();
            burst.Add(new ParticleEffect { Sprite = Sprite.Get("sparkle"), Count = 28, Speed = 260, Gravity = 380, ParticleSize = 30, Lifetime = 1.2f });
        }
    }

    /// <summary>The question a price tag asks before it spends: the level waits while it is open.</summary>
    private static void BuildBuyQuestion(SceneObject panels, UnlockItems shop)
    {
        var root = MenuKit.Overlay(panels, "BuyQuestion");
        var size = EconomyLayout.BuyQuestionSize;
        var card = Dialog(root, "Card", Say("kitchenware.ask.title"), size.X, size.Y, slideSeconds: 0.3f);
        card.Add(new Menus.PlayOnShow { Tween = card.Require<TweenPosition>() });
        Img(card, "Coin", "coin_stack", 0, 70, 120, 100);
        shop.buyQuestionText = Text(card, "Text", "", 0, -40, size.X - 80, 60, 40);
        CaptionBtn(card, "No", "button_orange", Say("common.no"), -170, -150, 280, 100, shop.CancelBuy);
        CaptionBtn(card, "Buy", "button_green", Say("kitchenware.buy"), 170, -150, 280, 100, shop.ConfirmBuy);
        root.Add(Menus.ModalPanel.Closes(shop.CancelBuy));
        root.Add(new HoldsTime());
        shop.buyQuestion = root.Hidden();
    }

    /// <summary>A notice that slides down from above, closes on a tap and by itself.</summary>
    private static SceneObject Notice(SceneObject panels, string name, string icon, string textKey)
    {
        var size = EconomyLayout.NoticeSize;
        var notice = Shape(panels, name, Palette.HudBack, 0, EconomyLayout.NoticeY, size.X, size.Y, size.Y / 2);
        notice.RaycastTarget = true;
        var owner = notice.Owner;
        Img(owner, "Icon", icon, -size.X / 2 + 60, 0, 64, 64);
        Text(owner, "Text", Say(textKey), -60, 0, size.X - 320, 60, 36, Color.White);
        owner.Add(new TweenPosition { From = new Vector3(0, 760, 0), To = new Vector3(0, EconomyLayout.NoticeY, 0), Duration = 0.35f, Curve = Curves.BackOut });
        owner.Add(new TweenScale { From = new Vector3(0.8f, 0.8f, 1), To = Vector3.One, Duration = 0.35f });
        var slide = owner.Add(new SlidingNotice());
        owner.Add(new Button()).AddListener(slide.Close);
        return owner.Hidden();
    }
}
