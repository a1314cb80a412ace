namespace ShortOrder.Platform;

/// <summary>
/// What the game asks of advertising. A missing advertisement is never an error: a call that
/// cannot show anything simply returns and play goes on.
/// </summary>
public interface IAdvertisingService
{
    void Initialize();

    /// <summary>Shows the banner at the top centre.</summary>
    void ShowBanner();

    void HideBanner();

    void HideRectBanner();

    void ShowInterstitial();

    bool IsRewardedVideoAvailable();

    /// <summary>Shows a rewarded video; <paramref name="onWatched"/> runs once if it is watched to the end.</summary>
    void ShowRewardedVideo(Action onWatched);

    void ShowAppOpenAd();
}
