using ShortOrder.Game;
using ShortOrder.Presentation;

namespace ShortOrder.Kitchen;

/// <summary>
/// The burger station: two pans that cook a patty and then burn it if it is left, an assembly board (bun,
/// then patty, cheese and salad in any order) and two plates the finished burgers are served from. Its whole
/// state is which of its objects are shown, the two burn flags and the pending pan ticks.
/// </summary>
public sealed class Burger : GameBehaviour
{
    /// <summary>Seconds of scaled game time between cooking ticks, and with the fry-pan upgrade.</summary>
    public const double CookingInterval = 0.2, UpgradedCookingInterval = 0.1;

    /// <summary>Seconds of scaled game time between burning ticks, and before the first one.</summary>
    public const double BurningInterval = 0.2, FirstBurningDelay = 0.1;

    public static Burger _instance => Live<Burger>() ?? throw new InvalidOperationException("no Burger in this scene");

    public Sprite rawPatty = null!, cookedpatty = null!, burntpatty = null!;
    public Sprite normalBar = null!, burnBar = null!;

    public bool IsBurn1;
    public SceneObject burnerFire1 = null!, patty1 = null!, outer1 = null!, inner1 = null!;
    public bool IsBurn2;
    public SceneObject burnerFire2 = null!, patty2 = null!, outer2 = null!, inner2 = null!;

    /// <summary>The layers on the assembly board.</summary>
    public SceneObject bread = null!, patty = null!, cheese = null!, salad = null!;

    /// <summary>The finished burgers on the plates, "Burger1" and "Burger2".</summary>
    public SceneObject Plate1Burger = null!, Plate2Burger = null!;

    /// <summary>The first level's recipe hint.</summary>
    public SceneObject RecipePanel = null!;

    /// <summary>What serving flies to a window when burger 1 or 2 is taken (six position tweens each).</summary>
    public SceneObject TweenBurger1 = null!, TweenBurger2 = null!;

    /// <summary>One pan's objects and the names its ticks are scheduled under.</summary>
    private readonly record struct Pan(int Number, SceneObject Fire, SceneObject Patty, SceneObject Outer, SceneObject Inner, Action Cook, Action Burn);

    private Pan PanOf(int k) => k == 1
        ? new(1, burnerFire1, patty1, outer1, inner1, CookingPatty1, CookingBurnedBar1)
        : new(2, burnerFire2, patty2, outer2, inner2, CookingPatty2, CookingBurnedBar2);

    private bool IsBurnt(int k) => k == 1 ? IsBurn1 : IsBurn2;

    private void SetBurnt(int k, bool burnt)
    {
        if (k == 1) IsBurn1 = burnt;
        else IsBurn2 = burnt;
    }

    protected override void Awake() => Register(this);

