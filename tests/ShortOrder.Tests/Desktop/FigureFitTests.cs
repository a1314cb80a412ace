/*
 * Checks by arithmetic, with no window, that large figures fit. Each case starts a scene, switches
 * on the listed panels, writes the largest int into the labels that shrink to fit, and builds a
 * draw list. The font size found in that list is then measured with the same BoldDigits the build
 * was given, so both sides agree on how wide a digit is. Faults are gathered and asserted
 * together, so one run names each label that fails.
 */
using System.Numerics;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Desktop;

/// <summary>Every counter of coins, counts and prices, at the largest value the save can hold, stays inside its box.</summary>
public sealed class FigureFitTests
{
    private const string Largest = "2147483647";

    // the bold digits of the game's font are 0.7 of the text's size wide
    private sealed class BoldDigits : ITextMeasure
    {
        /// <summary>
        /// The matrix is ignored, so the width is in the label's own units: ten digits at size 20
        /// give 10 * 20 * 0.7 = 140.
        /// </summary>
        public float MeasureLocal(object cacheKey, string text, float fontSize, in Matrix3x2 m) => text.Length * fontSize * 0.7f;
    }

    // a screen, the panels shown on it, and the coin counter that must be among those checked
    public static TheoryData<string, string[], string> Screens => new()
    {
        { MainMenuScene.Name, [], "UI/Coins/Text" },
        { MainMenuScene.Name, ["Panels/DailyReward", "Panels/DailyReward/WheelPanel"], "Panels/DailyReward/WheelPanel/Total/Text" },
        { GamePlayScene.Name, [], "HUD/SavedCoins/TotalCoins" },
        { GamePlayScene.Name, ["Panels/Market"], "Panels/Market/TotalCoinsBG/TotalCoins" },
        { GamePlayScene.Name, ["Panels/BoosterPanel"], "Panels/BoosterPanel/Card/Coins/TotalCoins" },
        { GamePlayScene.Name, ["Panels/DoubleRewardCongrats"], "Panels/DoubleRewardCongrats/Bonus/Value" },
        { GamePlayScene.Name, ["Panels/LevelPass"], "Panels/LevelPass/Purse/Value" },
        { MainMenuScene.Name, ["Panels/Congrats"], "Panels/Congrats/Card/Total/Value" },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Counters_AtTheLargestValue_FitTheirBox_AndLeaveTheirIconsClear(string scene, string[] shown, string coins)
    {
        var store = MenuHarness.Store(("welcome", 1), ("levelNumber", 12), ("unlockedLevels", 12), ("TotalCoins", int.MaxValue));
        var game = GameHarness.Start(store, scene: scene);
        game.Step();
        foreach (var path in shown) game.Find(path).SetActive(true);
        var counters = new List<Label>();
        // The text must be replaced before the list is built, because the build settles the font
        // size. Writing it directly also covers counters that do not show the saved coins.
        foreach (var label in game.Scene.Root.Descendants().SelectMany(o => o.GetComponents<Label>()).Where(l => l.ShrinkToFit))
        {
            label.Text = Largest;
            counters.Add(label);
        }

        var list = new DrawList();
        var measure = new BoldDigits();
        list.Build(game.Scene, game.World.Viewport, game.World.MainCamera, new FixedSlots(), measure);

        var checkedPaths = new List<string>();
        var faults = new List<string>();
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            if (item.Source is not Label { ShrinkToFit: true } label) continue;
            checkedPaths.Add(label.Owner.Path);
            var look = item.Look;
            float width = measure.MeasureLocal(label, label.Text, look.FontSize, item.Screen);
            float box = look.Max.X - look.Min.X;
            // The 0.1 percent margin absorbs float rounding: a box of 140 accepts up to 140.14.
            if (width > box * 1.001f) faults.Add($"{label.Owner.Path}: {width:0} wide in a box of {box:0}");
            // Left edge of the drawn text inside the label. Centred in a box from -70 to 70, a
            // width of 100 starts at (-70 + 70 - 100) / 2 = -50.
            float left = label.Align switch
            {
                TextAlign.Left => look.Min.X,
                TextAlign.Right => look.Max.X - width,
                _ => (look.Min.X + look.Max.X - width) / 2,
            };
            var at = label.Owner.LocalPosition;
            // Siblings share a parent, so adding each one's local position makes the spans
            // comparable. Spans that only touch pass, as both comparisons are strict.
            foreach (var icon in label.Owner.Parent!.Children.Where(c => c != label.Owner && c.ActiveInHierarchy && c.GetComponent<Image>() is not null))
            {
                var (min, max) = icon.LocalRect;
                float iconLeft = icon.LocalPosition.X + min.X, iconRight = icon.LocalPosition.X + max.X;
                if (at.X + left < iconRight && at.X + left + width > iconLeft) faults.Add($"{label.Owner.Path} runs over {icon.Name}");
            }
        }
        Assert.Empty(faults);
        // Without this, a case whose counter was never drawn would pass with nothing measured.
        Assert.Contains(coins, checkedPaths);
    }
}
