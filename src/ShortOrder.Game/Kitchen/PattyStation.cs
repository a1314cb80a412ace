using ShortOrder.Platform;
using ShortOrder.Game;

namespace ShortOrder.Kitchen;

/// <summary>
/// A station of two pans that cook a patty and then burn it if it is left, an assembly board (bread, then
/// patty, cheese and salad in any order) and two plates the finished dish is served from. The burger and the
/// sandwich station are this station; <see cref="PattyRules"/> holds what tells them apart. Its whole state is
/// which of its objects are shown, the two burn flags and the pending pan ticks.
/// </summary>
public abstract class PattyStation : Station
{
    /// <summary>Seconds of scaled game time between cooking ticks, and with the fry-pan upgrade.</summary>
    public const double CookingInterval = 0.2, UpgradedCookingInterval = 0.1;

    /// <summary>Seconds of scaled game time between burning ticks, and before the first one.</summary>
    public const double BurningInterval = 0.2, FirstBurningDelay = 0.1;

    /// <summary>Bar steps on the counter, in percent: each layer, and the plating.</summary>
    public const float LayerPercent = 20f;

    public Sprite rawPatty = null!, cookedpatty = null!, burntpatty = null!;
    public Sprite normalBar = null!, burnBar = null!;

    public bool IsBurn1;
    public SceneObject burnerFire1 = null!, patty1 = null!, outer1 = null!, inner1 = null!;
    public bool IsBurn2;
    public SceneObject burnerFire2 = null!, patty2 = null!, outer2 = null!, inner2 = null!;

    /// <summary>The layers on the assembly board.</summary>
    public SceneObject bread = null!, patty = null!, cheese = null!, salad = null!;

    /// <summary>What tells one patty station from the other.</summary>
    protected sealed record PattyRules(
        string TraceName,
        bool UsesBurnerFire,
        bool Pan1BurnsAloud,
        bool BreadDrops,
        bool BarStepOnPlate2,
        bool HidesServedDish,
        Action<StatusBarManage, float> CounterStep,
        Action<StatusBarManage, bool> ReadyCount,
        Func<StatusBarManage, SceneObject> CounterBar);

    protected abstract PattyRules Rules { get; }

    protected sealed override string TraceName => Rules.TraceName;

    /// <summary>The finished dish on plate 1 and plate 2.</summary>
    protected abstract SceneObject Plate1Dish { get; }

    protected abstract SceneObject Plate2Dish { get; }

    /// <summary>A patty went on pan 1 (the first level waits, frozen, for exactly this).</summary>
    protected virtual void OnPan1Filled() { }

    /// <summary>A bun or bread went on the board.</summary>
    protected virtual void OnBreadPlaced() { }

    /// <summary>One pan's objects and the names its ticks are scheduled under.</summary>
    private readonly record struct Pan(int Number, SceneObject Fire, SceneObject Patty, SceneObject Outer, SceneObject Inner, Action Cook, Action Burn);

    // the ticks reschedule themselves several times a second: one delegate each, made once
    private Action? _cook1, _cook2, _burn1, _burn2;

    private Pan PanOf(int k) => k == 1
        ? new(1, burnerFire1, patty1, outer1, inner1, _cook1 ??= CookingPatty1, _burn1 ??= CookingBurnedBar1)
        : new(2, burnerFire2, patty2, outer2, inner2, _cook2 ??= CookingPatty2, _burn2 ??= CookingBurnedBar2);

    private bool IsBurnt(int k) => k == 1 ? IsBurn1 : IsBurn2;

    private void SetBurnt(int k, bool burnt)
    {
        if (k == 1) IsBurn1 = burnt;
        else IsBurn2 = burnt;
    }

    protected override void Start()
    {
        foreach (var obj in new[] { patty1, outer1, inner1, patty2, outer2, inner2, cheese, salad, bread, patty, Plate1Dish, Plate2Dish })
        {
            obj.SetActive(false);
        }
    }

    // ---- pans ----

    /// <summary>The raw-patty source: a patty goes on the first free pan that is not locked.</summary>
    public void OnClickRawPatty()
    {
        if (!patty1.ActiveSelf)
        {
            PutOnPan(PanOf(1));
            OnPan1Filled();
            return;
        }
        if (IsLocked(patty2))
        {
            ShakeLock(patty2);
            return;
        }
        if (patty2.ActiveSelf) return;
        PutOnPan(PanOf(2));
    }

    private void PutOnPan(Pan pan)
    {
        PlayTap();
        if (Rules.UsesBurnerFire) pan.Fire.SetActive(true);
        pan.Patty.Require<Image>().Sprite = rawPatty;
        pan.Patty.SetActive(true);
        pan.Cook();
        pan.Inner.Require<Image>().Sprite = normalBar;
        pan.Inner.SetActive(true);
        pan.Outer.SetActive(true);
        Trace("patty", pan.Number);
    }

    // step and upgrade are read on every tick, so a booster that starts mid-cook counts from the next one
    private static readonly CookRules PanRules = new(
        CookingStep: static () => -Gameplay.instance.pettyCookingTimer,
        CookingInterval, UpgradedCookingInterval,
        Upgraded: static store => store.GetInt(SaveKeys.FryPanUpgrade) == 1,
        FirstBurningDelay,
        BurningStep: static () => -Gameplay.instance.pettyBurningTimer,
        BurningInterval,
        BarAfterBurning: 1);

    private CookBar BarOf(Pan pan) => new(pan.Number, pan.Cook, pan.Burn, pan.Outer, pan.Inner, normalBar, burnBar);

    public void CookingPatty1() => CookingTick(PanRules, BarOf(PanOf(1)));

