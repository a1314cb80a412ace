using System.Numerics;

namespace ShortOrder.Engine.Animation;

/// <summary>One particle of a burst, in its effect's local space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Spin;
    public float Rotation;

    /// <summary>0 at birth, 1 at death.</summary>
    public readonly float Progress => Life > 0 ? Math.Clamp(Age / Life, 0f, 1f) : 1f;
}
