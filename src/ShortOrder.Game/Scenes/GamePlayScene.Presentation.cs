using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>Size of the first level's pointing hand, in kitchen pixels.</summary>
    private static readonly Vector2 LessonHandSize = new(96, 120);

    /// <summary>What works on the built kitchen: the camera, the station zoom and the first level's lesson.</summary>
    private static void WirePresentation(Scene scene)
    {
        WireCamera(scene);
        WireZoom(scene);
        WireLesson(scene);
        WireSettings(scene);
    }

    /// <summary>The pause dialog opens the settings.</summary>
    private static void WireSettings(Scene scene)
    {
        var pause = scene.Find("Panels/PauseDialog") ?? throw new InvalidOperationException("no 'Panels/PauseDialog' in the gameplay scene");
        var world = scene.World;
        CaptionBtn(pause, "Settings", "button_orange", "Settings", 265, -90, 200, 88, () => Menus.SettingsScreen.Open(world));
    }

    /// <summary>The pointing hand of the first level, drawn over everything in the kitchen.</summary>
    private static void WireLesson(Scene scene)
    {
        var overlay = scene.Find("KitchenOverlay") ?? throw new InvalidOperationException("no 'KitchenOverlay' in the gameplay scene");
        var lesson = Node(overlay, "LessonHand", 0, 0);
        Img(lesson, "Hand", "hand_pointer", 0, 0, LessonHandSize.X, LessonHandSize.Y).Hidden();
        lesson.Add(new BurgerLesson());
    }
}
