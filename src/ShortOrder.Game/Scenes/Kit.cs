namespace ShortOrder.Scenes;

/// <summary>Small builders for scene objects: placed nodes, images, shapes, labels and buttons.</summary>
internal static class Kit
{
    public static SceneObject Node(SceneObject parent, string name, float x, float y, float w = 0, float h = 0)
    {
        var node = parent.AddChild(name);
        node.LocalPosition = new Vector3(x, y, 0);
        node.Size = new Vector2(w, h);
        return node;
    }

    public static Image Img(SceneObject parent, string name, string sprite, float x, float y, float w, float h)
    {
        var image = Node(parent, name, x, y, w, h).Add(new Image { Sprite = Sprite.Get(sprite) });
        return image;
    }

    public static Image Shape(SceneObject parent, string name, Color color, float x, float y, float w, float h, float radius = 0)
    {
        return Node(parent, name, x, y, w, h).Add(new Image { Color = color, CornerRadius = radius });
    }

    public static Label Text(SceneObject parent, string name, string text, float x, float y, float w, float h, float size, Color? color = null, TextAlign align = TextAlign.Center)
    {
        return Node(parent, name, x, y, w, h).Add(new Label { Text = text, FontSize = size, Color = color ?? Palette.Ink, Align = align });
    }

    public static Button Btn(SceneObject parent, string name, string sprite, float x, float y, float w, float h, Action onClick)
    {
        var image = Img(parent, name, sprite, x, y, w, h);
        var button = image.Owner.Add(new Button());
        button.AddListener(onClick);
        return button;
    }

    /// <summary>A glossy button with a caption.</summary>
    public static Button CaptionBtn(SceneObject parent, string name, string sprite, string caption, float x, float y, float w, float h, Action onClick)
    {
        var button = Btn(parent, name, sprite, x, y, w, h, onClick);
        var label = Text(button.Owner, "Caption", caption, 0, 4, w - 20, h * 0.6f, h * 0.38f, Color.White);
        label.OutlineColor = Palette.Outline;
        return button;
    }

    public static T Hidden<T>(this T component) where T : Component
    {
        component.Owner.SetActive(false);
        return component;
    }

    public static SceneObject Hidden(this SceneObject obj)
    {
        obj.SetActive(false);
        return obj;
    }
}
