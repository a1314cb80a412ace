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
        WireStationLessons(scene);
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
