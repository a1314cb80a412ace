using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Decides, frame by frame, which sprites, shapes and labels of the draw list are painted into an opaque layer (the
/// floor, the walls, the tables, the counter: whatever has looked the same for a while) instead of every frame.
/// This is the CPU half only; the window's renderer paints and shows the layer as the plan says.
/// <para>
/// The frame stays exact whatever lies between the layer's items in draw order: the layer is shown in place of
/// the clear and the other items are drawn over it in order; where one of them lies under a layer item that comes
/// after it (a customer behind the serving window's sill), that patch of screen is drawn again from scratch,
/// everything in order, clipped to the patch.
/// </para>
/// <para>
/// The layer never goes stale. Where a layer item changes, moves or disappears (a station's lock opens), where an
/// item joins it or its sprite's pixels move in the atlas, that part of the layer is painted again; when the items
/// change order, the window is resized or the camera moves, all of it is (once the camera has stopped: while it
/// zooms, nothing is layered). An item that changed after being layered waits twice as long each time before it
/// is layered again, so a blinking item costs a few small repaints at most. What appears in a frame that paints
/// the layer in full joins it at once; still items that cover much of the screen join without waiting for the
/// next addition. An item that joins with no layer item over it is painted over the layer as it stands.
/// </para>
/// </summary>
internal sealed class StaticLayer
{
    /// <summary>Frames an item must look the same before it joins the layer (doubled for each time it changed since): a sixth of a second.</summary>
    public const int StableFrames = 10;

    /// <summary>Frames the camera and the window must stay put before the layer is used again.</summary>
    public const int SettleFrames = 3;

    /// <summary>
    /// Frames between two additions to the layer made for their own sake: still items wait for the next frame that
    /// paints part of the layer again anyway (something in it changed), or for this long. Each frame that paints the
    /// layer waits on it before showing it, so fewer of them make fewer slow frames.
    /// </summary>
    public const int FramesBetweenAdditions = 30;

    /// <summary>
    /// Still items that together cover more than this share of the screen join the layer without waiting for the
    /// next addition (a recipe card that has come to rest): drawing them over the layer frame after frame costs more
    /// than painting them into it once.
    /// </summary>
    public const float JoinAtOnceShare = 0.1f;

    /// <summary>When the parts to paint again cover more than this share of the screen, all of it is painted.</summary>
    public const float FullRepaintShare = 0.45f;

    private readonly Dictionary<Component, History> _histories = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _layered = new();
    private readonly List<ScreenRect> _patches = new();
    private readonly List<ScreenRect> _dirty = new();
    private readonly List<ScreenRect> _pieces = new();
    private readonly List<int> _joining = new();
    private readonly List<int> _onTop = new();
    private readonly List<ScreenRect> _later = new();
    private long _frame;
    private long _lastAddition = long.MinValue / 2;
    private int _layerCount;
    private bool _built;
    private bool _painted;
    private Viewport _builtViewport;
    private Matrix3x2 _builtWorld;
    private Matrix3x2 _builtCanvas;
    private Matrix3x2 _lastWorld;
    private Matrix3x2 _lastCanvas;
    private Viewport _lastViewport;
    private int _settledFrames;

    /// <summary>Whether this frame shows the layer (in place of the clear).</summary>
    public bool InUse { get; private set; }

    /// <summary>Whether all of the layer is painted (again) before it is shown this frame.</summary>
    public bool FullRepaint { get; private set; }

    /// <summary>Otherwise, the parts of the layer painted again before it is shown (whole pixels, merged).</summary>
    public IReadOnlyList<ScreenRect> Repaints => _dirty;

    /// <summary>
    /// Otherwise, items that join the layer this frame with nothing of it over them (a card at rest over the
    /// kitchen): painted over the layer as it stands, in this order, after <see cref="Repaints"/>, without painting
    /// what lies under them again. Indexes into the draw list.
    /// </summary>
    public IReadOnlyList<int> OnTop => _onTop;

    /// <summary>Screen patches drawn again from scratch this frame, over everything (whole pixels, merged).</summary>
    public IReadOnlyList<ScreenRect> Patches => _patches;

    /// <summary>Items in the layer this frame.</summary>
    public int LayerCount => _layerCount;

    /// <summary>Full and partial repaints so far, for the statistics.</summary>
    public int FullRepaints { get; private set; }

    public int PartialRepaints { get; private set; }

    /// <summary>The window's layer could not be made, or was turned off: nothing is layered.</summary>
    public bool Disabled { get; set; }

    /// <summary>Forgets every item (a new scene).</summary>
    public void Reset()
    {
        _histories.Clear();
        _built = false;
        _painted = false;
        _layerCount = 0;
        InUse = false;
        FullRepaint = false;
        _dirty.Clear();
        _patches.Clear();
    }

    /// <summary>Marks the list's layer items (<see cref="DrawItem.InLayer"/>), and says what to paint and what to patch.</summary>
    public void Plan(DrawList list)
    {
        _frame++;
        _patches.Clear();
        _dirty.Clear();
        _onTop.Clear();
        InUse = false;
        FullRepaint = false;
        var viewport = list.Viewport;

        bool rootsMoved = !list.WorldToScreen.Equals(_lastWorld) || !list.CanvasToScreen.Equals(_lastCanvas) || viewport != _lastViewport;
        _lastWorld = list.WorldToScreen;
        _lastCanvas = list.CanvasToScreen;
        _lastViewport = viewport;
        _settledFrames = rootsMoved ? 0 : _settledFrames + 1;
        bool full = !_built || viewport != _builtViewport || !list.WorldToScreen.Equals(_builtWorld) || !list.CanvasToScreen.Equals(_builtCanvas);

        // 1. what changed since the last frame
        int layeredSeen = 0;
        int lastRank = -1;
        bool anyCandidate = false;
        float stillArea = 0;
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            item.InLayer = false;
            if (!Layerable(item.Kind)) continue;
            if (!_histories.TryGetValue(item.Source, out var h))
            {
                h = new History();
                _histories.Add(item.Source, h);
            }
            if (h.SeenFrame == _frame - 1 && h.Look.Equals(item.Look))
            {
                h.Still++;
            }
            else
            {
                // changed, or back after being gone: as new
                if (h.SeenFrame != _frame - 1) h.Appeared = _frame;
                if (h.InLayer) Demote(h);
                h.Still = 0;
                h.Look = item.Look;
            }
            h.SeenFrame = _frame;
            if (h.InLayer)
            {
                layeredSeen++;
                if (h.Rank <= lastRank) full = true;
                lastRank = h.Rank;
                if (!h.Slot.Equals(item.Slot))
                {
                    // the same drawing at other pixels of the atlas
                    h.Slot = item.Slot;
                    Dirty(h.Painted);
                }
            }
            else if (CanJoin(h, paintedInFull: true))
            {
                // whether the layer is painted in full this frame is known only below
                anyCandidate = true;
                if (IsStill(h)) stillArea += item.Bounds.Area;
            }
        }
        if (layeredSeen != _layerCount)
        {
            // a layer item not drawn this frame is gone from the layer
            foreach (var h in _histories.Values)
            {
                if (h.InLayer && h.SeenFrame != _frame) Demote(h);
            }
        }

        if (Disabled || _settledFrames < SettleFrames)
        {
            // while the camera moves or the window changes size, everything is drawn as it is
            if (full || _dirty.Count > 0) Forget();
            _dirty.Clear();
            return;
        }

        // 2. still items join the layer when it is painted anyway, or now and then; in a frame that paints it in
        // full, what has just appeared joins it too (a station opening after the briefing), as it costs nothing more
        // to paint now and would otherwise be drawn over the layer until it has been still for a while
        full |= MostlyDirty(viewport);
        bool add = anyCandidate && (full || _dirty.Count > 0 || _frame - _lastAddition >= FramesBetweenAdditions
            || stillArea > JoinAtOnceShare * viewport.Width * viewport.Height);
        _layered.Clear();
        _joining.Clear();
        int rank = 0;
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            if (!Layerable(item.Kind)) continue;
            var h = _histories[item.Source];
            if (!h.InLayer)
            {
                if (!add || !CanJoin(h, full)) continue;
                h.InLayer = true;
                _lastAddition = _frame;
                h.Slot = item.Slot;
                h.Painted = item.Bounds;
                _joining.Add(i);
            }
            h.Rank = rank++;
            item.InLayer = true;
            _layered.Add(i);
        }
        _layerCount = rank;
        // a layer that holds nothing yet (or was left out of date while nothing was in it) is painted in full
        if (rank > 0 && !_painted) full = true;
        if (_joining.Count > 0 && !full) PlaceJoining(list);

        // 3. what to paint
        full |= MostlyDirty(viewport);
        if (full)
        {
            _dirty.Clear();
            _onTop.Clear();
            _built = true;
            _builtViewport = viewport;
            _builtWorld = list.WorldToScreen;
            _builtCanvas = list.CanvasToScreen;
            FullRepaint = rank > 0;
            if (FullRepaint)
            {
                FullRepaints++;
                _painted = true;
            }
        }
        else if (_dirty.Count > 0 || _onTop.Count > 0)
        {
            PartialRepaints++;
        }
        if (rank == 0)
        {
            _painted = false;
            return;
        }
        InUse = true;
        Patch(list);
    }

    // an item that joins with no layer item after it over its box is painted over the layer as it stands: the same
    // pixels as painting its part of the layer again from the background up, for a share of the cost. The others,
    // and any whose box meets a part painted again anyway, are painted with their part of the layer.
    private void PlaceJoining(DrawList list)
    {
        _later.Clear();
        int joining = _joining.Count - 1;
        for (int k = _layered.Count - 1; k >= 0; k--)
        {
            int index = _layered[k];
            var bounds = list[index].Bounds;
            bool joins = joining >= 0 && _joining[joining] == index;
            if (joins) joining--;
            if (joins && !ScreenRect.OverlapsAny(_later, bounds))
            {
                _onTop.Add(index);
                continue;
            }
            _later.Add(bounds);
            if (joins) Dirty(bounds);
        }
        _onTop.Reverse();
        for (bool moved = true; moved;)
        {
            moved = false;
            for (int k = _onTop.Count - 1; k >= 0; k--)
            {
                var bounds = list[_onTop[k]].Bounds;
                if (!ScreenRect.OverlapsAny(_dirty, bounds)) continue;
                _onTop.RemoveAt(k);
                Dirty(bounds);
                moved = true;
            }
        }
    }

    private static bool Layerable(DrawKind kind) => kind is DrawKind.Sprite or DrawKind.Shape or DrawKind.Label;

    private static bool IsStill(History h) => h.Still >= StableFrames << Math.Min(h.Demotions, 8);

    // still for long enough; or, in a frame that paints the layer in full, new this frame and never changed after
    // joining (an item that comes and goes waits like any other)
    private bool CanJoin(History h, bool paintedInFull) =>
        IsStill(h) || (paintedInFull && h.Appeared == _frame && h.Demotions == 0);

    // so much to paint again that painting all of it costs about the same
    private bool MostlyDirty(Viewport viewport)
    {
        float area = 0;
        for (int i = 0; i < _dirty.Count; i++) area += _dirty[i].Area;
        return area > FullRepaintShare * viewport.Width * viewport.Height;
    }

    private void Demote(History h)
    {
        h.InLayer = false;
        h.Demotions++;
        Dirty(h.Painted);
    }

    private void Forget()
    {
        foreach (var h in _histories.Values) h.InLayer = false;
        _layerCount = 0;
        _built = false;
        _painted = false;
    }

    private void Dirty(ScreenRect rect) => AddMerged(_dirty, Clip(rect.Outward(0f), _lastViewport));

    // an item drawn over the layer is wrong wherever a layer item that comes after it covers it: those parts of the
    // screen are drawn again in full (only where both have pixels: the frame of a window does not cover what sits
    // in its opening)
    private void Patch(DrawList list)
    {
        var viewport = list.Viewport;
        for (int i = 0, next = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            if (item.InLayer)
            {
                next++;
                continue;
            }
            for (int k = next; k < _layered.Count; k++)
            {
                ref var above = ref list[_layered[k]];
                if (!above.Bounds.Overlaps(item.Bounds)) continue;
                _pieces.Clear();
                CoveredParts.Add(above, item, above.Bounds.Intersect(item.Bounds), _pieces);
                for (int p = 0; p < _pieces.Count; p++) AddMerged(_patches, Clip(_pieces[p], viewport));
            }
        }
    }

    // overlapping rectangles are merged, so no pixel is drawn twice
    private static void AddMerged(List<ScreenRect> rects, ScreenRect rect)
    {
        if (rect.IsEmpty) return;
        for (int k = 0; k < rects.Count; k++)
        {
            if (!rects[k].Overlaps(rect)) continue;
            rect = rect.Union(rects[k]);
            rects.RemoveAt(k);
            k = -1;
        }
        rects.Add(rect);
    }

    private static ScreenRect Clip(in ScreenRect rect, Viewport viewport) => rect.Intersect(new ScreenRect(0, 0, viewport.Width, viewport.Height));

    private sealed class History
    {
        public Look Look;
        public AtlasSlot Slot;
        public ScreenRect Painted;
        public long SeenFrame = long.MinValue / 2;
        public long Appeared = long.MinValue / 2;
        public int Still;
        public int Demotions;
        public int Rank;
        public bool InLayer;
    }
}
