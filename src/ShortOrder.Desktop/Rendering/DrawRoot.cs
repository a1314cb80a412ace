namespace ShortOrder.Desktop.Rendering;

/// <summary>Which matrix carries an item's root space to the screen.</summary>
internal enum DrawRoot : byte
{
    /// <summary>World units, through the camera.</summary>
    World,

    /// <summary>Canvas reference pixels.</summary>
    Canvas,
}
