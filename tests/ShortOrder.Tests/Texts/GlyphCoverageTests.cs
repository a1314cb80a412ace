using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Text;
using ShortOrder.Texts;
using SkiaSharp;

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

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void EveryCharacterOfTheTexts_IsBaked(string code)
    {
        var baked = FontSet.Codepoints().ToHashSet();
        var missing = TextsOf(code).SelectMany(Codepoints).Where(c => !baked.Contains(c)).Distinct().Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'");
        Assert.Empty(missing);
    }

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void EveryCharacterOfTheTexts_IsInTheFace(string code)
    {
        string? path = FontSet.FindTypeface();
        Assert.NotNull(path);
        using var face = SKTypeface.FromFile(path);
        using var font = new SKFont(face);
        var lacking = TextsOf(code).SelectMany(Codepoints).Distinct().Where(c => c != ' ' && font.GetGlyph(c) == 0).Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'");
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
