using ShortOrder.Art;

namespace ShortOrder.Tests.Art;

public sealed class GameFontsTests
{
    public static TheoryData<string> Faces => new() { "Display", "Body" };

    private static GameFont Face(string name) => name == "Body" ? GameFonts.Body : GameFonts.Display;

    [Theory]
    [MemberData(nameof(Faces))]
    public void EveryFace_IsShippedBesideTheGame_AndBakesLatin1AndLatinExtendedA(string name)
    {
        var face = Face(name);
        Assert.StartsWith(Path.Combine(AppContext.BaseDirectory, "Fonts"), face.FilePath);
        Assert.True(File.Exists(face.FilePath), $"{face.FilePath} is missing");
        var missing = new List<string>();
        for (int c = 0x20; c < 0x7F; c++) Check(c);
        // U+00AD (soft hyphen) is never drawn; U+017F (long s) is out of use; the body face lacks U+0133, the small
        // Dutch ij, which is typed as two letters
        for (int c = 0xA1; c <= 0x17E; c++) if (c != 0xAD && !(c == 0x133 && face == GameFonts.Body)) Check(c);
        foreach (char c in "–—‘’‚“”„•…€") Check(c);
        Assert.True(missing.Count == 0, $"{face} does not bake {string.Join(" ", missing)}");

        void Check(int c)
        {
            if (!face.Has(c) || !face.IsBaked(c)) missing.Add($"U+{c:X4}");
        }
    }

    [Fact]
    public void Baked_HoldsOnlyWhatTheGameAsksFor_ThatTheFaceHas()
    {
        // the body face draws Cyrillic, but no text of the game is written in it
        Assert.True(GameFonts.Body.Has('Ж'));
        Assert.False(GameFonts.Body.IsBaked('Ж'));
        // the display face lacks the long s, so it is not baked, though asked for
        Assert.Contains(0x17F, GameFonts.Wanted);
        Assert.False(GameFonts.Display.Has(0x17F));
        Assert.False(GameFonts.Display.IsBaked(0x17F));
        Assert.Equal(GameFonts.Display.Baked.Order(), GameFonts.Display.Baked);
    }

    [Theory]
    [InlineData("", "", "")]
    [InlineData("Grüße", "üß", "")]
    [InlineData("Łódź – „tak”", "Łóź–„”", "")]
    // the body face draws Cyrillic, the game bakes none of it; a lone surrogate is no character
    [InlineData("Жук \uD800 ok", "", "Ж\uD800")]
    public void BakedFor_IsAsciiAndTheTextsBakeableCharacters(string text, string beyondAscii, string never)
    {
        var face = GameFonts.Body;
        var baked = face.BakedFor([text, "plain"]);

        Assert.Equal(baked.Order(), baked);
        Assert.Equal(baked.Distinct(), baked);
        var ascii = Enumerable.Range(0x20, 0x7F - 0x20);
        Assert.Equal(ascii.Concat(beyondAscii.Select(c => (int)c)).Order(), baked);
        Assert.All(never, c => Assert.DoesNotContain(c, baked));
    }

    [Fact]
    public void MissingFile_HasNoLetters_AndScalesOneToOne()
    {
        var absent = new GameFont("Absent", "no-such-face.ttf");

        Assert.Null(absent.Typeface);
        Assert.False(absent.Has('A'));
        Assert.Empty(absent.Baked);
        Assert.Equal(1f, absent.RasterScale);
    }
}
