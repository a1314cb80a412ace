using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The fries station: opens at level 3.</summary>
    private static SceneObject BuildFries(SceneObject kitchen, SceneObject overlay, ZoomInOut zoom)
    {
        var fries = Station(kitchen, "Fries", GamePlayLayout.Fries);
        Img(fries, "Potato", "potato", -150, 40, 90, 74);
        Img(fries, "Knife", "knife_1", -150, -45, 110, 86);
        Img(fries, "Fryer", "fryer", 10, 10, 170, 146);
        Img(fries, "Tray1", "tray_fries", 150, 45, 110, 60);
        Img(fries, "Tray2", "tray_fries", 150, -45, 110, 60);
        Celebration(fries, GamePlayLayout.Fries);
        zoom.friesZoom = ZoomButton(fries, GamePlayLayout.Fries);
        return fries;
    }

    /// <summary>The drink and chips machines, which run by themselves.</summary>
    private static void BuildMachines(SceneObject kitchen)
    {
        var drinks = Station(kitchen, "DrinkMachine", GamePlayLayout.DrinkMachine, table: false);
        Img(drinks, "Machine", "drink_machine", 0, 0, 160, 220);
        var chips = Station(kitchen, "ChipsMachine", GamePlayLayout.ChipsMachine, table: false);
        Img(chips, "Machine", "chips_machine", 0, 0, 150, 187);
    }
}
