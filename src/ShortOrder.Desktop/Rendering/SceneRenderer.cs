using System.Numerics;
using Raylib_cs;
using ShortOrder.Engine.Animation;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Ui;
using EColor = ShortOrder.Engine.Ui.Color;
using RColor = Raylib_cs.Color;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// Draws the active scene every frame. The frame's <see cref="DrawList"/> is made first; what has stayed the
/// same for a while is in the <see cref="StaticLayer"/>, shown in place of the clear, and only the rest is drawn
/// over it (with the patches the layer asks for). The letterbox bars go on last.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>The colour behind everything (and of the letterbox bars).</summary>
    public static readonly RColor Background = new(16, 11, 8, 255);

    private static readonly EColor PlaceholderFill = new(0.93f, 0.86f, 0.98f, 0.9f);
    private static readonly EColor PlaceholderEdge = new(0.45f, 0.2f, 0.55f);
    private static readonly EColor PlaceholderText = new(0.3f, 0.12f, 0.38f);

    private readonly World _world;
    private readonly Painter _painter;
    private readonly SpriteCache _sprites;
    private readonly TextPainter _text;
    private readonly DrawList _list = new();
    private readonly StaticLayer _layer = new();
    private readonly LayerTarget _target = new();
    private readonly BatchOrder _batch = new();
    private Scene? _scene;

    public SceneRenderer(World world, Painter painter, SpriteCache sprites, TextPainter text, bool staticLayer = true)
    {
        _world = world;
        _painter = painter;
        _sprites = sprites;
        _text = text;
        _layer.Disabled = !staticLayer;
    }

    /// <summary>This frame's list, for the statistics.</summary>
    public DrawList List => _list;

    public StaticLayer Layer => _layer;

    /// <summary>Draws the scene as the whole of the current frame (between BeginDrawing and EndDrawing).</summary>
    public void Draw()
    {
        Prepare();
        Paint();
    }

    /// <summary>Lists what this frame would draw (<see cref="List"/>), without drawing it.</summary>
    public void Prepare()
    {
        _painter.BeginFrame();
        _sprites.BeginFrame();
        var scene = _world.Scenes.Active;
        if (!ReferenceEquals(scene, _scene))
        {
            _layer.Reset();
            _scene = scene;
        }
        _list.Build(scene, _world.Viewport, _world.MainCamera, _sprites, _text);
    }

    /// <summary>Draws the list made by <see cref="Prepare"/> as the whole of the current frame (between BeginDrawing and EndDrawing).</summary>
    public void Paint()
    {
        var viewport = _list.Viewport;
        _layer.Plan(_list);

        bool layered = _layer.InUse && _target.Ensure(viewport.Width, viewport.Height);
        if (_layer.InUse && !layered)
        {
            // no offscreen buffer on this card: draw everything, every frame
            _layer.Disabled = true;
            _layer.Reset();
            for (int i = 0; i < _list.Count; i++) _list[i].InLayer = false;
        }

        if (layered)
        {
            PaintLayer(viewport);
            _target.Show();
        }
        else
        {
            Raylib.ClearBackground(Background);
        }

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _painter.ResetTextureState();
        _batch.Clear();
        for (int i = 0; i < _list.Count; i++)
        {
            if (!_list[i].InLayer) _batch.Add(i);
        }
        DrawBatched();
        if (layered)
        {
            var patches = _layer.Patches;
            for (int p = 0; p < patches.Count; p++) Redraw(patches[p], layerItemsOnly: false);
        }
        Raylib.EndBlendMode();
        _painter.ResetTextureState();
        DrawLetterbox(viewport);
    }

    // the layer's items, in order, over the background: all of them, or only where the plan says
    private void PaintLayer(Viewport viewport)
    {
        if (!_layer.FullRepaint && _layer.Repaints.Count == 0 && _layer.OnTop.Count == 0) return;
        _target.BeginPainting();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _painter.ResetTextureState();
        if (_layer.FullRepaint)
        {
            Raylib.ClearBackground(Background);
            _batch.Clear();
            for (int i = 0; i < _list.Count; i++)
            {
                if (_list[i].InLayer) _batch.Add(i);
            }
            DrawBatched();
        }
        else
        {
            var repaints = _layer.Repaints;
            for (int r = 0; r < repaints.Count; r++) Redraw(repaints[r], layerItemsOnly: true);
            var onTop = _layer.OnTop;
            for (int k = 0; k < onTop.Count; k++) DrawItem(ref _list[onTop[k]]);
        }
        Raylib.EndBlendMode();
        _target.EndPainting();
        _painter.ResetTextureState();
    }

    // a rectangle of the screen (or of the layer) drawn again from scratch: the background, then every item over it
    // in order (into the layer, only the layer's own). The painter cuts them to the rectangle: no scissor, so the
    // batch goes on unbroken; and a clipped clear would cost the software renderer a pipeline of its own, where an
    // opaque quad in the batch is the same pixels.
    private void Redraw(in ScreenRect rect, bool layerItemsOnly)
    {
        _painter.ClipToScreen(rect);
        _painter.RoundedRect(new Vector2(rect.X0, rect.Y0), new Vector2(rect.X1, rect.Y1), 0f, Matrix3x2.Identity, Background, default, 0f);
        _batch.Clear();
        for (int i = 0; i < _list.Count; i++)
        {
            ref var item = ref _list[i];
            if ((item.InLayer || !layerItemsOnly) && item.Bounds.Overlaps(rect)) _batch.Add(i);
        }
        DrawBatched();
        _painter.ClearScreenClip();
    }

    // the items gathered in the batch order, texture by texture where no pixel changes
    private void DrawBatched()
    {
        _batch.Arrange(_list.Items);
        for (int k = 0; k < _batch.Count; k++) DrawItem(ref _list[_batch[k]]);
    }

    private void DrawItem(ref DrawItem item)
    {
        ref readonly var look = ref item.Look;
        switch (item.Kind)
        {
            case DrawKind.Sprite:
            {
                var slot = item.Slot;
                _painter.ClipFill(look.Fill, look.FillAmount, look.FillFromEnd, look.Min, look.Max);
                if (item.Sliced)
                {
                    _painter.Sliced(look.Min, look.Max, item.Slices, item.Screen, DrawList.Unpack(look.Tint), slot, look.Flip);
                }
                else
                {
                    // a page may hold only the part of the raster with pixels: drawn over the part of the box it covers
                    var (min, max) = slot.Shown(look.Min, look.Max, look.Flip);
                    _painter.Rect(min, max, item.Screen, DrawList.Unpack(look.Tint), slot.Texture,
                        UvMap.Stretch(min, max, slot.UvMin, slot.UvMax, look.Flip));
                }
                _painter.ClearClip();
                break;
            }
            case DrawKind.Shape:
                _painter.ClipFill(look.Fill, look.FillAmount, look.FillFromEnd, look.Min, look.Max);
                _painter.RoundedRect(look.Min, look.Max, look.Corner, item.Screen, DrawList.Unpack(look.Tint), DrawList.Unpack(look.Outline), look.OutlineWidth);
                _painter.ClearClip();
                break;
            case DrawKind.Placeholder:
                DrawPlaceholder(look.Sprite!, look.Min, look.Max, item.Screen, (look.Tint >> 24) / 255f);
                break;
            case DrawKind.Label:
                DrawLabel((Label)item.Source, item.Screen);
                break;
            case DrawKind.Particles:
                DrawParticles((ParticleEffect)item.Source, item.Screen, item.HasSlot, item.Slot);
                break;
        }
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
        float natural = _text.MeasureLocal(id, id, size, TextFace.Body, m);
        if (natural > w * 0.9f && natural > 0) size *= w * 0.9f / natural;
        _text.Draw(id, id, size, TextFace.Body, TextAlign.Center, min, max, m, Painter.Premultiply(PlaceholderText.WithAlpha(alpha)), default);
    }

    private void DrawLabel(Label label, in Matrix3x2 m)
    {
        var color = label.Color;
        var outline = label.OutlineColor;
        var (min, max) = label.Owner.LocalRect;
        _text.Draw(label, label.Text, label.FontSize, label.DrawnFace, label.Align, min, max, m, Painter.Premultiply(color), Painter.Premultiply(outline.WithAlpha(outline.A * color.A)), label.MinShrink);
    }

    private void DrawParticles(ParticleEffect effect, in Matrix3x2 m, bool hasSprite, AtlasSlot slot)
    {
        var particles = effect.Particles;
        var baseColor = effect.Color;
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
                var (topLeft, topRight, bottomLeft, bottomRight) = slot.Shown(
                    p.Position - across + up, p.Position + across + up, p.Position - across - up, p.Position + across - up);
                _painter.Quad(bottomLeft, bottomRight, topRight, topLeft, m, tint, slot.Texture, slot.UvMin, slot.UvMax);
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
            Raylib.DrawRectangle(0, 0, left, viewport.Height, Background);
            Raylib.DrawRectangle(viewport.Width - left, 0, left, viewport.Height, Background);
        }
        if (top > 0)
        {
            Raylib.DrawRectangle(0, 0, viewport.Width, top, Background);
            Raylib.DrawRectangle(0, viewport.Height - top, viewport.Width, top, Background);
        }
        _painter.ResetTextureState();
    }

    public void Dispose() => _target.Dispose();
}
