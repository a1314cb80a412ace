using ShortOrder.Menus;
using static ShortOrder.Scenes.Kit;

namespace ShortOrder.Scenes;

/// <summary>Pieces the three menu scenes share: the backdrop, the loading cover, the sound and the keyboard highlight.</summary>
internal static class MenuKit
{
    /// <summary>Index of the menus' music in the sound manager's tracks.</summary>
    public const int MenuTrack = 1;

    /// <summary>The scene's sound and keyboard highlight, and its interface canvas with the backdrop.</summary>
    public static SceneObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var canvas = scene.Create(name);
        canvas.Add(new Canvas { SortOrder = sortOrder });
        return canvas;
    }

    /// <summary>The common parts of a menu scene: sound, keyboard highlight and the backdrop canvas ("UI").</summary>
    public static SceneObject Base(Scene scene)
    {
        GamePlayScene.BuildSound(scene);
        var ui = Canvas(scene, "UI");
        Backdrop(ui);
        KeyboardFocus.Build(scene);
        return ui;
    }

    /// <summary>The dining room behind every menu: the wall and the floor, dimmed a little.</summary>
    public static void Backdrop(SceneObject canvas)
    {
        var back = Node(canvas, "Background", 0, 0, 1920, 1080);
        Img(back, "Wall", "room_wall", 0, 305, 1920, 470);
        Img(back, "Floor", "kitchen_floor", 0, -230, 1920, 620);
        Shape(back, "Shade", Color.FromHex("#2A1B1240"), 0, 0, 1920, 1080);
    }

    /// <summary>The full-screen cover shown while the next scene loads; it must be waited out.</summary>
    public static SceneObject LoadingCover(SceneObject canvas)
    {
        var cover = Shape(canvas, "Loading", Color.FromHex("#2A1B12F0"), 0, 0, 1920, 1080);
        cover.RaycastTarget = true;
        Img(cover.Owner, "Logo", "logo", 0, 120, 780, 260);
        Text(cover.Owner, "Text", Say("common.loading"), 0, -120, 600, 80, 56, Palette.Cream);
        cover.Owner.Add(ModalPanel.MustAnswer());
        return cover.Owner.Hidden();
    }

    /// <summary>A round button with an icon.</summary>
    public static Button IconBtn(SceneObject parent, string name, string icon, float x, float y, float size, Action onClick)
    {
        var button = Btn(parent, name, "button_round", x, y, size, size, onClick);
        Img(button.Owner, "Icon", icon, 0, 0, size * 0.62f, size * 0.62f);
        return button;
    }

    /// <summary>A dark backdrop that catches the pointer, for a panel over the menu.</summary>
    public static SceneObject Overlay(SceneObject parent, string name)
    {
        var overlay = Shape(parent, name, Palette.Backdrop, 0, 0, 1920, 1080);
        overlay.RaycastTarget = true;
        return overlay.Owner;
    }
}
