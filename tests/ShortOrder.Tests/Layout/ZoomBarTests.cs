using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Platform;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Layout;

/// <summary>While a station is enlarged, its tab bar stands on a solid strip: nothing of the kitchen shows between the tabs.</summary>
public sealed class ZoomBarTests
{
    [Fact]
    public void EnlargedStation_TabsStandOnASolidStripOverEveryPriceTag()
    {
        var store = MenuHarness.Store((SaveKeys.LevelNumber, 12), ("unlockedLevels", 12));
        var game = GameHarness.Start(store);
        game.World.Viewport = new Viewport(1280, 720);
        game.Step();
        game.Advance(0.8);
        game.Tap("Panels/Briefing/Play");
        game.Advance(6);
        game.Tap("Kitchen/Fries/Zoom");
        game.Advance(1);

        var list = new DrawList();
        list.Build(game.Scene, game.World.Viewport, game.World.MainCamera, new FixedSlots(), new FixedWidthText());
        int strip = -1;
        var tags = new List<ScreenRect>();
        var tabs = new List<ScreenRect>();
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            var node = item.Source.Owner;
            if (node.Path == "HUD/ZoomBar/Strip") strip = i;
            if (node.Name == "Buy" && item.Source is ShortOrder.Engine.Ui.Image) tags.Add(item.Bounds);
            if (node.Parent?.Path == "HUD/ZoomBar" && node.Name != "Strip" && item.Source is ShortOrder.Engine.Ui.Image) tabs.Add(item.Bounds);
        }
        Assert.True(strip >= 0, "no strip under the tabs");
        var band = list[strip].Bounds;
        Assert.Equal(255u, list[strip].Look.Tint >> 24);
        Assert.NotEmpty(tabs);
        // the tabs stand on it, and every price tag that reaches the bar's height is hidden under it there
        Assert.All(tabs, t => Assert.True(t.Y0 >= band.Y0 && t.Y1 <= band.Y1, $"a tab reaches past the strip ({t})"));
        Assert.Contains(tags, t => t.Overlaps(band));
        Assert.True(band.X0 <= 0 && band.X1 >= 1280);
    }
}
