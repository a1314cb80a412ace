using System.Numerics;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Tells whether a frame's draw list would draw exactly the pixels of the one before it: the same items in the same
/// order, each with the same look and the same atlas pixels, under the same camera and in the same window. Such a
/// frame need not be drawn at all; the window still shows the last one. A particle burst is never still.
/// </summary>
internal sealed class StillFrames
{
    private Entry[] _last = new Entry[256];
    private int _lastCount = -1;
    private Matrix3x2 _lastWorld;
    private Matrix3x2 _lastCanvas;
    private Viewport _lastViewport;

    /// <summary>Compares <paramref name="list"/> with the list seen last, and remembers it for the next frame.</summary>
    public bool SameAsLast(DrawList list)
    {
        bool same = list.Count == _lastCount && list.Viewport == _lastViewport
            && list.WorldToScreen.Equals(_lastWorld) && list.CanvasToScreen.Equals(_lastCanvas);
        if (_last.Length < list.Count) Array.Resize(ref _last, Math.Max(list.Count, _last.Length * 2));
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            ref var last = ref _last[i];
            if (same)
            {
                same = item.Kind != DrawKind.Particles && item.Kind == last.Kind && ReferenceEquals(item.Source, last.Source)
                    && item.Look.Equals(last.Look) && item.Slot.Equals(last.Slot) && item.Bounds.Equals(last.Bounds);
            }
            last = new Entry(item.Kind, item.Source, item.Look, item.Slot, item.Bounds);
        }
        // what the last list held beyond this one's length is let go of
        for (int i = list.Count; i < Math.Max(_lastCount, 0); i++) _last[i] = default;
        _lastCount = list.Count;
        _lastViewport = list.Viewport;
        _lastWorld = list.WorldToScreen;
        _lastCanvas = list.CanvasToScreen;
        return same;
    }

    /// <summary>Forgets the last list: the next frame is drawn whatever it holds.</summary>
    public void Forget() => _lastCount = -1;

    private readonly record struct Entry(DrawKind Kind, Component? Source, Look Look, AtlasSlot Slot, ScreenRect Bounds);
}
