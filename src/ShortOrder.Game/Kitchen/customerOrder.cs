namespace ShortOrder.Kitchen;

/// <summary>The arrival queue: the bubbles of waiting customers in the order they arrived, read by serving.</summary>
public sealed class customerOrder : IndexQueue
{
    public static customerOrder instance => Live<customerOrder>() ?? throw new InvalidOperationException("no customerOrder in this scene");

    private bool _registered;

    protected override void OnEnable()
    {
        if (_registered) return;
        _registered = true;
        counter = 0;
        Register(this);
    }

    public void addCustomer(int cusId) => Append(cusId);

    public void DoneCustomer(int cusId) => Remove(cusId, 3);
}
