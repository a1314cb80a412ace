/*
 * Exercises Localizer on three tiny in-memory tables and, for matching locale names, on the real
 * language list. The tables have gaps on purpose, so a lookup can fall from the current language
 * to English and then to the bare key, with a MemoryLog recording what was told. Later tests
 * switch language with Use and check that the list of shown texts and a live Label follow.
 */
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Text;
using ShortOrder.Engine.Ui;
using ShortOrder.Texts;

namespace ShortOrder.Tests.Texts;

public sealed class LocalizerTests
{
    private static readonly Language English = new("en");
    private static readonly Language German = new("de");
    private static readonly Language French = new("fr", PluralRule.ZeroAndOneAreSingular);

    /// <summary>
    /// German lacks "menu.coins" and French lacks both menu texts, which is what the fallback tests
    /// rely on; filling a gap would break them. With no code given the localizer starts in English.
    /// </summary>
    private static Localizer Small(MemoryLog log, string? code = null) => new([English, German, French], language => language.Code switch
    {
        "en" => TextTable.Parse("""{ "menu.play": "Play", "menu.coins": "{coins} coins", "dish.left_one": "{count} dish left", "dish.left_other": "{count} dishes left" }""", "en.json"),
        "de" => TextTable.Parse("""{ "menu.play": "Spielen", "dish.left_one": "Noch ein Gericht", "dish.left_other": "Noch {count} Gerichte" }""", "de.json"),
        _ => TextTable.Parse("""{ "dish.left_one": "{count} plat restant", "dish.left_other": "{count} plats restants" }""", "fr.json"),
    }, log, code);

    [Fact]
    public void Get_AKeyTheLanguageLacks_ShowsTheEnglishAndTellsItOnce()
    {
        var log = new MemoryLog();
        var texts = Small(log, "de");
        Assert.Equal("Spielen", texts.Get("menu.play"));
        Assert.Equal("12 coins", texts.Get("menu.coins", TextArg.Of("coins", 12)));
        // The same lookup again: the text still falls back, but the log below must hold one line,
        // not two.
        Assert.Equal("12 coins", texts.Get("menu.coins", TextArg.Of("coins", 12)));
        Assert.Equal(["texts: \"menu.coins\" is missing in de; shown in English"], log.Lines);
    }

    [Fact]
    public void Shown_IsEveryTextOfTheLanguage_EnglishWhereItLacksOne_AndFollowsAChange()
    {
        var log = new MemoryLog();
        var texts = Small(log, "de");
        // Both sides are sorted, so the order of Shown does not matter. Placeholders stay
        // unfilled, as in "{coins} coins".
        Assert.Equal(new[] { "Spielen", "{coins} coins", "Noch ein Gericht", "Noch {count} Gerichte" }.Order(), texts.Shown.Order());
        texts.Use("fr");
        Assert.Equal(new[] { "Play", "{coins} coins", "{count} plat restant", "{count} plats restants" }.Order(), texts.Shown.Order());
        // listing the texts is not showing one: nothing is told as missing
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Get_AKeyNoLanguageHas_ShowsTheKeyAndTellsIt()
    {
        var log = new MemoryLog();
        Assert.Equal("menu.nothing", Small(log).Get("menu.nothing"));
        Assert.Single(log.Lines);
    }

    /// <summary>
    /// The plural rule decides the form, not the number alone: 0 takes the "_other" text in English
    /// and German but the "_one" text in French, built with ZeroAndOneAreSingular. The German
    /// singular has no {count}, so 1 shows no digit.
    /// </summary>
    [Theory]
    [InlineData("en", 0, "0 dishes left")]
    [InlineData("en", 1, "1 dish left")]
    [InlineData("en", 2, "2 dishes left")]
    [InlineData("de", 1, "Noch ein Gericht")]
    [InlineData("de", 0, "Noch 0 Gerichte")]
    [InlineData("fr", 0, "0 plat restant")]
    [InlineData("fr", 1, "1 plat restant")]
    [InlineData("fr", 2, "2 plats restants")]
    public void Count_PicksTheLanguagesForm(string code, int count, string shown)
    {
        Assert.Equal(shown, Small(new MemoryLog(), code).Count("dish.left", count));
    }

    /// <summary>
    /// System locale names are accepted with an underscore or hyphen, in either case, and with an
    /// encoding or "@" suffix. An unlisted region falls to the same language, so pt_PT gives pt-BR,
    /// while a language not offered, "C" and an empty name give null.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("de_AT@euro", "de")]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("PT-br", "pt-BR")]
    [InlineData("fr-CA", "fr")]
    [InlineData("pseudo", "pseudo")]
    [InlineData("zh_CN.UTF-8", null)]
    [InlineData("C", null)]
    [InlineData("", null)]
    public void Match_FindsTheOfferedLanguage(string asked, string? code)
    {
        Assert.Equal(code, Localizer.Match(Languages.All, asked)?.Code);
    }

    [Fact]
    public void Use_ALanguageNotOffered_KeepsTheCurrentOne()
    {
        var texts = Small(new MemoryLog(), "de");
        // A refused switch is reported by the return value and leaves both the code and the texts
        // as they were.
        Assert.False(texts.Use("ja_JP"));
        Assert.Equal("de", texts.Current.Code);
        Assert.Equal("Spielen", texts.Get("menu.play"));
    }

    [Fact]
    public void Label_ShowingATextOfTheTable_FollowsALanguageChangeAtOnce()
    {
        Label label = null!;
        var engine = new Harness.EngineFixture(scene => label = scene.Create("Caption").Add(new Label()));
        var texts = Small(new MemoryLog());
        // The localizer has to be among the world's services before Say, which looks up the key's
        // words.
        engine.World.Services.Set(texts);
        label.Say("menu.play");
        Assert.Equal("Play", label.Text);
        texts.Use("de");
        Assert.Equal("Spielen", label.Text);
        // a figure written over it stays a figure
        label.Write(30);
        // Write dropped the text key, so this switch has nothing to look up again and the 30
        // stays.
        texts.Use("en");
        Assert.Equal("30", label.Text);
        Assert.Null(label.TextKey);
    }
}
