/*
 * Starts a game at level 12, builds its draw list for a 1280×720 window and compares the drawn
 * bounds of the images on nodes named Buy.
 */
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Platform;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Layout;

/// <summary>The price tags under the padlocks are one size wherever they stand, so each price reads as well as the others.</summary>
public sealed class PriceTagTests
{
    [Fact]
    public void EveryPriceTag_IsDrawnAtOneSize()
    {
        var store = MenuHarness.Store((SaveKeys.LevelNumber, 12), ("unlockedLevels", 12));
        var game = GameHarness.Start(store);
        game.World.Viewport = new Viewport(1280, 720);
        game.Step();
        var list = new DrawList();
        list.Build(game.Scene, game.World.Viewport, game.World.MainCamera, new FixedSlots(), new FixedWidthText());
        // Keyed by full path, since the tags share one node name and would otherwise overwrite
        // each other.
        var sizes = new Dictionary<string, (float W, float H)>();
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            var node = item.Source.Owner;
            if (node.Name != "Buy" || item.Source is not ShortOrder.Engine.Ui.Image) continue;
            var r = item.Bounds;
            sizes[node.Path] = (r.X1 - r.X0, r.Y1 - r.Y0);
        }
        // Guards against a pass with hardly any tags to compare, and keeps First from running on
        // an empty dictionary.
        Assert.True(sizes.Count >= 5, $"only {sizes.Count} price tags drawn");
        var first = sizes.Values.First();
        // Each tag is held to within 1.5 of the first one's width and height, so two others may
        // differ by up to 3.
        Assert.All(sizes, tag =>
        {
            Assert.InRange(tag.Value.W, first.W - 1.5f, first.W + 1.5f);
            Assert.InRange(tag.Value.H, first.H - 1.5f, first.H + 1.5f);
        });
    }
}
