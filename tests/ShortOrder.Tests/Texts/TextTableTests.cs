/*
 * Compares each translation with the English table, key by key and placeholder by placeholder, and
 * checks the parser those tables go through. The comparison of keys sits in KeysApart, so that a
 * deliberately broken table can prove it notices differences. The remaining tests feed small JSON
 * texts to TextTable.Parse and PlaceholdersOf to pin down errors, notes and placeholder names.
 */
using ShortOrder.Engine.Text;
using ShortOrder.Texts;

namespace ShortOrder.Tests.Texts;

/// <summary>The six languages' files: each whole, each with every text English has, each text with the same placeholders.</summary>
public sealed class TextTableTests
{
    /// <summary>
    /// English is left out, since comparing it with itself would prove nothing.
    /// </summary>
    public static TheoryData<string> Translations() => new(Languages.Offered.Where(l => l.Code != Localizer.FallbackCode).Select(l => l.Code));

    /// <summary>
    /// Relies on English being first in Offered. Each read calls Load, so tests that need it
    /// repeatedly keep it in a local.
    /// </summary>
    private static TextTable English => Languages.Load(Languages.Offered[0]);

    private static TextTable Of(string code) => Languages.Load(Languages.Offered.Single(l => l.Code == code));

    [Theory]
    [MemberData(nameof(Translations))]
    public void Translation_HasEveryKeyOfEnglishAndNoOther(string code)
    {
        var (missing, extra) = KeysApart(English, Of(code));
        Assert.Empty(missing);
        Assert.Empty(extra);
    }

    // the keys English has that the translation lacks, and those the translation has that English does not
    private static (string[] Missing, string[] Extra) KeysApart(TextTable english, TextTable translation)
    {
        // Sets make the comparison independent of the order of keys in the files; the sorted
        // results keep a failure message stable.
        var ours = english.Keys.ToHashSet();
        var theirs = translation.Keys.ToHashSet();
        return (ours.Except(theirs).Order().ToArray(), theirs.Except(ours).Order().ToArray());
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void Translation_KeepsEveryPlaceholder(string code)
    {
        var english = English;
        var translation = Of(code);
        var disagreeing = new List<string>();
        foreach (string key in english.Keys)
        {
            english.TryGet(key, out var text);
            // A missing key is reported by the key test above, so it is passed over here.
            if (!translation.TryGet(key, out var translated)) continue;
            // a singular may say "one" in words instead of {count}
            bool singular = key.EndsWith(PluralForms.One, StringComparison.Ordinal);
            // The exemption covers "count" alone and is applied to both sides: "Noch ein Gericht"
            // may stand for "{count} dish left", but any other placeholder lost from a singular
            // still counts.
            var wanted = TextTable.PlaceholdersOf(text).Where(p => !singular || p != "count");
            var found = TextTable.PlaceholdersOf(translated).Where(p => !singular || p != "count");
            if (!wanted.SequenceEqual(found)) disagreeing.Add($"{key}: {string.Join(",", wanted)} / {string.Join(",", found)}");
        }
        Assert.Empty(disagreeing);
    }

    [Fact]
    public void English_CountedTextsHaveBothForms()
    {
        var keys = English.Keys.ToHashSet();
        // Swaps the suffix and looks for the partner, in both directions: "dish.left_one" needs
        // "dish.left_other" and the reverse. A key with neither suffix is ignored.
        var lone = keys.Where(k => k.EndsWith(PluralForms.One, StringComparison.Ordinal) && !keys.Contains(k[..^PluralForms.One.Length] + PluralForms.Other))
            .Concat(keys.Where(k => k.EndsWith(PluralForms.Other, StringComparison.Ordinal) && !keys.Contains(k[..^PluralForms.Other.Length] + PluralForms.One)));
        Assert.Empty(lone);
    }

    [Fact]
    public void Translation_WithAKeyMissing_FailsTheCheck()
    {
        // the check above must see a file that lost a text, and one that gained a text English lacks
        var broken = TextTable.Parse("""{ "common.yes": "Ja", "common.nein": "Nein" }""", "de.json");
        // "common.yes" is in both tables and must appear in neither list; "common.nein" is only in
        // the broken one, so it is the sole extra.
        var (missing, extra) = KeysApart(English, broken);
        Assert.NotEmpty(missing);
        Assert.Contains("settings.music", missing);
        Assert.DoesNotContain("common.yes", missing);
        Assert.Equal(["common.nein"], extra);
    }

    /// <summary>
    /// Each failure is a FormatException naming the file and the problem. A repeated key is
    /// refused, rather than the later text silently winning.
    /// </summary>
    [Theory]
    [InlineData("""[ "a" ]""", "one JSON object")]
    [InlineData("""{ "a": 1 }""", "\"a\" must be a text")]
    [InlineData("""{ "a": "x", "a": "y" }""", "\"a\" appears twice")]
    [InlineData("""{ "a": "x" """, "not readable JSON")]
    public void Parse_ABrokenFile_SaysWhatAndWhere(string json, string told)
    {
        var e = Assert.Throws<FormatException>(() => TextTable.Parse(json, "xx.json"));
        Assert.Contains("xx.json", e.Message);
        Assert.Contains(told, e.Message);
    }

    [Fact]
    public void Notes_AreNotTexts()
    {
        // A key starting with "@" holds a note on the key after the sign; it stays out of Keys, so
        // translations need not carry it.
        var table = TextTable.Parse("""{ "@menu.play": "the big button", "menu.play": "Play" }""", "en.json");
        Assert.Equal(["menu.play"], table.Keys);
        Assert.Equal("the big button", table.NoteOf("menu.play"));
    }

    /// <summary>
    /// A repeated name is listed once, and braces that are empty or hold only a digit are plain
    /// text; "b_2" shows digits and underscores are allowed after a letter.
    /// </summary>
    [Theory]
    [InlineData("{coins} coins", "coins")]
    [InlineData("{hours} h {minutes} min", "hours,minutes")]
    [InlineData("{a}{a} and {b_2}", "a,b_2")]
    [InlineData("no {1} {} here", "")]
    public void PlaceholdersOf_FindsTheNames(string text, string names)
    {
        Assert.Equal(names, string.Join(",", TextTable.PlaceholdersOf(text)));
    }
}
