namespace ShortOrder.Kitchen;

/// <summary>The pizza station (being built: only what serving reaches exists yet).</summary>
public sealed class Pizza : Station
{
    public static Pizza _instance => Live<Pizza>() ?? throw new InvalidOperationException("no Pizza in this scene");

    public SceneObject Plate1 = null!, Plate2 = null!;

    public SceneObject TweenPizza1 = null!, TweenPizza2 = null!;

    protected override string TraceName => "pizza";

    protected override void Awake() => Register(this);

    public void PizzatoServe(SceneObject abc)
    {
        PlayTap();
        Game.Gameplay.instance.CheckCustomer(abc);
    }

    public void afterEffects(SceneObject abc)
    {
        Counter.AddPizza1(false);
        abc.SetActive(false);
    }
}
