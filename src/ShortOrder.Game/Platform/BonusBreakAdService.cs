using ShortOrder.Economy;

namespace ShortOrder.Platform;

/// <summary>
/// The desktop's advertising service: no network, no fake advertisements. A rewarded video is the game's own
/// bonus break card, available whenever the running scene has one.
/// </summary>
public sealed class BonusBreakAdService(IGameLog log) : OfflineAdService(log)
{
    public override bool IsRewardedVideoAvailable() => BonusBreakCard.Current is { IsDestroyed: false, IsShowing: false };

    public override void ShowRewardedVideo(Action onWatched)
    {
        var card = BonusBreakCard.Current;
        if (card is null || card.IsDestroyed)
        {
            Log.Write("ads: no bonus break card in this scene");
            return;
        }
        card.Show(onWatched);
    }
}
