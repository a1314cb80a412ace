using ShortOrder.Game;

namespace ShortOrder.Kitchen;

/// <summary>
/// A machine that runs by itself from when it is first shown: its bar fills, then a drink machine shows its
/// filled cups and a chips machine fills the first free of its portion slots. Each instance schedules and
/// cancels only its own ticks, so several machines run side by side; none reschedules once the level is over.
/// </summary>
public sealed class ColaAndJuice : Station
{
    /// <summary>Which machine an instance is.</summary>
    public enum Machine
    {
        Cola = 0,
        Fries = 1,
        Juice = 2,
    }

    /// <summary>Seconds of scaled game time before a drink machine's first tick, and between its ticks.</summary>
    public const double DrinkFirstDelay = 0.3, DrinkInterval = 0.3;

    /// <summary>Seconds of scaled game time before the chips machine's first tick, and between its ticks.</summary>
    public const double ChipsFirstDelay = 0.1, ChipsInterval = 0.3;

    public Machine currentMachine;

    /// <summary>The fill image of the machine's bar.</summary>
    public SceneObject InnerImage = null!;

    /// <summary>The machine's output (filled cups), shown when a batch is done.</summary>
    public SceneObject Products = null!;

    /// <summary>The bar's background, shown while the machine works.</summary>
    public SceneObject BackGround = null!;

    /// <summary>The chips machine's portion slots, filled in this order.</summary>
    public SceneObject[] Fries = Array.Empty<SceneObject>();

    // each tick reschedules itself about three times a second: one delegate each, made once
    private Action? _cola, _juice, _chips;

    protected override string TraceName => currentMachine switch
    {
        Machine.Cola => "cola",
        Machine.Juice => "juice",
        _ => "chips",
    };

    private Image Bar => InnerImage.Require<Image>();

    protected override void Start()
    {
        Bar.FillAmount = 0;
        switch (currentMachine)
        {
            case Machine.Cola:
                Invoke(_cola ??= ColaMaking, DrinkFirstDelay);
                break;
            case Machine.Fries:
                Invoke(_chips ??= ChipsMaking, ChipsFirstDelay);
                break;
            case Machine.Juice:
                Invoke(_juice ??= JuiceMaking, DrinkFirstDelay);
                break;
        }
    }

    /// <summary>One tick of the cola dispenser.</summary>
    public void ColaMaking() => DrinkTick(_cola ??= ColaMaking, showsFill: false);

    /// <summary>One tick of the juicer, which also shows its fill.</summary>
    public void JuiceMaking() => DrinkTick(_juice ??= JuiceMaking, showsFill: true);

    /// <summary>The bar fills by one step; a full bar empties and the products show. The machine then rests.</summary>
    private void DrinkTick(Action tick, bool showsFill)
    {
        BackGround.SetActive(true);
        if (showsFill) InnerImage.SetActive(true);
        if (!BarTick(tick, Bar, BarStep, DrinkInterval, reschedule: !LevelEnded)) return;
        Bar.FillAmount = 0;
        Products.SetActive(true);
        CancelInvoke(tick);
        BackGround.SetActive(false);
        Trace("filled");
    }

    /// <summary>One tick of the chips machine: a full bar fills the first free slot; with every slot filled the bar stays full.</summary>
    public void ChipsMaking()
    {
        BackGround.SetActive(true);
        var tick = _chips ??= ChipsMaking;
        if (!BarTick(tick, Bar, BarStep, ChipsInterval, reschedule: !LevelEnded)) return;
        int slot = Array.FindIndex(Fries, static s => !s.ActiveSelf);
        if (slot < 0) return;
        Fries[slot].SetActive(true);
        Bar.FillAmount = 0;
        BackGround.SetActive(false);
        GameManager.Instance.currentFriesOnBoard++;
        CancelInvoke(tick);
        Trace("filled");
    }
}
