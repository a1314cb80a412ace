using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Ui;

/// <summary>Something drawn over its object's rectangle.</summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;

    /// <summary>Tint, or the fill colour of a shape without a sprite.</summary>
    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public Color color { get => Color; set => Color = value; }

    /// <summary>Catches the pointer even without a button, hiding what lies under it (modal backdrops).</summary>
    public bool RaycastTarget { get; set; }
}