    protected override void Start()
    {
        foreach (var obj in new[] { patty1, outer1, inner1, patty2, outer2, inner2, cheese, salad, bread, patty, Plate1Burger, Plate2Burger })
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
            // the first level waits, frozen, for exactly this tap
            if (GameManager.Instance.currentLevel == 1) TimeScale = 1;
            return;
        }
        if (patty2.ActiveSelf || IsLocked(patty2)) return;
        PutOnPan(PanOf(2));
    }

    private void PutOnPan(Pan pan)
    {
        PlayTap();
        pan.Fire.SetActive(true);
        pan.Patty.Require<Image>().Sprite = rawPatty;
        pan.Patty.SetActive(true);
        pan.Cook();
        pan.Inner.Require<Image>().Sprite = normalBar;
        pan.Inner.SetActive(true);
        pan.Outer.SetActive(true);
        Trace($"patty pan={pan.Number}");
    }

    public void CookingPatty1() => CookingTick(PanOf(1));

    public void CookingPatty2() => CookingTick(PanOf(2));

    /// <summary>One cooking tick: the bar drops by the cooking step; an empty bar means the patty is cooked and starts to burn.</summary>
    private void CookingTick(Pan pan)
    {
        CancelInvoke(pan.Cook);
        var bar = pan.Inner.Require<Image>();
        if (bar.FillAmount != 0f)
        {
            // step and upgrade are read on every tick, so a booster that starts mid-cook counts from the next one
            bar.FillAmount = bar.FillAmount - Gameplay.instance.pettyCookingTimer;
            Invoke(pan.Cook, Store.GetInt("FryPanUpgrade") == 1 ? UpgradedCookingInterval : CookingInterval);
            return;
        }
        CancelInvoke(pan.Cook);
        pan.Patty.Require<Button>().Interactable = true;
        pan.Patty.Require<Image>().Sprite = cookedpatty;
        bar.FillAmount = 1;
        bar.Sprite = burnBar;
        Invoke(pan.Burn, FirstBurningDelay);
        Trace($"cooked pan={pan.Number}");
    }

    public void CookingBurnedBar1() => BurningTick(PanOf(1));

    public void CookingBurnedBar2() => BurningTick(PanOf(2));

    /// <summary>One burning tick: the bar drops by the burning step; an empty bar means the patty is burnt.</summary>
    private void BurningTick(Pan pan)
    {
        CancelInvoke(pan.Burn);
        var bar = pan.Inner.Require<Image>();
        if (bar.FillAmount != 0f)
        {
            bar.FillAmount = bar.FillAmount - Gameplay.instance.pettyBurningTimer;
            Invoke(pan.Burn, BurningInterval);
            return;
        }
        Sound.PlayOneShots(Sound.burnSound);
        CancelInvoke(pan.Burn);
        pan.Patty.Require<Image>().Sprite = burntpatty;
        SetBurnt(pan.Number, true);
        bar.FillAmount = 1;
        bar.Sprite = normalBar;
        pan.Inner.SetActive(false);
        pan.Outer.SetActive(false);
        // the fire stays on and the patty stays tappable: it waits to be thrown away
        Trace($"burnt pan={pan.Number}");
    }

    /// <summary>The patty on pan <paramref name="id"/> (1, anything else means pan 2): a burnt one goes in the bin, a cooked one onto the bun.</summary>
    public void OnClickPattyReady(int id)
    {
        var pan = PanOf(id == 1 ? 1 : 2);
        if (IsBurnt(pan.Number))
        {
            PlayTap();
            pan.Fire.SetActive(false);
            SetBurnt(pan.Number, false);
            Gameplay.instance.Dustbin();
            pan.Patty.Require<Button>().Interactable = false;
            pan.Patty.SetActive(false);
            return;
        }
        // nowhere to put it: the patty stays on the pan and goes on burning
        if (patty.ActiveSelf || !bread.ActiveSelf) return;

        PlayTap();
        CancelInvoke(pan.Burn);
        pan.Fire.SetActive(false);
        var bar = pan.Inner.Require<Image>();
        bar.FillAmount = 1;
        bar.Sprite = normalBar;
        pan.Inner.SetActive(false);
        pan.Outer.SetActive(false);
        pan.Patty.Require<Button>().Interactable = false;
        pan.Patty.SetActive(false);
        patty.SetActive(true);
        StatusBarManage._instance.BurgerBaar(20);
    }

    // ---- assembly board ----

    /// <summary>The bun source: starts a burger on the board.</summary>
    public void OnClickBread()
    {
        if (bread.ActiveSelf) return;
        PlayTap();
        bread.SetActive(true);
        var status = StatusBarManage._instance;
        // a full bar still shows the burger plated last; this one starts from empty
        var bar = status.Burger.Require<Image>("Fill");
        if (bar.FillAmount == 1f) bar.FillAmount = 0;
        status.BurgerBaar(20);
        if (GameManager.Instance.currentLevel == 1)
        {
            Gameplay.instance.StatusPanel.Require<ClipAnimation>().Play("StatusBarAnimation");
            RecipePanel.SetActive(true);
        }
    }

    public void OnClickCheese() => AddLayer(cheese, Sound.Tap);

    public void OnClickSalad() => AddLayer(salad, Sound.saladSound);

    /// <summary>Cheese or salad drops onto the bun, once per burger.</summary>
    private void AddLayer(SceneObject layer, SoundClip? sound)
    {
        if (layer.ActiveSelf || !bread.ActiveSelf) return;
        Sound.PlayOneShots(sound);
        var drop = layer.Require<TweenPosition>();
        drop.ResetToBeginning();
        drop.PlayForward();
        layer.SetActive(true);
        StatusBarManage._instance.BurgerBaar(20);
    }

    /// <summary>The assembled burger: moves to plate 1, or to plate 2 when plate 1 is taken and plate 2 is unlocked.</summary>
    public void OnClickSandWich()
    {
        bool complete = cheese.ActiveSelf && salad.ActiveSelf && patty.ActiveSelf;
        if (!Plate1Burger.ActiveSelf)
        {
            if (!complete) return;
            Plate(Plate1Burger);
            StatusBarManage._instance.BurgerBaar(20);
            StatusBarManage._instance.AddBurger(true);
            return;
        }
        if (Plate2Burger.ActiveSelf || IsLocked(Plate2Burger) || !complete) return;
        Plate(Plate2Burger);
        StatusBarManage._instance.AddBurger(true);
    }

    private void Plate(SceneObject burger)
    {
        PlayTap();
        cheese.SetActive(false);
        salad.SetActive(false);
        bread.SetActive(false);
        patty.SetActive(false);
        burger.SetActive(true);
    }

    // ---- serving ----

    /// <summary>Offers the plated burger <paramref name="abc"/> to the waiting customers; nobody wanting it leaves it on its plate.</summary>
    public void BurgerToServe(SceneObject abc)
    {
        PlayTap();
        Gameplay.instance.CheckCustomer(abc);
        if (GameManager.Instance.currentLevel == 1) TimeScale = 1;
    }

    /// <summary>After a customer took burger <paramref name="abc"/> (serving has hidden it): one ready burger fewer on the counter.</summary>
    public void afterEffects(SceneObject abc) => StatusBarManage._instance.AddBurger(false);

    // ---- helpers ----

    /// <summary>Pan 2 and plate 2 stay unusable while the "Lock" beside them is shown.</summary>
    private static bool IsLocked(SceneObject onPanOrPlate) => onPanOrPlate.Parent!.Require("Lock").ActiveSelf;

    private static SoundManager Sound => SoundManager.Instance;

    private static void PlayTap() => Sound.PlayOneShots(Sound.Tap);

    private void Trace(string line) => World.Services.Find<GameTrace>()?.Emit(World.Clock.Time, line);
}
