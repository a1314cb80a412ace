using System.Text.RegularExpressions;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Text;
using ShortOrder.Engine.Ui;
using ShortOrder.Game.Players;
using ShortOrder.Platform;
using ShortOrder.Scenes;
using ShortOrder.Tests.Harness;
using ShortOrder.Texts;

namespace ShortOrder.Tests.Texts;

/// <summary>
/// Every label of every scene and panel, in every language: its words come from the table, or it shows a figure.
/// A player-facing literal left in code shows up here as a label without a key.
/// </summary>
public sealed partial class EveryLabelTests
{
    public static TheoryData<string, string> ScenesInEveryLanguage()
    {
        var data = new TheoryData<string, string>();
        foreach (var language in Languages.All)
        {
            foreach (string scene in (string[])[StartupScene.Name, MainMenuScene.Name, LevelSelectionScene.Name, GamePlayScene.Name]) data.Add(language.Code, scene);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesInEveryLanguage))]
    public void EveryLabel_ShowsATextOfTheTableOrAFigure(string language, string scene)
    {
        var game = EveryPanel(language, scene);
        var texts = game.World.Services.Get<Localizer>();
        var faults = new List<string>();
        foreach (var label in Labels(game.Scene))
        {
            // a clear label is a value the rules keep, never seen
            if (label.Color.A == 0 || label.Text.Length == 0) continue;
            if (label.TextKey is { } key)
            {
                if (!texts.Has(key) && !texts.Has(key + PluralForms.Other)) faults.Add($"{label.Owner.Path}: no text has the key \"{key}\"");
            }
            else if (!IsFigure(label.Text))
            {
                faults.Add($"{label.Owner.Path}: \"{label.Text}\" is neither from the table nor a figure");
            }
        }
        Assert.Empty(faults);
        Assert.DoesNotContain(game.Log.Lines, l => l.StartsWith("texts:", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(ScenesInEveryLanguage))]
    public void EveryLabel_FitsItsBox(string language, string scene)
    {
        // measured with the label's face, as the renderer lays out: smaller down to 80 %, then two lines where the box has room
        var game = EveryPanel(language, scene);
        var faults = new List<string>();
        foreach (var label in Labels(game.Scene))
        {
            if (label.Color.A == 0 || label.Text.Length == 0) continue;
            var box = label.Owner.Size;
            var face = FontSet.FontOf(label.DrawnFace);
            if (!TextFit.Of(label.Text, label.FontSize, box.X, box.Y, face.Width).Fits) faults.Add($"{label.Owner.Path} [{box.X}x{box.Y}, {label.FontSize}]: \"{label.Text}\"");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void EveryLessonText_FitsTheCardAndTheHand(string language)
    {
        // the lesson's card and hand are filled when a station is taught: each step's words in each place they show
        var game = EveryPanel(language, GamePlayScene.Name);
        var places = new[] { game.Find("Panels/StationLesson/Step1/Text").Require<Label>(), game.Find("KitchenOverlay/StationLessonHand/Caption").Require<Label>() };
        var title = game.Find("Panels/StationLesson/Header/Caption").Require<Label>();
        var faults = new List<string>();
        void Check(Label label)
        {
            var box = label.Owner.Size;
            if (!TextFit.Of(label.Text, label.FontSize, box.X, box.Y, FontSet.FontOf(label.DrawnFace).Width).Fits) faults.Add($"{label.Owner.Path}: \"{label.Text}\"");
        }
        foreach (var station in ShortOrder.Kitchen.StationTable.All)
        {
            title.Say($"lesson.title.{station.TraceName}");
            Check(title);
            foreach (var step in station.MainDish.Steps)
            {
                foreach (var label in places)
                {
                    label.Say(step.Does);
                    Check(label);
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string> EveryLanguage() => new(Languages.All.Select(l => l.Code));

    /// <summary>The scene with the settings open over it; a late level builds every station, so every panel and label is there.</summary>
    private static GameHarness EveryPanel(string language, string scene)
    {
        var store = MenuHarness.Store((SaveKeys.LevelNumber, 12), ("unlockedLevels", 12));
        var game = GameHarness.Start(store, scene: scene, language: language);
        game.Step();
        ShortOrder.Menus.SettingsScreen.Open(game.World);
        game.Step();
        return game;
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData("+50", true)]
    [InlineData("/", true)]
    [InlineData("4.5 s", true)]
    [InlineData("10.2 s", true)]
    [InlineData("12", true)]
    [InlineData("Play", false)]
    [InlineData("8 seconds", false)]
    [InlineData("OK", false)]
    public void IsFigure_TellsFiguresFromWords(string text, bool figure)
    {
        Assert.Equal(figure, IsFigure(text));
    }

    [Fact]
    public void ALevelPlayedInEveryLanguage_CountsTheSame()
    {
        // the counters the rules read back from labels hold plain digits whatever the language
        var results = Languages.All.Select(l => PlayLevelOne(l.Code)).ToList();
        Assert.All(results, r => Assert.Equal(results[0], r));
        Assert.True(results[0].Coins > 0);
    }

    private static (int Coins, int Stars, string Earned, string Served) PlayLevelOne(string language)
    {
        var store = MenuHarness.Store((SaveKeys.LevelNumber, 1));
        var game = GameHarness.Start(store, language: language);
        var player = new ScriptedPlayer();
        game.AdvanceUntil(() =>
        {
            player.Think(game.World);
            return game.Gameplay.levelPass.ActiveSelf;
        }, 600, $"level 1 to be passed in {language}");
        return (store.GetInt(SaveKeys.TotalCoins), store.GetInt("STARS1"), game.Gameplay.EarnedCoins.Text, game.Gameplay.customersServed.Text);
    }

    private static IEnumerable<Label> Labels(Scene scene) => scene.Root.Descendants().Select(o => o.GetComponent<Label>()).OfType<Label>();

    /// <summary>Plain digits, maybe signed, with a decimal point or a unit symbol, or a lone sign between figures.</summary>
    private static bool IsFigure(string text) => Figure().IsMatch(text);

    [GeneratedRegex(@"^([+\-×/]|[+\-×]?\d+([.:]\d+)*( ?(s|h|min|%))?)$")]
    private static partial Regex Figure();
}
