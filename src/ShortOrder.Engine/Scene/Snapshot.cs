using System.Buffers;

namespace ShortOrder.Engine.Scene;

/// <summary>
/// A copy of a list to walk while the walk may change the list (a component that shows an object, a listener
/// that adds another), taken from a shared pool so that walking allocates nothing. Dispose it when done.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable
{
    private readonly T[] _items;

    public Snapshot(List<T> list)
    {
        Count = list.Count;
        _items = Count == 0 ? Array.Empty<T>() : ArrayPool<T>.Shared.Rent(Count);
        list.CopyTo(_items);
    }

    public int Count { get; }

    public T this[int index] => _items[index];

    public void Dispose()
    {
        if (_items.Length == 0) return;
        // cleared, so the pool keeps no scene object alive
        Array.Clear(_items, 0, Count);
        ArrayPool<T>.Shared.Return(_items);
    }
}
