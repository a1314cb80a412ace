using ShortOrder.Game;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>
    /// A button that plays a bonus break for itself (the reward it brings follows from its name), the video icon
    /// (<paramref name="icon"/>: x, y and side) at its left. The caption moves <paramref name="captionShift"/> over for
    /// the icon, and narrows so that it stays on the button.
    /// </summary>
    private static Button RewardedBtn(SceneObject parent, string name, string sprite, Words caption, float x, float y, float w, float h, Vector3 icon, float captionShift, Gameplay gameplay)
    {
        Button button = null!;
        button = CaptionBtn(parent, name, sprite, caption, x, y, w, h, () => gameplay.PlayRewarded(button.Owner));
        var label = button.Owner.Require("Caption");
        label.LocalPosition = new Vector3(captionShift, 4, 0);
        label.Size = new Vector2(w - 20 - 2 * captionShift, label.Size.Y);
        Img(button.Owner, "Icon", "icon_video", icon.X, icon.Y, icon.Z, icon.Z);
        return button;
    }
}
