using ShortOrder.Desktop;

namespace ShortOrder.Tests.Desktop;

/// <summary>The probe's reading of the X server's window configurations, as libxcb-glx hands them over.</summary>
public class DisplayProbeTests
{
    // GLX attribute names, as in GL/glx.h, and their bits
    private const uint DoubleBuffer = 5, DrawableType = 0x8010, RenderType = 0x8011, VisualId = 0x800B;
    private const uint WindowBit = 1, PixmapBit = 2, RgbaBit = 1, ColourIndexBit = 2;

    private static uint[] Config(uint drawable, uint render, uint doubled) =>
        [VisualId, 0x21, DrawableType, drawable, RenderType, render, DoubleBuffer, doubled];

    private const uint PropertiesEach = 4;

    public static TheoryData<uint[][], bool> Lists => new()
    {
        { [Config(WindowBit, RgbaBit, 1)], true },
        { [Config(WindowBit | PixmapBit, RgbaBit, 1)], true },
        // only the last of several is usable: every run is read, from its own start
        { [Config(PixmapBit, RgbaBit, 1), Config(WindowBit, ColourIndexBit, 1), Config(WindowBit, RgbaBit, 0), Config(WindowBit, RgbaBit, 1)], true },
        { [Config(PixmapBit, RgbaBit, 1)], false },
        { [Config(WindowBit, ColourIndexBit, 1)], false },
        { [Config(WindowBit, RgbaBit, 0)], false },
        { [], false },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void AnyWindowConfig_FindsADoubleBufferedRgbaWindowConfiguration(uint[][] configs, bool expected)
    {
        var pairs = configs.SelectMany(c => c).ToArray();

        Assert.Equal(expected, DisplayProbe.AnyWindowConfig(pairs, PropertiesEach));
    }

    [Fact]
    public void AnyWindowConfig_ReadsNoPartOfARunPastTheList()
    {
        // the good configuration is cut short: its double-buffer pair is missing from the reply
        var pairs = Config(WindowBit, RgbaBit, 1)[..6];

        Assert.False(DisplayProbe.AnyWindowConfig(pairs, PropertiesEach));
        Assert.False(DisplayProbe.AnyWindowConfig(Config(WindowBit, RgbaBit, 1), 0));
    }
}
