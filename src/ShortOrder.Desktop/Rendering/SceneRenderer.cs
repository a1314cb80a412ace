using System.Numerics;
using Raylib_cs;
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using EColor = ShortOrder.Engine.Ui.Color;
using Image = ShortOrder.Engine.Ui.Image;
using RColor = Raylib_cs.Color;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Draws the active scene every frame: the world objects through the camera, then each canvas in screen space by
/// its sort order, each subtree in tree order (hidden objects skip their subtree). Images, labels and particle
/// bursts are drawn; the letterbox bars go on last.
/// </summary>
internal sealed class SceneRenderer
{
    private static readonly RColor BarColor = new(16, 11, 8, 255);
    private static readonly EColor PlaceholderFill = new(0.93f, 0.86f, 0.98f, 0.9f);
    private static readonly EColor PlaceholderEdge = new(0.45f, 0.2f, 0.55f);
    private static readonly EColor PlaceholderText = new(0.3f, 0.12f, 0.38f);

    private readonly World _world;
    private readonly Painter _painter;
    private readonly SpriteCache _sprites;
    private readonly TextPainter _text;
    private readonly List<SceneObject> _canvases = new();

    public SceneRenderer(World world, Painter painter, SpriteCache sprites, TextPainter text)
    {
        _world = world;
        _painter = painter;
        _sprites = sprites;
        _text = text;
    }

