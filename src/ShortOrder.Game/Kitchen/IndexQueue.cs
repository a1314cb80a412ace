namespace ShortOrder.Kitchen;

/// <summary>Bubble numbers 1..3 (0 = empty), oldest first: shared by the arrival queue and the recipe list.</summary>
public abstract class IndexQueue : Game.GameBehaviour
{
    /// <summary>The entries; sized in the scene.</summary>
    public int[] Order = Array.Empty<int>();

    /// <summary>Entries in use; the next free slot.</summary>
    protected int counter;

    public int Counter => counter;

    /// <summary>Stores <paramref name="cusId"/> at the next free slot; a full list refuses it and logs.</summary>
    protected void Append(int cusId)
    {
        if (counter >= Order.Length)
        {
            Log($"{GetType().Name}: no room for bubble {cusId}; {Order.Length} entries are all in use");
            return;
        }
        Order[counter] = cusId;
        counter++;
    }

    /// <summary>Removes the last entry equal to <paramref name="cusId"/> (the first entry when none is) and closes the gap.</summary>
    protected void Remove(int cusId, int length)
    {
        int i = 0;
        for (int k = 0; k < length; k++)
        {
            if (Order[k] == cusId) i = k;
        }
        for (int j = i; j < length - 1; j++) Order[j] = Order[j + 1];
        Order[length - 1] = 0;
        counter = Math.Max(counter - 1, 0);
    }
}
