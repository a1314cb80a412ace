/*
 * Checks the pseudo-language made from English: bracketed, accented and lengthened, with
 * placeholders and digits left intact.
 */
using ShortOrder.Engine.Text;

namespace ShortOrder.Tests.Texts;

public sealed class PseudoTextTests
{
    [Theory]
    [InlineData("Play")]
    [InlineData("OK")]
    [InlineData("Serve every customer and earn")]
    [InlineData("{coins} coins")]
    [InlineData("")]
    public void From_IsAccentedBracketedAndAtLeast40PercentLonger(string english)
    {
        string pseudo = PseudoText.From(english);
        Assert.StartsWith("[", pseudo);
        Assert.EndsWith("]", pseudo);
        // "OK" needs at least 2.8 characters, so 3; for an empty text the brackets alone are
        // enough.
        Assert.True(pseudo.Length >= english.Length * 1.4, $"\"{pseudo}\" is not 40 % longer than \"{english}\"");
        // Placeholder names keep their plain vowels, as in {coins}, so they are cut out before
        // looking for unaccented ones.
        string outsidePlaceholders = TextTable.PlaceholdersOf(english).Aggregate(pseudo, (text, name) => text.Replace("{" + name + "}", ""));
        Assert.DoesNotContain(outsidePlaceholders, c => "aeiouAEIOU".Contains(c));
    }

    [Fact]
    public void From_KeepsPlaceholdersAndFigures()
    {
        string pseudo = PseudoText.From("Come back in {time}: 24 h");
        Assert.StartsWith("[Çömééå båçķéå îñé {time}: 24 ĥé", pseudo);
    }
}
