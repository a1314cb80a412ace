namespace ShortOrder.Scenes;

/// <summary>Small builders for scene objects: placed nodes, images, shapes, labels and buttons.</summary>
internal static class Kit
{
    /// <summary>
    /// Position is relative to the parent, with depth 0. The default zero size suits nodes that
    /// only group others, such as "Levels" in the level selection.
    /// </summary>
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

    /// <summary>Makes a label of a figure that can grow (coins, counts, prices) shrink to stay inside its box.</summary>
    public static Label Fitting(this Label label)
    {
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>A label showing a text of the table.</summary>
    public static Label Text(SceneObject parent, string name, Words words, float x, float y, float w, float h, float size, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var label = Text(parent, name, "", x, y, w, h, size, color, align);
        label.Say(words);
        return label;
    }

    /// <summary>The table's text of <paramref name="key"/>, with its placeholders' values, for a label to show.</summary>
    public static Words Say(string key, params TextArg[] args) => new(key, args);

    /// <summary>The form of <paramref name="key"/> for <paramref name="count"/> things, for a label to show.</summary>
    public static Words SayCount(string key, int count, params TextArg[] args) => new(key, args, count);

    /// <summary>
    /// The Button shares its object with the image, so Owner serves for both. Further listeners can
    /// be added to the returned button later.
    /// </summary>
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
        // the caption's box is tall enough for two lines of a long caption
        var label = Text(button.Owner, "Caption", caption, 0, 4, w - 20, h * 0.7f, h * 0.38f, Color.White);
        label.OutlineColor = Palette.Outline;
        // a button's caption is lettered in the display face, however many words it has
        label.Face = TextFace.Display;
        return button;
    }

    /// <summary>A glossy button with a caption from the table.</summary>
    public static Button CaptionBtn(SceneObject parent, string name, string sprite, Words caption, float x, float y, float w, float h, Action onClick)
    {
        var button = CaptionBtn(parent, name, sprite, "", x, y, w, h, onClick);
        button.Owner.Require<Label>("Caption").Say(caption);
        return button;
    }

    /// <summary>
    /// A modal panel: a card that catches the pointer, with a ribbon header carrying <paramref name="title"/>
    /// (its label is "Header/Caption"), sliding in from above when <paramref name="slideSeconds"/> is positive.
    /// </summary>
    public static SceneObject Dialog(SceneObject parent, string name, Words title, float width, float height, float slideSeconds = 0.5f, string sprite = "panel")
    {
        var panel = Dialog(parent, name, "", width, height, slideSeconds, sprite);
        panel.Require<Label>("Header/Caption").Say(title);
        return panel;
    }

    /// <summary>A modal panel whose header shows <paramref name="title"/> as it stands (empty, filled in later).</summary>
    public static SceneObject Dialog(SceneObject parent, string name, string title, float width, float height, float slideSeconds = 0.5f, string sprite = "panel")
    {
        var image = Img(parent, name, sprite, 0, 0, width, height);
        image.RaycastTarget = true;
        var panel = image.Owner;
        if (slideSeconds > 0) panel.Add(new TweenPosition { From = new Vector3(0, 1100, 0), To = Vector3.Zero, Duration = slideSeconds, Curve = Curves.BackOut });
        float headerWidth = MathF.Min(760, width - 120);
        var header = Img(panel, "Header", "panel_header", 0, height / 2 - 20, headerWidth, 110).Owner;
        // a long title may take two lines on the ribbon
        var caption = Text(header, "Caption", title, 0, 8, headerWidth - 60, 96, 50, Color.White);
        caption.OutlineColor = Palette.Outline;
        // the ribbon's title is lettered in the display face, however many words it has
        caption.Face = TextFace.Display;
        return panel;
    }

    /// <summary>
    /// Switches off the whole owning object, not just this component.
    /// </summary>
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
