using System.Numerics;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// How a local point of a picture finds its texture coordinate: an affine map, so a cropped, clipped or pie-shaped
/// piece of a sprite keeps showing the same part of the picture. A shape uses one white texel.
/// </summary>
internal readonly struct UvMap
{
    // u = U0 + Ux·x + Uy·y, v = V0 + Vx·x + Vy·y
    private readonly float _u0, _ux, _uy;
    private readonly float _v0, _vx, _vy;

    private UvMap(float u0, float ux, float uy, float v0, float vx, float vy)
    {
        _u0 = u0;
        _ux = ux;
        _uy = uy;
        _v0 = v0;
        _vx = vx;
        _vy = vy;
    }

    /// <summary>Every point samples the same texel (a white one, for flat colour).</summary>
    public static UvMap Solid(Vector2 uv) => new(uv.X, 0, 0, uv.Y, 0, 0);

    /// <summary>
    /// The rectangle <paramref name="min"/>..<paramref name="max"/> (local, y up) shows the texture area
    /// <paramref name="uvMin"/>..<paramref name="uvMax"/> (top row first), mirrored left to right when <paramref name="flipX"/>.
    /// </summary>
    public static UvMap Stretch(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, bool flipX = false)
    {
        float w = max.X - min.X;
        float h = max.Y - min.Y;
        float du = w > 0 ? (uvMax.X - uvMin.X) / w : 0;
        float dv = h > 0 ? (uvMax.Y - uvMin.Y) / h : 0;
        // v grows downwards from the top edge (max.Y)
        return flipX
            ? new UvMap(uvMax.X + min.X * du, -du, 0, uvMin.Y + max.Y * dv, 0, -dv)
            : new UvMap(uvMin.X - min.X * du, du, 0, uvMin.Y + max.Y * dv, 0, -dv);
    }

    /// <summary>
    /// The parallelogram with bottom-left corner <paramref name="a"/>, bottom-right <paramref name="b"/> and top-left
    /// <paramref name="d"/> shows the texture area from <paramref name="uvTopLeft"/> (at d) to
    /// <paramref name="uvBottomRight"/> (at b), however it is turned.
    /// </summary>
    public static UvMap Corners(Vector2 a, Vector2 b, Vector2 d, Vector2 uvTopLeft, Vector2 uvBottomRight)
    {
        var across = b - a;
        var up = d - a;
        float det = across.X * up.Y - across.Y * up.X;
        if (MathF.Abs(det) < 1e-12f) return Solid(uvTopLeft);
        // p = a + s·across + t·up: s = ((p - a) × up) / det, t = (across × (p - a)) / det
        float sx = up.Y / det, sy = -up.X / det, s0 = -(a.X * sx + a.Y * sy);
        float tx = -across.Y / det, ty = across.X / det, t0 = -(a.X * tx + a.Y * ty);
        float du = uvBottomRight.X - uvTopLeft.X;
        // t = 0 on the bottom edge (v at the bottom), t = 1 on the top edge
        float dv = uvTopLeft.Y - uvBottomRight.Y;
        return new UvMap(
            uvTopLeft.X + du * s0, du * sx, du * sy,
            uvBottomRight.Y + dv * t0, dv * tx, dv * ty);
    }

    public Vector2 At(Vector2 local) => new(_u0 + _ux * local.X + _uy * local.Y, _v0 + _vx * local.X + _vy * local.Y);
}
