/*
 * Checks that --level takes 1 to 12, with 0 and 13 probing just outside, and is refused beside
 * --scene even when its number is valid; each refusal must name --level in its error.
 */
using ShortOrder.Desktop;

namespace ShortOrder.Tests.Desktop;

public class LevelOptionTests
{
    [Theory]
    [InlineData(new[] { "--level", "1" }, true, 1)]
    [InlineData(new[] { "--level", "12" }, true, 12)]
    [InlineData(new[] { "--level", "0" }, false, null)]
    [InlineData(new[] { "--level", "13" }, false, null)]
    [InlineData(new[] { "--level", "two" }, false, null)]
    [InlineData(new[] { "--level", "3", "--scene", "UIMainMenu" }, false, null)]
    public void Level_IsOneToTwelve_AndStandsAlone(string[] args, bool ok, int? level)
    {
        Assert.Equal(ok, CommandLine.TryParse(args, out var options, out var error));
        if (ok) Assert.Equal(level, options.Level);
        else Assert.Contains("--level", error);
    }
}
