using ShortOrder.Platform;
using ShortOrder.Game;

namespace ShortOrder.Kitchen;

/// <summary>
/// The fries station: a knife cuts a potato, the cut potato flies into the fryer, and each finished portion
/// goes onto the first free of two trays ("Fries1", "Fries2"), from which it is served as a side order. While
/// one potato fries the next may be cut; no potato goes into the fryer while the trays are full.
/// </summary>
public sealed class Fries : Station
{
    /// <summary>Seconds of scaled game time the knife takes to cut a potato, and with the knife upgrade.</summary>
    public const double CutSeconds = 8, UpgradedCutSeconds = 4.5;

    /// <summary>Seconds of scaled game time between frying ticks; 51 steps of <see cref="Station.BarStep"/> make a portion.</summary>
    public const double FryingInterval = 0.1;

    /// <summary>Counter bar steps, in percent: the potato, the cut potato, and the portion done.</summary>
    public const float PotatoPercent = 25f, CutPotatoPercent = 25f, PortionPercent = 50f;

    /// <summary>"FriesUpgrade" when it was never stored: more ready portions than this block the fryer.</summary>
    public const int DefaultPortionLimit = 1;

    public static Fries _instance => Live<Fries>() ?? throw new InvalidOperationException("no Fries in this scene");

    /// <summary>The knife cutting the potato: an image with a frame animation.</summary>
    public SceneObject Knife = null!;

    /// <summary>The portions on tray 1 and tray 2.</summary>
    public SceneObject Fries1 = null!, Fries2 = null!;

    /// <summary>Frame and fill of the frying bar.</summary>
    public SceneObject OuterBar = null!, InnerBaar = null!;

    /// <summary>The cut potato waiting to go into the fryer (a button).</summary>
    public SceneObject CutedPotato = null!;

    /// <summary>The cut potato on its way into the fryer (a position tween).</summary>
    public SceneObject PotatoCuttTween = null!;

    private bool isCutting;
    private bool isInFryPan;
    private int currentFries;

    /// <summary>What serving flies to a window when portion 1 or 2 is taken (six position tweens each).</summary>
    public SceneObject TweenFries1 = null!, TweenFries2 = null!;

    /// <summary>The fryer's picture: still when idle, bubbling while a potato fries.</summary>
    public SceneObject Fryer = null!;

    public Sprite idleFryer = null!, fryingFryer = null!;

    // the frying tick reschedules itself ten times a second, the cut ends once: one delegate each, made once
    private Action? _fry, _cut;

    protected override string TraceName => StationTable.Fries.TraceName;

    /// <summary>The knife is cutting, or a cut potato waits.</summary>
    public bool IsCutting => isCutting;

    /// <summary>A potato is frying.</summary>
    public bool IsInFryPan => isInFryPan;

    /// <summary>Portions ready on the trays.</summary>
    public int CurrentFries => currentFries;

    private Image Bar => InnerBaar.Require<Image>();

    private FrameAnimation KnifeFrames => Knife.Require<FrameAnimation>();

    protected override void Awake() => Register(this);

    protected override void Start()
    {
        isCutting = false;
        isInFryPan = false;
        currentFries = 0;
        Bar.FillAmount = 0;
        foreach (var obj in new[] { Knife, Fries1, Fries2, OuterBar, CutedPotato, PotatoCuttTween }) obj.SetActive(false);
        ShowFryer();
    }

    // a stored 1 in the market's key keeps the limit at one, as does its absence
    private int PortionLimit => Store.GetInt(SaveKeys.FriesUpgrade, DefaultPortionLimit);

    /// <summary>The potato source: the knife starts cutting, unless it is already busy or a cut potato waits.</summary>
    public void PotatoClick()
    {
        if (isCutting) return;
        PlayTap();
        var cut = _cut ??= waiting;
        CancelInvoke(cut);
        isCutting = true;
        Knife.SetActive(true);
        var frames = KnifeFrames;
        frames.Reset();
        frames.Enabled = true;
        Invoke(cut, Upgraded(SaveKeys.KnifeUpgrade) ? UpgradedCutSeconds : CutSeconds);
        var counter = Counter;
        StartCounterBar(StationTable.Fries.CounterBar(counter));
        counter.FriesBaar(PotatoPercent);
        Trace("potato");
    }

    /// <summary>The cut is finished: the knife goes and the cut potato waits to be put into the fryer.</summary>
    public void waiting()
    {
        CancelInvoke(_cut ??= waiting);
        Knife.SetActive(false);
        var frames = KnifeFrames;
        if (frames.Sprites.Count > 0) Knife.Require<Image>().Sprite = frames.Sprites[0];
        frames.Reset();
        CutedPotato.SetActive(true);
        Trace("cut");
    }

    /// <summary>The cut potato: flies into the fryer, unless a potato is frying or the trays are full.</summary>
    public void OnClickCPotato()
    {
        if (isInFryPan || currentFries > PortionLimit) return;
        PlayTap();
        Knife.SetActive(false);
        var flight = PotatoCuttTween.Require<TweenPosition>();
        flight.ResetToBeginning();
        flight.PlayForward();
        PotatoCuttTween.SetActive(true);
        CutedPotato.SetActive(false);
        // the knife is free for the next potato at once
        isCutting = false;
        Counter.FriesBaar(CutPotatoPercent);
    }

    /// <summary>The cut potato has landed in the fryer: the first frying tick.</summary>
    public void PotatoInFryer()
    {
        PotatoCuttTween.SetActive(false);
        ChipsMaking();
    }

    /// <summary>One frying tick: the bar fills by one step; a full bar puts the portion on the first free tray.</summary>
    public void ChipsMaking()
    {
        OuterBar.SetActive(true);
        var fry = _fry ??= ChipsMaking;
        bool wasFrying = isInFryPan;
        if (!BarTick(fry, Bar, BarStep, FryingInterval, reschedule: !LevelEnded))
        {
            isInFryPan = true;
            if (!wasFrying)
            {
                ShowFryer();
                Trace("frying");
            }
            return;
        }
        if (currentFries > PortionLimit) return;

        var tray = Fries1.ActiveSelf ? Fries2 : Fries1;
        tray.SetActive(true);
        Bar.FillAmount = 0;
        OuterBar.SetActive(false);
        currentFries++;
        CancelInvoke(fry);
        var counter = Counter;
        counter.FriesBaar(PortionPercent);
        counter.AddFries(true);
        isInFryPan = false;
        ShowFryer();
        Trace("done", tray == Fries1 ? 1 : 2);
    }

    private void ShowFryer()
    {
        Fryer.Require<Image>().Sprite = isInFryPan ? fryingFryer : idleFryer;
    }

    /// <summary>A tray's portion <paramref name="fri"/> (or the counter's fries bar): offered to the waiting customers.</summary>
    public void OnClickFries(SceneObject fri) => Offer(fri);

    /// <summary>After a customer took portion <paramref name="fri"/>: its tray is free again.</summary>
    public void afterEffects(SceneObject fri)
    {
        currentFries--;
        Counter.AddFries(false);
        fri.SetActive(false);
    }
}
