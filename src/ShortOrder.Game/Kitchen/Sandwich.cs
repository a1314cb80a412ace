namespace ShortOrder.Kitchen;

/// <summary>
/// The sandwich station: a patty station like the burger's, without burner fires, with a bread slice that
/// drops onto the board, plates "Sandwich1" and "Sandwich2", and a pan 1 that burns without a sound.
/// </summary>
public sealed class Sandwich : PattyStation
{
    public static Sandwich _instance => Live<Sandwich>() ?? throw new InvalidOperationException("no Sandwich in this scene");

    /// <summary>The finished sandwiches on the plates, "Sandwich1" and "Sandwich2".</summary>
    public SceneObject Plate1Sand = null!, Plate2Sand = null!;

    /// <summary>What serving flies to a window when sandwich 1 or 2 is taken (six position tweens each).</summary>
    public SceneObject TweenSand1 = null!, TweenSand2 = null!;

    private static readonly PattyRules SandwichRules = new(
        TraceName: StationTable.Sandwich.TraceName,
        UsesBurnerFire: false,
        Pan1BurnsAloud: false,
        BreadDrops: true,
        BarStepOnPlate2: true,
        HidesServedDish: true,
        CounterStep: static (counter, value) => counter.SandwichBaar(value),
        ReadyCount: static (counter, isAdd) => counter.AddSandwich(isAdd),
        CounterBar: StationTable.Sandwich.CounterBar);

    protected override PattyRules Rules => SandwichRules;

    protected override SceneObject Plate1Dish => Plate1Sand;

    protected override SceneObject Plate2Dish => Plate2Sand;

    protected override void Awake() => Register(this);

    /// <summary>Offers the plated sandwich <paramref name="abc"/> to the waiting customers.</summary>
    public void SandwichToServe(SceneObject abc) => Offer(abc);
}
