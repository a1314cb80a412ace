using System.Numerics;

namespace ShortOrder.Desktop.Rendering;

/// <summary>
/// How a local point of a rectangle finds its texture coordinate: linear across the rectangle, so a cropped or
/// pie-shaped piece of a sprite keeps showing the same part of the picture. A shape uses one white texel.
/// </summary>
internal readonly struct UvMap
{
    private readonly float _u0;
    private readonly float _v0;
    private readonly float _du;
    private readonly float _dv;
    private readonly float _minX;
    private readonly float _maxY;

    private UvMap(float u0, float v0, float du, float dv, float minX, float maxY)
    {
        _u0 = u0;
        _v0 = v0;
        _du = du;
        _dv = dv;
        _minX = minX;
        _maxY = maxY;
    }

    /// <summary>Every point samples the same texel (a white one, for flat colour).</summary>
    public static UvMap Solid(Vector2 uv) => new(uv.X, uv.Y, 0, 0, 0, 0);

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
        return flipX
            ? new UvMap(uvMax.X, uvMin.Y, -du, dv, min.X, max.Y)
            : new UvMap(uvMin.X, uvMin.Y, du, dv, min.X, max.Y);
    }

    public Vector2 At(Vector2 local) => new(_u0 + (local.X - _minX) * _du, _v0 + (_maxY - local.Y) * _dv);
}
