using System.Numerics;

namespace ShortOrder.Engine.Tweening;

/// <summary>Moves its object from <see cref="From"/> to <see cref="To"/>.</summary>
public class TweenPosition : Tween
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    /// <summary>Positions are in root space rather than relative to the parent.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>The position this tween drives.</summary>
    public Vector3 Value
    {
        get => WorldSpace ? Owner.Position : Owner.LocalPosition;
        set
        {
            if (WorldSpace) Owner.Position = value;
            else Owner.LocalPosition = value;
        }
    }

    protected override bool IsMotion => true;

    protected override void OnUpdate(float eased, bool isFinished) => Value = Vector3.Lerp(From, To, eased);
}
