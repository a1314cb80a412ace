using ShortOrder.Game;
using ShortOrder.Kitchen;
using ShortOrder.Presentation;

namespace ShortOrder.Scenes;

/// <summary>
/// Builds the gameplay scene: the kitchen seen through the camera (laid out in reference pixels under a
/// 0.01-scaled root, so one world unit is 100 pixels), the heads-up display and the panels.
/// </summary>
public static partial class GamePlayScene
{
    public const string Name = "GamePlay";
    public const int BuildIndex = 3;

    /// <summary>Half the view height in world units: the whole kitchen at 1920×1080.</summary>
    public const float CameraSize = 5.4f;

    public static SceneDefinition Definition { get; } = new(BuildIndex, Name, Build);

    private static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Add(new Camera { OrthographicSize = CameraSize });

        var settingsObject = scene.Create("GameManager");
        var settings = settingsObject.Add(new GameManager { tipValue = DishCatalogue.TipValue });

        BuildSound(scene);

        var orders = scene.Create("Orders");
        orders.Add(new customerOrder { Order = new int[3] });
        orders.Add(new RecipeOrder { Order = new int[6] });

        var controllerObject = scene.Create("Gameplay");
        var gameplay = controllerObject.Add(new Gameplay());

        var zoom = scene.Create("ZoomInOut").Add(new ZoomInOut());

        var kitchen = scene.Create("Kitchen");
        kitchen.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        BuildRoom(kitchen, gameplay);
        BuildCounter(kitchen, gameplay);
        var overlay = BuildOverlay(scene, kitchen, gameplay);
        BuildStations(kitchen, overlay, gameplay, zoom);

        var hud = scene.Create("HUD");
        hud.Add(new Canvas { SortOrder = 0 });
        BuildHud(hud, gameplay);

        var panels = scene.Create("Panels");
        panels.Add(new Canvas { SortOrder = 10 });
        BuildPanels(panels, gameplay);
        BuildEconomy(scene, kitchen, hud, panels, gameplay);
        Menus.KeyboardFocus.Build(scene);
        WirePresentation(scene);

        CollectPriceLists(gameplay, settings);
    }

    /// <summary>Every entry of each priced dish in the eighteen order slots goes into that dish's price list.</summary>
    private static void CollectPriceLists(Gameplay gameplay, GameManager settings)
    {
        foreach (var customer in gameplay.customers)
        {
            foreach (var slot in customer.Require<CustomerProperties>().Slots())
            {
                foreach (var entry in slot.Children)
                {
                    var item = entry.Require<ItemName>();
                    StationTable.Dish(item.recipeName).PriceList?.Invoke(settings).Add(item);
                }
            }
        }
    }
}
