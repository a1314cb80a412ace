/*
 * Builds the panels that close a level: pass, fail, extra-customer offer and rating prompt, then
 * the notice about a missing bonus break and the bonus break card. BuildResults hangs them under
 * one node and hides the dialogs and the notice once they are laid out. Stars, coin figures and
 * panels that change later are stored in fields of Gameplay, and button taps call back into it,
 * which ties these panels to the running level.
 */
using ShortOrder.Economy;
using ShortOrder.Game;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>
    /// One size for the four dialogs, so offsets inside them run to 410 sideways and 320 up or down
    /// from the centre; a relaxed mark at y -360 therefore hangs below the card.
    /// </summary>
    private static SceneObject ResultPanel(SceneObject panels, string name, Words title) => Dialog(panels, name, title, 820, 640);

    /// <summary>
    /// Run it once per Gameplay: the fields would merely be overwritten, but relaxedMarks is
    /// appended to and would keep the marks of both sets of panels.
    /// </summary>
    private static void BuildResults(SceneObject panels, Gameplay gameplay)
    {
        // passed: stars revealed one by one, the coins earned, and where to go next
        var pass = ResultPanel(panels, "LevelPass", Say("result.pass.title"));
        SceneObject PassStar(string name, float x, float y, float size)
        {
            // The unlit star goes in first and stays visible; the lit one has the same place and
            // size, so showing it covers the unlit one. Only the lit star is returned.
            Img(pass, name + "Off", "star_off", x, y, size, size);
            return Img(pass, name, "star_on", x, y, size, size).Hidden().Owner;
        }
        gameplay.levelPass_Star1 = PassStar("Star1", -170, 165, 120);
        gameplay.levelPass_Star2 = PassStar("Star2", 0, 185, 140);
        gameplay.levelPass_Star3 = PassStar("Star3", 170, 165, 120);
        // the sum of the pass: orders and tips, and what they put in the purse
        gameplay.levelPass_EarnedCoins = FigureRows.Row(pass, "Orders", Say("result.orders"), 70);
        gameplay.levelPass_Tips = FigureRows.Row(pass, "Tips", Say("result.tips"), 26);
        gameplay.levelPass_Purse = FigureRows.Row(pass, "Purse", Say("result.purse"), -18);
        CaptionBtn(pass, "Replay", "button_orange", Say("common.replay"), -190, -215, 300, 100, () => gameplay.OnReplayButton());
        CaptionBtn(pass, "Next", "button_green", Say("common.next"), 190, -215, 300, 100, () => gameplay.OnLevelPassNextButton());
        // a level played relaxed says so under its result
        gameplay.relaxedMarks.Add(RelaxedMark(pass, 0, -360));
        pass.Add(Menus.ModalPanel.MustAnswer());
        gameplay.levelPass = pass.Hidden();

        // failed: what was earned against the target
        var fail = ResultPanel(panels, "LevelFail", Say("result.fail.title"));
        Text(fail, "Caption", Say("result.fail.caption"), 0, 170, 740, 80, 38);
        // The figures grow away from the slash: the earned box ends at -50 + 80 = 30, the slash
        // fills 30 to 70, and the target box starts at 150 - 80 = 70.
        var row = Node(fail, "Coins", 0, 70, 600, 90);
        Img(row, "Coin", "coin", -160, 0, 80, 80);
        gameplay.levelFail_EarnedCoins = Text(row, "EarnedCoins", "0", -50, 0, 160, 80, 64, Palette.Ink, TextAlign.Right);
        Text(row, "Slash", "/", 50, 0, 40, 80, 56, Palette.Ink);
        gameplay.levelFail_TargetCoins = Text(row, "TargetCoins", "0", 150, 0, 160, 80, 64, Palette.Ink, TextAlign.Left);
        // the sum of the fail: the orders' coins are kept, the tips are not
        gameplay.levelFail_GoalEarnedCoins = FigureRows.Row(fail, "Orders", Say("result.orders"), -2);
        gameplay.levelFail_Tips = FigureRows.Row(fail, "Tips", Say("result.tips_on_pass"), -46);
        gameplay.levelFail_Purse = FigureRows.Row(fail, "Purse", Say("result.purse"), -90);
        CaptionBtn(fail, "Replay", "button_green", Say("result.fail.retry"), 0, -200, 360, 112, () => gameplay.OnReplayButton());
        gameplay.relaxedMarks.Add(RelaxedMark(fail, 0, -360));
        fail.Add(Menus.ModalPanel.MustAnswer());
        gameplay.levelFail = fail.Hidden();

        // one more customer for a bonus break
        var offer = ResultPanel(panels, "ExtraCustomer", Say("result.extra.title"));
        Img(offer, "Customer", "customer1_sit_6", 0, 110, 190, 220);
        Text(offer, "Text", Say("result.extra.text"), 0, -40, 720, 90, 32);
        // The button's name selects the reward, so renaming it changes what the break brings. The
        // caption is narrowed to 440 - 20 - 2 * 28 = 364.
        RewardedBtn(offer, "VideoBtn", "button_green", Say("common.bonus_break"), 0, -180, 440, 116, new Vector3(-178, 4, 56), 28, gameplay);
        Btn(offer, "Close", "button_round", 360, 280, 76, 76, () => gameplay.CloseExtraCustomerOffer());
        Img(offer.Require("Close"), "Icon", "icon_close", 0, 0, 48, 48);
        offer.Add(Menus.ModalPanel.MustAnswer());
        gameplay.levelFailExtraCustomerDialog = offer.Hidden();

        // the rate-us prompt of every second pass
        var rate = ResultPanel(panels, "RateUs", Say("result.rate.title"));
        Text(rate, "Text", Say("result.rate.text"), 0, 80, 740, 110, 34);
        CaptionBtn(rate, "Later", "button_orange", Say("result.rate.later"), -190, -160, 300, 112, () => gameplay.OnMayBeLaterButton());
        CaptionBtn(rate, "Rate", "button_green", Say("result.rate.rate"), 190, -160, 300, 112, () => gameplay.OnRateUsButton());
        rate.Add(Menus.ModalPanel.MustAnswer());
        gameplay.RateUsDialog = rate.Hidden();

        // told when no bonus break can be shown
        var notice = Shape(panels, "NoVideo", Palette.HudBack, 0, -380, 760, 90, 45).Owner;
        Text(notice, "Text", Say("notice.no_break"), 0, 0, 720, 60, 34, Color.White);
        // The slide ends where the shape was placed, at y -380; move both together, or the notice
        // comes to rest away from its laid-out position.
        notice.Add(new TweenPosition { From = new Vector3(0, -600, 0), To = new Vector3(0, -380, 0), Duration = 0.35f, Curve = Curves.BackOut });
        notice.Add(new TweenScale { From = new Vector3(0.8f, 0.8f, 1), To = Vector3.One, Duration = 0.35f });
        gameplay.noRewardedVideoAvailable = notice.Hidden();

        BonusBreakCard.Build(panels);
    }
}
