using System.Collections.Concurrent;
using Raylib_cs;
using ShortOrder.Art;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using Image = ShortOrder.Engine.Ui.Image;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The sprites of the running scene as the window shows them: each drawing rasterised by the art library at the
/// pixel size it is drawn at (rounded up to a bucket), packed into atlas pages. A scene's sprites are rasterised
/// in parallel when it loads; a sprite first met while drawing is rasterised once, at once when nothing of it
/// exists yet, otherwise in the background while the nearest size already made stands in.
/// </summary>
internal sealed class SpriteCache : IDisposable
{
    // 16 pages of 2048² hold every sprite of a scene at 4K with room to spare; 1080p needs about 3
    private const int MaxPages = 16;

    // starting over more often than this means the scene does not fit at all: stop trying, show placeholders
    private const int FramesBetweenStartOvers = 120;

    private readonly Dictionary<Sprite, Entry> _entries = new();
    private readonly List<AtlasPage> _pages = new();
    private readonly ConcurrentQueue<Rendered> _finished = new();
    private readonly HashSet<Request> _pending = new();
    private readonly IGameLog _log;
    private readonly Painter _painter;

    private Task<Rendered[]>? _preload;
    private Scene? _scene;
    private World? _world;
    private long _frame;
    private long _lastStartOver = long.MinValue / 2;

    public SpriteCache(IGameLog log, Painter painter)
    {
        _log = log;
        _painter = painter;
    }

    /// <summary>Sprites rasterised so far (all sizes), for the statistics.</summary>
    public int RasterisedCount { get; private set; }

    /// <summary>Atlas pages in use.</summary>
    public int PageCount => _pages.Count;

    // ---- scene loads ----

    /// <summary>Starts rasterising every sprite the scene can show (hidden objects included) on worker threads.</summary>
    public void BeginPreload(Scene scene)
    {
        CompletePreload();
        _scene = scene;
        _world = scene.World;
        var requests = Survey(scene);
        if (requests.Count == 0) return;
        _preload = Task.Run(() => RenderAll(requests));
    }

    /// <summary>Waits for the scene's sprites and puts them in the atlas; call on the window's thread.</summary>
    public void CompletePreload()
    {
        if (_preload is null) return;
        var results = _preload.GetAwaiter().GetResult();
        _preload = null;
        // tallest first packs the shelves tightest
        Array.Sort(results, static (a, b) => b.Height.CompareTo(a.Height));
        foreach (var result in results) Store(result);
    }

    /// <summary>Before drawing a frame: a finished preload and any background rasterisations go into the atlas.</summary>
    public void BeginFrame()
    {
        _frame++;
        CompletePreload();
        while (_finished.TryDequeue(out var result))
        {
            _pending.Remove(new Request(result.Sprite, result.Width, result.Height));
            Store(result);
        }
    }

    // ---- drawing ----

    /// <summary>
    /// The atlas slot to draw <paramref name="sprite"/> at about <paramref name="widthPx"/>×<paramref name="heightPx"/>
    /// screen pixels. False when the art library has no such drawing (draw a placeholder instead).
    /// </summary>
    public bool TryGet(Sprite sprite, float widthPx, float heightPx, out AtlasSlot slot)
    {
        slot = default;
        var entry = EntryFor(sprite);
        if (entry.Missing) return false;
        var (bw, bh) = Bucket(widthPx, heightPx);

        AtlasSlot? best = null;
        AtlasSlot? nearest = null;
        float nearestDistance = float.MaxValue;
        var slots = entry.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var s = slots[i];
            if (s.Width == bw && s.Height == bh)
            {
                slot = s;
                return true;
            }
            // a slightly larger raster downscales cleanly; much larger ones shimmer, smaller ones blur
            bool fits = s.Width >= widthPx * 0.97f && s.Height >= heightPx * 0.97f
                && s.Width <= widthPx * 1.5f + 8 && s.Height <= heightPx * 1.5f + 8;
            if (fits && (best is null || s.Width * s.Height < best.Value.Width * best.Value.Height)) best = s;
            float distance = MathF.Abs(MathF.Log((s.Width * (float)s.Height) / MathF.Max(1f, bw * (float)bh)));
            if (distance < nearestDistance)
            {
                nearest = s;
                nearestDistance = distance;
            }
        }
        if (best is { } good)
        {
            slot = good;
            return true;
        }

