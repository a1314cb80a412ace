namespace ShortOrder.Platform;

/// <summary>
/// The desktop has no advertising network, and the game never shows a fake advertisement: banners,
/// interstitials and app-open ads are logged and nothing appears. Rewarded videos are not available
/// here; the bonus-break card derives from this class and overrides the two rewarded members.
/// </summary>
public class OfflineAdService : IAdvertisingService
{
    private bool _bannerShown;

    public OfflineAdService(IGameLog log)
    {
        Log = log ?? throw new ArgumentNullException(nameof(log));
    }

    /// <summary>Where the skipped advertisements are reported.</summary>
    protected IGameLog Log { get; }

    public virtual void Initialize() => Log.Write("ads: offline, no advertising network on the desktop");

    // the level asks for the banner every frame: report when it changes, not each call
    public void ShowBanner()
    {
        if (_bannerShown) return;
        _bannerShown = true;
        Log.Write("ads: banner requested (none shown offline)");
    }

    public void HideBanner()
    {
        if (!_bannerShown) return;
        _bannerShown = false;
        Log.Write("ads: banner hidden");
    }

    public void HideRectBanner() => Log.Write("ads: rectangle banner hidden");

    public void ShowInterstitial() => Log.Write("ads: interstitial skipped (offline)");

    public void ShowAppOpenAd() => Log.Write("ads: app-open ad skipped (offline)");

    /// <summary>False: there is no rewarded video offline.</summary>
    public virtual bool IsRewardedVideoAvailable() => false;

    /// <summary>Does nothing offline; the reward is never granted without something watched.</summary>
    public virtual void ShowRewardedVideo(Action onWatched)
    {
        ArgumentNullException.ThrowIfNull(onWatched);
        Log.Write("ads: rewarded video asked for, none available offline");
    }
}
