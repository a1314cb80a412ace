/*
 * Builds the booster shop panel and turns the matching buttons on the heads-up display into
 * buttons that use a booster. One table row per booster drives both halves, so its shop row and
 * its in-level button come from the same loop pass. The finished labels, clocks and panel are
 * handed to the gameplay controller through its fields, and taps go back to it through the
 * delegates in the table. The heads-up display must be built first, because its buttons are looked
 * up by name here.
 */
using ShortOrder.Economy;
using ShortOrder.Game;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>What the booster shop shows of each kind; the rules of each kind live with the level controller.</summary>
    private sealed record BoosterLook(string Name, string Icon, string TitleKey, string TextKey, string HudButton, Func<Gameplay, Action> Buy, Func<Gameplay, Action> Use);

    /// <summary>
    /// The order matters: the index picks the row's height in EconomyLayout.BoosterRowsY, which has
    /// two entries, and index 0 is wired to the customer fields, any other to the petty ones. A
    /// third entry would need a height and its own fields.
    /// </summary>
    private static readonly BoosterLook[] BoosterLooks =
    {
        new("CustomerBooster", "icon_clock", "booster.customer.title", "booster.customer.text", "CustomerBooster", g => g.buyCustomerBooster, g => g.useCustomerBooster),
        new("PettyBooster", "icon_bolt", "booster.patty.title", "booster.patty.text", "PettyBooster", g => g.buyPettyBooster, g => g.usePettyBooster),
    };

    /// <summary>The booster shop, and the in-level buttons that use a booster and show its clock.</summary>
    private static void BuildBoosters(SceneObject hud, SceneObject panels, Gameplay gameplay)
    {
        var root = Modal(panels, "BoosterPanel");
        var size = EconomyLayout.BoosterPanelSize;
        // The card gets no slide time of its own, since Modal already slides the root that carries
        // it.
        var card = Dialog(root, "Card", Say("booster.title"), size.X, size.Y, slideSeconds: 0);
        Btn(card, "Close", "button_round", size.X / 2 - 56, size.Y / 2 - 56, 84, 84, gameplay.closeBoosterPanel);
        Img(card.Require("Close"), "Icon", "icon_close", 0, 0, 52, 52);
        var coins = Shape(card, "Coins", Palette.HudBack, 0, -size.Y / 2 + 70, 320, 60, 30).Owner;
        Img(coins, "Icon", "coin_stack", -105, 2, 62, 52);
        gameplay.boosterPanelCoins = Text(coins, "TotalCoins", "0", 30, 0, 180, 50, 34, Palette.Gold, TextAlign.Left).Fitting();

        for (int i = 0; i < BoosterLooks.Length; i++)
        {
            var look = BoosterLooks[i];
            var row = Shape(card, look.Name, new Color(1, 1, 1, 0.35f), 0, EconomyLayout.BoosterRowsY[i], size.X - 120, 200, 24).Owner;
            // Row children are placed from the row's centre but measured from the card's edge:
            // with a card 1160 wide this is -580 + 150 = -430, while the row itself, 1040 wide,
            // begins at -520.
            Img(row, "Back", "button_round", -size.X / 2 + 150, 0, 150, 150);
            Img(row, "Icon", look.Icon, -size.X / 2 + 150, 0, 100, 100);
            Text(row, "Title", Say(look.TitleKey), -size.X / 2 + 520, 50, 560, 56, 42, Palette.Ink, TextAlign.Left);
            Text(row, "Text", Say(look.TextKey), -size.X / 2 + 520, -8, 560, 60, 28, Palette.Ink, TextAlign.Left);
            Text(row, "OwnedCaption", Say("booster.owned"), -size.X / 2 + 330, -62, 180, 40, 30, Palette.Ink, TextAlign.Left);
            var owned = Text(row, "Count", "0", -size.X / 2 + 470, -62, 80, 40, 32, Palette.Ink, TextAlign.Left).Fitting();
            var buy = Btn(row, "Buy", "button_green", size.X / 2 - 200, 0, 220, 100, look.Buy(gameplay)).Owner;
            Img(buy, "Coin", "coin", -60, 4, 54, 54);
            var price = Text(buy, "Price", "20", 26, 4, 110, 60, 44, Color.White).Fitting();
            price.OutlineColor = Palette.Outline;
            if (i == 0) (gameplay.customerCount, gameplay.customerBoosterPrice) = (owned, price);
            else (gameplay.pettyCount, gameplay.pettyBoosterPrice) = (owned, price);

            // the in-level button uses one, and shows a clock while it runs
            var button = hud.Require(look.HudButton);
            var use = button.Require<Button>();
            // Drops whatever the button did before, so that a tap only uses the booster.
            use.RemoveAllListeners();
            use.AddListener(look.Use(gameplay));
            var clock = Node(button, "Clock", 0, EconomyLayout.BoosterClockY, 96, 40).Hidden();
            Shape(clock, "Back", Palette.HudBack, 0, 0, 96, 40, 20);
            Img(clock, "Icon", "icon_clock", -28, 0, 32, 32);
            var seconds = Text(clock, "Seconds", "30", 14, 0, 50, 34, 26, Color.White);
            var bar = Img(clock, "Bar", "bar_green", 0, -24, 84, 10);
            bar.FillMethod = FillMethod.Horizontal;
            // The clock drives the label and the bar; the horizontal fill set above lets the bar
            // shorten sideways.
            clock.Add(new BoosterClock { seconds = seconds, ring = bar });
            if (i == 0) gameplay.customerTimerClock = clock;
            else gameplay.pettyTimerClock = clock;
        }
        root.Add(new TweenScale { From = new Vector3(0.9f, 0.9f, 1), To = Vector3.One, Duration = 0.3f, Curve = Curves.BackOut });
        root.Add(Menus.ModalPanel.Closes(gameplay.closeBoosterPanel));
        root.Add(new Presentation.HoldsTime());
        // Hidden last, once everything is attached; the controller holds the panel to show it.
        gameplay.boosterPanel = root.Hidden();
    }

    /// <summary>A full-screen panel that keeps the kitchen from the pointer and slides in from above.</summary>
    private static SceneObject Modal(SceneObject panels, string name)
    {
        var backdrop = Shape(panels, name, Palette.Backdrop, 0, 0, 1920, 1080);
        backdrop.RaycastTarget = true;
        // Starts wholly out of view: at 1100 the lower edge is 1100 - 540 = 560, above the
        // screen's top at 540.
        backdrop.Owner.Add(new TweenPosition { From = new Vector3(0, 1100, 0), To = Vector3.Zero, Duration = 0.45f, Curve = Curves.BackOut });
        return backdrop.Owner;
    }
}
