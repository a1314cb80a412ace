/*
 * Turns taps on bonus buttons into rewards once a bonus break has been watched. A tap records what
 * was asked for, in rewardedBtnName for named buttons or rewardedClickCheck for the window timers,
 * then hands OnRewardExtraCustomer to the ad service as its callback. The callback chooses the
 * reward from these two fields alone, so they must be set before the break starts.
 */
namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>A rewarded button: remembers it and checks that a bonus break can be shown.</summary>
    public void OnRewardedClick(SceneObject btn)
    {
        var sound = Live<Presentation.SoundManager>();
        sound?.PlayOneShots(sound.Buttons.Length > 0 ? sound.Buttons[0] : null);
        rewardedBtnName = btn.Name;
        if (Ads.IsRewardedVideoAvailable()) return;
        ShowNoVideoNotice();
    }

    /// <summary>A rewarded button's whole tap: the check, then the bonus break, whose end grants the reward once.</summary>
    public void PlayRewarded(SceneObject btn)
    {
        // Comes first since it stores the name the callback switches on. It also shows the notice
        // when no break is available, so the check below needs no else.
        OnRewardedClick(btn);
        if (Ads.IsRewardedVideoAvailable()) Ads.ShowRewardedVideo(OnRewardExtraCustomer);
    }

    public void rewardedTimer1Click() => RewardedTimerClick(1);

    public void rewardedTimer2Click() => RewardedTimerClick(2);

    public void rewardedTimer3Click() => RewardedTimerClick(3);

    private void RewardedTimerClick(int n)
    {
        TimeScale = 1;
        rewardedClickCheck = n;
        // Emptied so that the callback skips its named cases and reaches the window refill; a
        // leftover "Double" would pay coins instead.
        rewardedBtnName = "";
        if (Ads.IsRewardedVideoAvailable())
        {
            Ads.ShowRewardedVideo(OnRewardExtraCustomer);
            return;
        }
        ShowNoVideoNotice();
    }

    /// <summary>Grants what the last rewarded button asked for.</summary>
    public void OnRewardExtraCustomer()
    {
        switch (rewardedBtnName)
        {
            case "VideoBtn":
                isExtraCustomer = true;
                BlackBG.SetActive(false);
                levelFailExtraCustomerDialog.SetActive(false);
                levelFailExtraCustomerDialog.Require<TweenPosition>().ResetToBeginning();
                totalCustomers.Write(totalCustomers.ReadInt() + 1);
                ResetCustomer(customers[0]);
                TimeScale = 1;
                return;
            case "RewardedVideo":
                GrantMarketCoins();
                return;
            case "Double":
                GrantDoubleCoins();
                return;
        }
        TimeScale = 1;
        foreach (var window in Windows)
        {
            // A tap on timer 2 refills just the windows whose RewardCheck is 2, from whatever is
            // left to a full bar.
            if (window.RewardCheck != rewardedClickCheck) continue;
            window.Patience.FillAmount = 1;
            window.RewardButton.SetActive(false);
        }
    }

    public void timer() => TimeScale = 0;

    public void noTimeRewardClick() => TimeScale = 1;

    public void resumeTime() => TimeScale = 1;

    private void ShowNoVideoNotice() => Economy.SlidingNotice.Show(noRewardedVideoAvailable);
}