        var request = new Request(sprite, bw, bh);
        if (nearest is { } stand)
        {
            // a stand-in now, the right size in a few frames
            if (_pending.Add(request)) RenderInBackground(request);
            slot = stand;
            return true;
        }

        // nothing of this sprite exists yet: make it now, once
        Store(Render(request));
        return !entry.Missing && TryFind(entry, bw, bh, out slot);
    }

    // kept out of TryGet: a lambda there would allocate its captured state on every call, not only on this path
    private void RenderInBackground(Request request) => Task.Run(() => _finished.Enqueue(Render(request)));

    private static bool TryFind(Entry entry, int width, int height, out AtlasSlot slot)
    {
        foreach (var s in entry.Slots)
        {
            if (s.Width == width && s.Height == height)
            {
                slot = s;
                return true;
            }
        }
        slot = default;
        return false;
    }

    /// <summary>The raster size for a sprite drawn at width×height pixels: 8-pixel steps up to 64, then eight steps per doubling.</summary>
    public static (int Width, int Height) Bucket(float widthPx, float heightPx)
    {
        int w = BucketSide(widthPx);
        int h = BucketSide(heightPx);
        int largest = Math.Max(w, h);
        if (largest > AtlasPage.MaxSide)
        {
            // keep the shape; the window scales the rest
            float shrink = (float)AtlasPage.MaxSide / largest;
            w = Math.Max(1, (int)(w * shrink));
            h = Math.Max(1, (int)(h * shrink));
        }
        return (w, h);
    }

    private static int BucketSide(float px)
    {
        int n = (int)MathF.Ceiling(MathF.Max(px, 1f));
        if (n <= 8) return 8;
        if (n <= 64) return (n + 7) / 8 * 8;
        // the largest power of two not above n, over eight
        int step = (1 << (31 - System.Numerics.BitOperations.LeadingZeroCount((uint)n))) / 8;
        return (n + step - 1) / step * step;
    }

    // ---- the survey of a scene ----

    private List<Request> Survey(Scene scene)
    {
        var world = scene.World;
        var wanted = new HashSet<Request>();
        var canvas = Transforms.CanvasToScreen(world.Viewport);
        var camera = world.MainCamera;
        var roots = scene.Root.Children;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.GetComponent<Canvas>() is not null) SurveyNode(root, canvas, wanted);
            else if (camera is not null) SurveyNode(root, Transforms.WorldToScreen(camera, world.Viewport), wanted);
        }
        var list = new List<Request>(wanted.Count);
        foreach (var request in wanted)
        {
            var entry = EntryFor(request.Sprite);
            if (entry.Missing || TryFind(entry, request.Width, request.Height, out _)) continue;
            list.Add(request);
        }
        return list;
    }

    private static void SurveyNode(SceneObject node, System.Numerics.Matrix3x2 parent, HashSet<Request> wanted)
    {
        var m = Transforms.Local(node) * parent;
        float sx = Transforms.ScaleX(m), sy = Transforms.ScaleY(m);
        float w = node.Size.X * sx, h = node.Size.Y * sy;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case Image { Sprite: { } sprite }:
                    Want(sprite, w, h, wanted);
                    break;
                case Engine.Animation.FrameAnimation animation:
                    foreach (var frame in animation.Sprites) Want(frame, w, h, wanted);
                    break;
                case Engine.Animation.ParticleEffect { Sprite: { } dot } effect:
                    float side = effect.ParticleSize * ParticleSizeSpread;
                    Want(dot, side * sx, side * sy, wanted);
                    break;
            }
        }
        foreach (var child in node.Children) SurveyNode(child, m, wanted);
    }

    /// <summary>The largest particle of a burst, as a share of its nominal size (the engine spreads sizes 0.6–1.4).</summary>
    public const float ParticleSizeSpread = 1.4f;

    private static void Want(Sprite sprite, float widthPx, float heightPx, HashSet<Request> wanted)
    {
        if (widthPx < 1f || heightPx < 1f) return;
        var (w, h) = Bucket(widthPx, heightPx);
        wanted.Add(new Request(sprite, w, h));
    }

    // ---- rasterising and storing ----

    private static Rendered[] RenderAll(List<Request> requests)
    {
        var results = new Rendered[requests.Count];
        Parallel.For(0, requests.Count, i => results[i] = Render(requests[i]));
        return results;
    }

    private static Rendered Render(Request request)
    {
        try
        {
            var pixels = SpriteArt.Render(request.Sprite.Id, request.Width, request.Height);
            return new Rendered(request.Sprite, request.Width, request.Height, pixels, null);
        }
        catch (Exception e)
        {
            // one broken drawing must not stop the game: it shows as a placeholder
            return new Rendered(request.Sprite, request.Width, request.Height, null, e.Message);
        }
    }

    private void Store(Rendered result)
    {
        var entry = EntryFor(result.Sprite);
        if (result.Pixels is null)
        {
            if (!entry.Missing) _log.Write($"art: sprite '{result.Sprite.Id}' could not be drawn at {result.Width}x{result.Height}: {result.Error}");
            entry.Missing = true;
            return;
        }
        if (result.Pixels.Length != result.Width * result.Height * 4)
        {
            if (!entry.Missing) _log.Write($"art: sprite '{result.Sprite.Id}' came back with {result.Pixels.Length} bytes for {result.Width}x{result.Height}");
            entry.Missing = true;
            return;
        }
        if (TryFind(entry, result.Width, result.Height, out _)) return;
        if (!TryPack(result, out var slot))
        {
            // every page is full of sizes from earlier window scales: start over with the scene as it is now
            if (_frame - _lastStartOver >= FramesBetweenStartOvers)
            {
                StartOver();
                // the scene's own sprites are back in; this one may have been among them
                if (TryFind(entry, result.Width, result.Height, out _)) return;
            }
            if (!TryPack(result, out slot))
            {
                // no room even so: a placeholder, rather than rasterising it again every frame
                _log.Write($"art: no atlas room for '{result.Sprite.Id}' at {result.Width}x{result.Height}; shown as a placeholder");
                entry.Missing = true;
                entry.OutOfRoom = true;
                return;
            }
        }
        entry.Slots.Add(slot);
        RasterisedCount++;
    }

    private bool TryPack(Rendered result, out AtlasSlot slot)
    {
        foreach (var page in _pages)
        {
            if (page.TryAdd(result.Width, result.Height, result.Pixels, out slot)) return true;
        }
        if (_pages.Count < MaxPages)
        {
            var page = AtlasPage.Create();
            _pages.Add(page);
            _painter.RegisterWhite(page.TextureId, AtlasPage.WhiteUv);
            return page.TryAdd(result.Width, result.Height, result.Pixels, out slot);
        }
        slot = default;
        return false;
    }

    private void StartOver()
    {
        _lastStartOver = _frame;
        // quads already batched this frame still point into the pages: draw them before their pixels change
        Rlgl.DrawRenderBatchActive();
        _painter.ResetTextureState();
        foreach (var page in _pages) page.Clear();
        foreach (var entry in _entries.Values)
        {
            entry.Slots.Clear();
            if (!entry.OutOfRoom) continue;
            entry.OutOfRoom = false;
            entry.Missing = false;
        }
        _log.Write("art: atlas pages full; rasterising the scene again at the current window scale");
        if (_scene is { IsLive: true } scene && ReferenceEquals(_world?.Scenes.Active, scene))
        {
            var results = RenderAll(Survey(scene));
            Array.Sort(results, static (a, b) => b.Height.CompareTo(a.Height));
            foreach (var result in results)
            {
                var entry = EntryFor(result.Sprite);
                if (result.Pixels is null || TryFind(entry, result.Width, result.Height, out _)) continue;
                if (!TryPack(result, out var slot)) continue;
                entry.Slots.Add(slot);
                RasterisedCount++;
            }
        }
    }

    private Entry EntryFor(Sprite sprite)
    {
        if (_entries.TryGetValue(sprite, out var entry)) return entry;
        entry = new Entry { Missing = !SpriteArt.Has(sprite.Id) };
        _entries.Add(sprite, entry);
        return entry;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            _painter.ForgetTexture(page.TextureId);
            page.Dispose();
        }
        _pages.Clear();
        _entries.Clear();
    }

    private sealed class Entry
    {
        public bool Missing;
        public bool OutOfRoom;
        public readonly List<AtlasSlot> Slots = new(2);
    }

    private readonly record struct Request(Sprite Sprite, int Width, int Height);

    private sealed record Rendered(Sprite Sprite, int Width, int Height, byte[]? Pixels, string? Error);
}
