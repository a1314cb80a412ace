using ShortOrder.Game;
using ShortOrder.Presentation;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

public static partial class GamePlayScene
{
    /// <summary>The burger station: the first station, always open.</summary>
    private static void BuildBurger(SceneObject kitchen, Gameplay gameplay, ZoomInOut zoom)
    {
        var burger = Station(kitchen, "Burger", GamePlayLayout.Burger);
        Pan(burger, 1, -270, 55, "patty_raw");
        Pan(burger, 2, -270, -75, "patty_raw");
        Img(burger, "Lock2", "lock", -270, -75, 66, 78);
        Img(burger, "RawPatty", "tray_patties", -100, 62, 130, 92).Owner.Add(new Button());
        Img(burger, "Bun", "tray_buns", -100, -62, 130, 92).Owner.Add(new Button());
        Img(burger, "Cheese", "tray_cheese", 20, -88, 110, 78).Owner.Add(new Button());
        Img(burger, "Salad", "tray_salad", 130, -88, 110, 78).Owner.Add(new Button());
        var board = Img(burger, "Board", "board", 70, 40, 230, 130).Owner;
        board.Add(new Button());
        Img(board, "bread", "bun_bottom", 0, -18, 150, 50).Hidden();
        Img(board, "patty", "patty_cooked", 0, 2, 140, 50).Hidden();
        Img(board, "cheese", "cheese_slice", 0, 16, 150, 34).Hidden();
        Img(board, "salad", "salad_leaf", 0, 28, 150, 34).Hidden();
        Plate(burger, "Burger1", 285, 62, "dish_burger_cheese", "Burger");
        Plate(burger, "Burger2", 285, -72, "dish_burger_cheese", "Burger");
        Img(burger, "PlateLock2", "lock", 285, -72, 66, 78);
        zoom.burgerZoom = ZoomButton(burger, GamePlayLayout.Burger);

        _ = gameplay;
    }
}
