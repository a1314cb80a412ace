using System.Numerics;

namespace ShortOrder.Desktop.Rendering;

/// <summary>An axis-aligned rectangle of screen pixels (x right, y down), edges included.</summary>
internal readonly record struct ScreenRect(float X0, float Y0, float X1, float Y1)
{
    public static readonly ScreenRect Empty = new(0, 0, 0, 0);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public float Area => IsEmpty ? 0 : (X1 - X0) * (Y1 - Y0);

    public bool Overlaps(in ScreenRect other) => X0 < other.X1 && other.X0 < X1 && Y0 < other.Y1 && other.Y0 < Y1;

    /// <summary>Whether <paramref name="rect"/> overlaps any of <paramref name="rects"/>.</summary>
    public static bool OverlapsAny(List<ScreenRect> rects, in ScreenRect rect)
    {
        for (int k = 0; k < rects.Count; k++)
        {
            if (rects[k].Overlaps(rect)) return true;
        }
        return false;
    }

    public ScreenRect Intersect(in ScreenRect other) =>
        new(MathF.Max(X0, other.X0), MathF.Max(Y0, other.Y0), MathF.Min(X1, other.X1), MathF.Min(Y1, other.Y1));

    public ScreenRect Union(in ScreenRect other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        return new(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1));
    }

    /// <summary>Grown out to whole pixels, plus <paramref name="margin"/> on every side.</summary>
    public ScreenRect Outward(float margin) =>
        new(MathF.Floor(X0 - margin), MathF.Floor(Y0 - margin), MathF.Ceiling(X1 + margin), MathF.Ceiling(Y1 + margin));

    /// <summary>The screen box of a local rectangle drawn through <paramref name="m"/>.</summary>
    public static ScreenRect Of(Vector2 min, Vector2 max, in Matrix3x2 m)
    {
        var a = Vector2.Transform(min, m);
        var b = Vector2.Transform(new Vector2(max.X, min.Y), m);
        var c = Vector2.Transform(max, m);
        var d = Vector2.Transform(new Vector2(min.X, max.Y), m);
        return new ScreenRect(
            MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)),
            MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)));
    }
}
