/*
 * Assembles the first scene: a pulsing logo, a hidden "continue" hint, the privacy button and a
 * hidden terms card. UserConsentManager decides what happens; the scene gives it the handlers'
 * buttons and then the objects it steers, through its properties. A press on the backdrop reaches
 * it as OnScreenPress while it reports WaitsForPress, and the terms card answers through
 * OnClickYes or OnClickNo.
 */
using ShortOrder.Menus;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

/// <summary>Builds the start-up scene: the logo, the terms question of the first launch and the privacy button.</summary>
public static class StartupScene
{
    public const string Name = "Startup";
    public const int BuildIndex = 0;

    public static SceneDefinition Definition { get; } = new(BuildIndex, Name, Build);

    /// <summary>Where the pieces stand on the 1920×1080 canvas (centre origin, y up).</summary>
    internal static class Layout
    {
        public static readonly Vector2 Logo = new(0, 230), LogoSize = new(900, 300);
        public static readonly Vector2 Hint = new(0, -250);
        public static readonly Vector2 Privacy = new(-760, -470), PrivacySize = new(300, 90);
        public static readonly Vector2 TermsSize = new(1000, 620);
        /// <summary>
        /// The answers are 300 wide and centred at -190 and 190, so they span -340 to -40 and 40 to
        /// 340, leaving a gap of 80.
        /// </summary>
        public static readonly Vector2 Yes = new(190, -205), No = new(-190, -205), AnswerSize = new(300, 112);
    }

    private static void Build(Scene scene)
    {
        var ui = MenuKit.Base(scene);
        // The logo swings between 92 % and full size, so its 900 units of width shrink to 828 and
        // grow back.
        Img(ui, "Logo", "logo", Layout.Logo.X, Layout.Logo.Y, Layout.LogoSize.X, Layout.LogoSize.Y)
            .Owner.Add(new TweenScale { From = new Vector3(0.92f, 0.92f, 1), To = Vector3.One, Duration = 1.2f, Style = TweenStyle.PingPong, Curve = Curves.EaseInOut }).PlayForward();
        var hint = Text(ui, "ContinueHint", Say("startup.continue_hint"), Layout.Hint.X, Layout.Hint.Y, 1000, 70, 44, Color.White);
        hint.OutlineColor = Palette.Outline;

        var controllerObject = scene.Create("UserConsentManager");
        var consent = controllerObject.Add(new UserConsentManager());
        var privacy = CaptionBtn(ui, "PrivacyButton", "button_blue", Say("common.privacy"), Layout.Privacy.X, Layout.Privacy.Y, Layout.PrivacySize.X, Layout.PrivacySize.Y, consent.OnPrivacyClick);

        var panels = MenuKit.Canvas(scene, "Panels", 10);
        var terms = MenuKit.Overlay(panels, "TermsPanel");
        // No closing handler is passed here, unlike the main menu's cards: the question is left
        // through its answers.
        terms.Add(ModalPanel.MustAnswer());
        var card = Dialog(terms, "Card", Say("startup.terms.title"), Layout.TermsSize.X, Layout.TermsSize.Y, 0.5f);
        Text(card, "Line1", Say("startup.terms.line1"), 0, 160, 940, 80, 36);
        Text(card, "Line2", Say("startup.terms.line2"), 0, 85, 940, 80, 36);
        Text(card, "Line3", Say("startup.terms.line3"), 0, 5, 940, 64, 30, Palette.Ink);
        // The overlay covers the scene's own privacy button and catches the pointer, so the card
        // carries a second button with the same handler.
        CaptionBtn(card, "Policy", "button_blue", Say("startup.terms.read_policy"), 0, -75, 380, 90, consent.OnPrivacyClick);
        CaptionBtn(card, "No", "button_red", Say("common.no"), Layout.No.X, Layout.No.Y, Layout.AnswerSize.X, Layout.AnswerSize.Y, consent.OnClickNo);
        CaptionBtn(card, "Yes", "button_green", Say("common.yes"), Layout.Yes.X, Layout.Yes.Y, Layout.AnswerSize.X, Layout.AnswerSize.Y, consent.OnClickYes);

        consent.TermsPanel = terms.Hidden();
        consent.PrivacyButton = privacy.Owner;
        // "Background" is made by MenuKit.Backdrop inside Base; the lookup is by name, so a rename
        // there must be repeated here.
        consent.Background = ui.Require("Background");
        // Accepts is a lambda, so WaitsForPress is read when a press is judged, not once while the
        // scene is built.
        consent.Background.Add(new Engine.Input.PressArea { Pressed = consent.OnScreenPress, Accepts = () => consent.WaitsForPress });
        consent.ContinueHint = hint.Owner.Hidden();
        // the card slides in each time the panel opens
        terms.Add(new PlayOnShow { Tween = card.Require<TweenPosition>() });
    }
}
