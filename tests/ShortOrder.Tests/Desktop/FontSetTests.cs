using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using ShortOrder.Texts;

namespace ShortOrder.Tests.Desktop;

/// <summary>The sizes a language's texts are drawn with hold its characters, through a change of language and beyond it.</summary>
public sealed class FontSetTests
{
    // a label of each face 40 px tall on screen: one size of each baked at the start
    private static readonly (TextFace, float)[] Labels = [(TextFace.Display, 40), (TextFace.Body, 40)];

    // baked as the window's start bakes them, kept in memory instead of on a graphics card
    private static FontSet Prepared(string code, MemoryLog log, out ShortOrder.Engine.Text.Localizer texts)
    {
        texts = Languages.CreateLocalizer(code, log);
        var fonts = FontSet.Prepare(log, Labels, texts, static _ => { });
        fonts.Complete();
        return fonts;
    }

    [Fact]
    public void AChangeOfLanguage_BakesEverySizeAgain_BeforeTheNextFrameDraws()
    {
        var log = new MemoryLog();
        using var fonts = Prepared("de", log, out var texts);
        var released = new List<BakedFont>();
        fonts.Released += released.Add;
        var german = fonts.Pick(TextFace.Display, 40);
        Assert.True(german.Holds('ü'));
        Assert.False(german.Holds('é'));
        // a larger size first asked for now, still baking with the German characters when the language changes
        fonts.Pick(TextFace.Display, 100);

        texts.Use("fr");
        fonts.Update();

        foreach (var (face, height) in Labels.Append((TextFace.Display, 100)))
        {
            var french = fonts.Pick(face, height);
            Assert.True(french.PixelSize >= height, $"{face} {height} px is drawn with {french.PixelSize} px");
            Assert.True(french.Holds('é') && french.Holds('ç'), $"{face} {height} px lacks the French letters");
            Assert.False(french.Holds('ü'));
            Assert.True(fonts.IsBaked(face, 'é'));
        }
        Assert.Contains(german, released);
        Assert.Equal(2, released.Count);
        Assert.DoesNotContain(german, fonts.Fonts);
        Assert.Contains(log.Lines, l => l.Contains("baked again for fr"));
    }

    [Fact]
    public void ACharacterBeyondTheLanguage_IsBakedOnceATextShowsIt_AndOneNeverBakedIsToldOnce()
    {
        var log = new MemoryLog();
        using var fonts = Prepared("en", log, out _);
        var english = fonts.Pick(TextFace.Body, 40);
        Assert.False(fonts.IsBaked(TextFace.Body, 'é'));

        // drawn as '?' in this frame; the face is baked again with it in the background
        Assert.Equal(english.Measure("Caf?"), english.Measure("Café"));
        english.Measure("Жук");
        fonts.Update();
        fonts.Complete();

        var now = fonts.Pick(TextFace.Body, 40);
        Assert.NotSame(english, now);
        Assert.True(now.Holds('é'));
        Assert.True(fonts.IsBaked(TextFace.Body, 'é'));
        Assert.False(now.Holds('Ж'));
        now.Measure("Жук");
        fonts.Update();
        Assert.Single(log.Lines, l => l.Contains("U+0416"));
        // the display face was never asked for it
        Assert.False(fonts.Pick(TextFace.Display, 40).Holds('é'));
    }
}
