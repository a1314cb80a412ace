/*
 * Builds the main menu's object tree when Build is called with a scene. The UIMainMenu controller
 * is created before the buttons, because their click handlers are taken from that instance. The
 * menu itself goes on the "UI" canvas, while the cards, loading cover and flying coins go on the
 * separate "Panels" canvas. The builders hide their finished panels and store them in the
 * controller's fields, through which it can show them later. Object names matter as well as
 * positions: the booking paths find buttons by paths such as "UI/DailyPrize" and
 * "Panels/WelcomePanel/Card/Claim".
 */
using ShortOrder.Economy;
using ShortOrder.Menus;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

/// <summary>Builds the main menu: coins, play, the daily prize, settings, more games, privacy, exit, and their panels.</summary>
public static partial class MainMenuScene
{
    public const string Name = "UIMainMenu";
    public const int BuildIndex = 1;

    /// <summary>
    /// Hands Build over as a delegate; it needs a Scene, so the objects are made when it is called
    /// with one.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(BuildIndex, Name, Build);

    /// <summary>Where the pieces stand on the 1920×1080 canvas (centre origin, y up).</summary>
    internal static class Layout
    {
        public static readonly Vector2 Logo = new(0, 300), LogoSize = new(840, 280);
        /// <summary>
        /// Centred at x 720 and 340 wide, the counter spans 550 to 890, inside the canvas edge at
        /// 960. The flying coins also aim from this value, so they follow when it moves.
        /// </summary>
        public static readonly Vector2 Coins = new(720, 465), CoinsSize = new(340, 96);
        public static readonly Vector2 Play = new(0, 20), PlaySize = new(480, 150);
        public static readonly Vector2 DailyPrize = new(0, -150), DailyPrizeSize = new(480, 120);
        public static readonly Vector2 Settings = new(0, -320), SettingsSize = new(400, 110);
        public static readonly Vector2 MoreGames = new(-560, -430), Privacy = new(560, -430), SmallSize = new(340, 100);
        public static readonly Vector2 Exit = new(-850, 465);
        public const float ExitSize = 110;
        public static readonly Vector2 CardSize = new(900, 560);
    }

    private static void Build(Scene scene)
    {
        var ui = MenuKit.Base(scene);
        var controllerObject = scene.Create("UIMainMenu");
        var menu = controllerObject.Add(new UIMainMenu());

        Img(ui, "Logo", "logo", Layout.Logo.X, Layout.Logo.Y, Layout.LogoSize.X, Layout.LogoSize.Y);
        // Owner is the counter's scene object; the coin and the number become its children, placed
        // relative to its centre.
        var counter = Shape(ui, "Coins", Palette.HudBackSolid, Layout.Coins.X, Layout.Coins.Y, Layout.CoinsSize.X, Layout.CoinsSize.Y, 48).Owner;
        Img(counter, "Coin", "coin", -115, 0, 76, 76);
        menu.coins = Text(counter, "Text", "0", 40, 0, 220, 80, 56, Color.White).Fitting();
        CaptionBtn(ui, "Play", "button_green", Say("common.play"), Layout.Play.X, Layout.Play.Y, Layout.PlaySize.X, Layout.PlaySize.Y, menu.OnPlayClick);
        // The empty handler is a placeholder: the daily reward window does not exist yet, so its
        // click is attached further down with AddListener.
        var daily = CaptionBtn(ui, "DailyPrize", "button_orange", Say("menu.daily_prize"), Layout.DailyPrize.X, Layout.DailyPrize.Y, Layout.DailyPrizeSize.X, Layout.DailyPrizeSize.Y, () => { });
        CaptionBtn(ui, "Settings", "button_blue", Say("settings.title"), Layout.Settings.X, Layout.Settings.Y, Layout.SettingsSize.X, Layout.SettingsSize.Y, menu.OnSettingsClick);
        CaptionBtn(ui, "MoreGames", "button_blue", Say("menu.more_games"), Layout.MoreGames.X, Layout.MoreGames.Y, Layout.SmallSize.X, Layout.SmallSize.Y, menu.OnMoreGamesClick);
        CaptionBtn(ui, "Privacy", "button_blue", Say("common.privacy"), Layout.Privacy.X, Layout.Privacy.Y, Layout.SmallSize.X, Layout.SmallSize.Y, menu.privacy);
        MenuKit.IconBtn(ui, "Exit", "icon_close", Layout.Exit.X, Layout.Exit.Y, Layout.ExitSize, menu.OnExitClick);

        // Sort order 10 against the 0 of the "UI" canvas puts the panels over the menu.
        var panels = MenuKit.Canvas(scene, "Panels", 10);
        BuildWelcome(panels, menu);
        var window = BuildDailyReward(panels, menu);
        daily.AddListener(window.spinClick);
        BuildExit(panels, menu);
        menu.loadingPanel = MenuKit.LoadingCover(panels);

        var flying = Img(panels, "FlyingCoins", "coin_stack", 0, 0, 150, 125).Owner;
        // Ends on the counter's coin icon, which sits 115 left of the counter's centre: 720 - 115
        // = 605, at height 465. Change this offset together with the icon's.
        flying.Add(new TweenPosition { From = Vector3.Zero, To = new Vector3(Layout.Coins.X - 115, Layout.Coins.Y, 0), Duration = 0.8f, Curve = Curves.EaseIn });
        menu.coinsAnimation = controllerObject.Add(new CoinsAnimScript { coins = flying.Hidden(), label = menu.coins });

        BonusBreakCard.Build(panels);
    }

