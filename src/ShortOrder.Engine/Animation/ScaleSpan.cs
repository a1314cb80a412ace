using ShortOrder.Engine.Scene;

namespace ShortOrder.Engine.Animation;

/// <summary>
/// The scales code gives its object while it animates it (an animator state that grows it, say), for those that get
/// its pictures ready ahead of play: they cannot read them from the code. It does nothing itself. A tween's scales
/// need none: they are read from the tween.
/// </summary>
public sealed class ScaleSpan : Component
{
    public float Smallest { get; init; } = 1f;

    public float Largest { get; init; } = 1f;
}
