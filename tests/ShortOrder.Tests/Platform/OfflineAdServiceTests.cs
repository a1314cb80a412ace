/*
 * Checks an ad service that shows nothing, by the lines it writes to a MemoryLog and by a reward
 * callback that must not run. xUnit builds a new instance for each test, so the line counts start
 * from an empty log.
 */
using ShortOrder.Engine.Scene;
using ShortOrder.Platform;

namespace ShortOrder.Tests.Platform;

public sealed class OfflineAdServiceTests
{
    private readonly MemoryLog _log = new();

    [Fact]
    public void RewardedVideo_IsNeverAvailableAndNeverRewards()
    {
        var ads = new OfflineAdService(_log);
        bool rewarded = false;

        ads.ShowRewardedVideo(() => rewarded = true);

        Assert.False(ads.IsRewardedVideoAvailable());
        Assert.False(rewarded);
    }

    [Fact]
    public void Banner_AskedForEveryFrame_IsLoggedOnlyWhenItChanges()
    {
        var ads = new OfflineAdService(_log);

        for (int frame = 0; frame < 100; frame++) ads.ShowBanner();
        ads.HideBanner();
        ads.HideBanner();
        ads.ShowBanner();

        // Three lines: the first show, the first hide and the show after it. The 99 repeated shows
        // and the second hide add none.
        Assert.Equal(3, _log.Lines.Count);
    }

    [Fact]
    public void OtherAdvertisements_AreLoggedNoOps()
    {
        var ads = new OfflineAdService(_log);

        ads.Initialize();
        ads.ShowInterstitial();
        ads.ShowAppOpenAd();
        ads.HideRectBanner();

        Assert.Equal(4, _log.Lines.Count);
        Assert.All(_log.Lines, l => Assert.StartsWith("ads:", l));
    }
}
