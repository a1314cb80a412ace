using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Tweening;
using ShortOrder.Engine.Ui;
using Image = ShortOrder.Engine.Ui.Image;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Every sprite a scene can show, and the sizes to rasterise it at before the first frame, so that nothing is
/// rasterised on the window's thread in play. Found generically, so the list stays right as stations are added:
/// <list type="bullet">
/// <item>every image's sprite, every frame of every frame animation and every particle sprite in the tree (hidden
/// objects too), at the size its object is drawn;</item>
/// <item>every sprite a component holds in a field, public or not (a property's hidden field too), alone or in a
/// list or an array: the sprites a station swaps in as food cooks, a customer's walking frames. Those are
/// rasterised at the size of their component's own image if it has one, otherwise at the sizes of the images whose
/// sprites are of the same family ("patty_cooked" is drawn where "patty_raw" is; "customer4_walk_2" where any
/// customer walks), otherwise at a small stand-in size (the right size then follows in the background).</item>
/// <item>a sprite drawn from one raster (<see cref="SpriteTraits.OneRaster"/>) only once, at the largest size its uses
/// need: a frame drawn in nine slices needs just its borders and a thin middle (<see cref="NineSlice"/>), with some
/// headroom; an effect drawn at many sizes, its largest.</item>
/// </list>
/// </summary>
internal static class SpriteSurvey
{
    /// <summary>The raster size for a sprite named only in a field that nothing in the scene relates to.</summary>
    public const int StandInSide = 64;

    /// <summary>How much larger than its largest use needs a sliced frame's one raster is made, so that a frame that
    /// grows (a chosen level card, a dialog popping in past its size) is still drawn from it, shrunk, not blurred.</summary>
    public const float FrameHeadroom = 1.25f;

    /// <summary>The ratio between the scales an object that grows in play is surveyed at: a raster serves sizes down to
    /// two thirds of it (<see cref="SpriteCache.Choose"/>), so each size between two steps has one it is drawn from.</summary>
    public const float ScaleStep = 1.25f;

    /// <summary>The most an object may grow in play, from its smallest to its largest, to be surveyed at each step.</summary>
    public const float WidestSpan = 3f;

    /// <summary>The most an object surveyed at each step may grow past its scale at rest.</summary>
    public const float MostGrowth = 1.5f;

    /// <summary>How much larger than a size a raster of a sprite drawn scaled may be to stand for it for good: one is
    /// made for a size of it only when no larger one of its sizes is within this.</summary>
    public const float SharedRasterSlack = 1.25f;

    // a tween's curve is sampled this often for its overshoot
    private const int CurveSamples = 32;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> SpriteFields = new();
    private static readonly ConcurrentDictionary<Type, bool> HoldsSprites = new();

