using System.Numerics;
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Text;
using ShortOrder.Engine.Ui;
using Image = ShortOrder.Engine.Ui.Image;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// The CPU half of drawing a frame: walks the active scene in draw order (the world objects through the camera,
/// then each canvas by its sort order; hidden objects skip their subtree) and lists every image, label and
/// particle burst with its screen matrix, its screen box and, for sprites and shapes, its <see cref="Look"/>.
/// Nothing is drawn and nothing is allocated once the list has grown to the scene's size.
/// </summary>
internal sealed class DrawList
{
    /// <summary>The largest particle of a burst, as a share of its nominal size (the engine spreads sizes 0.6–1.4).</summary>
    public const float ParticleSizeSpread = 1.4f;

    private readonly List<SceneObject> _canvases = new();
    private DrawItem[] _items = new DrawItem[256];
    private ISpriteSlots _sprites = null!;
    private ITextMeasure _text = null!;

    public int Count { get; private set; }

    /// <summary>World units to screen pixels, this frame.</summary>
    public Matrix3x2 WorldToScreen { get; private set; }

    /// <summary>Canvas pixels to screen pixels, this frame.</summary>
    public Matrix3x2 CanvasToScreen { get; private set; }

    public Viewport Viewport { get; private set; }

    public ref DrawItem this[int index] => ref _items[index];

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    /// <summary>Lists <paramref name="scene"/> as it would be drawn into <paramref name="viewport"/> through <paramref name="camera"/>.</summary>
    public void Build(Scene? scene, Viewport viewport, Camera? camera, ISpriteSlots sprites, ITextMeasure text)
    {
        _sprites = sprites;
        _text = text;
        // a sprite rasterised during the walk may make the atlas start over, which moves every slot listed so far
        for (int attempt = 0; attempt < 3; attempt++)
        {
            int generation = sprites.Generation;
            BuildOnce(scene, viewport, camera);
            if (sprites.Generation == generation) break;
        }
    }

