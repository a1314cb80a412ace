using System.Collections;

namespace ShortOrder.Engine.Scene;

/// <summary>
/// A read-only look at a list the engine owns (an object's children or components). <c>foreach</c> over it
/// uses the list's own struct enumerator, so walking the scene every frame allocates nothing.
/// </summary>
public readonly struct ReadOnlyView<T> : IReadOnlyList<T>
{
    private readonly List<T> _items;

    internal ReadOnlyView(List<T> items) => _items = items;

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public List<T>.Enumerator GetEnumerator() => _items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _items.GetEnumerator();
}
