using System.Collections.Concurrent;
using System.Numerics;
using ShortOrder.Art;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The sprites of the running scene as the window shows them: each drawing rasterised by the art library at the
/// pixel size it is drawn at (rounded up to a bucket), packed into atlas pages. A frame drawn in nine slices, or an
/// effect drawn at many sizes, is served by any one raster of it no smaller than asked (<see cref="SpriteTraits.OneRaster"/>).
/// <para>
/// When a scene loads, every sprite it can show (<see cref="SpriteSurvey"/>) is laid out on pages sized to hold
/// just them and rasterised in parallel straight into the pages' memory, which needs no window: the start does it
/// while the window opens. The pages go to the graphics card in one upload each and their memory is freed. A sprite
/// then met at a size not made yet is rasterised in the background while the nearest size stands in; only one
/// of which no size exists at all is made at once.
/// </para>
/// </summary>
internal sealed class SpriteCache : ISpriteSlots, IDisposable
{
    // as much as 16 full pages: every sprite of a scene at 4K with room to spare
    private const long MaxPageBytes = 16L * AtlasPage.Width * AtlasPage.MaxHeight * 4;

    // starting over more often than this means the scene does not fit at all: stop trying, show placeholders
    private const int FramesBetweenStartOvers = 120;

    private readonly Dictionary<Sprite, Entry> _entries = new();
    private readonly List<AtlasPage> _pages = new();
    private readonly ConcurrentQueue<Rendered> _finished = new();
    private readonly HashSet<SpriteRequest> _pending = new();
    private readonly IGameLog _log;
    private readonly Painter _painter;

    private Preload? _preload;
    private Scene? _scene;
    private long _frame;
    private long _lastStartOver = long.MinValue / 2;

    public SpriteCache(IGameLog log, Painter painter)
    {
        _log = log;
        _painter = painter;
    }

    /// <summary>Sprites rasterised so far (all sizes), for the statistics.</summary>
    public int RasterisedCount { get; private set; }

    /// <summary>Sprites rasterised on the window's thread because no size of them existed, for the statistics.</summary>
    public int RasterisedInPlay { get; private set; }

    /// <summary>Atlas pages in use.</summary>
    public int PageCount => _pages.Count;

    /// <summary>Bytes of the atlas pages.</summary>
    public long PageBytes
    {
        get
        {
            long total = 0;
            foreach (var page in _pages) total += page.Bytes;
            return total;
        }
    }

    /// <summary>Counts the atlas's start-overs: slots handed out before one are no longer valid.</summary>
    public int Generation { get; private set; }

    // ---- scene loads ----

    /// <summary>
    /// Starts rasterising every sprite <paramref name="scene"/> can show (hidden objects included), as drawn into
    /// <paramref name="viewport"/>, on worker threads. Needs no window; call from one thread at a time.
    /// </summary>
    public void BeginPreload(Scene scene, Viewport viewport)
    {
        if (_preload is not null) throw new InvalidOperationException("the sprites of the last scene are still being rasterised");
        _scene = scene;
        var wanted = new HashSet<SpriteRequest>();
        SpriteSurvey.Collect(scene, viewport, wanted);
        var requests = new List<SpriteRequest>(wanted.Count);
        foreach (var request in wanted)
        {
            var entry = EntryFor(request.Sprite);
            if (entry.Missing || TryFind(entry, request.Width, request.Height, out _)) continue;
            requests.Add(request);
        }
        if (requests.Count == 0) return;
        _preload = Preload.Start(requests);
    }

    /// <summary>Waits for the scene's sprites and puts their pages on the graphics card; call on the window's thread.</summary>
    public void CompletePreload()
    {
        if (_preload is not { } preload) return;
        _preload = null;
        preload.Wait();
        for (int p = 0; p < preload.Pages.Count; p++)
        {
            var staged = preload.Pages[p];
            AtlasPage? page = null;
            if (PageBytes + (long)AtlasPage.Width * staged.Packer.Height * 4 <= MaxPageBytes)
            {
                page = AtlasPage.Upload(staged.Packer, staged.Pixels);
                _pages.Add(page);
                _painter.RegisterWhite(page.TextureId, page.WhiteUv);
            }
            AtlasPage.FreePixels(staged.Pixels);
            foreach (var place in staged.Places)
            {
                var request = place.Request;
                var entry = EntryFor(request.Sprite);
                if (preload.Errors.TryGetValue(request, out var error))
                {
                    if (!entry.Missing) _log.Write($"art: sprite '{request.Sprite.Id}' could not be drawn at {request.Width}x{request.Height}: {error}");
                    entry.Missing = true;
                    continue;
                }
                // no room on the card: made one at a time, when drawn
                if (page is null || TryFind(entry, request.Width, request.Height, out _)) continue;
                entry.Slots.Add(page.SlotAt(place.X, place.Y, request.Width, request.Height, place.Part, preload.Coverages.GetValueOrDefault(request)));
                RasterisedCount++;
            }
        }
    }