    public void CookingPatty2() => CookingTick(PanRules, BarOf(PanOf(2)));

    public void CookingBurnedBar1() => BurningTick(PanRules, BarOf(PanOf(1)));

    public void CookingBurnedBar2() => BurningTick(PanRules, BarOf(PanOf(2)));

    protected sealed override DonenessMarks? MarksOf(int number) => PanOf(number).Patty.GetComponent<DonenessMarks>();

    /// <summary>The patty is cooked: it can be tapped onto the bread.</summary>
    protected sealed override void OnCooked(int number)
    {
        var pan = PanOf(number);
        pan.Patty.Require<Button>().Interactable = true;
        pan.Patty.Require<Image>().Sprite = cookedpatty;
    }

    /// <summary>The patty has burnt: the fire stays on and the patty stays tappable, waiting to be thrown away.</summary>
    protected sealed override void OnBurnt(int number)
    {
        if (number == 2 || Rules.Pan1BurnsAloud) PlayBurn();
        PanOf(number).Patty.Require<Image>().Sprite = burntpatty;
        SetBurnt(number, true);
    }

    /// <summary>The patty on pan <paramref name="id"/> (1, anything else means pan 2): a burnt one goes in the bin, a cooked one onto the bread.</summary>
    public void OnClickPattyReady(int id)
    {
        var pan = PanOf(id == 1 ? 1 : 2);
        if (IsBurnt(pan.Number))
        {
            PlayTap();
            if (Rules.UsesBurnerFire) pan.Fire.SetActive(false);
            SetBurnt(pan.Number, false);
            Gameplay.instance.Dustbin();
            pan.Patty.Require<Button>().Interactable = false;
            pan.Patty.SetActive(false);
            Trace("binned", pan.Number);
            return;
        }
        // nowhere to put it: the patty stays on the pan and goes on burning
        if (patty.ActiveSelf || !bread.ActiveSelf) return;

        PlayTap();
        CancelInvoke(pan.Burn);
        if (Rules.UsesBurnerFire) pan.Fire.SetActive(false);
        var bar = pan.Inner.Require<Image>();
        bar.FillAmount = 1;
        bar.Sprite = normalBar;
        pan.Inner.SetActive(false);
        pan.Outer.SetActive(false);
        pan.Patty.Require<Button>().Interactable = false;
        pan.Patty.SetActive(false);
        patty.SetActive(true);
        Rules.CounterStep(Counter, LayerPercent);
    }

    // ---- assembly board ----

    /// <summary>The bread source: starts a dish on the board.</summary>
    public void OnClickBread()
    {
        if (bread.ActiveSelf) return;
        PlayTap();
        if (Rules.BreadDrops) Drop(bread);
        bread.SetActive(true);
        var counter = Counter;
        StartCounterBar(Rules.CounterBar(counter));
        Rules.CounterStep(counter, LayerPercent);
        OnBreadPlaced();
    }

    public void OnClickCheese() => AddLayer(cheese, Sound.Tap);

    public void OnClickSalad() => AddLayer(salad, Sound.saladSound);

    /// <summary>Cheese or salad drops onto the bread, once per dish.</summary>
    private void AddLayer(SceneObject layer, SoundClip? sound)
    {
        if (layer.ActiveSelf || !bread.ActiveSelf) return;
        Sound.PlayOneShots(sound);
        Drop(layer);
        layer.SetActive(true);
        Rules.CounterStep(Counter, LayerPercent);
    }

    private static void Drop(SceneObject layer)
    {
        var drop = layer.Require<TweenPosition>();
        drop.ResetToBeginning();
        drop.PlayForward();
    }

    /// <summary>Scene names of the burger's and the sandwich's assembly boards, the places the player's bin empties.</summary>
    public const string BurgerPlace = "Place1", SandwichPlace = "Place2";

    /// <summary>The assembly board, the parent of the dish's layers.</summary>
    public SceneObject Place => bread.Parent!;

    /// <summary>
    /// A tap on the board: the assembled dish is plated; when something is left on the board the tap also picks
    /// it for the bin (the level controller decides whether it may be picked).
    /// </summary>
    public void OnClickPlace()
    {
        OnClickSandWich();
        if (bread.ActiveSelf || patty.ActiveSelf || cheese.ActiveSelf || salad.ActiveSelf) Gameplay.instance.OnDustbinFirstItem(Place);
    }

    /// <summary>The assembled dish: moves to plate 1, or to plate 2 when plate 1 is taken and plate 2 is unlocked.</summary>
    public void OnClickSandWich()
    {
        bool onPlate2 = Plate1Dish.ActiveSelf;
        if (!(cheese.ActiveSelf && salad.ActiveSelf && patty.ActiveSelf)) return;
        if (onPlate2 && IsLocked(Plate2Dish))
        {
            ShakeLock(Plate2Dish);
            return;
        }
        if (onPlate2 && Plate2Dish.ActiveSelf) return;

        PlayTap();
        cheese.SetActive(false);
        salad.SetActive(false);
        bread.SetActive(false);
        patty.SetActive(false);
        (onPlate2 ? Plate2Dish : Plate1Dish).SetActive(true);
        var counter = Counter;
        if (!onPlate2 || Rules.BarStepOnPlate2) Rules.CounterStep(counter, LayerPercent);
        Rules.ReadyCount(counter, true);
        Trace("plated", onPlate2 ? 2 : 1);
    }

    // ---- serving ----

    /// <summary>After a customer took <paramref name="abc"/>: one ready dish fewer on the counter.</summary>
    public void afterEffects(SceneObject abc)
    {
        if (Rules.HidesServedDish) abc.SetActive(false);
        Rules.ReadyCount(Counter, false);
    }
}
