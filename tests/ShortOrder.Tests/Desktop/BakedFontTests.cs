using ShortOrder.Art;
using ShortOrder.Desktop.Rendering;

namespace ShortOrder.Tests.Desktop;

public sealed class BakedFontTests
{
    [Theory]
    [InlineData("Display", 48)]
    [InlineData("Body", 48)]
    [InlineData("Display", 16)]
    [InlineData("Body", 128)]
    public void Bake_EveryFace_StandsItsCapitalsAtSixTenthsOfTheLabelSize(string name, int size)
    {
        var face = name == "Body" ? GameFonts.Body : GameFonts.Display;
        using var font = BakedFont.Bake(File.ReadAllBytes(face.FilePath), size, face.RasterScale, face.Baked.ToArray());

        Assert.NotNull(font);
        int h = font.GlyphIndex('H');
        Assert.NotEqual(font.GlyphIndex('?'), h);
        // the glyph's box is its ink rounded out to whole pixels, with a pixel of antialiasing: up to 2.5 px taller
        float cap = font.Rec(h).Height * (size / font.Units);
        Assert.InRange(cap, size * 0.6f - 0.5f, size * 0.6f + 2.5f);
        // a capital's middle lies inside the line
        Assert.InRange(font.CapMiddle, 0, font.PixelSize);
        Assert.NotEqual(font.GlyphIndex('?'), font.GlyphIndex('ő'));
        // the layout checks measure with the face itself: the same widths, less up to a pixel a character where the
        // baked advances are cut to whole pixels, so a text the checks pass is never drawn wider
        const string text = "Grüße, Señor Łukasz: 1234 coins!";
        float drawn = font.Measure(text) * (size / font.Units);
        float measured = face.Width(text, 0, text.Length) * size;
        Assert.InRange(drawn, measured - text.Length * (size / font.Units), measured * 1.01f);
    }

    [Fact]
    public void ACodepointNotBaked_IsDrawnAsTheQuestionMark_AndToldOnce()
    {
        var face = GameFonts.Display;
        using var font = BakedFont.Bake(File.ReadAllBytes(face.FilePath), 16, face.RasterScale, face.BakedFor(["Grüße"]));
        Assert.NotNull(font);

        Assert.True(font.Holds('ü'));
        Assert.False(font.Holds('é'));
        Assert.Equal(font.GlyphIndex('?'), font.GlyphIndex('é'));
        Assert.Equal(font.Measure("?"), font.Measure("é"));
        font.Measure("Café, Ž and ü");
        Assert.Equal(['é', 'Ž'], font.TakeMissing());
        // once told, a codepoint is not told again
        font.Measure("é Ž");
        Assert.Empty(font.TakeMissing());
    }
}