    /// <summary>Draws the scene into the current frame (between BeginDrawing and EndDrawing).</summary>
    public void Draw()
    {
        var viewport = _world.Viewport;
        _painter.BeginFrame();
        _sprites.BeginFrame();
        var scene = _world.Scenes.Active;
        if (scene is not null)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            _painter.ResetTextureState();
            var toScreen = Transforms.CanvasToScreen(viewport);
            var camera = _world.MainCamera;
            var roots = scene.Root.Children;
            _canvases.Clear();
            var throughCamera = camera is not null ? Transforms.WorldToScreen(camera, viewport) : Matrix3x2.Identity;
            for (int i = 0; i < roots.Count; i++)
            {
                var root = roots[i];
                if (!root.ActiveSelf || root.IsDestroyed) continue;
                if (root.GetComponent<Canvas>() is not null) InsertBySortOrder(root);
                else if (camera is not null) DrawNode(root, throughCamera);
            }
            for (int i = 0; i < _canvases.Count; i++) DrawNode(_canvases[i], toScreen);
            _canvases.Clear();
            Raylib.EndBlendMode();
            _painter.ResetTextureState();
        }
        DrawLetterbox(viewport);
    }

    // stable: canvases of equal order keep their tree order
    private void InsertBySortOrder(SceneObject root)
    {
        int order = root.GetComponent<Canvas>()!.SortOrder;
        int at = _canvases.Count;
        while (at > 0 && _canvases[at - 1].GetComponent<Canvas>()!.SortOrder > order) at--;
        _canvases.Insert(at, root);
    }

    private void DrawNode(SceneObject node, in Matrix3x2 parent)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        var m = Transforms.Local(node) * parent;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed) continue;
            switch (component)
            {
                case Image image:
                    DrawImage(node, image, m);
                    break;
                case Label label:
                    DrawLabel(node, label, m);
                    break;
                case ParticleEffect effect:
                    DrawParticles(effect, m);
                    break;
            }
        }
        var children = node.Children;
        for (int i = 0; i < children.Count; i++) DrawNode(children[i], m);
    }

    private void DrawImage(SceneObject node, Image image, in Matrix3x2 m)
    {
        var color = image.Color;
        if (node.GetComponent<Button>() is { IsPressed: true } button) color = color.Multiply(button.PressedTint);
        if (color.A <= 0f) return;
        var (min, max) = node.LocalRect;
        if (max.X <= min.X || max.Y <= min.Y) return;
        _painter.ClipFill(image.FillMethod, image.FillAmount, image.FillFromEnd, min, max);
        var tint = Painter.Premultiply(color);

        if (image.Sprite is { } sprite)
        {
            float widthPx = (max.X - min.X) * Transforms.ScaleX(m);
            float heightPx = (max.Y - min.Y) * Transforms.ScaleY(m);
            if (widthPx >= 0.5f && heightPx >= 0.5f)
            {
                if (_sprites.TryGet(sprite, widthPx, heightPx, out var slot))
                {
                    bool flip = image is SpriteRenderer { FlipX: true };
                    _painter.Rect(min, max, m, tint, slot.Texture, UvMap.Stretch(min, max, slot.UvMin, slot.UvMax, flip));
                }
                else
                {
                    DrawPlaceholder(sprite, min, max, m, color.A);
                }
            }
        }
        else
        {
            _painter.RoundedRect(min, max, image.CornerRadius, m, tint, Painter.Premultiply(image.OutlineColor), image.OutlineWidth);
        }
        _painter.ClearClip();
    }

    // a sprite the art library does not draw (yet): a rounded card with its id, never a crash
    private void DrawPlaceholder(Sprite sprite, Vector2 min, Vector2 max, in Matrix3x2 m, float alpha)
    {
        float w = max.X - min.X, h = max.Y - min.Y;
        float pixel = 1f / MathF.Max(Transforms.ScaleY(m), 1e-4f);
        float edge = Math.Clamp(MathF.Min(w, h) * 0.04f, 1.5f * pixel, 4f * pixel);
        _painter.RoundedRect(min, max, MathF.Min(w, h) * 0.18f, m,
            Painter.Premultiply(PlaceholderFill.WithAlpha(PlaceholderFill.A * alpha)),
            Painter.Premultiply(PlaceholderEdge.WithAlpha(alpha)), edge);
        _painter.ClearClip();
        string id = sprite.Id;
        float size = MathF.Min(h * 0.3f, 40f * pixel);
        float natural = _text.MeasureLocal(id, id, size, m);
        if (natural > w * 0.9f && natural > 0) size *= w * 0.9f / natural;
        _text.Draw(id, id, size, TextAlign.Center, min, max, m, Painter.Premultiply(PlaceholderText.WithAlpha(alpha)), default);
    }

    private void DrawLabel(SceneObject node, Label label, in Matrix3x2 m)
    {
        var color = label.Color;
        var outline = label.OutlineColor;
        if (color.A <= 0f && outline.A <= 0f) return;
        var (min, max) = node.LocalRect;
        _text.Draw(label, label.Text, label.FontSize, label.Align, min, max, m, Painter.Premultiply(color), Painter.Premultiply(outline.WithAlpha(outline.A * color.A)));
    }

    private void DrawParticles(ParticleEffect effect, in Matrix3x2 m)
    {
        if (!effect.IsPlaying) return;
        var particles = effect.Particles;
        var baseColor = effect.Color;
        if (baseColor.A <= 0f) return;
        AtlasSlot slot = default;
        bool hasSprite = false;
        if (effect.Sprite is { } sprite)
        {
            float side = effect.ParticleSize * SpriteCache.ParticleSizeSpread;
            hasSprite = _sprites.TryGet(sprite, side * Transforms.ScaleX(m), side * Transforms.ScaleY(m), out slot);
        }
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            if (p.Age >= p.Life) continue;
            var tint = Painter.Premultiply(baseColor.WithAlpha(baseColor.A * (1f - p.Progress)));
            if (tint.A == 0) continue;
            float half = p.Size / 2f;
            if (hasSprite)
            {
                float t = p.Rotation * (MathF.PI / 180f);
                var across = new Vector2(MathF.Cos(t), MathF.Sin(t)) * half;
                var up = new Vector2(-across.Y, across.X);
                _painter.Quad(
                    p.Position - across - up, p.Position + across - up, p.Position + across + up, p.Position - across + up,
                    m, tint, slot.Texture, slot.UvMin, slot.UvMax);
            }
            else
            {
                _painter.Circle(p.Position, half, m, tint);
            }
        }
    }

    private void DrawLetterbox(Viewport viewport)
    {
        var offset = viewport.Offset;
        int left = (int)MathF.Floor(offset.X);
        int top = (int)MathF.Floor(offset.Y);
        if (left > 0)
        {
            Raylib.DrawRectangle(0, 0, left, viewport.Height, BarColor);
            Raylib.DrawRectangle(viewport.Width - left, 0, left, viewport.Height, BarColor);
        }
        if (top > 0)
        {
            Raylib.DrawRectangle(0, 0, viewport.Width, top, BarColor);
            Raylib.DrawRectangle(0, viewport.Height - top, viewport.Width, top, BarColor);
        }
        _painter.ResetTextureState();
    }
}
