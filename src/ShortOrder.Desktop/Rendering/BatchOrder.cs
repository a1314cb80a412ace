namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The order in which a run of draw-list items is drawn so that items from the same texture follow one another,
/// where that changes no pixel: an item is drawn ahead of items listed before it only when its box meets none of
/// theirs. Every change of texture ends raylib's batch, and the software renderer pays for each batch it is handed
/// (30–40 µs of the window thread's time in two runs at 1280×720); a recipe card's rows alternate pictures and two fonts.
/// </summary>
internal sealed class BatchOrder
{
    /// <summary>Items passed over before the search for more of a texture stops: it costs that many box tests an item.</summary>
    public const int MaxPassedOver = 24;

    // a flat shape draws from whichever texture is bound when it has a white texel (atlas pages do, most fonts too)
    private const uint Flat = uint.MaxValue;

    private readonly List<ScreenRect> _passed = new();
    private int[] _items = new int[64];
    private bool[] _drawn = new bool[64];
    private int[] _order = new int[64];

    public int Count { get; private set; }

    /// <summary>The index into the draw list of the <paramref name="k"/>-th item to draw.</summary>
    public int this[int k] => _order[k];

    public void Clear() => Count = 0;

    /// <summary>Adds the draw list's item <paramref name="index"/>; items are added in draw order.</summary>
    public void Add(int index)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, Count * 2);
            Array.Resize(ref _drawn, Count * 2);
            Array.Resize(ref _order, Count * 2);
        }
        _items[Count++] = index;
    }

    /// <summary>Puts the added items in the order to draw them (<see cref="this[int]"/>).</summary>
    public void Arrange(ReadOnlySpan<DrawItem> list)
    {
        int n = Count;
        Array.Clear(_drawn, 0, n);
        int placed = 0;
        for (int start = 0; start < n; start++)
        {
            if (_drawn[start]) continue;
            _drawn[start] = true;
            _order[placed++] = _items[start];
            ref readonly var first = ref list[_items[start]];
            uint texture = TextureOf(first);
            _passed.Clear();
            for (int j = start + 1; j < n && _passed.Count < MaxPassedOver; j++)
            {
                if (_drawn[j]) continue;
                ref readonly var item = ref list[_items[j]];
                uint own = TextureOf(item);
                bool same = own == texture || own == Flat;
                if (same && !ScreenRect.OverlapsAny(_passed, item.Bounds))
                {
                    _drawn[j] = true;
                    _order[placed++] = _items[j];
                    continue;
                }
                _passed.Add(item.Bounds);
            }
        }
    }

    // the texture an item draws from (a placeholder, drawn from several, counts as one of its own)
    private static uint TextureOf(in DrawItem item) => item.Kind switch
    {
        DrawKind.Sprite => item.Slot.Texture,
        DrawKind.Label => item.Look.Font,
        DrawKind.Shape => Flat,
        DrawKind.Particles => item.HasSlot ? item.Slot.Texture : Flat,
        _ => Flat - 1,
    };
}
