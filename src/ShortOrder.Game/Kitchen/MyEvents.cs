namespace ShortOrder.Kitchen;

/// <summary>Fires <see cref="Enable"/> and <see cref="Disable"/> whenever its object is shown or hidden.</summary>
public sealed class MyEvents : Component
{
    public readonly List<Action> Enable = new();
    public readonly List<Action> Disable = new();

    protected override void Awake() => Disable.Add(abc);

    protected override void OnEnable()
    {
        foreach (var listener in Enable.ToArray()) listener();
    }

    protected override void OnDisable()
    {
        foreach (var listener in Disable.ToArray()) listener();
    }

    private static void abc()
    {
        // keeps the event with at least one listener
    }
}
