namespace ShortOrder.Game;

public sealed partial class Gameplay
{
    /// <summary>Calls the next customers to the free windows.</summary>
    public void RandomCustomerSelector()
    {
        // The customer arrivals are the next piece of work; until they land, play starts with empty windows.
        SelectorCalls++;
    }

    /// <summary>How often the selector has been called in this level.</summary>
    internal int SelectorCalls { get; private set; }
}
