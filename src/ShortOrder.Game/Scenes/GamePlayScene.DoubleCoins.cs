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
        var twice = CaptionBtn(pass, "Double", "button_blue", Say("result.double"), 30, -90, 420, 92, () => { });
        twice.RemoveAllListeners();
        twice.AddListener(() => gameplay.PlayRewarded(twice.Owner));
        Img(twice.Owner, "Icon", "icon_video", -170, 4, 52, 52);

        var congrats = Dialog(panels, "DoubleRewardCongrats", Say("common.congrats"), 820, 640);
        congrats.Add(new TweenScale { From = new Vector3(0.85f, 0.85f, 1), To = Vector3.One, Duration = 0.35f, Curve = Curves.BackOut });
        Img(congrats, "Coins", "coin_stack", 0, 150, 190, 160);
        Text(congrats, "Text", Say("result.double.text"), 0, 50, 740, 56, 42);
        var earned = Node(congrats, "Earned", 0, -30, 600, 60);
        Text(earned, "Caption", Say("result.double.level_coins"), -160, 0, 380, 54, 36, Palette.Ink, TextAlign.Right);
        Img(earned, "Coin", "coin", 65, 0, 50, 50);
        shop.previousCoins = Text(earned, "PreviousCoins", "0", 195, 0, 150, 54, 42, Palette.Ink, TextAlign.Left).Fitting();
        var bonus = Node(congrats, "Bonus", 0, -95, 600, 60);
        Text(bonus, "Caption", Say("result.double.bonus"), -120, 0, 300, 54, 36, Palette.Ink, TextAlign.Right);
        Img(bonus, "Coin", "coin", 65, 0, 50, 50);
        Text(bonus, "Plus", "+", 108, 0, 30, 54, 42, Palette.GreenText);
        shop.doubleCoins = Text(bonus, "DoubleCoins", "0", 200, 0, 150, 54, 42, Palette.GreenText, TextAlign.Left).Fitting();
        CaptionBtn(congrats, "Replay", "button_orange", Say("common.replay"), -190, -220, 300, 100, () => gameplay.OnReplayButton());
        CaptionBtn(congrats, "Next", "button_green", Say("common.next"), 190, -220, 300, 100, () => gameplay.OnLevelPassNextButton());
        // it stands in for the passed panel: the back key waits for its button
        congrats.Add(Menus.ModalPanel.MustAnswer());
        gameplay.doubleRewardCongratsPanel = congrats.Hidden();
    }
}
