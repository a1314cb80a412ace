namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>Rewarded-time buttons: 1 over the right window, 3 over the middle, 2 over the left.</summary>
    public SceneObject rewardedTimer1 = null!, rewardedTimer2 = null!, rewardedTimer3 = null!;

    /// <summary>A window's patience: its bar, button, angry threshold and bubble.</summary>
    private readonly record struct PatienceWindow(int Index, Image Bar, SceneObject RewardButton, float AngryBelow, SceneObject Bubble);

    private PatienceWindow Window(int k) => k switch
    {
        0 => new(0, rightCustomerTimer, rewardedTimer1, 0.11f, rightWindowRecipe),
        1 => new(1, middleCustomerTimer, rewardedTimer3, 0.1f, middleWindowRecipe),
        _ => new(2, leftCustomerTimer, rewardedTimer2, 0.1f, leftWindowRecipe),
    };

    private Image PatienceBar(int k) => Window(k).Bar;

    // the ticks reschedule themselves ten times a second: keep one delegate each
    private Action? _rightTick, _middleTick, _leftTick;

    public void RightCustomerProgressBar() => PatienceTick(Window(0), _rightTick ??= RightCustomerProgressBar);

    public void MiddleCustomerProgressBar() => PatienceTick(Window(1), _middleTick ??= MiddleCustomerProgressBar);

    public void LeftCustomerProgressBar() => PatienceTick(Window(2), _leftTick ??= LeftCustomerProgressBar);

    /// <summary>One 0.1 s patience tick of a window; at 0 the customer leaves unserved.</summary>
    private void PatienceTick(PatienceWindow window, Action tick)
    {
        CancelInvoke(tick);
        var seated = sittingCustomers[window.Index];
        if (window.Bar.FillAmount != 0f)
        {
            if (window.Bar.FillAmount == 1f && IsTracing) Trace($"patience start window={WindowTraceNames[window.Index]}");
            float fill = window.Bar.FillAmount - customerTimer;
            window.Bar.FillAmount = fill;
            window.RewardButton.SetActive(window.Bar.FillAmount < 0.4f);
            if (window.Bar.FillAmount < window.AngryBelow)
            {
                var angry = seated.Require("Angry");
                if (!angry.ActiveSelf) Trace($"angry window={WindowTraceNames[window.Index]}");
                seated.GetComponents<FrameAnimation>()[0].Enabled = false;
                seated.Require<Image>().Sprite = angry.Require<Image>().Sprite;
                angry.SetActive(true);
            }
            Invoke(tick, 0.1);
            return;
        }

        CancelInvoke(tick);
        inLevelServedCustomers--;
        seated.SetActive(false);
        seated.GetComponents<FrameAnimation>()[0].Enabled = true;
        seated.Require("Angry").SetActive(false);
        window.RewardButton.SetActive(false);
        window.Bubble.SetActive(false);
        ResetCustomer(customers[window.Index]);
        Log("Time End");
    }
}
