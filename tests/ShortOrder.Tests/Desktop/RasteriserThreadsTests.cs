using ShortOrder.Desktop;

namespace ShortOrder.Tests.Desktop;

public sealed class RasteriserThreadsTests
{
    [Theory]
    [InlineData(15, null, RasteriserThreads.MaxThreads)]
    [InlineData(64, "", RasteriserThreads.MaxThreads)]
    [InlineData(RasteriserThreads.MaxThreads + 1, null, RasteriserThreads.MaxThreads)]
    // a machine with few cores keeps the renderer's own count
    [InlineData(RasteriserThreads.MaxThreads, null, null)]
    [InlineData(4, null, null)]
    // what the player has set stays
    [InlineData(15, "12", null)]
    [InlineData(15, "1", null)]
    public void TheSoftwareRenderersThreads_AreCappedOnlyOnManyCores_AndOnlyWhenNotSet(int cores, string? current, int? expected)
    {
        Assert.Equal(expected, RasteriserThreads.Choose(cores, current));
    }
}
