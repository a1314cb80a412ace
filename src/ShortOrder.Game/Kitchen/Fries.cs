namespace ShortOrder.Kitchen;

/// <summary>The fries station (being built: only what serving reaches exists yet).</summary>
public sealed class Fries : Station
{
    public static Fries _instance => Live<Fries>() ?? throw new InvalidOperationException("no Fries in this scene");

    public SceneObject Fries1 = null!, Fries2 = null!;

    public SceneObject TweenFries1 = null!, TweenFries2 = null!;

    protected override string TraceName => "fries";

    protected override void Awake() => Register(this);

    public void OnClickFries(SceneObject fri)
    {
        PlayTap();
        Game.Gameplay.instance.CheckCustomer(fri);
    }

    public void afterEffects(SceneObject fri)
    {
        Counter.AddFries(false);
        fri.SetActive(false);
    }
}