    /// <summary>Before drawing a frame: a finished preload and any background rasterisations go into the atlas.</summary>
    public void BeginFrame()
    {
        _frame++;
        CompletePreload();
        while (_finished.TryDequeue(out var result))
        {
            _pending.Remove(new SpriteRequest(result.Sprite, result.Width, result.Height));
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
        var (best, nearest) = Choose(entry.Slots, entry.OneRaster, widthPx, heightPx);
        if (best is { } good)
        {
            slot = good;
            return true;
        }

        var request = new SpriteRequest(sprite, bw, bh);
        if (nearest is { } stand)
        {
            // a stand-in now, the right size in a few frames
            if (_pending.Add(request)) RenderInBackground(request);
            slot = stand;
            return true;
        }

        // nothing of this sprite exists yet (the survey did not foresee it): make it now, once
        RasterisedInPlay++;
        Store(Render(request));
        return !entry.Missing && TryFind(entry, bw, bh, out slot);
    }

    /// <summary>
    /// Of a sprite's rasters, the one that draws it at about <paramref name="widthPx"/>×<paramref name="heightPx"/> (null
    /// when none does) and the one to stand in while that size is made. A sprite of <paramref name="oneRaster"/> is
    /// drawn from any raster no smaller than asked; any other from its exact bucket or one a little larger.
    /// </summary>
    internal static (AtlasSlot? Best, AtlasSlot? StandIn) Choose(List<AtlasSlot> slots, bool oneRaster, float widthPx, float heightPx)
    {
        if (oneRaster) return LargeEnough(slots, widthPx, heightPx);
        var (bw, bh) = Bucket(widthPx, heightPx);
        return Closest(slots, widthPx, heightPx, bw, bh);
    }

    // the exact bucket, else a slightly larger raster (it downscales cleanly; much larger ones shimmer, smaller ones
    // blur); and the one nearest in size to stand in meanwhile
    private static (AtlasSlot? Best, AtlasSlot? Nearest) Closest(List<AtlasSlot> slots, float widthPx, float heightPx, int bw, int bh)
    {
        AtlasSlot? best = null;
        AtlasSlot? nearest = null;
        float nearestDistance = float.MaxValue;
        for (int i = 0; i < slots.Count; i++)
        {
            var s = slots[i];
            if (s.Width == bw && s.Height == bh) return (s, s);
            bool fits = Serves(s.Width, s.Height, widthPx, heightPx);
            if (fits && (best is null || Area(s) < Area(best.Value))) best = s;
            float distance = MathF.Abs(MathF.Log(Area(s) / MathF.Max(1f, bw * (float)bh)));
            if (distance < nearestDistance)
            {
                nearest = s;
                nearestDistance = distance;
            }
        }
        return (best, nearest);
    }

    // one raster serves a sliced frame (its borders shrink cleanly) or a scaling effect at any smaller size: the
    // smallest at least as large as asked, and the largest stands in while a larger one is made
    private static (AtlasSlot? Best, AtlasSlot? Nearest) LargeEnough(List<AtlasSlot> slots, float widthPx, float heightPx)
    {
        AtlasSlot? best = null;
        AtlasSlot? largest = null;
        for (int i = 0; i < slots.Count; i++)
        {
            var s = slots[i];
            if (s.Width >= widthPx * 0.97f && s.Height >= heightPx * 0.97f && (best is null || Area(s) < Area(best.Value))) best = s;
            if (largest is null || Area(s) > Area(largest.Value)) largest = s;
        }
        return (best, largest);
    }

    private static float Area(in AtlasSlot slot) => slot.Width * (float)slot.Height;

    /// <summary>Whether a raster of width×height draws a sprite at about widthPx×heightPx when its own bucket is not made.</summary>
    public static bool Serves(int width, int height, float widthPx, float heightPx) =>
        width >= widthPx * 0.97f && height >= heightPx * 0.97f && width <= widthPx * 1.5f + 8 && height <= heightPx * 1.5f + 8;

    /// <summary>The smallest drawn size that falls in the bucket width×height.</summary>
    public static Vector2 SmallestIn(int width, int height) => new(SmallestIn(width), SmallestIn(height));

    private static float SmallestIn(int side) => side <= 8 ? 1f : side - BucketStep(side - 1) + 1;

    // kept out of TryGet: a lambda there would allocate its captured state on every call, not only on this path
    private void RenderInBackground(SpriteRequest request) => Task.Run(() => _finished.Enqueue(Render(request)));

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
        int step = BucketStep(n);
        return (n + step - 1) / step * step;
    }

