using System.Numerics;

namespace ShortOrder.Engine.Tweening;

/// <summary>Scales its object from <see cref="From"/> to <see cref="To"/>.</summary>
public sealed class TweenScale : Tween
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    protected override void OnUpdate(float eased, bool isFinished) => Owner.LocalScale = Vector3.Lerp(From, To, eased);
}
