using ShortOrder.Game;

namespace ShortOrder.Kitchen;

/// <summary>
/// The burger station, the first station and the one the first level teaches: a patty station whose pans sit
/// over burner fires, whose plates hold "Burger1" and "Burger2", and which guides the first level's player.
/// </summary>
public sealed class Burger : PattyStation
{
    public static Burger _instance => Live<Burger>() ?? throw new InvalidOperationException("no Burger in this scene");

    /// <summary>The finished burgers on the plates, "Burger1" and "Burger2".</summary>
    public SceneObject Plate1Burger = null!, Plate2Burger = null!;

    /// <summary>The first level's recipe hint.</summary>
    public SceneObject RecipePanel = null!;

    /// <summary>What serving flies to a window when burger 1 or 2 is taken (six position tweens each).</summary>
    public SceneObject TweenBurger1 = null!, TweenBurger2 = null!;

    private static readonly PattyRules BurgerRules = new(
        TraceName: StationTable.Burger.TraceName,
        UsesBurnerFire: true,
        Pan1BurnsAloud: true,
        BreadDrops: false,
        BarStepOnPlate2: false,
        HidesServedDish: false,
        CounterStep: static (counter, value) => counter.BurgerBaar(value),
        ReadyCount: static (counter, isAdd) => counter.AddBurger(isAdd),
        CounterBar: StationTable.Burger.CounterBar);

    protected override PattyRules Rules => BurgerRules;

    protected override SceneObject Plate1Dish => Plate1Burger;

    protected override SceneObject Plate2Dish => Plate2Burger;

    protected override void Awake() => Register(this);

    private static bool IsFirstLevel => GameManager.Instance.currentLevel == 1;

    // the first level freezes until the first patty goes on pan 1
    protected override void OnPan1Filled()
    {
        if (IsFirstLevel) TimeScale = 1;
    }

    protected override void OnBreadPlaced()
    {
        if (!IsFirstLevel) return;
        Gameplay.instance.StatusPanel.Require<ClipAnimation>().Play("StatusBarAnimation");
        RecipePanel.SetActive(true);
    }

    /// <summary>Offers the plated burger <paramref name="abc"/> to the waiting customers; nobody wanting it leaves it on its plate.</summary>
    public void BurgerToServe(SceneObject abc)
    {
        Offer(abc);
        if (IsFirstLevel) TimeScale = 1;
    }
}