    // the bucket step at n pixels: 8 up to 64, then the largest power of two not above n, over eight
    private static int BucketStep(int n) => n <= 64 ? 8 : (1 << (31 - System.Numerics.BitOperations.LeadingZeroCount((uint)n))) / 8;

    // ---- rasterising and storing one at a time ----

    private static Rendered Render(SpriteRequest request)
    {
        try
        {
            var pixels = SpriteArt.Render(request.Sprite.Id, request.Width, request.Height);
            var part = SpriteParts.Whole(request.Width, request.Height);
            if (SpriteParts.MayTrim(request.Sprite))
            {
                part = SpriteParts.Of(pixels, request.Width, request.Height);
                if (part.Width != request.Width || part.Height != request.Height) pixels = SpriteParts.Copy(pixels, request.Width, part);
            }
            return new Rendered(request.Sprite, request.Width, request.Height, part, pixels, null);
        }
        catch (Exception e)
        {
            // one broken drawing must not stop the game: it shows as a placeholder
            return new Rendered(request.Sprite, request.Width, request.Height, default, null, e.Message);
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
        if (result.Pixels.Length != result.Part.Width * result.Part.Height * 4)
        {
            if (!entry.Missing) _log.Write($"art: sprite '{result.Sprite.Id}' came back with {result.Pixels.Length} bytes for {result.Part.Width}x{result.Part.Height}");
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
            if (page.TryAdd(result.Width, result.Height, result.Part, result.Pixels, out slot)) return true;
        }
        // a spare page, or a taller one for a tall sprite
        int rows = Math.Min(AtlasPage.MaxHeight, Math.Max(AtlasPage.SpareHeight, (result.Part.Height + 2 * AtlasPage.Padding + MaxRectsPacker.ReservedRows + 15) / 16 * 16));
        if (PageBytes + (long)AtlasPage.Width * rows * 4 <= MaxPageBytes)
        {
            var page = AtlasPage.Create(rows);
            _pages.Add(page);
            _painter.RegisterWhite(page.TextureId, page.WhiteUv);
            return page.TryAdd(result.Width, result.Height, result.Part, result.Pixels, out slot);
        }
        slot = default;
        return false;
    }

    private void StartOver()
    {
        _lastStartOver = _frame;
        Generation++;
        // quads already batched still point into the pages: draw them before their pixels change
        Raylib_cs.Rlgl.DrawRenderBatchActive();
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
        if (_scene is { IsLive: true } scene && ReferenceEquals(scene.World?.Scenes.Active, scene))
        {
            var wanted = new HashSet<SpriteRequest>();
            SpriteSurvey.Collect(scene, scene.World!.Viewport, wanted);
            var requests = wanted.Where(r => !EntryFor(r.Sprite).Missing).ToArray();
            var results = new Rendered[requests.Length];
            Parallel.For(0, requests.Length, i => results[i] = Render(requests[i]));
            Array.Sort(results, static (a, b) => b.Part.Height.CompareTo(a.Part.Height));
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
        entry = new Entry { Missing = !SpriteArt.Has(sprite.Id), OneRaster = SpriteTraits.Of(sprite).OneRaster };
        _entries.Add(sprite, entry);
        return entry;
    }

    public void Dispose()
    {
        if (_preload is { } preload)
        {
            _preload = null;
            preload.Wait();
            foreach (var staged in preload.Pages) AtlasPage.FreePixels(staged.Pixels);
        }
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
        public bool OneRaster;
        public readonly List<AtlasSlot> Slots = new(2);
    }

    /// <summary>A sprite rasterised alone: the pixels of <see cref="Part"/> of its width×height raster.</summary>
    private sealed record Rendered(Sprite Sprite, int Width, int Height, RasterPart Part, byte[]? Pixels, string? Error);

    /// <summary>Where the part of a request's raster a page keeps is placed on it.</summary>
    private readonly record struct Place(SpriteRequest Request, int X, int Y, RasterPart Part);

    private sealed record StagedPage(MaxRectsPacker Packer, IntPtr Pixels, List<Place> Places);

    /// <summary>
    /// A scene's sprites being rasterised on worker threads: the part of each raster that has pixels is found first
    /// (<see cref="SpriteParts.Estimate"/>), pages are planned for those parts, and each part is rasterised straight
    /// into its page's memory.
    /// </summary>
    private sealed class Preload
    {
        private readonly List<SpriteRequest> _requests;
        private Task? _work;

        private Preload(List<SpriteRequest> requests)
        {
            _requests = requests;
        }

        /// <summary>The pages planned, once <see cref="Wait"/> has returned.</summary>
        public List<StagedPage> Pages { get; } = new();

        public ConcurrentDictionary<SpriteRequest, string> Errors { get; } = new();

        public ConcurrentDictionary<SpriteRequest, SpriteCoverage> Coverages { get; } = new();

        public static Preload Start(List<SpriteRequest> requests)
        {
            var preload = new Preload(requests);
            preload._work = Task.Run(preload.Run);
            return preload;
        }

        public void Wait() => _work?.GetAwaiter().GetResult();

        private void Run()
        {
            var parts = new RasterPart[_requests.Count];
            Parallel.For(0, _requests.Count, i => parts[i] = PartOf(_requests[i]));
            Plan(parts);
            RenderAll();
        }

        private static RasterPart PartOf(SpriteRequest request)
        {
            if (!SpriteParts.MayTrim(request.Sprite)) return SpriteParts.Whole(request.Width, request.Height);
            try
            {
                return SpriteParts.Estimate(request.Sprite.Id, request.Width, request.Height);
            }
            catch (Exception)
            {
                // rasterising it fails the same way, and says so
                return SpriteParts.Whole(request.Width, request.Height);
            }
        }

        // the pages, tallest part first (that packs them tightest), each given exactly the rows it uses
        private void Plan(RasterPart[] parts)
        {
            var order = new int[parts.Length];
            for (int i = 0; i < order.Length; i++) order[i] = i;
            Array.Sort(order, (a, b) => parts[b].Height != parts[a].Height ? parts[b].Height.CompareTo(parts[a].Height) : parts[b].Width.CompareTo(parts[a].Width));
            var pages = new List<(MaxRectsPacker Packer, List<Place> Places)>();
            foreach (int i in order)
            {
                var (request, part) = (_requests[i], parts[i]);
                bool placed = false;
                foreach (var (packer, places) in pages)
                {
                    if (!packer.TryPlace(part.Width, part.Height, out int x, out int y)) continue;
                    places.Add(new Place(request, x, y, part));
                    placed = true;
                    break;
                }
                if (placed) continue;
                var fresh = new MaxRectsPacker(AtlasPage.Width, AtlasPage.MaxHeight);
                if (!fresh.TryPlace(part.Width, part.Height, out int fx, out int fy)) continue;
                pages.Add((fresh, new List<Place> { new(request, fx, fy, part) }));
            }
            foreach (var (packer, places) in pages)
            {
                packer.ShrinkTo(AtlasPage.RowsFor(packer, last: packer == pages[^1].Packer));
                Pages.Add(new StagedPage(packer, AtlasPage.AllocatePixels(packer.Height), places));
            }
        }

        private void RenderAll()
        {
            var jobs = new List<(StagedPage Page, Place Place)>();
            foreach (var page in Pages)
            {
                foreach (var place in page.Places) jobs.Add((page, place));
            }
            // the largest first, so no worker is left with a big one at the end
            jobs.Sort(static (a, b) => (b.Place.Part.Width * b.Place.Part.Height).CompareTo(a.Place.Part.Width * a.Place.Part.Height));
            Parallel.For(0, jobs.Count, i =>
            {
                var (page, place) = jobs[i];
                var request = place.Request;
                try
                {
                    var at = page.Pixels + ((nint)place.Y * AtlasPage.Width + place.X) * 4;
                    SpriteArt.RenderPart(request.Sprite.Id, request.Width, request.Height, place.Part, at, AtlasPage.Width * 4);
                    unsafe
                    {
                        Coverages[request] = SpriteCoverage.Of((byte*)at, AtlasPage.Width * 4, place.Part, request.Width, request.Height);
                    }
                }
                catch (Exception e)
                {
                    // one broken drawing must not stop the game: it shows as a placeholder
                    Errors[request] = e.Message;
                }
            });
        }
    }
}
