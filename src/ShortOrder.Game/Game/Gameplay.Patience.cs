/*
 * Drains the patience bar of each customer window in small steps, each of which books the next
 * through Invoke. The public methods only pick the window; PatienceTick does the work. Above 0 a
 * tick lowers the bar, offers the bonus button and may turn the customer angry; at exactly 0 the
 * customer leaves and the seat is reset.
 */
namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>Seconds of scaled game time between patience ticks.</summary>
    public const double PatienceTickInterval = 0.1;

    /// <summary>Below this patience fill the window's bonus-time button is offered.</summary>
    public const float BonusTimeOfferedBelow = 0.4f;

    public void RightCustomerProgressBar() => PatienceTick(Windows[0]);

    public void MiddleCustomerProgressBar() => PatienceTick(Windows[1]);

    public void LeftCustomerProgressBar() => PatienceTick(Windows[2]);

    /// <summary>One 0.1 s patience tick of a window; at 0 the customer leaves unserved.</summary>
    private void PatienceTick(CustomerWindow window)
    {
        var tick = window.PatienceTick;
        // Keeps a single tick pending per window: a second call would otherwise start another
        // chain and drain the bar twice as fast.
        CancelInvoke(tick);
        var seated = sittingCustomers[window.Index];
        if (window.Patience.FillAmount != 0f)
        {
            if (window.Patience.FillAmount == 1f && IsTracing) Trace($"patience start window={window.TraceName}");
            // With a factor of 2, a step of 0.001 becomes 0.0005 and the bar lasts twice as long.
            float step = IsRelaxed ? customerTimer / RelaxedKitchen.PatienceFactor : customerTimer;
            float fill = window.Patience.FillAmount - step;
            window.Patience.FillAmount = fill;
            window.RewardButton.SetActive(window.Patience.FillAmount < BonusTimeOfferedBelow);
            if (window.Patience.FillAmount < window.AngryBelow)
            {
                var angry = seated.Require("Angry");
                // This block repeats on each tick below the limit; checking the mark before it is
                // switched on keeps the trace to one line.
                if (!angry.ActiveSelf && IsTracing) Trace($"angry window={window.TraceName}");
                seated.GetComponents<FrameAnimation>()[0].Enabled = false;
                seated.Require<Image>().Sprite = angry.Require<Image>().Sprite;
                angry.SetActive(true);
            }
            Invoke(tick, PatienceTickInterval);
            return;
        }

        CancelInvoke(tick);
        inLevelServedCustomers--;
        seated.SetActive(false);
        // Undoes the angry look, or the next customer shown in this seat would start with it.
        seated.GetComponents<FrameAnimation>()[0].Enabled = true;
        seated.Require("Angry").SetActive(false);
        window.RewardButton.SetActive(false);
        window.Bubble.SetActive(false);
        ResetCustomer(customers[window.Index]);
        Log("Time End");
    }
}