    /// <summary>A card over a dark backdrop that catches the pointer; the backdrop is the panel shown and hidden.</summary>
    private static (SceneObject Panel, SceneObject Card) CardPanel(SceneObject panels, string name, Words title, Vector2 size)
    {
        var panel = MenuKit.Overlay(panels, name);
        var card = Dialog(panel, "Card", title, size.X, size.Y, 0.45f);
        // Require takes the TweenPosition that Dialog put on the card, so the component sits on
        // the panel being shown while the card is what moves.
        panel.Add(new PlayOnShow { Tween = card.Require<TweenPosition>() });
        return (panel, card);
    }

    private static void BuildWelcome(SceneObject panels, UIMainMenu menu)
    {
        var (panel, card) = CardPanel(panels, "WelcomePanel", Say("menu.welcome.title"), Layout.CardSize);
        Text(card, "Text", Say("menu.welcome.text"), 0, 135, 820, 100, 38);
        Img(card, "Coins", "coin_stack", -110, 10, 150, 125);
        // The amount comes from the constant that the welcome booking path checks, so the text and
        // that check change together.
        Text(card, "Amount", "+" + UIMainMenu.WelcomeBonus, 70, 10, 200, 90, 72, Palette.Ink);
        CaptionBtn(card, "Claim", "button_green", Say("menu.welcome.claim"), 0, -170, 340, 112, menu.OnWelcomeClaim);
        MenuKit.IconBtn(card, "Close", "icon_close", 400, 230, 80, menu.OnWelcomeClose);
        // Dismissing the modal runs the same handler as the close button, so both ways out end
        // alike.
        panel.Add(ModalPanel.Closes(menu.OnWelcomeClose));
        // Hidden comes last and returns the panel itself, so the controller receives a finished
        // panel that starts out of sight.
        menu.welcomePanel = panel.Hidden();
    }

    private static void BuildExit(SceneObject panels, UIMainMenu menu)
    {
        var (panel, card) = CardPanel(panels, "ExitPanel", Say("menu.exit.title"), new Vector2(860, 480));
        Text(card, "Text", Say("menu.exit.text"), 0, 80, 760, 56, 38);
        CaptionBtn(card, "No", "button_orange", Say("common.no"), -190, -130, 300, 112, menu.OnNoClick);
        CaptionBtn(card, "Yes", "button_red", Say("common.yes"), 190, -130, 300, 112, menu.OnYesClick);
        // Dismissing the question counts as "No", so the exit needs a press on "Yes".
        panel.Add(ModalPanel.Closes(menu.OnNoClick));
        menu.exitPanel = panel.Hidden();
    }
}
