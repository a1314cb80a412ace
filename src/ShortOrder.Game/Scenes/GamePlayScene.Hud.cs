using ShortOrder.Game;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    private const float HudY = 502f;

    // the round buttons are taller than the pills beside them: a little lower, so their tops stay in the window
    private const float HudButtonY = 496f;

    private static void BuildHud(SceneObject hud, Gameplay gameplay)
    {
        // coins earned out of the target, and the tips
        var coins = Shape(hud, "Coins", Palette.HudBack, -745, HudY, 400, 66, 33).Owner;
        Img(coins, "CoinIcon", "coin", -165, 0, 60, 60);
        gameplay.EarnedCoins = Text(coins, "EarnedCoins", "0", -75, 0, 110, 50, 38, Palette.Gold, TextAlign.Right);
        Text(coins, "Slash", "/", -6, 0, 24, 50, 34, Color.White);
        gameplay.targetCoins = Text(coins, "TargetCoins", "0", 62, 0, 110, 50, 38, Color.White, TextAlign.Left);
        var tips = Shape(hud, "Tips", Palette.HudBack, -800, HudY - 68, 290, 50, 25).Owner;
        Text(tips, "TipsCaption", Say("hud.tips"), -68, 0, 140, 40, 28, Color.White);
        gameplay.rewardCoins = Text(tips, "RewardCoins", "0", 60, 0, 110, 40, 30, Palette.Gold, TextAlign.Left);

        // level badge and the level progress bar with its stars at 30, 60 and 90 %
        gameplay.ObjectiveTag = Img(hud, "ObjectiveTag", "badge_level_1", -460, HudY, 76, 76);
        var progress = Node(hud, "LevelProgress", -40, HudY, 600, 40);
        Shape(progress, "Back", Palette.BarBack, 0, 0, 612, 48, 24);
        var fill = Img(progress, "Fill", "bar_orange", 0, 0, 600, 36);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        gameplay.levelProgressBar = fill.Owner;
        gameplay.targetCoinsForStars = Text(progress, "StarsTarget", "0", 0, 0, 10, 10, 1, Color.Clear);
        SceneObject Star(string name, float share)
        {
            float x = -300 + 600 * share;
            Img(progress, name + "Off", "star_off", x, 4, 62, 62);
            var star = Img(progress, name, "star_on", x, 4, 62, 62).Hidden().Owner;
            // pops in when lit
            star.Add(new TweenScale { From = new Vector3(1.8f, 1.8f, 1), To = Vector3.One, Duration = 0.35f, Curve = Curves.BackOut });
            return star;
        }
        gameplay.starOne = Star("StarOne", 0.3f);
        gameplay.starTwo = Star("StarTwo", 0.6f);
        gameplay.starThree = Star("StarThree", 0.9f);
        gameplay.relaxedMarks.Add(RelaxedMark(hud, -40, HudY - 62));

        // customers sent out of the level's count
        var served = Shape(hud, "Customers", Palette.HudBack, 390, HudY, 210, 66, 33).Owner;
        Img(served, "Icon", "icon_heart", -72, 0, 48, 48);
        // the two counts stand clear of the slash between them
        gameplay.customersServed = Text(served, "CustomersServed", "0", -16, 0, 60, 50, 34, Color.White, TextAlign.Right);
        Text(served, "Slash", "/", 24, 0, 20, 50, 30, Color.White);
        gameplay.totalCustomers = Text(served, "TotalCustomers", "0", 66, 0, 60, 50, 34, Color.White, TextAlign.Left);

        // boosters, market and pause
        var patty = Btn(hud, "PettyBooster", "button_round", 580, HudButtonY, 84, 84, static () => { }).Owner;
        Img(patty, "Icon", "icon_bolt", 0, 0, 56, 56);
        gameplay.pettyCountMain = BadgeCount(patty);
        var patience = Btn(hud, "CustomerBooster", "button_round", 680, HudButtonY, 84, 84, static () => { }).Owner;
        Img(patience, "Icon", "icon_clock", 0, 0, 56, 56);
        gameplay.customerCountMain = BadgeCount(patience);
        var market = Btn(hud, "Market", "button_round", 780, HudButtonY, 84, 84, static () => { }).Owner;
        Img(market, "Icon", "icon_cart", 0, 0, 56, 56);
        var pause = Btn(hud, "Pause", "button_round", 880, HudButtonY, 84, 84, gameplay.OnPause).Owner;
        Img(pause, "Icon", "icon_pause", 0, 0, 56, 56);
    }

    /// <summary>The mark that tells a level is played in the relaxed kitchen (shown by the level start when it is).</summary>
    private static SceneObject RelaxedMark(SceneObject parent, float x, float y)
    {
        var mark = Shape(parent, "RelaxedMark", Palette.HudBack, x, y, 400, 48, 24).Owner;
        Img(mark, "Icon", "icon_clock", -170, 0, 36, 36);
        Text(mark, "Caption", Say("hud.relaxed"), 20, 0, 330, 40, 28, Color.White);
        return mark.Hidden();
    }

    private static Label BadgeCount(SceneObject button)
    {
        var badge = Shape(button, "Badge", Palette.BadgeRed, 30, -30, 36, 36, 18);
        return Text(badge.Owner, "Count", "0", 0, 0, 36, 36, 22, Color.White).Fitting();
    }
}
