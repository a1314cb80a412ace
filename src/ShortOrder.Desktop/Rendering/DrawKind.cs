namespace ShortOrder.Desktop.Rendering;

/// <summary>What one entry of a frame's draw list puts on screen.</summary>
internal enum DrawKind : byte
{
    /// <summary>An image's sprite, from the atlas.</summary>
    Sprite,

    /// <summary>A sprite-less image: a flat rounded rectangle with an optional outline.</summary>
    Shape,

    /// <summary>A sprite the art library does not draw: a card with its id.</summary>
    Placeholder,

    Label,

    Particles,
}
