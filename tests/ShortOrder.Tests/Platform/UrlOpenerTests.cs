/*
 * Checks which strings UrlOpener.Open passes on to a desktop program, and in what form they
 * arrive. The Opener helper gives it a launcher delegate that only records the ProcessStartInfo in
 * _started, so no process is run, and the tests then read _started and _log. xUnit builds a new
 * instance of the class for each test case, so both lists start empty for each data row.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Platform;

public sealed class UrlOpenerTests
{
    private readonly MemoryLog _log = new();
    private readonly List<ProcessStartInfo> _started = new();

    /// <summary>
    /// The delegate's result tells Open whether the launch worked, so true makes it succeed. With
    /// no argument the platform is Linux, whatever machine runs the tests.
    /// </summary>
    private UrlOpener Opener(OSPlatform? os = null) => new(_log, start =>
    {
        _started.Add(start);
        return true;
    }, os ?? OSPlatform.Linux);

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("FILE:///C:/Windows/System32/calc.exe")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:cook@example.org")]
    [InlineData("ftp://example.org/menu")]
    [InlineData("/etc/passwd")]
    [InlineData("relative/page.html")]
    [InlineData("www.example.org")]
    [InlineData("https:example.org")]
    [InlineData("http://")]
    [InlineData("")]
    [InlineData("https://example.org/menu --new-window file:///etc/passwd")]
    [InlineData("https://example.org/\"; rm -rf ~; \"")]
    [InlineData(" https://example.org")]
    [InlineData("https://example.org\n--help")]
    [InlineData("https://example.org\t-x")]
    [InlineData("https://example.org\u00a0x")]
    public void Open_AnythingButAnAbsoluteWebAddress_IsRefusedAndLogged(string url)
    {
        Assert.False(Opener().Open(url));

        // An empty list shows that the address was turned down before the launcher was called,
        // which the false result alone would not prove.
        Assert.Empty(_started);
        Assert.Contains(_log.Lines, l => l.Contains("refused", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("linux", "xdg-open")]
    [InlineData("osx", "open")]
    [InlineData("windows", "explorer.exe")]
    public void Open_WebAddress_RunsTheDesktopOpenerWithTheAddressAsOneArgument(string os, string opener)
    {
        var platform = os switch { "osx" => OSPlatform.OSX, "windows" => OSPlatform.Windows, _ => OSPlatform.Linux };
        // The &, ; and $(id) mean something to a shell, so they must arrive unchanged, in a single
        // ArgumentList entry and with Arguments left empty.
        const string url = "https://shortorder.example.org/more-games?from=menu&lang=en;x=$(id)";

        Assert.True(Opener(platform).Open(url));

        var start = Assert.Single(_started);
        Assert.Equal(opener, start.FileName);
        Assert.False(start.UseShellExecute);
        Assert.Equal([url], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void Open_AddressWithAQuote_ArrivesPercentEncoded()
    {
        Assert.True(Opener().Open("http://example.org/a\"b"));

        // A quote is 0x22 in ASCII, hence %22.
        Assert.Equal(["http://example.org/a%22b"], _started.Single().ArgumentList);
    }

    [Fact]
    public void Open_WhenTheOpenerFails_ReturnsFalseAndLogs()
    {
        // Process.Start reports a program it cannot start with a Win32Exception; the second opener
        // covers a launcher that just returns false.
        var missing = new UrlOpener(_log, _ => throw new Win32Exception("No such file or directory"), OSPlatform.Linux);
        var refused = new UrlOpener(_log, _ => false, OSPlatform.Linux);

        Assert.False(missing.Open("https://example.org"));
        Assert.False(refused.Open("https://example.org"));
        Assert.Equal(2, _log.Lines.Count(l => l.Contains("xdg-open", StringComparison.Ordinal)));
    }
}
