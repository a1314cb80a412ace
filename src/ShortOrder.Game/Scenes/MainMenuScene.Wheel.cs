/*
 * Builds the main menu's daily prize: a waiting notice, the wheel, the congratulation card and the
 * offer to double the prize. BuildDailyReward creates the window first, since the close actions
 * need it, then passes it with the SpinWheel from BuildWheel on to BuildCongratulation. The notice
 * and the wheel sit under the window's overlay, while the card and the offer sit beside it under
 * the panels, so hiding the overlay does not hide them. As the disc turns, the pointer's trigger
 * reports segments to SpinWheel, and collecting the prize ends in the menu's claim.
 */
using ShortOrder.Engine.Physics;
using ShortOrder.Menus;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The prize wheel's feel: the disc, its pointer and its labels.</summary>
    internal static class WheelLayout
    {
        public const float Diameter = 600;
        public const float Inertia = 6, AngularDrag = 1.5f;

        /// <summary>Distance of a segment's amount from the centre.</summary>
        public const float LabelRadius = 112;

        /// <summary>
        /// Eight segments of this width fill the circle; with another number of prizes the sectors
        /// would leave a gap or overlap, so change the two together.
        /// </summary>
        public const float SegmentDegrees = 45;
        public static readonly Vector2 Centre = new(0, 20);
        public static readonly Vector2 CardSize = new(1000, 1000);
        public static readonly Vector2 Spin = new(0, -380), SpinSize = new(360, 116);
    }

    private static DailyRewardWindow BuildDailyReward(SceneObject panels, UIMainMenu menu)
    {
        var overlay = MenuKit.Overlay(panels, "DailyReward");
        var window = overlay.Add(new DailyRewardWindow { overlay = overlay });

        var notice = Dialog(overlay, "NotAvailable", Say("menu.daily_prize"), 900, 520, 0.45f);
        // Dialog adds its slide tween only for a positive slide time, so this lookup relies on the
        // 0.45 above.
        notice.Add(new PlayOnShow { Tween = notice.Require<TweenPosition>() });
        Img(notice, "Clock", "icon_clock", 0, 100, 120, 120);
        window.waitMessage = Text(notice, "WaitMessage", "", 0, -20, 840, 56, 36);
        CaptionBtn(notice, "Ok", "button_green", Say("common.ok"), 0, -170, 300, 110, window.Close);
        notice.Add(ModalPanel.Closes(window.Close));
        window.notAvailable = notice.Hidden();

        var wheel = BuildWheel(overlay, window, menu);
        window.wheelPanel = wheel.wheelPanel;
        BuildCongratulation(panels, wheel, window, menu);
        // The overlay, the notice and the wheel panel are each hidden on their own, so showing the
        // overlay alone brings up neither card; one of them has to be shown as well.
        overlay.Hidden();
        return window;
    }

    private static SpinWheel BuildWheel(SceneObject overlay, DailyRewardWindow window, UIMainMenu menu)
    {
        var panel = Dialog(overlay, "WheelPanel", Say("menu.daily_prize"), WheelLayout.CardSize.X, WheelLayout.CardSize.Y, 0.45f, sprite: "panel_wood");
        panel.Add(new PlayOnShow { Tween = panel.Require<TweenPosition>() });
        var total = Shape(panel, "Total", Palette.HudBack, -330, 380, 240, 80, 40).Owner;
        Img(total, "Coin", "coin", -80, 0, 60, 60);
        var totalLabel = Text(total, "Text", "0", 30, 0, 150, 70, 44, Color.White).Fitting();

        var disc = Img(panel, "Wheel", "wheel", WheelLayout.Centre.X, WheelLayout.Centre.Y, WheelLayout.Diameter, WheelLayout.Diameter).Owner;
        var body = disc.Add(new RotatingBody { Inertia = WheelLayout.Inertia, AngularDrag = WheelLayout.AngularDrag });
        // The pointer is a child of the panel, not of the disc, so it stays still while the disc
        // turns. It stands at the top of the rim, which is the 90 degrees given to its trigger.
        var pointer = Img(panel, "Pointer", "wheel_pointer", WheelLayout.Centre.X, WheelLayout.Centre.Y + WheelLayout.Diameter / 2 - 10, 80, 110).Owner;
        var trigger = pointer.Add(new SegmentTrigger { Body = body, PointerAngle = 90 });

        var wheel = panel.Add(new SpinWheel
        {
            rb = body,
            totalCoins = totalLabel,
            coinSprites = Sprite.Get("coin_stack"),
            xpSprite = Sprite.Get("star_on"),
            DiamondSprite = Sprite.Get("icon_heart"),
            wheelPanel = panel,
        });
        trigger.Entered += wheel.OnSegmentEntered;

        // the segments clockwise from the top, each showing the coins it pays
        for (int i = 0; i < WheelPrize.All.Count; i++)
        {
            var prize = WheelPrize.All[i];
            // Angles run counter-clockwise from the right, so subtracting goes clockwise from the
            // top. For i = 1 the angle is 45: the amount stands at about (79, 79), is turned by
            // -45 so that its top points outwards, and its sector runs from 22.5 to 67.5. Later
            // segments get negative angles.
            float angle = 90 - i * WheelLayout.SegmentDegrees;
            float radians = angle * MathF.PI / 180;
            // As children of the disc, the segments turn with it.
            var segment = Node(disc, prize.Segment, MathF.Cos(radians) * WheelLayout.LabelRadius, MathF.Sin(radians) * WheelLayout.LabelRadius, 110, 60);
            segment.LocalRotation = angle - 90;
            Text(segment, "Amount", prize.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), 0, 0, 110, 60, 46, Color.White).OutlineColor = Palette.Outline;
            trigger.AddSegment(segment, angle - WheelLayout.SegmentDegrees / 2, angle + WheelLayout.SegmentDegrees / 2);
        }

        wheel.spin = CaptionBtn(panel, "Spin", "button_green", Say("wheel.spin"), WheelLayout.Spin.X, WheelLayout.Spin.Y, WheelLayout.SpinSize.X, WheelLayout.SpinSize.Y, wheel.buttonClick);
        MenuKit.IconBtn(panel, "Close", "icon_close", 440, 440, 80, window.Close);
        // The condition is a lambda so that it is asked at the moment of closing, not once while
        // the panel is built.
        panel.Add(ModalPanel.ClosesUnless(() => wheel.IsSpinning, window.Close));
        panel.Hidden();
        return wheel;
    }

    private static void BuildCongratulation(SceneObject panels, SpinWheel wheel, DailyRewardWindow window, UIMainMenu menu)
    {
        var congrats = Node(panels, "Congrats", 0, 0, 1920, 1080);
        MenuKit.Overlay(congrats, "Shade");
        congrats.Add(new TweenPosition { From = new Vector3(0, 60, 0), To = Vector3.Zero, Duration = 0.4f, Curve = Curves.BackOut });
        congrats.Add(new TweenScale { From = new Vector3(0.7f, 0.7f, 1), To = Vector3.One, Duration = 0.4f, Curve = Curves.BackOut });
        // The card gets no slide of its own, because the two tweens above already move and scale
        // the whole congratulation node.
        var card = Dialog(congrats, "Card", Say("common.congrats"), 960, 620, slideSeconds: 0);
        wheel.RewardImage = Img(card, "RewardImage", "coin_stack", 0, 140, 145, 120);
        wheel.AmountText = Text(card, "AmountText", "", 0, 25, 900, 60, 34);
        // what this spin has put in the purse, the purse now; Collect says what it adds on top
        wheel.paidFigure = FigureRows.Row(card, "Paid", Say("result.purse"), -30);
        wheel.totalFigure = FigureRows.Row(card, "Total", Say("result.coins_now"), -74);
        // The click action is empty here because the real one needs this button, Collect and the
        // offer panel, not all of which exist yet; it is added further down.
        var doubleButton = CaptionBtn(card, "Double", "button_orange", Say("wheel.double"), -190, -190, 300, 100, () => { });
        var collect = CaptionBtn(card, "Collect", "button_green", Say("wheel.collect_bonus", TextArg.Of("coins", UIMainMenu.ClaimBonus)), 190, -190, 300, 100, Collect);
        // Closing the card this way counts as collecting, just like the button.
        congrats.Add(ModalPanel.Closes(Collect));
        wheel.congratsPanel = congrats.Hidden();

        var (doublePanel, doubleCard) = CardPanel(panels, "DoublePanel", Say("wheel.double_offer.title"), new Vector2(900, 520));
        Text(doubleCard, "Text", Say("wheel.double_offer.text"), 0, 90, 820, 100, 34);
        CaptionBtn(doubleCard, "NoBreak", "button_orange", Say("wheel.no_break"), -200, -140, 320, 112, wheel.OnNoRewarded);
        var withBreak = CaptionBtn(doubleCard, "BonusBreak", "button_green", Say("common.bonus_break"), 200, -140, 340, 112, () => { });
        // The service is looked up at the click. If a video is available, DoubleReward is handed
        // over as its callback; otherwise the click ends as if the player had chosen no break.
        withBreak.AddListener(() =>
        {
            var ads = menu.World.Services.Get<Platform.IAdvertisingService>();
            if (ads.IsRewardedVideoAvailable()) ads.ShowRewardedVideo(wheel.DoubleReward);
            else wheel.OnNoRewarded();
        });
        doublePanel.Add(ModalPanel.Closes(() => doublePanel.SetActive(false)));
        wheel.DoublePanel = doublePanel.Hidden();

        // the prize is doubled once at most: the choice goes away once made
        doubleButton.AddListener(() =>
        {
            doubleButton.Owner.SetActive(false);
            // Collect stands alone now: in the middle, not beside the gap
            collect.Owner.LocalPosition = collect.Owner.LocalPosition with { X = 0 };
            // Hiding the card also turns Collect into a no-op until the card is shown again, since
            // Collect checks that it is active.
            congrats.SetActive(false);
            doublePanel.SetActive(true);
        });

        void Collect()
        {
            // Both the button and closing the card lead here. The first call hides the card, so a
            // second one returns at once and the prize is claimed once per showing.
            if (!congrats.ActiveSelf) return;
            congrats.SetActive(false);
            window.Close();
            menu.claim();
            menu.coinsAnimation.Play(menu.coinsAnimation.claimDailyReward);
        }
    }
}
