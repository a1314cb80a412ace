using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Layout;

/// <summary>Every screen laid out whole with each of its growing figures (coins, counts, prices) at the largest value the save holds.</summary>
public sealed class LargestFiguresTests
{
    public static TheoryData<string> Screens()
    {
        var data = new TheoryData<string>();
        // the screens that show the purse, counts or prices: the main menu's and the kitchen's
        foreach (var screen in LayoutScreens.All.Where(s => s.Scene is ShortOrder.Scenes.MainMenuScene.Name or ShortOrder.Scenes.GamePlayScene.Name)) data.Add(screen.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryScreen_WithItsFiguresAtTheLargest_IsLaidOutWhole(string screen)
    {
        int figures = 0;
        var faults = LayoutTests.Check(screen, 1280, 720, language: null, WindowFont.Game, game =>
        {
            foreach (var label in game.Scene.Root.Descendants().SelectMany(o => o.GetComponents<Label>()).Where(l => l.ShrinkToFit))
            {
                label.Text = int.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
                figures++;
            }
        });
        Assert.True(faults.Count == 0, $"{screen} with ten-digit figures:\n" + string.Join("\n", faults));
        Assert.True(figures > 0, $"{screen} has no growing figure");
    }
}
