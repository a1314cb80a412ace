/*
 * Checks how CommandLine.TryParse turns an argument array into options or refuses it with an error
 * text. Each test calls it directly on literal arguments and shares no state with the others.
 * Accepted input is compared option by option, while refused input needs only a false result and a
 * non-blank reason, so messages can be reworded freely.
 */
using ShortOrder.Desktop;

namespace ShortOrder.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void TryParse_EveryOption_IsRead()
    {
        bool ok = CommandLine.TryParse(
            ["--data-dir", "/tmp/d", "--scene", "GamePlay", "--seed", "-7", "--mute", "--size", "1600x900",
             "--frames", "30", "--screenshot", "out.png", "--stats"],
            out var options, out var error);

        Assert.True(ok, error);
        Assert.Equal("/tmp/d", options.DataDir);
        Assert.Equal("GamePlay", options.SceneName);
        Assert.Equal(-7, options.Seed);
        Assert.True(options.Mute);
        Assert.Equal((1600, 900), options.Size);
        Assert.Equal(30, options.Frames);
        Assert.Equal("out.png", options.ScreenshotPath);
        Assert.True(options.Stats);
        // No argument names a fixed run: the flag follows from the other options, and is false for
        // an empty command line.
        Assert.True(options.IsFixedRun);
    }

    [Fact]
    public void TryParse_Nothing_PlaysWithRememberedWindow()
    {
        Assert.True(CommandLine.TryParse([], out var options, out _));
        Assert.Null(options.Size);
        Assert.Null(options.Frames);
        Assert.False(options.IsFixedRun);
    }

    /// <summary>
    /// Sizes 639 wide or 359 high are refused, as are zero frames. An option name is not taken as a
    /// value (--data-dir --mute), though -7 is a valid seed. A .png screenshot or --stats alone is
    /// refused, yet both pass above alongside --frames.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seed")]
    [InlineData("--seed", "twelve")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--size", "639x360")]
    [InlineData("--size", "1280x359")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "x720")]
    [InlineData("--size", "1280x")]
    [InlineData("--player", "nobody")]
    [InlineData("--data-dir", "--mute")]
    [InlineData("--screenshot", "shot.jpg", "--frames", "5")]
    [InlineData("--screenshot", "shot.png")]
    [InlineData("--stats")]
    [InlineData("--language", "klingon")]
    [InlineData("--language")]
    public void TryParse_Mistake_IsRefusedWithReason(params string[] args)
    {
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void TryParse_KnownPlayerAndCapitalX_AreTaken()
    {
        Assert.True(CommandLine.TryParse(["--player", "scripted", "--size", "1600X900"], out var options, out var error), error);
        Assert.Equal("scripted", options.Player);
        Assert.Equal((1600, 900), options.Size);
    }

    /// <summary>
    /// An underscore becomes a hyphen (pt_BR gives pt-BR), and fr-CA falls back to plain fr.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("fr-CA", "fr")]
    [InlineData("pseudo", "pseudo")]
    public void TryParse_Language_IsTheOfferedCode(string asked, string code)
    {
        Assert.True(CommandLine.TryParse(["--language", asked], out var options, out var error), error);
        Assert.Equal(code, options.Language);
    }
}
