using ShortOrder.Platform;
using System.Collections;
using ShortOrder.Game;

namespace ShortOrder.Kitchen;

/// <summary>
/// The grill station: one chicken at a time is seasoned with chilli and powder and wrapped in black paper on
/// the board (three steps, any order), then grilled until cooked, and burns if it is left. Only a cooked
/// chicken is offered to the customers; a burnt one goes in the bin. Its state is the three preparation flags,
/// the burn flag, the wrapping flag and which of its objects are shown.
/// </summary>
public sealed class Tandoori : Station, IAnimationCallback
{
    /// <summary>Seconds of scaled game time between cooking ticks, and with the burner upgrade.</summary>
    public const double CookingInterval = 0.2, UpgradedCookingInterval = 0.1;

    /// <summary>Seconds of scaled game time between burning ticks, and before the first one.</summary>
    public const double BurningInterval = 0.23, FirstBurningDelay = 0.1;

    /// <summary>Seconds of scaled game time a preparation step's particles stay shown.</summary>
    public const double ParticleSeconds = 1;

    /// <summary>Counter bar step, in percent, of each preparation step and of the chicken served.</summary>
    public const float StepPercent = 20f;

    /// <summary>The stored flag that halves the cooking interval.</summary>
    public const string BurnerUpgradeKey = SaveKeys.BurnerUpgrade;

    /// <summary>The wrapping animation's trigger.</summary>
    public const string WrapTrigger = "Go";

    public static Tandoori _instance => Live<Tandoori>() ?? throw new InvalidOperationException("no Tandoori in this scene");

    /// <summary>Looks of the chicken on the board: raw, wrapped, powdered, with chilli.</summary>
    public Sprite raw = null!, BlackPaper = null!, powder = null!, chilli = null!;

    /// <summary>The cooked chicken on the grill.</summary>
    public Sprite cookSprite = null!;

    /// <summary>The chicken on the board; a tap puts it on the grill once it is prepared.</summary>
    public SceneObject BoardImage = null!;

    /// <summary>The chicken on the grill, "Grill" as serving knows it: an image with a button and a sizzling frame animation.</summary>
    public SceneObject ChickenOnburner = null!;

    /// <summary>Frame and fill of the cooking bar (the fill empties while cooking and again while burning).</summary>
    public SceneObject outer = null!, inner = null!;

    public Sprite burnedProgressBar = null!;
    public Sprite burnedSprite = null!;
    public Sprite progressBar = null!;

    /// <summary>The short effects of the chilli, powder and paper steps.</summary>
    public SceneObject ChilliParticle = null!, powderparticle = null!, blackpaperParticles = null!;

    private bool IsBurn;
    private bool isChilli, isPowder, isBlackP;

    /// <summary>Plays the wrapping animation on <see cref="WrapTrigger"/>; its state's end completes the wrapping.</summary>
    public Animator _blackP = null!;

    private bool _isBlackP;

    /// <summary>What serving flies to a window when the chicken is taken (six position tweens).</summary>
    public SceneObject TweenGrill = null!;

    // the ticks reschedule themselves several times a second: one delegate each, made once
    private Action? _cook, _burn;

    private Action Cook => _cook ??= CookingPatty;

    private Action Burn => _burn ??= CookingBurnedBar;

    protected override string TraceName => StationTable.Grill.TraceName;

    /// <summary>Chilli has been rubbed on the chicken on the board.</summary>
    public bool HasChilli => isChilli;

    /// <summary>Powder has been sprinkled on the chicken on the board.</summary>
    public bool HasPowder => isPowder;

    /// <summary>The chicken on the board is wrapped in black paper.</summary>
    public bool IsWrapped => isBlackP;

    /// <summary>The wrapping animation is under way.</summary>
    public bool IsWrapping => _isBlackP;

    /// <summary>The chicken on the grill has burnt and waits to be thrown away.</summary>
    public bool IsBurnt => IsBurn;

    /// <summary>The chicken on the grill is cooked and not yet burnt: the only chicken that is offered.</summary>
    public bool IsCooked => ChickenOnburner.ActiveSelf && DishButton.Interactable && !IsBurn;

    private Button DishButton => ChickenOnburner.Require<Button>();

    private Image Bar => inner.Require<Image>();

    protected override void Awake() => Register(this);

    protected override void Start()
    {
        isBlackP = isChilli = isPowder = false;
        foreach (var particle in new[] { ChilliParticle, powderparticle, blackpaperParticles }) particle.SetActive(false);
    }

    // ---- the board ----

    /// <summary>The chilli source: seasons the chicken on the board with chilli, once.</summary>
    public void OnClickChilli()
    {
        if (isChilli) return;
        PlayTap();
        isChilli = true;
        ShowOnBoard(chilli, ChilliParticle);
        StepCounterBar();
        Trace("chilli");
    }

    /// <summary>The powder source: seasons the chicken on the board with powder, once.</summary>
    public void OnClickpowder()
    {
        if (isPowder) return;
        PlayTap();
        isPowder = true;
        ShowOnBoard(powder, powderparticle);
        StepCounterBar();
        Trace("powder");
    }

    /// <summary>The paper source: starts wrapping the chicken, once; a second tap while it is being wrapped is ignored.</summary>
    public void OnClickpaper()
    {
        if (isBlackP || _isBlackP) return;
        PlayTap();
        _isBlackP = true;
        _blackP.SetTrigger(WrapTrigger);
        StepCounterBar();
        Trace("wrapping");
    }

