/*
 * Checks that RecordingAdService notes calls by name and pays only for a video that is available
 * and watched. Two switches, set before the call, decide the outcome: RewardedAvailable says
 * whether there is a video, HoldRewardedVideos whether it stays pending until the test completes
 * or skips it. Payments are counted in _rewards through the Reward callback.
 */
using ShortOrder.Platform;

namespace ShortOrder.Tests.Platform;

public sealed class RecordingAdServiceTests
{
    private readonly RecordingAdService _ads = new();
    private int _rewards;

    private void Reward() => _rewards++;

    [Fact]
    public void Calls_AreRecordedInOrder()
    {
        IAdvertisingService ads = _ads;
        ads.Initialize();
        ads.ShowBanner();
        ads.IsRewardedVideoAvailable();
        ads.ShowRewardedVideo(Reward);
        ads.ShowInterstitial();
        ads.HideRectBanner();
        ads.HideBanner();
        ads.ShowAppOpenAd();

        Assert.Equal(
            ["Initialize", "ShowBanner", "IsRewardedVideoAvailable", "ShowRewardedVideo", "ShowInterstitial", "HideRectBanner", "HideBanner", "ShowAppOpenAd"],
            _ads.Calls);
    }

    [Theory]
    [InlineData(false, false, 0)] // not available: nothing to watch
    [InlineData(false, true, 0)]
    [InlineData(true, false, 1)] // watched at once
    [InlineData(true, true, 0)] // still playing
    public void ShowRewardedVideo_RewardsOnlyAVideoThatIsThereAndWatched(bool available, bool hold, int rewardsAtOnce)
    {
        _ads.RewardedAvailable = available;
        _ads.HoldRewardedVideos = hold;

        _ads.ShowRewardedVideo(Reward);

        Assert.Equal(available, _ads.IsRewardedVideoAvailable());
        Assert.Equal(rewardsAtOnce, _rewards);
        // Only true/true leaves a video pending; true/false has already paid, and an unavailable
        // video is not queued for later.
        Assert.Equal(available && hold ? 1 : 0, _ads.PendingVideoCount);
    }

    [Fact]
    public void HeldVideos_RewardWhenCompletedAndNeverWhenSkipped()
    {
        _ads.RewardedAvailable = true;
        _ads.HoldRewardedVideos = true;
        _ads.ShowRewardedVideo(Reward);
        _ads.ShowRewardedVideo(Reward);

        // Two videos are held. Skipping uses up one unpaid, completing uses up the other and pays
        // 1, so the last call finds none and returns false.
        Assert.True(_ads.SkipPendingVideo());
        Assert.Equal(0, _rewards);
        Assert.True(_ads.CompletePendingVideo());
        Assert.Equal(1, _rewards);
        Assert.False(_ads.CompletePendingVideo());
        Assert.Equal(1, _rewards);
    }
}
