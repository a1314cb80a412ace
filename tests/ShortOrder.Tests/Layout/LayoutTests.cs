using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Layout;

/// <summary>Every screen and panel of every scene is laid out whole at the window sizes players use.</summary>
public sealed class LayoutTests
{
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1920, 1080), (1024, 768)];

    public static TheoryData<string, int, int> ScreensAtEverySize()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in LayoutScreens.All)
        {
            foreach (var (w, h) in WindowSizes) data.Add(screen.Name, w, h);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensAtEverySize))]
    public void EveryScreen_IsLaidOutWhole(string screen, int width, int height)
    {
        var faults = Check(screen, width, height, language: null, WindowFont.Game);
        Assert.True(faults.Count == 0, $"{screen} at {width}×{height}:\n" + string.Join("\n", faults));
    }

    public static TheoryData<string, string> ScreensInEveryLanguage()
    {
        var data = new TheoryData<string, string>();
        foreach (var screen in LayoutScreens.All)
        {
            foreach (var language in ShortOrder.Texts.Languages.All)
            {
                if (language.Code != ShortOrder.Engine.Text.Localizer.FallbackCode) data.Add(screen.Name, language.Code);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensInEveryLanguage))]
    public void EveryScreen_IsLaidOutWholeInEveryLanguage(string screen, string language)
    {
        // the languages' texts are longer than English: the window players use most
        var faults = Check(screen, 1280, 720, language, WindowFont.Game);
        Assert.True(faults.Count == 0, $"{screen} in {language}:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// The faults of <paramref name="screen"/> in a window of the given size, with the texts of
    /// <paramref name="language"/> (null: the game's first language) measured with <paramref name="font"/>;
    /// <paramref name="texts"/>, when given, changes label texts once the screen is open (figures at their largest).
    /// </summary>
    internal static List<string> Check(string screen, int width, int height, string? language, ITextMeasure font, Action<GameHarness>? texts = null)
    {
        var entry = LayoutScreens.All.Single(s => s.Name == screen);
        var game = GameHarness.Start(MenuHarness.Store(entry.Keys), scene: entry.Scene, language: language);
        game.World.Viewport = new Viewport(width, height);
        game.Step();
        entry.Open(game);
        // panels slide in and settle
        game.Advance(1.2);
        texts?.Invoke(game);
        return LayoutCheck.Faults(game.World, font);
    }
}
