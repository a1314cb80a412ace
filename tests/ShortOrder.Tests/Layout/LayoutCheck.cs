using System.Numerics;
using ShortOrder.Desktop.Rendering;
using ShortOrder.Engine.Input;
using ShortOrder.Engine.Scene;
using ShortOrder.Engine.Text;
using ShortOrder.Engine.Ui;
using ShortOrder.Tests.Harness;

namespace ShortOrder.Tests.Layout;

/// <summary>
/// What a player sees laid out whole, on one screen at one window size: no two buttons shown together overlap;
/// every button and label lies inside the picture it stands on and inside the window; every text fits its box
/// measured with the given font, and no two texts (nor a text and the icon beside it) run into each other; every text stands out from what is drawn behind it by the contrast WCAG 2.2
/// asks (4.5:1, or 3:1 for text drawn 24 px tall or more), by its own colour or by its outline.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>The contrast text needs, and the one large text needs.</summary>
    public const float Contrast = 4.5f, LargeContrast = 3f;

    /// <summary>Text drawn at least this many pixels tall is large.</summary>
    public const float LargeText = 24f;

    // a pixel of rounding on either side is not a fault
    private const float Slack = 1.5f;

    /// <summary>Every fault of the active scene as the window would draw it now, one line each.</summary>
    public static List<string> Faults(World world, ITextMeasure font)
    {
        var list = new DrawList();
        list.Build(world.Scenes.Active, world.Viewport, world.MainCamera, new FixedSlots(), font);
        var faults = new List<string>();
        var screen = new ScreenRect(0, 0, world.Viewport.Width, world.Viewport.Height);
        var buttons = ShownButtons(list);
        for (int i = 0; i < buttons.Count; i++)
        {
            for (int j = i + 1; j < buttons.Count; j++)
            {
                var (a, ra) = buttons[i];
                var (b, rb) = buttons[j];
                if (IsUnder(a, b) || IsUnder(b, a)) continue;
                if (Shrunk(ra).Overlaps(Shrunk(rb))) faults.Add($"buttons overlap: {a.Path} and {b.Path}");
            }
        }
        var texts = new List<(SceneObject Node, ScreenRect Rect)>();
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            if (item.Look.Root != DrawRoot.Canvas) continue;
            var node = item.Source.Owner;
            bool isButton = node.GetComponent<Button>() is not null;
            if (item.Source is not Label && !isButton) continue;
            var rect = Rect(item);
            if (!Inside(rect, screen)) faults.Add($"{node.Path} reaches out of the window ({Show(rect)})");
            if (BackingOf(list, i) is { } backing && !Inside(rect, backing.Rect)) faults.Add($"{node.Path} reaches out of {backing.Node.Path}");
            // texts under a panel's backdrop are not seen together with the panel's own
            if (item.Source is Label label && CheckText(list, i, label, font, faults) is { } drawn && !CoveredLater(list, i, drawn)) texts.Add((node, drawn));
        }
        // an icon beside a text (a sibling picture) stays clear of its glyphs
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            if (item.Look.Root != DrawRoot.Canvas || item.Source is not Image || item.Source.Owner.GetComponent<Button>() is not null) continue;
            var icon = item.Source.Owner;
            var rect = Rect(item);
            foreach (var (node, drawn) in texts)
            {
                if (ReferenceEquals(node.Parent, icon.Parent) && Shrunk(drawn).Overlaps(Shrunk(rect))) faults.Add($"{icon.Path} runs into the text {node.Path}");
            }
        }
        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++)
            {
                if (Shrunk(texts[i].Rect).Overlaps(Shrunk(texts[j].Rect))) faults.Add($"texts run into each other: {texts[i].Node.Path} and {texts[j].Node.Path}");
            }
        }
        return faults;
    }

    // the text's faults; returns where its glyphs stand on screen (null for a clear label, which is never seen)
    private static ScreenRect? CheckText(DrawList list, int index, Label label, ITextMeasure font, List<string> faults)
    {
        ref var item = ref list[index];
        var look = item.Look;
        if (look.Text is null || look.Text.Length == 0) return null;
        var box = look.Max - look.Min;
        var fit = font.FitLocal(label, look.Text, label.FontSize, label.DrawnFace, box, item.Screen, label.MinShrink);
        if (!fit.Fits) faults.Add($"{label.Owner.Path}: \"{look.Text}\" does not fit its box of {box.X:0}×{box.Y:0}");

        var colour = Unpremultiplied(Unpack(look.Tint));
        if (colour.W <= 0.01f) return null;
        // the glyphs' own box: the measured width (the box's on two lines), the capitals' height around the middle
        float width = fit.IsTwoLines ? box.X : MathF.Min(font.MeasureLocal(label, look.Text, fit.Size, label.DrawnFace, item.Screen), box.X);
        float left = label.Align switch
        {
            TextAlign.Left => look.Min.X,
            TextAlign.Right => look.Max.X - width,
            _ => (look.Min.X + look.Max.X - width) / 2,
        };
        float centreY = (look.Min.Y + look.Max.Y) / 2, half = fit.Size * 0.3f;
        float tall = fit.IsTwoLines ? TextFit.TwoLineHeight(fit.Size) / 2 : half;
        var drawn = ScreenRect.Of(new Vector2(left, centreY - tall), new Vector2(left + width, centreY + tall), item.Screen);

        float pixels = fit.Size * Transforms.ScaleY(item.Screen);
        float needed = pixels >= LargeText ? LargeContrast : Contrast;
        var outline = Unpremultiplied(Unpack(look.Outline));
        if (outline.W > 0.5f && Ratio(colour, outline) >= needed) return drawn;

        // what is behind the glyphs: sampled across the text's own width, the worst place counts
        float worst = float.MaxValue;
        for (int sx = 0; sx < 7; sx++)
        {
            for (int sy = -1; sy <= 1; sy++)
            {
                var local = new Vector2(left + width * (sx + 0.5f) / 7, centreY + half * sy);
                var behind = Behind(list, index, Vector2.Transform(local, item.Screen));
                var seen = colour * colour.W + behind * (1 - colour.W);
                worst = MathF.Min(worst, Ratio(seen with { W = 1 }, behind));
            }
        }
        if (worst < needed) faults.Add($"{label.Owner.Path}: \"{look.Text}\" stands out {worst:0.0}:1 from what is behind it, {needed:0.0}:1 needed");
        return drawn;
    }

    // the colour the window has drawn at a screen point before item `upTo`, opaque
    private static Vector4 Behind(DrawList list, int upTo, Vector2 point)
    {
        var background = SceneRenderer.Background;
        var colour = new Vector4(background.R, background.G, background.B, 255) / 255f;
        for (int i = 0; i < upTo; i++)
        {
            ref var item = ref list[i];
            if (item.Kind is not (DrawKind.Shape or DrawKind.Sprite) || item.Source is Label) continue;
            if (!Matrix3x2.Invert(item.Screen, out var toLocal)) continue;
            var local = Vector2.Transform(point, toLocal);
            var look = item.Look;
            if (local.X < look.Min.X || local.X > look.Max.X || local.Y < look.Min.Y || local.Y > look.Max.Y) continue;
            var size = look.Max - look.Min;
            var uv = (local - look.Min) / size;
            if (!Filled(look, uv)) continue;
            var tint = Unpack(look.Tint);
            Vector4 source;
            if (look.Sprite is { } sprite)
            {
                // local y grows upwards, the raster's rows downwards
                var from = new Vector2(look.Flip ? look.Max.X - local.X : local.X - look.Min.X, look.Max.Y - local.Y);
                var texel = SpriteColours.At(sprite.Id, size, from);
                source = texel * (Unpremultiplied(tint) with { W = 1 }) * tint.W;
                source.W = texel.W * tint.W;
            }
            else
            {
                source = tint;
            }
            colour = source + colour * (1 - source.W);
        }
        return colour with { W = 1 };
    }

    private static bool Filled(in Look look, Vector2 uv)
    {
        float fill = look.FillAmount;
        return look.Fill switch
        {
            FillMethod.Horizontal => look.FillFromEnd ? uv.X >= 1 - fill : uv.X <= fill,
            FillMethod.Vertical => look.FillFromEnd ? uv.Y >= 1 - fill : uv.Y <= fill,
            _ => true,
        };
    }

    /// <summary>The buttons a player sees: shown, on a canvas, and not under a backdrop drawn after them.</summary>
    private static List<(SceneObject Node, ScreenRect Rect)> ShownButtons(DrawList list)
    {
        var found = new List<(SceneObject, ScreenRect)>();
        for (int i = 0; i < list.Count; i++)
        {
            ref var item = ref list[i];
            var node = item.Source.Owner;
            if (item.Look.Root != DrawRoot.Canvas || item.Source is not Image || node.GetComponent<Button>() is not { Interactable: true }) continue;
            var rect = Rect(item);
            if (!CoveredLater(list, i, rect)) found.Add((node, rect));
        }
        return found;
    }

    private static bool CoveredLater(DrawList list, int index, ScreenRect rect)
    {
        // what lies past the window's edge is covered by nothing (and told apart)
        var window = list.Viewport;
        rect = new ScreenRect(MathF.Max(rect.X0, 0), MathF.Max(rect.Y0, 0), MathF.Min(rect.X1, window.Width), MathF.Min(rect.Y1, window.Height));
        var node = list[index].Source.Owner;
        for (int j = index + 1; j < list.Count; j++)
        {
            ref var later = ref list[j];
            if (later.Source is not Graphic { RaycastTarget: true } || IsUnder(node, later.Source.Owner)) continue;
            if (Inside(rect, Rect(later))) return true;
        }
        return false;
    }

    // the nearest picture drawn behind a button or label that holds it: the image of an ancestor
    private static (SceneObject Node, ScreenRect Rect)? BackingOf(DrawList list, int index)
    {
        var node = list[index].Source.Owner;
        for (var parent = node.Parent; parent?.Parent is not null; parent = parent.Parent)
        {
            if (parent.GetComponent<Image>() is not { } image || image.Color.A <= 0f) continue;
            var (min, max) = parent.LocalRect;
            // a full-screen backdrop holds everything; the window's own edge is checked apart
            if (max.X - min.X >= Viewport.ReferenceWidth && max.Y - min.Y >= Viewport.ReferenceHeight) return null;
            for (int i = 0; i < index; i++)
            {
                if (ReferenceEquals(list[i].Source.Owner, parent)) return (parent, Rect(list[i]));
            }
        }
        return null;
    }

    private static bool IsUnder(SceneObject node, SceneObject ancestor)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, ancestor)) return true;
        }
        return false;
    }

    private static ScreenRect Rect(in DrawItem item)
    {
        var look = item.Look;
        return ScreenRect.Of(look.Min, look.Max, item.Screen);
    }

    private static ScreenRect Shrunk(ScreenRect r) => new(r.X0 + Slack, r.Y0 + Slack, r.X1 - Slack, r.Y1 - Slack);

    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X0 >= outer.X0 - Slack && inner.Y0 >= outer.Y0 - Slack && inner.X1 <= outer.X1 + Slack && inner.Y1 <= outer.Y1 + Slack;

    private static string Show(ScreenRect r) => $"{r.X0:0},{r.Y0:0} to {r.X1:0},{r.Y1:0}";

    private static Vector4 Unpack(uint c) => new Vector4(c & 0xFF, (c >> 8) & 0xFF, (c >> 16) & 0xFF, c >> 24) / 255f;

    private static Vector4 Unpremultiplied(Vector4 c) => c.W <= 0 ? Vector4.Zero : new Vector4(c.X / c.W, c.Y / c.W, c.Z / c.W, c.W);

    /// <summary>The WCAG 2.2 contrast ratio of two opaque colours (0..1, sRGB).</summary>
    public static float Ratio(Vector4 a, Vector4 b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Vector4 c) => 0.2126f * Linear(c.X) + 0.7152f * Linear(c.Y) + 0.0722f * Linear(c.Z);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
