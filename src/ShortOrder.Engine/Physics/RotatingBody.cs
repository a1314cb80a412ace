using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Physics;

/// <summary>A body that only turns: torque speeds it up through its inertia, angular drag slows it down.</summary>
public sealed class RotatingBody : Component
{
    private float _pendingTorque;

    /// <summary>Resistance to changes of spin; must be positive.</summary>
    public float Inertia { get; set; } = 1f;

    /// <summary>Share of spin lost per second, as a drag coefficient.</summary>
    public float AngularDrag { get; set; } = 0.5f;

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity { get; set; }

    public float angularVelocity { get => AngularVelocity; set => AngularVelocity = value; }

    /// <summary>Applies <paramref name="torque"/> over the next step.</summary>
    public void AddTorque(float torque) => _pendingTorque += torque;

    /// <summary>Raised after each step with the object's new rotation in degrees.</summary>
    public event Action<float>? Rotated;

    protected internal override void Update() => Step((float)World.Clock.DeltaTime);

    /// <summary>Advances the spin by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0) return;
        AngularVelocity += _pendingTorque / Math.Max(1e-6f, Inertia) * dt * (180f / MathF.PI);
        _pendingTorque = 0;
        AngularVelocity *= 1f / (1f + AngularDrag * dt);
        if (MathF.Abs(AngularVelocity) < 0.01f) AngularVelocity = 0;
        if (AngularVelocity == 0) return;
        Owner.LocalRotation = Wrap(Owner.LocalRotation + AngularVelocity * dt);
        Rotated?.Invoke(Owner.LocalRotation);
    }

    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }
}
