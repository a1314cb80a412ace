using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Ui;

/// <summary>Marks a top-level object whose subtree is drawn in screen space over the world, at 1920×1080 reference size.</summary>
public sealed class Canvas : Component
{
    /// <summary>Canvases with a higher order are drawn on top and take the pointer first.</summary>
    public int SortOrder { get; set; }
}
