namespace ShortOrder.Kitchen;

/// <summary>The grill station (being built: only what serving reaches exists yet).</summary>
public sealed class Tandoori : Station
{
    public static Tandoori _instance => Live<Tandoori>() ?? throw new InvalidOperationException("no Tandoori in this scene");

    public SceneObject ChickenOnburner = null!;

    public SceneObject TweenGrill = null!;

    protected override string TraceName => "grill";

    protected override void Awake() => Register(this);

    public void OnClickReadyGrill(SceneObject Dish)
    {
        PlayTap();
        Game.Gameplay.instance.CheckCustomer(Dish);
    }

    public void afterEffects() => ChickenOnburner.SetActive(false);
}
