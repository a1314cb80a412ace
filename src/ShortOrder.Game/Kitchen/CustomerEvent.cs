namespace ShortOrder.Kitchen;

/// <summary>Turns the end of a customer's arrival animation into the event <see cref="CustomerOnTable"/>.</summary>
public sealed class CustomerEvent : Component
{
    public readonly List<Action> CustomerOnTable = new();

    private bool _started;

    protected override void OnEnable()
    {
        if (_started) return;
        _started = true;
        CustomerOnTable.Add(abc);
    }

    public void CallFromAnimation()
    {
        foreach (var listener in CustomerOnTable.ToArray()) listener();
    }

    private static void abc()
    {
        // keeps the event with at least one listener
    }
}
