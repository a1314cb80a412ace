using System.Numerics;
using ShortOrder.Engine.Input;

namespace ShortOrder.Engine.Scene;

/// <summary>An orthographic camera: its object's position is the centre of the view, the size half the view height in world units.</summary>
public sealed class Camera : Component
{
    private float _orthographicSize = 5.4f;

    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    public float orthographicSize { get => OrthographicSize; set => OrthographicSize = value; }

    /// <summary>World units per reference pixel of the letterboxed canvas.</summary>
    public float UnitsPerCanvasPixel => 2f * _orthographicSize / Viewport.ReferenceHeight;

    protected internal override void OnEnable() => World.MainCamera = this;

    protected internal override void OnDisable()
    {
        if (ReferenceEquals(World.MainCamera, this)) World.MainCamera = null;
    }

    /// <summary>The world point under a screen pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var canvas = World.Viewport.ScreenToCanvas(screen);
        var centre = Owner.Position;
        return new Vector3(centre.X + canvas.X * UnitsPerCanvasPixel, centre.Y + canvas.Y * UnitsPerCanvasPixel, 0);
    }

    /// <summary>The screen pixel over a world point.</summary>
    public Vector2 WorldToScreen(Vector3 point)
    {
        var centre = Owner.Position;
        var canvas = new Vector2((point.X - centre.X) / UnitsPerCanvasPixel, (point.Y - centre.Y) / UnitsPerCanvasPixel);
        return World.Viewport.CanvasToScreen(canvas);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorld(new Vector2(screen.X, screen.Y));
}
