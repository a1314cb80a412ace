using System.Numerics;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Tests.Harness;

/// <summary>Every sprite already has a place in the atlas: the draw list is made without a window.</summary>
internal sealed class FixedSlots : ISpriteSlots
{
    public int Generation => 0;

    public bool TryGet(Sprite sprite, float widthPx, float heightPx, out AtlasSlot slot)
    {
        slot = new AtlasSlot(7, Vector2.Zero, Vector2.One, 64, 64);
        return true;
    }
}

/// <summary>Text as wide as 0.6 of its size per character: enough where no test looks at the exact width.</summary>
internal sealed class FixedWidthText : ITextMeasure
{
    public float MeasureLocal(object cacheKey, string text, float fontSize, in Matrix3x2 m) => text.Length * fontSize * 0.6f;
}
