using ShortOrder.Platform;
using System.Collections;
using ShortOrder.Presentation;

namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>The pass shown behind the rate-us prompt still waits to be shown.</summary>
    private bool _passAwaitsPanel;

    private bool _passBooked;

    /// <summary>Coins of this level already in the purse (booked when the extra-customer offer opened).</summary>
    private int _bookedCoins;

    /// <summary>What the purse grew by from this level's bookings, as the result panels show it.</summary>
    private long _purseGain;

    public void SetIsPanelShown(bool a) => isPanelShown = a;

    /// <summary>
    /// Every customer is done: decides pass or fail, books the result in one write of the save, and only then
    /// opens the right panel, so a game closed or killed on any panel keeps all it earned.
    /// </summary>
    public void OnGameEnd()
    {
        CancelInvoke();
        Live<ZoomInOut>()?.zoomOutButton();
        int earned = EarnedCoins.ReadInt();
        int target = targetCoins.ReadInt();
        var sound = Live<SoundManager>();
        var store = Store;
        Trace($"end {(earned >= target ? "passed" : "failed")} earned={earned} target={target}");
        if (earned < target)
        {
            int count = CustomerCount;
            if (!isExtraCustomer && Ads.IsRewardedVideoAvailable() && (inLevelServedCustomers == count || inLevelServedCustomers == count - 1))
            {
                // what was earned is the player's whether or not the extra customer comes
                BookCoins(earned);
                store.Save();
                BlackBG.SetActive(true);
                sound?.FullToZero();
                sound?.PlayOneShots(sound.Levelfail);
                PlayPanel(levelFailExtraCustomerDialog);
                return;
            }
            BookFail(earned);
            sound?.FullToZero();
            sound?.PlayOneShots(sound.Levelfail);
            BlackBG.SetActive(true);
            OnCrossBtnOnFail();
            return;
        }

        isPanelShown = true;
        IsGameEnd = true;
        OrderPanel.SetActive(false);
        StatusPanel.SetActive(false);
        bool askToRate = false;
        if (store.GetInt(SaveKeys.RateUs) == 0)
        {
            int rateCount = store.AddSaturating(SaveKeys.RateUsCount, 1);
            askToRate = rateCount % 2 == 0;
        }
        BookPass();
        sound?.FullToZero();
        sound?.PlayOneShots(sound.LevelCompleted);
        if (askToRate)
        {
            BlackBG.SetActive(true);
            PlayPanel(RateUsDialog);
            _passAwaitsPanel = true;
            return;
        }
        CompletePanel();
    }

    // the coins of this level not yet in the purse; the purse saturates rather than wraps
    private void BookCoins(int levelCoins)
    {
        long due = (long)levelCoins - _bookedCoins;
        if (due <= 0) return;
        long before = Store.GetInt(SaveKeys.TotalCoins);
        _purseGain += Store.AddCoins(due) - before;
        _bookedCoins = levelCoins;
        // the coin label of the kitchenware shop shows the saved total
        Live<Economy.UnlockItems>()?.ShowTotal();
    }

    private void BookFail(int earned)
    {
        isPanelShown = true;
        OrderPanel.SetActive(false);
        StatusPanel.SetActive(false);
        IsGameEnd = true;
        BookCoins(earned);
        Store.Save();
    }

    /// <summary>The close button of the extra-customer offer: the level is booked as the fail it is.</summary>
    public void CloseExtraCustomerOffer()
    {
        BookFail(EarnedCoins.ReadInt());
        OnCrossBtnOnFail();
    }

    /// <summary>Shows the failed panel.</summary>
    public void OnCrossBtnOnFail()
    {
        Ads.ShowInterstitial();
        levelFailExtraCustomerDialog.SetActive(false);
        levelFailExtraCustomerDialog.Require<TweenPosition>().ResetToBeginning();
        PlayPanel(levelFail);
        levelFail_EarnedCoins.Text = EarnedCoins.Text;
        levelFail_GoalEarnedCoins.Text = EarnedCoins.Text;
        levelFail_TargetCoins.Text = targetCoins.Text;
        // a failed level keeps its orders' coins; tips come with a pass only
        levelFail_Tips.Write(0);
        levelFail_Purse.Write((int)_purseGain);
    }

    /// <summary>Either button of the rate-us prompt: the pass behind it (already booked) is shown.</summary>
    public void CloseRateUs()
    {
        RateUsDialog.SetActive(false);
        RateUsDialog.Require<TweenPosition>().ResetToBeginning();
        if (!_passAwaitsPanel) return;
        _passAwaitsPanel = false;
        CompletePanel();
    }

    /// <summary>
    /// Books the pass once: coins and tips, the level's stars (never lowered), the next level's unlock and the
    /// counters set before it, all in one write of the save.
    /// </summary>
    private void BookPass()
    {
        if (_passBooked) return;
        _passBooked = true;
        var store = Store;
        BookCoins(EarnedCoins.ReadInt() + rewardCoins.ReadInt());

        int level = Settings.currentLevel;
        string starKey = SaveKeys.Stars(level);
        int stars = starThree.ActiveSelf ? 3 : starTwo.ActiveSelf ? 2 : starOne.ActiveSelf ? 1 : 0;
        if (store.GetInt(starKey) < stars) store.SetInt(starKey, stars);
        if (level == store.GetInt(SaveKeys.UnlockedLevels) && level != 12)
        {
            store.SetInt(SaveKeys.IsUnlockShown, 0);
            store.SetInt(SaveKeys.UnlockedLevels, store.GetInt(SaveKeys.UnlockedLevels) + 1);
        }
        store.Save();
    }

    /// <summary>Books the pass (when not yet booked) and shows the passed panel with its stars.</summary>
    public void CompletePanel()
    {
        BookPass();
        BlackBG.SetActive(true);
        PlayPanel(levelPass);
        levelPass_EarnedCoins.Text = EarnedCoins.Text;
        levelPass_Tips.Text = rewardCoins.Text;
        levelPass_Purse.Write((int)_purseGain);
        if (starOne.ActiveSelf)
        {
            StartCoroutine(ShowStar(levelPass_Star1, 0.4f));
        }
        if (starTwo.ActiveSelf)
        {
            StartCoroutine(ShowStar(levelPass_Star1, 0.4f));
            StartCoroutine(ShowStar(levelPass_Star2, 1.3f));
        }
        if (starThree.ActiveSelf)
        {
            StartCoroutine(ShowStar(levelPass_Star1, 0.4f));
            StartCoroutine(ShowStar(levelPass_Star2, 1.3f));
            StartCoroutine(ShowStar(levelPass_Star3, 2.2f));
        }
    }

    /// <summary>Reveals one result star after <paramref name="timer"/> seconds of game time.</summary>
    public IEnumerator ShowStar(SceneObject Star, float timer)
    {
        yield return Wait.Seconds(timer);
        if (!onceSound)
        {
            var sound = Live<SoundManager>();
            sound?.PlayOneShots(sound.sparkle);
            onceSound = true;
        }
        Star.SetActive(true);
    }

    private static void PlayPanel(SceneObject panel)
    {
        panel.SetActive(true);
        var tween = panel.Require<TweenPosition>();
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
