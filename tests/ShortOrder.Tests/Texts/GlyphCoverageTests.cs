using ShortOrder.Art;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Text;
using ShortOrder.Texts;

namespace ShortOrder.Tests.Texts;

/// <summary>Every character of every language's texts is baked into the fonts and drawn by the face, never a blank box.</summary>
public sealed class GlyphCoverageTests
{
    public static TheoryData<string> EveryLanguage() => new(Languages.All.Select(l => l.Code));

    private static IEnumerable<string> TextsOf(string code)
    {
        var texts = Languages.CreateLocalizer(code, null);
        var english = Languages.Load(Languages.Offered[0]);
        return english.Keys.Select(key => texts.Get(key));
    }

    // a label's face follows its text (a sentence is set in the body face), so every text must fit both
    private static readonly GameFont[] Faces = [GameFonts.Display, GameFonts.Body];

    // each language bakes its own characters: every one of its texts' is in that bake, drawn by its own glyph
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void EveryCharacterOfTheTexts_IsBakedForItsLanguage(string code)
    {
        var characters = TextsOf(code).SelectMany(Codepoints).Where(c => c >= ' ').Distinct().ToList();
        var bakedFor = Languages.CreateLocalizer(code, null).Shown;
        var missing = new List<string>();
        foreach (var face in Faces)
        {
            Assert.All(characters, c => Assert.True(face.IsBaked(c), $"{face.Family} cannot bake U+{c:X4}"));
            using var font = BakedFont.Bake(File.ReadAllBytes(face.FilePath), 16, face.RasterScale, face.BakedFor(bakedFor));
            Assert.NotNull(font);
            missing.AddRange(characters.Where(c => !font.Holds(c)).Select(c => $"{face.Family}: U+{c:X4} '{char.ConvertFromUtf32(c)}'"));
        }
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void EveryCharacterOfTheTexts_IsInTheFace(string code)
    {
        var characters = TextsOf(code).SelectMany(Codepoints).Where(c => c > ' ').Distinct().ToList();
        var lacking = Faces.SelectMany(face => characters.Where(c => !face.Has(c)).Select(c => $"{face.Family}: U+{c:X4} '{char.ConvertFromUtf32(c)}'"));
        Assert.Empty(lacking);
    }

    private static IEnumerable<int> Codepoints(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            yield return char.ConvertToUtf32(text, i);
            if (char.IsHighSurrogate(text[i])) i++;
        }
    }
}