    /// <summary>The wrapping animation has ended: the chicken is wrapped.</summary>
    public void CallFromAnimation()
    {
        isBlackP = true;
        _isBlackP = false;
        ShowOnBoard(BlackPaper, blackpaperParticles);
        Trace("wrapped");
    }

    private void ShowOnBoard(Sprite look, SceneObject particle)
    {
        BoardImage.Require<Image>().Sprite = look;
        particle.SetActive(true);
        particle.GetComponent<ParticleEffect>()?.Play();
        StartCoroutine(HideAfterASecond(particle));
    }

    private static IEnumerator HideAfterASecond(SceneObject particle)
    {
        yield return Wait.Seconds(ParticleSeconds);
        particle.SetActive(false);
    }

    /// <summary>A preparation step on the counter's grill bar: a full bar still shows the chicken served last, so it starts again from empty.</summary>
    private static void StepCounterBar()
    {
        var counter = Counter;
        StartCounterBar(StationTable.Grill.CounterBar(counter));
        counter.GrillBaar(StepPercent);
    }

    /// <summary>The prepared chicken on the board: onto the grill, when it is seasoned, wrapped and the grill is free.</summary>
    public void OnClickChicken()
    {
        if (!(isBlackP && isChilli && isPowder) || ChickenOnburner.ActiveSelf) return;
        PlayTap();
        ChickenOnburner.SetActive(true);
        var sizzle = ChickenOnburner.Require<FrameAnimation>();
        sizzle.Enabled = true;
        sizzle.Reset();
        BoardImage.SetActive(false);
        Trace("on-grill");
        CookingPatty();
        inner.SetActive(true);
        outer.SetActive(true);
    }

    // ---- the grill ----

    private static readonly CookRules GrillRules = new(
        CookingStep: static () => -BarStep,
        CookingInterval, UpgradedCookingInterval,
        Upgraded: static store => store.GetInt(BurnerUpgradeKey) == 1,
        FirstBurningDelay,
        BurningStep: static () => -BarStep,
        BurningInterval,
        BarAfterBurning: 1);

    private CookBar GrillBar => new(0, Cook, Burn, outer, inner, progressBar, burnedProgressBar);

    private FrameAnimation Sizzle => ChickenOnburner.Require<FrameAnimation>();

    /// <summary>One cooking tick: the chicken sizzles and the bar drops by one step; an empty bar means the chicken is cooked and starts to burn.</summary>
    public void CookingPatty()
    {
        Sizzle.Enabled = true;
        CookingTick(GrillRules, GrillBar);
    }

    /// <summary>One burning tick: the bar drops by one step; an empty bar means the chicken is burnt.</summary>
    public void CookingBurnedBar() => BurningTick(GrillRules, GrillBar);

    protected override DonenessMarks? MarksOf(int number) => ChickenOnburner.GetComponent<DonenessMarks>();

    /// <summary>The chicken is cooked: it stops sizzling and can be served.</summary>
    protected override void OnCooked(int number)
    {
        DishButton.Interactable = true;
        ChickenOnburner.Require<Image>().Sprite = cookSprite;
        Sizzle.Enabled = false;
    }

    /// <summary>The chicken has burnt: it waits on the grill to be thrown away.</summary>
    protected override void OnBurnt(int number)
    {
        PlayBurn();
        ChickenOnburner.Require<Image>().Sprite = burnedSprite;
        IsBurn = true;
    }

    /// <summary>
    /// The chicken on the grill (<paramref name="Dish"/>), tapped or through the counter's grill bar: a burnt one goes
    /// in the bin; a cooked one is offered to the customers; one still cooking is not ready and stays.
    /// </summary>
    public void OnClickReadyGrill(SceneObject Dish)
    {
        if (IsBurn)
        {
            PlayTap();
            Gameplay.instance.Dustbin();
            IsBurn = false;
            ChickenOnburner.SetActive(false);
            DishButton.Interactable = false;
            ClearPreparation();
            ShowRawOnBoard();
            var bar = Counter.Grill;
            bar.Require<Image>("Fill").FillAmount = 0;
            bar.SetActive(false);
            Trace("binned");
            return;
        }
        if (!IsCooked) return;
        // nobody wanting it leaves it on the grill, burning on, with the board as it was
        Offer(Dish);
    }

    /// <summary>A customer took the chicken: the grill is cleared, the counter's grill bar takes its step and hides, and a raw chicken lies on the board.</summary>
    public void afterEffects()
    {
        ChickenOnburner.SetActive(false);
        DishButton.Interactable = false;
        CancelInvoke(Cook);
        CancelInvoke(Burn);
        var bar = Bar;
        bar.FillAmount = 1;
        bar.Sprite = progressBar;
        inner.SetActive(false);
        outer.SetActive(false);
        ClearPreparation();
        var counter = Counter;
        counter.GrillBaar(StepPercent);
        counter.Grill.SetActive(false);
        ShowRawOnBoard();
    }

    private void ClearPreparation() => isChilli = isPowder = isBlackP = false;

    private void ShowRawOnBoard()
    {
        BoardImage.Require<Image>().Sprite = raw;
        BoardImage.SetActive(true);
    }
}
