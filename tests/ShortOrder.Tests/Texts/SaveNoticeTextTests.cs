/*
 * Checks the sentence told after a damaged save is repaired, built from the keys that came back
 * and the keys that were reset. SaveNotices.Repaired returns a function, so the language is chosen
 * only when a localizer is passed to it.
 */
using ShortOrder.Platform;
using ShortOrder.Texts;

namespace ShortOrder.Tests.Texts;

public sealed class SaveNoticeTextTests
{
    [Theory]
    [InlineData("en", "Part of your saved game was damaged: your coins and the stars of levels 2, 3 and 5 came back from the last good copy, and the levels you had opened and 2 other saved values had to be reset.")]
    [InlineData("de", "Ein Teil deines Spielstands war beschädigt. Aus der letzten guten Kopie zurückgeholt: deine Münzen und die Sterne der Level 2, 3 und 5. Zurückgesetzt: die freigeschalteten Level und 2 weitere gespeicherte Werte.")]
    public void Repaired_ListsWhatCameBackAndWhatWasLost_InTheLanguage(string code, string told)
    {
        // The star levels are given as 5, 2, 3 and told as 2, 3 and 5. RateUSCount and welcome are
        // not named but counted together as 2 other values.
        var notice = SaveNotices.Repaired(["TotalCoins", "STARS5", "STARS2", "STARS3"], ["unlockedLevels", "RateUSCount", "welcome"]);
        Assert.Equal(told, notice(Languages.CreateLocalizer(code, null)));
    }

    [Fact]
    public void Repaired_OneStarLevelAndOneOtherValue_AreSingular()
    {
        // One key on each side takes the singular wording: "level 4" and "one other saved value",
        // without a digit.
        var notice = SaveNotices.Repaired(["STARS4"], ["welcome"]);
        Assert.Equal("Part of your saved game was damaged: the stars of level 4 came back from the last good copy, and one other saved value had to be reset.", notice(SaveNotices.English));
    }
}
