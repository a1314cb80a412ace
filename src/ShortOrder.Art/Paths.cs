using SkiaSharp;

namespace ShortOrder.Art;

/// <summary>Builds the outlines the families fill. Each call returns a new path the caller disposes.</summary>
internal static class Paths
{
    public static SKPath Build(Action<SKPathBuilder> build)
    {
        using var builder = new SKPathBuilder();
        build(builder);
        return builder.Detach();
    }

    public static SKPath RoundRect(float x, float y, float width, float height, float radius) =>
        RoundRect(SKRect.Create(x, y, width, height), radius);

    public static SKPath RoundRect(SKRect rect, float radius) =>
        Build(b => b.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise));

    /// <summary>A rectangle whose top corners and bottom corners have different radii (buns, cups, buttons).</summary>
    public static SKPath RoundRect(SKRect rect, float topRadius, float bottomRadius)
    {
        var rr = new SKRoundRect();
        var top = new SKPoint(topRadius, topRadius);
        var bottom = new SKPoint(bottomRadius, bottomRadius);
        rr.SetRectRadii(rect, [top, top, bottom, bottom]);
        return Build(b => b.AddRoundRect(rr, SKPathDirection.Clockwise));
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry) =>
        Build(b => b.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), SKPathDirection.Clockwise));

    public static SKPath Circle(float cx, float cy, float r) => Oval(cx, cy, r, r);

    /// <summary>A closed polygon through x,y pairs.</summary>
    public static SKPath Polygon(params float[] xy) => Build(b =>
    {
        b.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            b.LineTo(xy[i], xy[i + 1]);
        }

        b.Close();
    });

    /// <summary>An open polyline through x,y pairs, for strokes.</summary>
    public static SKPath Polyline(params float[] xy) => Build(b =>
    {
        b.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2)
        {
            b.LineTo(xy[i], xy[i + 1]);
        }
    });

    /// <summary>A star of <paramref name="points"/> tips, the first pointing straight up, with softly rounded tips.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        return Build(b =>
        {
            for (var i = 0; i < points * 2; i++)
            {
                var r = i % 2 == 0 ? outer : inner;
                var angle = -MathF.PI / 2 + i * MathF.PI / points;
                var x = cx + r * MathF.Cos(angle);
                var y = cy + r * MathF.Sin(angle);
                if (i == 0)
                {
                    b.MoveTo(x, y);
                }
                else
                {
                    b.LineTo(x, y);
                }
            }

            b.Close();
        });
    }

    /// <summary>A wavy band along the x axis: the frilly edge of lettuce and the crimp of a chips bag.</summary>
    public static SKPath Wave(float left, float right, float top, float bottom, int waves, float amplitude) => Build(b =>
    {
        var step = (right - left) / waves;
        b.MoveTo(left, top);
        for (var i = 0; i < waves; i++)
        {
            var x = left + i * step;
            b.QuadTo(x + step / 2, top - amplitude, x + step, top);
        }

        b.LineTo(right, bottom);
        for (var i = waves - 1; i >= 0; i--)
        {
            var x = left + i * step;
            b.QuadTo(x + step / 2, bottom + amplitude, x, bottom);
        }

        b.Close();
    });

    /// <summary>A path from SVG path data: the easiest way to write down hair, hands and hats.</summary>
    /// <summary>An X from the corner (x0, y0) to (x1, y1), as two open strokes.</summary>
    public static SKPath Cross(float x0, float y0, float x1, float y1) => Build(p =>
    {
        p.MoveTo(x0, y0);
        p.LineTo(x1, y1);
        p.MoveTo(x1, y0);
        p.LineTo(x0, y1);
    });

    /// <summary>
    /// A tub that narrows towards its rounded bottom (a cup, a bin): the top edge from
    /// <paramref name="topLeft"/> to <paramref name="topRight"/> at <paramref name="top"/>, the bottom
    /// <paramref name="inset"/> narrower on each side at <paramref name="bottom"/>, corners rounded by
    /// <paramref name="corner"/>.
    /// </summary>
    public static SKPath Tub(float topLeft, float topRight, float top, float bottom, float inset, float corner) => Build(p =>
    {
        float left = topLeft + inset, right = topRight - inset;
        p.MoveTo(topLeft, top);
        p.LineTo(topRight, top);
        p.LineTo(right, bottom - corner);
        p.QuadTo(right - 1, bottom, right - 1 - corner, bottom);
        p.LineTo(left + 1 + corner, bottom);
        p.QuadTo(left + 1, bottom, left, bottom - corner);
        p.Close();
    });

    public static SKPath Svg(string data) =>
        SKPath.ParseSvgPathData(data) ?? throw new InvalidOperationException($"Bad outline data: {data}");

    /// <summary>A triangle with its corners rounded by <paramref name="radius"/>.</summary>
    public static SKPath Triangle(SKPoint a, SKPoint b, SKPoint c, float radius) => Build(p =>
    {
        p.MoveTo((a.X + b.X) / 2, (a.Y + b.Y) / 2);
        p.ArcTo(b, c, radius);
        p.ArcTo(c, a, radius);
        p.ArcTo(a, b, radius);
        p.Close();
    });
}
