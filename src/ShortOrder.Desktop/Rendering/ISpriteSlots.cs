using ShortOrder.Engine.Ui;

namespace ShortOrder.Desktop.Rendering;

/// <summary>Where the draw list finds a sprite's pixels (the atlas, or a stand-in in a benchmark).</summary>
internal interface ISpriteSlots
{
    /// <summary>The slot to draw <paramref name="sprite"/> at about widthPx×heightPx; false when it has no drawing.</summary>
    bool TryGet(Sprite sprite, float widthPx, float heightPx, out AtlasSlot slot);

    /// <summary>Changes whenever slots handed out before stop being valid (the atlas started over).</summary>
    int Generation { get; }
}
