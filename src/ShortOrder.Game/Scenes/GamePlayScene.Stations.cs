using ShortOrder.Game;
using ShortOrder.Presentation;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>Every station of the kitchen; those that open later start hidden, as their unlock objects.</summary>
    private static void BuildStations(SceneObject kitchen, SceneObject overlay, Gameplay gameplay, ZoomInOut zoom)
    {
        BuildBurger(kitchen, overlay, zoom);
        gameplay.SandwichUnlock = BuildSandwich(kitchen, overlay, zoom).Hidden();
        gameplay.GrillUnlock = BuildGrill(kitchen, overlay, zoom).Hidden();
        gameplay.FriesUnlock = BuildFries(kitchen, overlay, zoom).Hidden();
        gameplay.PizzaUnlock = BuildPizza(kitchen, overlay, zoom).Hidden();
        BuildMachines(kitchen);
        BuildDustbin(kitchen, gameplay);
    }
}
