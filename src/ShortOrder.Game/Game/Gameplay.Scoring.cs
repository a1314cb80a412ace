namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>Bar fills at which the three stars light up.</summary>
    private static readonly double[] StarThresholds = { 0.3, 0.6, 0.9 };

    private Image ProgressFill => (levelProgressBar ??= Owner.Scene?.Find("HUD/LevelProgress/Fill")
        ?? throw new InvalidOperationException("the gameplay scene has no level progress bar 'HUD/LevelProgress/Fill'")).Require<Image>();

    /// <summary>
    /// Pays the order of customer <paramref name="temp"/>: its price goes to the earned coins, a tip of
    /// 50 × <paramref name="tip"/> × the level's tip value (rounded, halves to even) to the tips, and price plus
    /// unrounded tip, over the star target, onto the progress bar. <paramref name="tip"/> is the patience left, 0..1.
    /// </summary>
    public void IncreaseProgressBar_SetStars(SceneObject temp, float tip)
    {
        int price = temp.Require<CustomerProperties>().recipeValue;
        float target = targetCoinsForStars.ReadFloat();
        levelProgressBarValue = 1f / target;
        float t = tip * 50f;
        t *= Settings.tipValue;
        int tipCoins = (int)MathF.Round(t, MidpointRounding.ToEven);
        rewardCoins.Write(rewardCoins.ReadInt() + tipCoins);
        t += price;
        levelProgressBarValue *= t;
        EarnedCoins.Write(EarnedCoins.ReadInt() + price);

        var bar = ProgressFill;
        bar.FillAmount = bar.FillAmount + levelProgressBarValue;
        double fill = bar.FillAmount;
        var stars = new[] { starOne, starTwo, starThree };
        for (int i = 0; i < stars.Length; i++)
        {
            if (fill < StarThresholds[i] || stars[i].ActiveSelf) continue;
            stars[i].SetActive(true);
            stars[i].GetComponent<TweenScale>()?.PlayForward();
        }
        TraceServing($"pay customer={temp.Name} price={price} tip={tipCoins} bar={bar.FillAmount.ToString("0.####", System.Globalization.CultureInfo.InvariantCulture)}");
        OrderPaid?.Invoke(temp);
    }

    /// <summary>
    /// A two- or three-dish order is complete: bubble <paramref name="itemTwo"/> is hidden once more after 1.7 s,
    /// the customer stops waiting, and the order is paid with the patience left at this moment as the tip.
    /// </summary>
    public void ResetterMultipleRecipes(SceneObject itemTwo, SceneObject temp, float tipCalc)
    {
        recipeoff = itemTwo;
        HideBubbleLater(nameof(TurnOffRecipe), itemTwo, 1.7);
        float tip = tipCalc;
        int k = CustomerWindow.NumberOf(temp);
        if (k >= 0)
        {
            var window = Windows[k];
            tip = window.Patience.FillAmount;
            // stopped before paying, so the bar cannot run out while the customer eats
            CancelInvoke(window.PatienceTick);
        }
        IncreaseProgressBar_SetStars(temp, tip);
    }

    public void EatingOne() => FinishEating(0);

    public void EatingTwo() => FinishEating(1);

    public void EatingThree() => FinishEating(2);

    /// <summary>The customer at window <paramref name="k"/> has eaten and leaves; the window is freed.</summary>
    private void FinishEating(int k)
    {
        var seated = sittingCustomers[k];
        var loops = seated.GetComponents<FrameAnimation>();
        loops[1].Enabled = false;
        loops[0].Enabled = true;
        seated.SetActive(false);
        ResetCustomer(customers[k]);
    }
}
