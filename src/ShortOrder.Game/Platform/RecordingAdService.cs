namespace ShortOrder.Platform;

/// <summary>
/// An advertising service for tests and the simulator: records every call by its member name, in
/// order, and lets the caller decide whether a rewarded video is there and when it is watched.
/// </summary>
public sealed class RecordingAdService : IAdvertisingService
{
    private readonly List<string> _calls = new();
    private readonly Queue<Action> _pendingVideos = new();

    /// <summary>Every call so far, by member name ("ShowBanner", "ShowRewardedVideo", …).</summary>
    public IReadOnlyList<string> Calls => _calls;

    /// <summary>What <see cref="IsRewardedVideoAvailable"/> answers; a video shown while false grants nothing.</summary>
    public bool RewardedAvailable { get; set; }

    /// <summary>
    /// False: a rewarded video is watched at once and its reward runs inside the call.
    /// True: the reward waits for <see cref="CompletePendingVideo"/>, as while a real video plays.
    /// </summary>
    public bool HoldRewardedVideos { get; set; }

    /// <summary>Rewarded videos started and not yet watched or skipped.</summary>
    public int PendingVideoCount => _pendingVideos.Count;

    public void Initialize() => _calls.Add(nameof(Initialize));

    public void ShowBanner() => _calls.Add(nameof(ShowBanner));

    public void HideBanner() => _calls.Add(nameof(HideBanner));

    public void HideRectBanner() => _calls.Add(nameof(HideRectBanner));

    public void ShowInterstitial() => _calls.Add(nameof(ShowInterstitial));

    public void ShowAppOpenAd() => _calls.Add(nameof(ShowAppOpenAd));

    public bool IsRewardedVideoAvailable()
    {
        _calls.Add(nameof(IsRewardedVideoAvailable));
        return RewardedAvailable;
    }

    public void ShowRewardedVideo(Action onWatched)
    {
        ArgumentNullException.ThrowIfNull(onWatched);
        _calls.Add(nameof(ShowRewardedVideo));
        if (!RewardedAvailable) return;
        if (HoldRewardedVideos) _pendingVideos.Enqueue(onWatched);
        else onWatched();
    }

    /// <summary>The oldest held video is watched to the end: its reward runs. False when none was held.</summary>
    public bool CompletePendingVideo()
    {
        if (!_pendingVideos.TryDequeue(out var reward)) return false;
        reward();
        return true;
    }

    /// <summary>The oldest held video is closed early: its reward never runs. False when none was held.</summary>
    public bool SkipPendingVideo() => _pendingVideos.TryDequeue(out _);

    /// <summary>Forgets the calls recorded so far; held videos stay held.</summary>
    public void ClearCalls() => _calls.Clear();
}