    private void BuildOnce(Scene? scene, Viewport viewport, Camera? camera)
    {
        Count = 0;
        Viewport = viewport;
        CanvasToScreen = Transforms.CanvasToScreen(viewport);
        WorldToScreen = camera is not null ? Transforms.WorldToScreen(camera, viewport) : Matrix3x2.Identity;
        if (scene is null) return;
        var roots = scene.Root.Children;
        _canvases.Clear();
        for (int i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveSelf || root.IsDestroyed) continue;
            if (root.GetComponent<Canvas>() is not null) InsertBySortOrder(root);
            else if (camera is not null) Walk(root, Matrix3x2.Identity, DrawRoot.World, 1f);
        }
        for (int i = 0; i < _canvases.Count; i++) Walk(_canvases[i], Matrix3x2.Identity, DrawRoot.Canvas, 1f);
        _canvases.Clear();
    }

    // stable: canvases of equal order keep their tree order
    private void InsertBySortOrder(SceneObject root)
    {
        int order = root.GetComponent<Canvas>()!.SortOrder;
        int at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].GetComponent<Canvas>()!.SortOrder > order) at--;
        _canvases.Insert(at, root);
    }

    private void Walk(SceneObject node, in Matrix3x2 parentToRoot, DrawRoot root, float opacity)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        opacity *= node.Opacity;
        if (opacity <= 0f) return;
        var toRoot = Transforms.Local(node) * parentToRoot;
        var screen = toRoot * (root == DrawRoot.World ? WorldToScreen : CanvasToScreen);
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed) continue;
            switch (component)
            {
                case Image image:
                    AddImage(node, image, toRoot, screen, root, opacity);
                    break;
                case Label label:
                    AddLabel(node, label, toRoot, screen, root, opacity);
                    break;
                case ParticleEffect effect:
                    AddParticles(effect, screen);
                    break;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], toRoot, root, opacity);
    }

    private ref DrawItem Next()
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[Count++];
        item = default;
        return ref item;
    }

    private void AddImage(SceneObject node, Image image, in Matrix3x2 toRoot, in Matrix3x2 screen, DrawRoot root, float opacity)
    {
        var color = image.Color;
        if (opacity < 1f) color = color.WithAlpha(color.A * opacity);
        if (node.GetComponent<Button>() is { IsPressed: true } button) color = color.Multiply(button.PressedTint);
        // a clear shape with an outline (a ring) draws its outline only
        bool outlineOnly = image.Sprite is null && image.OutlineColor.A > 0f && image.OutlineWidth > 0f;
        if (color.A <= 0f && !outlineOnly) return;
        var (min, max) = node.LocalRect;
        if (max.X <= min.X || max.Y <= min.Y) return;
        // nothing of a cropped-away image shows (the painter's clip would drop every polygon)
        if (image.FillMethod != FillMethod.None && image.FillAmount <= 0f) return;

        var kind = DrawKind.Shape;
        AtlasSlot slot = default;
        NineSlice slices = default;
        bool sliced = false;
        if (image.Sprite is { } sprite)
        {
            float scaleX = Transforms.ScaleX(screen), scaleY = Transforms.ScaleY(screen);
            float widthPx = (max.X - min.X) * scaleX;
            float heightPx = (max.Y - min.Y) * scaleY;
            if (widthPx < 0.5f || heightPx < 0.5f) return;
            if (SpriteTraits.Of(sprite).Slicing is { } slicing)
            {
                // a frame's one small raster, whatever size the frame is drawn at
                slices = NineSlice.Fit(slicing, max - min);
                var raster = slices.RasterPixels(slicing, scaleX, scaleY);
                sliced = _sprites.TryGet(sprite, raster.X, raster.Y, out slot);
                if (sliced) slices = slices.On(slicing, slot.Width, slot.Height);
                kind = sliced ? DrawKind.Sprite : DrawKind.Placeholder;
            }
            else
            {
                kind = _sprites.TryGet(sprite, widthPx, heightPx, out slot) ? DrawKind.Sprite : DrawKind.Placeholder;
            }
        }
        var tint = Painter.Premultiply(color);
        var outline = Painter.Premultiply(image.OutlineColor);
        ref var item = ref Next();
        item.Kind = kind;
        item.Source = image;
        item.Screen = screen;
        item.Slot = slot;
        item.HasSlot = kind == DrawKind.Sprite;
        item.Slices = slices;
        item.Sliced = sliced;
        item.Bounds = ScreenRect.Of(min, max, screen).Outward(1f);
        item.Look = new Look(toRoot, root, min, max, image.Sprite, Pack(tint), Pack(outline), image.OutlineWidth, image.CornerRadius,
            image.FillMethod, image.FillMethod == FillMethod.None ? 1f : image.FillAmount, image.FillFromEnd, image is SpriteRenderer { FlipX: true });
    }

    private void AddLabel(SceneObject node, Label label, in Matrix3x2 toRoot, in Matrix3x2 screen, DrawRoot root, float opacity)
    {
        var color = label.Color;
        if (opacity < 1f) color = color.WithAlpha(color.A * opacity);
        var outline = label.OutlineColor;
        if (color.A <= 0f && outline.A <= 0f) return;
        if (label.Text.Length == 0 || label.FontSize <= 0) return;
        var (min, max) = node.LocalRect;
        var face = label.DrawnFace;
        var fit = _text.FitLocal(label, label.Text, label.FontSize, face, max - min, screen, label.MinShrink);
        float size = fit.Size;
        // two lines take the box's width at most, and their own height
        float width = fit.IsTwoLines ? max.X - min.X : _text.MeasureLocal(label, label.Text, size, face, screen);
        float height = fit.IsTwoLines ? TextFit.TwoLineHeight(size) : size;
        float x = label.Align switch
        {
            TextAlign.Left => min.X,
            TextAlign.Right => max.X - width,
            _ => (min.X + max.X - width) / 2f,
        };
        float top = (min.Y + max.Y + height) / 2f;
        // glyphs reach a little past the line's box (accents, descenders, the outline)
        float reach = size * 0.35f + 2f / MathF.Max(Transforms.ScaleY(screen), 1e-4f);
        ref var item = ref Next();
        item.Kind = DrawKind.Label;
        item.Source = label;
        item.Screen = screen;
        item.Bounds = ScreenRect.Of(new Vector2(x - reach, top - height - reach), new Vector2(x + width + reach, top + reach), screen).Outward(1f);
        item.Look = new Look(toRoot, root, min, max, label.Text, size, label.Align, _text.FontOf(size, face, screen),
            Pack(Painter.Premultiply(color)), Pack(Painter.Premultiply(outline.WithAlpha(outline.A * color.A))));
    }

    private void AddParticles(ParticleEffect effect, in Matrix3x2 screen)
    {
        if (!effect.IsPlaying || effect.Color.A <= 0f) return;
        var particles = effect.Particles;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Age >= p.Life) continue;
            var reach = new Vector2(Reach(p));
            min = Vector2.Min(min, p.Position - reach);
            max = Vector2.Max(max, p.Position + reach);
        }
        if (min.X > max.X) return;
        AtlasSlot slot = default;
        bool hasSlot = false;
        if (effect.Sprite is { } sprite)
        {
            float side = effect.ParticleSize * ParticleSizeSpread;
            hasSlot = _sprites.TryGet(sprite, side * Transforms.ScaleX(screen), side * Transforms.ScaleY(screen), out slot);
        }
        ref var item = ref Next();
        item.Kind = DrawKind.Particles;
        item.Source = effect;
        item.Screen = screen;
        item.Slot = slot;
        item.HasSlot = hasSlot;
        item.Bounds = ScreenRect.Of(min, max, screen).Outward(1f);
    }

    /// <summary>The screen box of one live particle drawn through <paramref name="screen"/>.</summary>
    public static ScreenRect ParticleBox(in Particle p, in Matrix3x2 screen)
    {
        var reach = new Vector2(Reach(p));
        return ScreenRect.Of(p.Position - reach, p.Position + reach, screen).Outward(1f);
    }

    // a turned square reaches √2 of its half side
    private static float Reach(in Particle p) => p.Size * 0.71f;

    private static uint Pack(Raylib_cs.Color c) => (uint)c.R | (uint)c.G << 8 | (uint)c.B << 16 | (uint)c.A << 24;

    public static Raylib_cs.Color Unpack(uint c) => new((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
}