    /// <summary>Adds what <paramref name="scene"/> can show, drawn into <paramref name="viewport"/>, to <paramref name="wanted"/>.</summary>
    public static void Collect(Scene scene, Viewport viewport, HashSet<SpriteRequest> wanted)
    {
        var world = scene.World;
        var camera = world?.MainCamera;
        var canvas = Transforms.CanvasToScreen(viewport);
        var survey = new Survey(wanted);
        var roots = scene.Root.Children;
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.GetComponent<Canvas>() is not null) survey.Walk(root, canvas);
            else if (camera is not null) survey.Walk(root, Transforms.WorldToScreen(camera, viewport));
        }
        survey.PlaceNamed(Transforms.ScaleY(canvas));
        survey.PlaceSingles();
        survey.PlaceSizes();
    }

    /// <summary>Every sprite the components of <paramref name="scene"/> name: in images, animations, particle bursts and fields.</summary>
    public static HashSet<Sprite> Named(Scene scene)
    {
        var named = new HashSet<Sprite>();
        foreach (var root in scene.Root.Children)
        {
            Visit(root);
        }
        return named;

        void Visit(SceneObject node)
        {
            foreach (var component in node.Components)
            {
                switch (component)
                {
                    case Image { Sprite: { } sprite }:
                        named.Add(sprite);
                        break;
                    case FrameAnimation animation:
                        named.UnionWith(animation.Sprites);
                        break;
                    case ParticleEffect { Sprite: { } dot }:
                        named.Add(dot);
                        break;
                }
                foreach (var sprite in InFields(component)) named.Add(sprite);
            }
            foreach (var child in node.Children) Visit(child);
        }
    }

    /// <summary>The sprites <paramref name="component"/> holds in its fields (and in lists or arrays of them).</summary>
    public static IEnumerable<Sprite> InFields(Component component)
    {
        foreach (var field in FieldsOf(component.GetType()))
        {
            object? value;
            try
            {
                value = field.GetValue(component);
            }
            catch (Exception e) when (e is FieldAccessException or TargetException or NotSupportedException)
            {
                continue;
            }
            foreach (var sprite in SpritesIn(value, depth: 0)) yield return sprite;
        }
    }

    private static IEnumerable<Sprite> SpritesIn(object? value, int depth)
    {
        switch (value)
        {
            case null:
                yield break;
            case Sprite sprite:
                yield return sprite;
                yield break;
            case IEnumerable items when depth < 3 && value is not string:
                foreach (var item in items)
                {
                    foreach (var sprite in SpritesIn(item, depth + 1)) yield return sprite;
                }
                yield break;
        }
    }

    // every instance field of the component's own types (not the engine's Component) that can hold a sprite
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = NativeBuild.KeptWhole)]
    private static FieldInfo[] FieldsOf(Type type) => SpriteFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var at = t; at is not null && at != typeof(Component) && at != typeof(object); at = at.BaseType)
        {
            foreach (var field in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (CanHoldSprites(field.FieldType, 0)) fields.Add(field);
            }
        }
        return fields.ToArray();
    });

    private static bool CanHoldSprites(Type type, int depth) => HoldsSprites.GetOrAdd(type, t => Decide(t, depth));

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = NativeBuild.KeptWhole)]
    private static bool Decide(Type type, int depth)
    {
        if (type == typeof(Sprite)) return true;
        if (depth >= 3 || type == typeof(string) || !typeof(IEnumerable).IsAssignableFrom(type)) return false;
        if (type.IsArray) return CanHoldSprites(type.GetElementType()!, depth + 1);
        foreach (var face in type.GetInterfaces().Append(type))
        {
            if (face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>)
                && CanHoldSprites(face.GetGenericArguments()[0], depth + 1))
            {
                return true;
            }
        }
        // an untyped collection might hold anything
        return type == typeof(IEnumerable) || type == typeof(ArrayList) || type == typeof(object[]);
    }

    /// <summary>"patty_cooked" → "patty", "customer4_walk_2" → "customer4_walk": the id without its last part.</summary>
    public static string Family(string id)
    {
        int cut = id.LastIndexOf('_');
        return cut > 0 ? id[..cut] : id;
    }

    /// <summary>"customer4_walk" → "customer_walk": a family without its numbers, for looks of which only some are placed.</summary>
    public static string Kind(string family)
    {
        Span<char> buffer = stackalloc char[family.Length];
        int n = 0;
        foreach (char c in family)
        {
            if (!char.IsAsciiDigit(c)) buffer[n++] = c;
        }
        return new string(buffer[..n]);
    }

    /// <summary>Where a node's image is drawn: its size in local units and its screen pixels per unit.</summary>
    private readonly record struct Drawn(Vector2 Size, float ScaleX, float ScaleY)
    {
        public float WidthPx => Size.X * ScaleX;

        public float HeightPx => Size.Y * ScaleY;
    }

    private sealed class Survey(HashSet<SpriteRequest> wanted)
    {
        private readonly HashSet<Sprite> _placed = new();
        private readonly Dictionary<string, HashSet<(int, int)>> _byFamily = new(StringComparer.Ordinal);
        private readonly Dictionary<string, HashSet<(int, int)>> _byKind = new(StringComparer.Ordinal);
        private readonly List<(Component Holder, Drawn? Own)> _holders = new();
        // the one raster of a sprite drawn from one (a sliced frame, a scaling effect): the largest any use needs
        private readonly Dictionary<Sprite, Vector2> _single = new();
        // every raster size of the rest, and whether it is only met while its object grows or shrinks
        private readonly Dictionary<Sprite, Dictionary<(int W, int H), bool>> _sizes = new();
        private bool _transient;

        public void Walk(SceneObject node, Matrix3x2 parent)
        {
            WalkAt(node, Transforms.Local(node) * parent);
            // an object that grows or shrinks in play is drawn at every scale between its ends: rasters a step
            // apart serve them all, each drawn from one a little larger
            if (ScaleSpanOf(node) is not var (smallest, largest)) return;
            var scale = node.LocalScale;
            bool was = _transient;
            _transient = true;
            for (float s = largest; ; s /= ScaleStep)
            {
                float at = MathF.Max(s, smallest);
                WalkAt(node, Transforms.Local(node, new Vector2(scale.X < 0 ? -at : at, scale.Y < 0 ? -at : at)) * parent);
                if (at <= smallest) break;
            }
            _transient = was;
        }

        private void WalkAt(SceneObject node, in Matrix3x2 m)
        {
            var drawn = new Drawn(node.Size, Transforms.ScaleX(m), Transforms.ScaleY(m));
            Drawn? own = null;
            foreach (var component in node.Components)
            {
                switch (component)
                {
                    case Image image:
                        if (drawn.WidthPx >= 1f && drawn.HeightPx >= 1f) own = drawn;
                        if (image.Sprite is { } sprite) Place(sprite, drawn);
                        break;
                    case FrameAnimation animation:
                        foreach (var frame in animation.Sprites) Place(frame, drawn);
                        break;
                    case ParticleEffect { Sprite: { } dot } effect:
                        float side = effect.ParticleSize * DrawList.ParticleSizeSpread;
                        Place(dot, drawn with { Size = new Vector2(side) });
                        break;
                }
            }
            foreach (var component in node.Components)
            {
                // a burst's sprite is drawn at its particles' size, placed above, never at its node's image size
                if (component is ParticleEffect) continue;
                if (!_transient && FieldsOf(component.GetType()).Length > 0) _holders.Add((component, own));
            }
            foreach (var child in node.Children) Walk(child, m);
        }

        // the scales a tween takes its object through (overshoot included), or that code animating it says it gives it
        private static (float Smallest, float Largest)? ScaleSpanOf(SceneObject node)
        {
            float smallest = float.MaxValue, largest = 0f;
            foreach (var component in node.Components)
            {
                switch (component)
                {
                    case TweenScale tween:
                        for (int i = 0; i <= CurveSamples; i++)
                        {
                            var at = Vector3.Lerp(tween.From, tween.To, tween.Curve(i / (float)CurveSamples));
                            float side = MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y));
                            smallest = MathF.Min(smallest, side);
                            largest = MathF.Max(largest, side);
                        }
                        break;
                    case ScaleSpan span:
                        smallest = MathF.Min(smallest, span.Smallest);
                        largest = MathF.Max(largest, span.Largest);
                        break;
                }
            }
            // a panel popping in from nothing, or a station zoomed in by the player, is drawn from the rasters it has
            // at rest (or made in the background) for those few frames
            float rest = MathF.Max(MathF.Abs(node.LocalScale.X), MathF.Abs(node.LocalScale.Y));
            return largest > 0f && smallest * WidestSpan >= largest && largest <= rest * MostGrowth ? (smallest, largest) : null;
        }

        private void Place(Sprite sprite, Drawn drawn)
        {
            if (drawn.WidthPx < 1f || drawn.HeightPx < 1f) return;
            Want(sprite, RasterFor(sprite, drawn));
            _placed.Add(sprite);
            if (_transient) return;
            // a sliced sprite's sizes too tell where its relatives named in fields are drawn
            var size = SpriteCache.Bucket(drawn.WidthPx, drawn.HeightPx);
            string family = Family(sprite.Id);
            Sizes(_byFamily, family).Add(size);
            Sizes(_byKind, Kind(family)).Add(size);
        }

        // the raster a use needs: a sliced frame's holds only its borders and a thin middle
        private static Vector2 RasterFor(Sprite sprite, Drawn drawn) => SpriteTraits.Of(sprite).Slicing is { } slicing
            ? NineSlice.Fit(slicing, drawn.Size).RasterPixels(slicing, drawn.ScaleX, drawn.ScaleY) * FrameHeadroom
            : new Vector2(drawn.WidthPx, drawn.HeightPx);

        private void Want(Sprite sprite, Vector2 raster)
        {
            if (SpriteTraits.Of(sprite).OneRaster)
            {
                _single[sprite] = _single.TryGetValue(sprite, out var had) ? Vector2.Max(had, raster) : raster;
                return;
            }
            var size = SpriteCache.Bucket(raster.X, raster.Y);
            if (!_sizes.TryGetValue(sprite, out var sizes)) _sizes.Add(sprite, sizes = new());
            // a size met at rest anywhere is kept for good
            sizes[size] = _transient && sizes.GetValueOrDefault(size, true);
        }

        /// <summary>
        /// The sizes of each sprite that no larger one serves: a sprite drawn scaled is drawn for good from one up to
        /// <see cref="SharedRasterSlack"/> larger; a size met only while its object grows or shrinks, from any larger
        /// one the atlas would draw it from (<see cref="SpriteCache.Choose"/>).
        /// </summary>
        public void PlaceSizes()
        {
            var kept = new List<(int W, int H)>();
            foreach (var (sprite, sizes) in _sizes)
            {
                bool scaled = SpriteTraits.Of(sprite).DrawnScaled;
                kept.Clear();
                foreach (var (size, transient) in sizes.OrderByDescending(static p => p.Key.W * p.Key.H).ThenBy(static p => p.Value))
                {
                    var smallest = SpriteCache.SmallestIn(size.W, size.H);
                    bool served = kept.Exists(k => transient
                        ? SpriteCache.Serves(k.W, k.H, smallest.X, smallest.Y)
                        : scaled && k.W >= size.W && k.H >= size.H && k.W <= size.W * SharedRasterSlack && k.H <= size.H * SharedRasterSlack
                            && SpriteCache.Serves(k.W, k.H, smallest.X, smallest.Y));
                    if (served) continue;
                    kept.Add(size);
                    wanted.Add(new SpriteRequest(sprite, size.W, size.H));
                }
            }
        }

        /// <summary>Each sprite drawn from one raster, once, at the largest size any of its uses needs.</summary>
        public void PlaceSingles()
        {
            foreach (var (sprite, raster) in _single)
            {
                var (w, h) = SpriteCache.Bucket(raster.X, raster.Y);
                wanted.Add(new SpriteRequest(sprite, w, h));
            }
        }

        private static HashSet<(int, int)> Sizes(Dictionary<string, HashSet<(int, int)>> map, string key)
        {
            if (!map.TryGetValue(key, out var sizes)) map.Add(key, sizes = new HashSet<(int, int)>());
            return sizes;
        }

        /// <summary>The sprites named in fields, at the sizes they are most likely drawn at (as well as wherever they are
        /// placed); a sliced one met nowhere else as a frame of full borders at <paramref name="canvasScale"/>.</summary>
        public void PlaceNamed(float canvasScale)
        {
            foreach (var (holder, own) in _holders)
            {
                foreach (var sprite in InFields(holder))
                {
                    if (own is { } drawn)
                    {
                        // the component's own image shows what it holds
                        Want(sprite, RasterFor(sprite, drawn));
                        continue;
                    }
                    if (SpriteTraits.Of(sprite).Slicing is { } slicing)
                    {
                        // its relatives' sizes say nothing of its borders
                        if (!_placed.Contains(sprite)) Want(sprite, RasterFor(sprite, new Drawn(new Vector2(slicing.ReferenceSide), canvasScale, canvasScale)));
                        continue;
                    }
                    string family = Family(sprite.Id);
                    // where its family is drawn, and where any look of its kind is ("customer2_sit_2" where the first
                    // customer's seated frames are shown small, too)
                    bool inFamily = _byFamily.TryGetValue(family, out var sizes);
                    bool ofKind = _byKind.TryGetValue(Kind(family), out var kindSizes);
                    if (!inFamily && !ofKind)
                    {
                        if (!_placed.Contains(sprite)) Want(sprite, new Vector2(StandInSide));
                        continue;
                    }
                    if (inFamily) foreach (var (w, h) in sizes!) Want(sprite, new Vector2(w, h));
                    if (ofKind) foreach (var (w, h) in kindSizes!) Want(sprite, new Vector2(w, h));
                }
            }
        }
    }
}
