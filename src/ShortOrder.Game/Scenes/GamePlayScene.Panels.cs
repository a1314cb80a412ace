/*
 * Builds the dialogs that frame a level: the briefing before play, the cards for newly opened
 * stations, the pause dialog and the results. BuildPanels makes a shared backdrop and then calls
 * one builder for each group. The builders here only lay out nodes, connect buttons to Gameplay's
 * handlers and leave each panel hidden, storing in Gameplay the references it needs to show and
 * fill them. Figures such as coins and customers start at "0" and are not computed here.
 */
using ShortOrder.Game;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    private static void BuildPanels(SceneObject panels, Gameplay gameplay)
    {
        // Made before the dialogs, so it comes ahead of them among the children of panels. It is
        // not part of any one dialog and is shown or hidden on its own through gameplay.BlackBG.
        var backdrop = Shape(panels, "BlackBG", Palette.Backdrop, 0, 0, 1920, 1080);
        backdrop.RaycastTarget = true;
        gameplay.BlackBG = backdrop.Owner.Hidden();

        BuildBriefing(panels, gameplay);
        BuildUnlockPanels(panels, gameplay);
        BuildPauseDialog(panels, gameplay);
        BuildResults(panels, gameplay);
    }

    private static void BuildBriefing(SceneObject panels, Gameplay gameplay)
    {
        var briefing = Dialog(panels, "Briefing", Say("briefing.title"), 860, 620, 0.55f);
        // Dialog has already made this title label; it is moved and narrowed here to leave room
        // for the level number on the same ribbon.
        var levelCaption = briefing.Require<Label>("Header/Caption");
        // Centred at -110 and 300 wide, the right-aligned caption ends at x = 40; the number's
        // box, centred at 112 and 120 wide, begins at 52. That keeps a gap of 12 whatever the
        // number of digits.
        levelCaption.Owner.LocalPosition = new Vector3(-110, 8, 0);
        levelCaption.Owner.Size = new Vector2(300, 70);
        levelCaption.Align = TextAlign.Right;
        levelCaption.FontSize = 54;
        // the number stands on the ribbon beside its caption
        var levelNumber = Text(levelCaption.Owner.Parent!, "LevelNumber", "1", 112, 8, 120, 70, 58, Color.White, TextAlign.Left);
        levelNumber.OutlineColor = Palette.Outline;

        Text(briefing, "Goal", Say("briefing.goal"), 0, 160, 760, 84, 40);
        var target = Node(briefing, "Target", 0, 70, 400, 100);
        Img(target, "Coin", "coin", -90, 0, 86, 86);
        // the figure begins just right of its coin
        gameplay.briefing_TargetCoins = Text(target, "TargetCoins", "0", 60, 0, 200, 90, 76, Palette.Ink, TextAlign.Left);

        var customers = Node(briefing, "Customers", 0, -20, 500, 60);
        Img(customers, "Icon", "icon_heart", -205, 0, 46, 46);
        // the caption ends a little before the count begins
        Text(customers, "Caption", Say("briefing.customers"), -45, 0, 300, 50, 36, Palette.Ink, TextAlign.Right);
        gameplay.CustomerNumbers = Text(customers, "CustomerNumbers", "0", 160, 0, 80, 50, 40, Palette.Ink, TextAlign.Left);

        // Both hints stand at the same place and neither is hidden here, so whoever opens the
        // briefing has to leave just one of text1 and text2 visible.
        gameplay.text1 = Text(briefing, "Hint", Say("briefing.hint"), 0, -95, 780, 72, 30, Palette.Ink);
        gameplay.text2 = Text(briefing, "FirstLevelHint", Say("briefing.first_hint"), 0, -95, 780, 72, 30, Palette.Ink);

        CaptionBtn(briefing, "Play", "button_green", Say("common.play"), 0, -210, 360, 124, () => gameplay.OnPlay());
        briefing.Add(Menus.ModalPanel.MustAnswer());
        gameplay.briefing = briefing.Hidden();

        // Cleared first so that building the scene again doesn't append a second set. The badge of
        // level n ends up at index n - 1, and each level up to LevelCount needs its badge_level_
        // sprite.
        gameplay.lmtag.Clear();
        for (int level = 1; level <= LevelCatalogue.LevelCount; level++) gameplay.lmtag.Add(Sprite.Get($"badge_level_{level}"));
    }

    /// <summary>
    /// The cards that announce a newly opened station. Play goes on behind them, so each stands in the kitchen's
    /// middle row, clear of the windows above and of the station it announces, and closes with one click.
    /// </summary>
    private static void BuildUnlockPanels(SceneObject panels, Gameplay gameplay)
    {
        // The four cards differ only in name, dish, text and x. The close button and the modal
        // panel capture this call's own panel, so each card closes itself. Passing holdsPlay:
        // false, and adding no HoldsTime, goes with play continuing behind the card.
        SceneObject Panel(string name, string dishSprite, string whatKey, float x)
        {
            var panel = Dialog(panels, name, Say("unlock.title"), AnnouncementSize.X, AnnouncementSize.Y, slideSeconds: 0);
            // Set after Dialog has placed the panel, to move it to its own x in the shared
            // announcement row.
            panel.LocalPosition = new Vector3(x, GamePlayLayout.AnnouncementY, 0);
            var header = panel.Require("Header");
            // The standard header is shrunk to 70 percent to suit this smaller card.
            header.LocalScale = new Vector3(0.7f, 0.7f, 1);
            Text(panel, "Text", Say(whatKey), 0, 30, AnnouncementSize.X - 60, 80, 30);
            Img(panel, "Dish", dishSprite, -160, -70, 120, 100);
            CaptionBtn(panel, "Close", "button_green", Say("common.great"), 90, -72, 230, 80, () => gameplay.CloseUnlockPanel(panel));
            panel.Add(Menus.ModalPanel.Closes(() => gameplay.CloseUnlockPanel(panel), holdsPlay: false));
            return panel.Hidden();
        }

        gameplay.SandwichUnlockPanel = Panel("SandwichUnlockPanel", "dish_sandwich", "unlock.sandwich", GamePlayLayout.AnnouncementX.Sandwich);
        gameplay.FriesUnlockPanel = Panel("FriesUnlockPanel", "dish_fries", "unlock.fries", GamePlayLayout.AnnouncementX.Fries);
        gameplay.PizzaUnlockPanel = Panel("PizzaUnlockPanel", "dish_pizza_chicken", "unlock.pizza", GamePlayLayout.AnnouncementX.Pizza);
        gameplay.GrillUnlockPanel = Panel("GrillUnlockPanel", "dish_grill", "unlock.grill", GamePlayLayout.AnnouncementX.Grill);
    }

    private static readonly Vector2 AnnouncementSize = new(620, 290);

    private static void BuildPauseDialog(SceneObject panels, Gameplay gameplay)
    {
        var dialog = Dialog(panels, "PauseDialog", Say("pause.title"), 760, 600, 0.45f);
        // Gameplay keeps the image, so the badge can be changed from level 1's to that of the
        // level being played.
        gameplay.PauseTag = Img(dialog, "PauseTag", "badge_level_1", 0, 140, 110, 110);
        Text(dialog, "TargetCaption", Say("pause.target"), -120, 55, 240, 50, 36);
        Text(dialog, "TargetCoins", "0", 120, 55, 200, 50, 40);
        // Earned coins are right-aligned and end at x = 100, the total is left-aligned and starts
        // at 130, and the slash is centred between them at 112. Both numbers therefore grow away
        // from the slash.
        var goal = Node(dialog, "GoalCoins", 0, -5, 400, 50);
        Text(goal, "Caption", Say("pause.earned"), -120, 0, 240, 50, 36);
        Text(goal, "EarnedCoins", "0", 40, 0, 120, 50, 40, Palette.Ink, TextAlign.Right);
        Text(goal, "Slash", "/", 112, 0, 30, 50, 36);
        Text(goal, "TotalCoins", "0", 190, 0, 120, 50, 40, Palette.Ink, TextAlign.Left);
        // two rows, every button whole and apart: Replay, Settings and Home above; sound and Resume below
        CaptionBtn(dialog, "Replay", "button_orange", Say("common.replay"), -200, -85, 240, 88, gameplay.OnReplayButton);
        CaptionBtn(dialog, "Settings", "button_orange", Say("settings.title"), 60, -85, 240, 88, () => Menus.SettingsScreen.Open(gameplay.World));
        // The row spans -320 to -80 for Replay, -60 to 180 for Settings and 215 to 315 for Home,
        // within the dialog's half width of 380.
        MenuKit.IconBtn(dialog, "Home", "icon_home", 265, -85, 100, gameplay.OnHomefromPause);
        // Two buttons on one spot with the same handler, one for each state of the sound. The "on"
        // button is the visible one after building; Gameplay holds both so that it can swap them.
        gameplay.SoundOnbtn = Btn(dialog, "SoundOn", "button_round", -200, -205, 110, 110, gameplay.ToggleSound).Owner;
        Img(gameplay.SoundOnbtn, "Icon", "icon_sound_on", 0, 0, 70, 70);
        gameplay.SoundOffbtn = Btn(dialog, "SoundOff", "button_round", -200, -205, 110, 110, gameplay.ToggleSound).Owner.Hidden();
        Img(gameplay.SoundOffbtn, "Icon", "icon_sound_off", 0, 0, 70, 70);
        CaptionBtn(dialog, "Resume", "button_green", Say("pause.resume"), 80, -205, 320, 112, gameplay.OnResume);
        // Escape closes the pause it opened, as desktop games do
        dialog.Add(Menus.ModalPanel.Closes(gameplay.OnResume));
        gameplay.pauseDialog = dialog.Hidden();
    }
}
