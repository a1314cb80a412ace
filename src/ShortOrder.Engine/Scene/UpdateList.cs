/*
 * Calls Update on enabled components in the order they were added, once per World.Tick;
 * SceneObject adds and removes them as they turn on and off, with a set guarding against
 * duplicates in the ordered list.
 */
namespace ShortOrder.Engine.Scene;

/// <summary>The components that get a per-frame update. Adds and removes made during the walk take effect after it.</summary>
internal sealed class UpdateList
{
    private readonly List<Component> _items = new();
    private readonly HashSet<Component> _members = new();
    private bool _walking;
    private bool _hasHoles;

    public int Count => _members.Count;

    public void Add(Component component)
    {
        if (_members.Add(component)) _items.Add(component);
    }

    public void Remove(Component component)
    {
        if (!_members.Remove(component)) return;
        int index = _items.IndexOf(component);
        if (_walking)
        {
            // Removing the slot mid-walk would shift later items down: dropping index 1 while i is
            // 1 would skip the old index 2.
            _items[index] = null!;
            _hasHoles = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    public void Run(World world)
    {
        _walking = true;
        try
        {
            // Fixed up front, so components appended during the walk wait for the next run.
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                var component = _items[i];
                if (component is null || !component.IsEnabledState) continue;
                component.Update();
            }
        }
        finally
        {
            _walking = false;
            if (_hasHoles)
            {
                // Runs even when an Update throws, so no holes outlast the walk.
                _items.RemoveAll(static c => c is null);
                _hasHoles = false;
            }
        }
    }
}
