using System.Numerics;

namespace ShortOrder.Engine.Input;

/// <summary>The pointer as touch 0: where it is in screen pixels, how it moved this frame and its phase.</summary>
public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition)
{
    public TouchPhase phase => Phase;
    public Vector2 position => Position;
    public Vector2 deltaPosition => DeltaPosition;
}
