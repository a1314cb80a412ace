/*
 * Lays out the game at several levels and window sizes and checks that no top-level HUD element's
 * drawn rectangle overlaps a customer's order bubble. Each case starts a game, sizes the viewport,
 * gets past the briefing, forces the bubbles visible and builds a draw list, whose items are
 * sorted into HUD and bubble rectangles and compared pair by pair.
 */
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Platform;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Layout;

/// <summary>Nothing of the HUD lies over a customer's order bubble, in any level, at the window sizes players use.</summary>
public sealed class HudClearOfBubblesTests
{
    public static TheoryData<int, int, int> LevelsAtEverySize()
    {
        var data = new TheoryData<int, int, int>();
        foreach (int level in (int[])[1, 2, 3, 6, 8, 12])
        {
            foreach (var (w, h) in LayoutTests.WindowSizes) data.Add(level, w, h);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsAtEverySize))]
    public void OrderBubbles_AreClearOfTheHud(int level, int width, int height)
    {
        var store = MenuHarness.Store((SaveKeys.LevelNumber, level), ("unlockedLevels", level), ("TotalCoins", 1000));
        var game = GameHarness.Start(store);
        game.World.Viewport = new Viewport(width, height);
        game.Step();
        // The wait lets the briefing panel come to rest before its button is tapped.
        game.Advance(0.8);
        game.Tap("Panels/Briefing/Play");
        // the camera's introduction settles, then every window shows its order
        game.Advance(6);
        foreach (var bubble in game.Gameplay.customersRecipe) bubble.SetActive(true);
        game.Step();

        var list = new DrawList();
        list.Build(game.Scene, game.World.Viewport, game.World.MainCamera, new FixedSlots(), new FixedWidthText());
        var hud = new List<(string Path, ScreenRect Rect)>();
        var bubbles = new List<(string Path, ScreenRect Rect)>();
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            var node = item.Source.Owner;
            // Direct children of HUD count, deeper ones do not: HUD/X is taken, HUD/X/Y is passed
            // over.
            if (item.Look.Root == DrawRoot.Canvas && node.Path.StartsWith("HUD/", StringComparison.Ordinal) && node.Parent!.Name == "HUD")
                hud.Add((node.Path, item.Bounds));
            if (item.Look.Root == DrawRoot.World && Array.Exists(game.Gameplay.customersRecipe, b => ReferenceEquals(b, node)))
                bubbles.Add((node.Path, item.Bounds));
        }
        // Without this count, the overlap check could pass by having no bubbles to compare.
        Assert.Equal(3, bubbles.Count);
        // Overlapping pairs are gathered before asserting, so that a failure lists them together.
        var faults = (from b in bubbles from h in hud where h.Rect.Overlaps(b.Rect) select $"{h.Path} lies over {b.Path}").ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
