using ShortOrder.Engine.Text;

namespace ShortOrder.Tests.Texts;

public sealed class TextFitTests
{
    // every character half as wide as the text is tall
    private static float Monospace(string text, int start, int length) => length * 0.5f;

    [Theory]
    // "Play": 4 characters, 2 units wide at size 1
    [InlineData("Play", 40, 100, 50, 40, -1, true)]
    // 10 characters at 40 are 200 wide: 180 takes 36 (90 %)
    [InlineData("Daily game", 40, 180, 50, 36, -1, true)]
    // 160 would take 32, exactly 80 %
    [InlineData("Daily game", 40, 160, 50, 32, -1, true)]
    // below 80 % and the box is one line tall: does not fit, drawn at 80 %
    [InlineData("Daily game", 40, 120, 50, 32, -1, false)]
    // a box tall enough for two lines: broken at the space, "Daily" (2.5 units) over "game"
    [InlineData("Daily game", 40, 120, 100, 40, 6, true)]
    // two lines in 80 high: 80 / 2.1 each
    [InlineData("Daily game", 40, 120, 80, 38.095, 6, true)]
    // two lines would be under 80 % in 60 high
    [InlineData("Daily game", 40, 120, 60, 32, -1, false)]
    // one word cannot be broken
    [InlineData("Congratulations", 40, 200, 200, 32, -1, false)]
    public void Of_ShrinksThenWrapsThenGivesUp(string text, float size, float width, float height, float fitted, int lineBreak, bool fits)
    {
        var fit = TextFit.Of(text, size, width, height, Monospace);
        Assert.Equal(fitted, fit.Size, 3);
        Assert.Equal(lineBreak, fit.Break);
        Assert.Equal(fits, fit.Fits);
    }
}
