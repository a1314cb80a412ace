using ShortOrder.Platform;

namespace ShortOrder.Kitchen;

/// <summary>
/// The numbers of a cook-then-burn timer: the bar steps on a cooking tick until the food is cooked, is full
/// again with the burning look, and after the first-burn delay steps on a burning tick until the food burns.
/// </summary>
/// <param name="CookingStep">Fill change per cooking tick, read on every tick (its sign is the direction the bar moves).</param>
/// <param name="CookingInterval">Seconds of scaled game time between cooking ticks.</param>
/// <param name="UpgradedCookingInterval">The same with the station's upgrade.</param>
/// <param name="Upgraded">The station's own test of its stored upgrade, read on every tick.</param>
/// <param name="FirstBurningDelay">Seconds from cooked to the first burning tick.</param>
/// <param name="BurningStep">Fill change per burning tick, read on every tick.</param>
/// <param name="BurningInterval">Seconds of scaled game time between burning ticks.</param>
/// <param name="BarAfterBurning">What the bar holds once the food has burnt.</param>
/// <param name="CookedTrace">The trace's word for the food being cooked ("cooked", "baked").</param>
public sealed record CookRules(
    Func<float> CookingStep,
    double CookingInterval,
    double UpgradedCookingInterval,
    Func<SaveStore, bool> Upgraded,
    double FirstBurningDelay,
    Func<float> BurningStep,
    double BurningInterval,
    float BarAfterBurning,
    string CookedTrace = "cooked");

/// <summary>
/// One bar under a cook-then-burn timer: its number in the trace (a pan's 1 or 2, or 0), the two ticks (which
/// are scheduled and cancelled under their own names), the bar's frame and fill, and the fill's looks while
/// cooking and while burning.
/// </summary>
public readonly record struct CookBar(int Number, Action Cook, Action Burn, SceneObject Outer, SceneObject Inner, Sprite CookingLook, Sprite BurningLook);

public abstract partial class Station
{
    /// <summary>
    /// The ticks a bar at <paramref name="fill"/> takes to reach its end by <paramref name="step"/>, counted as the bar
    /// counts them (single precision, clamped at 0 and 1); the tick after that finds it there.
    /// </summary>
    private static int StepsToEnd(float fill, float step)
    {
        if (step == 0) return int.MaxValue / 2;
        float end = step < 0 ? 0f : 1f;
        int steps = 0;
        while (fill != end && steps < 100_000)
        {
            fill = Math.Clamp(fill + step, 0f, 1f);
            steps++;
        }
        return steps;
    }

    /// <summary>How many times longer food takes from cooked to burnt: longer in the relaxed kitchen, else 1.</summary>
    private static double BurnSlowdown => Live<Game.Gameplay>() is { IsRelaxed: true } ? Game.RelaxedKitchen.BurnFactor : 1.0;

    /// <summary>The marks on the food of bar <paramref name="number"/>, which the timer keeps up to date; null for none.</summary>
    protected virtual DonenessMarks? MarksOf(int number) => null;

    /// <summary>The food on bar <paramref name="number"/> is cooked (the station shows it so; the timer does the bar).</summary>
    protected virtual void OnCooked(int number) { }

    /// <summary>The food on bar <paramref name="number"/> has burnt (the station shows it so; the timer does the bar).</summary>
    protected virtual void OnBurnt(int number) { }

    /// <summary>
    /// One cooking tick of <paramref name="bar"/>: steps the bar and schedules the next tick; the tick that
    /// finds the bar at its end tells <see cref="OnCooked"/>, fills the bar with the burning look and starts
    /// the burning after the first-burn delay.
    /// </summary>
    protected void CookingTick(CookRules rules, CookBar bar)
    {
        var fill = bar.Inner.Require<Image>();
        double interval = rules.Upgraded(Store) ? rules.UpgradedCookingInterval : rules.CookingInterval;
        float step = rules.CookingStep();
        var marks = MarksOf(bar.Number);
        if (!BarTick(bar.Cook, fill, step, interval))
        {
            // a bar that empties as it cooks has done what it has lost; one that fills, what it holds
            marks?.Cooking(step < 0 ? 1f - fill.FillAmount : fill.FillAmount);
            return;
        }
        OnCooked(bar.Number);
        marks?.Cooked();
        fill.FillAmount = 1;
        fill.Sprite = bar.BurningLook;
        Invoke(bar.Burn, rules.FirstBurningDelay * BurnSlowdown);
        Trace(rules.CookedTrace, bar.Number);
    }

    /// <summary>
    /// One burning tick of <paramref name="bar"/>: steps the bar and schedules the next tick; the tick that
    /// finds the bar at its end tells <see cref="OnBurnt"/> and puts the bar away with its cooking look.
    /// </summary>
    protected void BurningTick(CookRules rules, CookBar bar)
    {
        var fill = bar.Inner.Require<Image>();
        float step = rules.BurningStep();
        double interval = rules.BurningInterval * BurnSlowdown;
        var marks = MarksOf(bar.Number);
        if (!BarTick(bar.Burn, fill, step, interval))
        {
            if (marks is not null)
            {
                float left = step < 0 ? fill.FillAmount : 1f - fill.FillAmount;
                marks.Burning(left, (StepsToEnd(fill.FillAmount, step) + 1) * interval);
            }
            return;
        }
        OnBurnt(bar.Number);
        marks?.Burnt();
        fill.FillAmount = rules.BarAfterBurning;
        fill.Sprite = bar.CookingLook;
        bar.Inner.SetActive(false);
        bar.Outer.SetActive(false);
        Trace("burnt", bar.Number);
    }
}
