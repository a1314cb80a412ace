using System.Numerics;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Desktop.Rendering;

/// <summary>One entry of a frame's draw list, in draw order.</summary>
internal struct DrawItem
{
    public DrawKind Kind;

    /// <summary>The image, label or particle burst drawn.</summary>
    public Component Source;

    /// <summary>For sprites and shapes: what decides their pixels.</summary>
    public Look Look;

    /// <summary>Local space to screen pixels.</summary>
    public Matrix3x2 Screen;

    /// <summary>The screen pixels the item may touch.</summary>
    public ScreenRect Bounds;

    /// <summary>For sprites (and particles with <see cref="HasSlot"/>): where the pixels are.</summary>
    public AtlasSlot Slot;

    public bool HasSlot;

    /// <summary>For a sprite drawn in nine slices (<see cref="Sliced"/>): its borders and where its raster is cut.</summary>
    public NineSlice Slices;

    public bool Sliced;

    /// <summary>Set by the static layer: the item's pixels are in the layer this frame, not drawn again.</summary>
    public bool InLayer;
}
