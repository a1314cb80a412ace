using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>The shared look: soft gradient fills, a dark outline, a small blurred shadow and a glossy highlight.</summary>
internal static class Shapes
{
    /// <summary>Outline width in reference pixels for food-sized sprites.</summary>
    public const float Outline = 3f;

    /// <summary>Fills <paramref name="path"/> with a top-to-bottom gradient and outlines it in ink.</summary>
    public static void Outlined(SKCanvas c, SKPath path, SKColor top, SKColor bottom, float outline = Outline)
    {
        Gradient(c, path, top, bottom);
        if (outline > 0)
        {
            Stroke(c, path, Palette.Ink, outline);
        }
    }

    /// <summary>Fills with a radial gradient from <paramref name="centre"/> (inner colour) outwards, then outlines.</summary>
    public static void OutlinedRadial(SKCanvas c, SKPath path, SKColor inner, SKColor outer, SKPoint centre, float radius,
        float outline = Outline)
    {
        using var shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp);
        var paint = Paints.Fill(SKColors.White);
        paint.Shader = shader;
        c.DrawPath(path, paint);
        if (outline > 0)
        {
            Stroke(c, path, Palette.Ink, outline);
        }
    }

    /// <summary>A vertical gradient over the path's bounds, no outline.</summary>
    public static void Gradient(SKCanvas c, SKPath path, SKColor top, SKColor bottom)
    {
        var bounds = path.Bounds;
        using var shader = SKShader.CreateLinearGradient(new SKPoint(bounds.MidX, bounds.Top), new SKPoint(bounds.MidX, bounds.Bottom),
            [top, bottom], SKShaderTileMode.Clamp);
        var paint = Paints.Fill(SKColors.White);
        paint.Shader = shader;
        c.DrawPath(path, paint);
    }

    /// <summary>A gradient between two points, for light falling from one side.</summary>
    public static void Gradient(SKCanvas c, SKPath path, SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null)
    {
        using var shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp);
        var paint = Paints.Fill(SKColors.White);
        paint.Shader = shader;
        c.DrawPath(path, paint);
    }

    public static void Fill(SKCanvas c, SKPath path, SKColor color) => c.DrawPath(path, Paints.Fill(color));

    public static void Stroke(SKCanvas c, SKPath path, SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round) =>
        c.DrawPath(path, Paints.Stroke(color, width, cap));

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float width) =>
        c.DrawLine(x0, y0, x1, y1, Paints.Stroke(color, width));

    public static void Dot(SKCanvas c, float x, float y, float r, SKColor color) => c.DrawCircle(x, y, r, Paints.Fill(color));

    public static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor color) =>
        c.DrawOval(cx, cy, rx, ry, Paints.Fill(color));

    /// <summary>An outlined ball with its light from the upper left: olives, coins, eyes, bulbs.</summary>
    public static void Ball(SKCanvas c, float cx, float cy, float r, SKColor light, SKColor dark, float outline = Outline)
    {
        using var path = Paths.Circle(cx, cy, r);
        OutlinedRadial(c, path, light, dark, new SKPoint(cx - r * 0.35f, cy - r * 0.4f), r * 1.4f, outline);
    }

    /// <summary>The small soft shadow an object casts on the surface under it.</summary>
    public static void Shadow(SKCanvas c, float cx, float cy, float rx, float ry, float opacity = 0.3f)
    {
        var paint = Paints.Fill(Palette.Alpha(new SKColor(0x30, 0x18, 0x0C), opacity));
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.5f, ry * 0.45f));
        paint.MaskFilter = blur;
        c.DrawOval(cx, cy, rx, ry, paint);
    }

    /// <summary>A blurred copy of the path's silhouette, offset down and right: shadows of panels, buttons and icons.</summary>
    public static void DropShadow(SKCanvas c, SKPath path, float dx, float dy, float blur, float opacity = 0.35f)
    {
        var paint = Paints.Fill(Palette.Alpha(new SKColor(0x20, 0x10, 0x08), opacity));
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, MathF.Max(0.5f, blur));
        paint.MaskFilter = mask;
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(path, paint);
        c.Restore();
    }

    /// <summary>A white gloss that fades out downwards inside <paramref name="oval"/>: the shine on buns, buttons, cups.</summary>
    public static void Highlight(SKCanvas c, SKRect oval, float opacity = 0.55f)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(oval.MidX, oval.Top), new SKPoint(oval.MidX, oval.Bottom),
            [Palette.Alpha(SKColors.White, opacity), Palette.Alpha(SKColors.White, 0)], SKShaderTileMode.Clamp);
        var paint = Paints.Fill(SKColors.White);
        paint.Shader = shader;
        c.DrawOval(oval, paint);
    }

    /// <summary>A white gloss that fades out downwards inside a band with round ends: a highlight that keeps its look
    /// when the band is made longer.</summary>
    public static void HighlightBand(SKCanvas c, SKRect band, float opacity = 0.55f)
    {
        using var shader = SKShader.CreateLinearGradient(new SKPoint(band.MidX, band.Top), new SKPoint(band.MidX, band.Bottom),
            [Palette.Alpha(SKColors.White, opacity), Palette.Alpha(SKColors.White, 0)], SKShaderTileMode.Clamp);
        var paint = Paints.Fill(SKColors.White);
        paint.Shader = shader;
        var radius = band.Height / 2;
        c.DrawRoundRect(band, radius, radius, paint);
    }

    /// <summary>A gloss on the top part of a shape, clipped to it, so it follows rounded corners; it stays
    /// <paramref name="inset"/> from the sides (6% of the width when not given).</summary>
    public static void Gloss(SKCanvas c, SKPath shape, float fraction = 0.5f, float opacity = 0.5f, float? inset = null)
    {
        var b = shape.Bounds;
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        using var shader = SKShader.CreateLinearGradient(new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Top + b.Height * fraction),
            [Palette.Alpha(SKColors.White, opacity), Palette.Alpha(SKColors.White, opacity * 0.25f)], SKShaderTileMode.Clamp);
        var paint = Paints.Fill(SKColors.White);
        paint.Shader = shader;
        var side = inset ?? b.Width * 0.06f;
        c.DrawRoundRect(new SKRect(b.Left + side, b.Top + b.Height * 0.06f, b.Right - side, b.Top + b.Height * fraction),
            b.Height * 0.2f, b.Height * 0.2f, paint);
        c.Restore();
    }

    /// <summary>A white glyph with a thick ink rim around it, so it reads on any button colour.</summary>
    public static void Glyph(SKCanvas c, SKPath path, float rim, SKColor? fill = null)
    {
        Stroke(c, path, Palette.Ink, rim * 2);
        Fill(c, path, fill ?? SKColors.White);
    }

    /// <summary>A stroked glyph (arcs, sound waves) in white with an ink rim.</summary>
    public static void GlyphStroke(SKCanvas c, SKPath path, float width, float rim, SKColor? color = null)
    {
        Stroke(c, path, Palette.Ink, width + rim * 2);
        Stroke(c, path, color ?? SKColors.White, width);
    }

    /// <summary>A flat object with some thickness seen from above at an angle (patties, boards, plates): the top face
    /// over a darker side band below it, both outlined as one silhouette.</summary>
    public static void Slab(SKCanvas c, SKPath top, float thickness, SKColor topLight, SKColor topDark, SKColor side,
        float outline = Outline)
    {
        using var silhouette = Thicken(top, thickness);
        Outlined(c, silhouette, side, Palette.Dark(side, 0.35f), outline);
        Gradient(c, top, topLight, topDark);
        Stroke(c, top, Palette.Alpha(Palette.Ink, 0.55f), outline * 0.6f);
    }

    /// <summary>The outline swept by <paramref name="top"/> as it moves down by <paramref name="thickness"/>.</summary>
    public static SKPath Thicken(SKPath top, float thickness)
    {
        var silhouette = new SKPath(top);
        for (var i = 1; i <= 4; i++)
        {
            using var step = new SKPath(top);
            step.Offset(0, thickness * i / 4f);
            var joined = silhouette.Op(step, SKPathOp.Union);
            if (joined is not null)
            {
                silhouette.Dispose();
                silhouette = joined;
            }
        }

        return silhouette;
    }

    /// <summary>Runs a drawing made for a <paramref name="width"/>×<paramref name="height"/> frame scaled into
    /// <paramref name="box"/>: how a machine shows the chips bags it sells, or a recipe card shows a burger.</summary>
    public static void Inside(SKCanvas c, SKRect box, float width, float height, Action<SKCanvas> draw)
    {
        c.Save();
        c.Translate(box.Left, box.Top);
        c.Scale(box.Width / width, box.Height / height);
        draw(c);
        c.Restore();
    }
}
