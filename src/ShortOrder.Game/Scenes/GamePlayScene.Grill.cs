using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The grill station: opens at level 8.</summary>
    private static SceneObject BuildGrill(SceneObject kitchen, SceneObject overlay, ZoomInOut zoom)
    {
        var grill = Station(kitchen, "Grill", GamePlayLayout.Grill);
        Img(grill, "GrillTop", "grill", 40, 10, 220, 138);
        Img(grill, "Powder", "jar_powder", -140, 40, 56, 75);
        Img(grill, "Chilli", "jar_chilli", -140, -45, 56, 75);
        Img(grill, "Paper", "paper_roll", 130, -70, 90, 68);
        Celebration(grill, GamePlayLayout.Grill);
        zoom.chickenZoom = ZoomButton(grill, GamePlayLayout.Grill);
        return grill;
    }
}
