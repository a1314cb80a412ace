using ShortOrder.Platform;

namespace ShortOrder.Menus;

/// <summary>Coins flying from the middle of the screen to the menu's coin label; the label is refreshed when they land.</summary>
public sealed class CoinsAnimScript : Game.GameBehaviour
{
    /// <summary>The flying coins; carries a position tween to the label.</summary>
    public SceneObject coins = null!;

    public Label label = null!;

    /// <summary>Whether coins are in flight.</summary>
    public bool IsPlaying => coins.ActiveSelf;

    /// <summary>Flies the coins and runs <paramref name="landed"/> when they arrive.</summary>
    public void Play(Action landed)
    {
        var sound = Live<Presentation.SoundManager>();
        sound?.PlayOneShots(sound.CoinCollect);
        coins.SetActive(true);
        var tween = coins.Require<TweenPosition>();
        tween.ClearOnFinished();
        tween.AddOnFinished(() =>
        {
            coins.SetActive(false);
            landed();
        });
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public void claimDailyReward() => label.Write(Store.GetInt(SaveKeys.TotalCoins));

    public void claimWelcomeBonus() => claimDailyReward();
}
