using System.Collections;
using ShortOrder.Presentation;

namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>The level has ended with a result.</summary>
    public bool IsGameEnd;

    public SceneObject levelPass = null!;
    public Label levelPass_EarnedCoins = null!;
    public SceneObject levelPass_Star1 = null!, levelPass_Star2 = null!, levelPass_Star3 = null!;
    public SceneObject levelFail = null!;
    public Label levelFail_EarnedCoins = null!, levelFail_GoalEarnedCoins = null!, levelFail_TargetCoins = null!;
    public SceneObject levelFailExtraCustomerDialog = null!;
    public SceneObject RateUsDialog = null!;

    /// <summary>The star sparkle has sounded in this level.</summary>
    public bool onceSound;

    /// <summary>The pass shown behind the rate-us prompt still waits to be booked.</summary>
    private bool _passAwaitsBooking;

    private bool _passBooked;

    public void SetIsPanelShown(bool a) => isPanelShown = a;

    /// <summary>Every customer is done: decides pass or fail and opens the right panel.</summary>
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
        if (store.GetInt("RateUs") == 0)
        {
            int rateCount = store.GetInt("RateUSCount") + 1;
            store.SetInt("RateUSCount", rateCount);
            if (rateCount % 2 == 0)
            {
                BlackBG.SetActive(true);
                PlayPanel(RateUsDialog);
                sound?.FullToZero();
                sound?.PlayOneShots(sound.LevelCompleted);
                _passAwaitsBooking = true;
                return;
            }
        }
        sound?.FullToZero();
        sound?.PlayOneShots(sound.LevelCompleted);
        CompletePanel();
    }

    private void BookFail(int earned)
    {
        isPanelShown = true;
        OrderPanel.SetActive(false);
        StatusPanel.SetActive(false);
        IsGameEnd = true;
        Store.SetInt("TotalCoins", Store.GetInt("TotalCoins") + earned);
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
    }

    /// <summary>Either button of the rate-us prompt: the pass behind it is booked and shown.</summary>
    public void CloseRateUs()
    {
        RateUsDialog.SetActive(false);
        RateUsDialog.Require<TweenPosition>().ResetToBeginning();
        if (!_passAwaitsBooking) return;
        _passAwaitsBooking = false;
        CompletePanel();
    }

    /// <summary>Books the pass (coins, stars, unlock) once and shows the passed panel.</summary>
    public void CompletePanel()
    {
        if (_passBooked) return;
        _passBooked = true;
        var store = Store;
        int earned = EarnedCoins.ReadInt();
        store.SetInt("TotalCoins", store.GetInt("TotalCoins") + earned + rewardCoins.ReadInt());
        store.Save();
        BlackBG.SetActive(true);
        PlayPanel(levelPass);
        levelPass_EarnedCoins.Text = EarnedCoins.Text;

        int level = Settings.currentLevel;
        string starKey = "STARS" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (starOne.ActiveSelf)
        {
            StartCoroutine(ShowStar(levelPass_Star1, 0.4f));
            if (store.GetInt(starKey) <= 0) store.SetInt(starKey, 1);
        }
        if (starTwo.ActiveSelf)
        {
            StartCoroutine(ShowStar(levelPass_Star1, 0.4f));
            StartCoroutine(ShowStar(levelPass_Star2, 1.3f));
            if (store.GetInt(starKey) <= 1) store.SetInt(starKey, 2);
        }
        if (starThree.ActiveSelf)
        {
            StartCoroutine(ShowStar(levelPass_Star1, 0.4f));
            StartCoroutine(ShowStar(levelPass_Star2, 1.3f));
            StartCoroutine(ShowStar(levelPass_Star3, 2.2f));
            if (store.GetInt(starKey) <= 2) store.SetInt(starKey, 3);
        }
        if (level == store.GetInt("unlockedLevels") && level != 12)
        {
            store.SetInt("isUnlockShown", 0);
            store.SetInt("unlockedLevels", store.GetInt("unlockedLevels") + 1);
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
