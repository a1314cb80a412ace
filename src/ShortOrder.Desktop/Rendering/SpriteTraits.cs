using System.Collections.Concurrent;
using ShortOrder.Art;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Desktop.Rendering;

/// <summary>What the art library says of how a sprite may be drawn, looked up once per sprite (from any thread).</summary>
/// <param name="Slicing">Its nine slices, or null when it is drawn whole.</param>
/// <param name="OneRaster">Whether any raster of it no smaller than asked serves (<see cref="SpriteArt.OneRaster"/>):
/// a scene then keeps one raster of it, the largest its uses need.</param>
/// <param name="DrawnScaled">Whether it is one picture scaled to the size asked (<see cref="SpriteArt.DrawnScaled"/>), so
/// that a larger raster of it shrunk shows the same picture.</param>
internal readonly record struct SpriteTraits(SpriteSlicing? Slicing, bool OneRaster, bool DrawnScaled)
{
    private static readonly ConcurrentDictionary<Sprite, SpriteTraits> Known = new();

    public static SpriteTraits Of(Sprite sprite) =>
        Known.GetOrAdd(sprite, static s => new SpriteTraits(SpriteArt.Slicing(s.Id), SpriteArt.OneRaster(s.Id), SpriteArt.DrawnScaled(s.Id)));
}
