using ShortOrder.Economy;
using ShortOrder.Game;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The passed panel's "Double" button and the congratulation it leads to.</summary>
    private static void BuildDoubleCoins(SceneObject panels, Gameplay gameplay, UnlockItems shop)
    {
        var pass = panels.Require("LevelPass");
        RewardedBtn(pass, "Double", "button_blue", Say("result.double"), 0, -95, 420, 84, new Vector3(-170, 4, 52), 0, gameplay);

        var congrats = Dialog(panels, "DoubleRewardCongrats", Say("common.congrats"), 820, 640);
        congrats.Add(new TweenScale { From = new Vector3(0.85f, 0.85f, 1), To = Vector3.One, Duration = 0.35f, Curve = Curves.BackOut });
        Img(congrats, "Coins", "coin_stack", 0, 150, 190, 160);
        Text(congrats, "Text", Say("result.double.text"), 0, 50, 740, 56, 42);
        // the level's coins, what the bonus put in the purse on top of the pass, and the purse now
        shop.previousCoins = FigureRows.Row(congrats, "Earned", Say("result.double.level_coins"), -10);
        shop.doubleCoins = FigureRows.Row(congrats, "Bonus", Say("result.double.added"), -54);
        gameplay.doubleRewardTotal = FigureRows.Row(congrats, "Total", Say("result.coins_now"), -98);
        CaptionBtn(congrats, "Replay", "button_orange", Say("common.replay"), -190, -220, 300, 100, () => gameplay.OnReplayButton());
        CaptionBtn(congrats, "Next", "button_green", Say("common.next"), 190, -220, 300, 100, () => gameplay.OnLevelPassNextButton());
        // it stands in for the passed panel: the back key waits for its button
        congrats.Add(Menus.ModalPanel.MustAnswer());
        gameplay.doubleRewardCongratsPanel = congrats.Hidden();
    }
}
