namespace ShortOrder.Engine.Tweening;

/// <summary>Turns its object from <see cref="From"/> to <see cref="To"/> degrees.</summary>
public sealed class TweenRotation : Tween
{
    public float From { get; set; }

    public float To { get; set; }

    protected override bool IsMotion => true;

    protected override void OnUpdate(float eased, bool isFinished) => Owner.LocalRotation = From + (To - From) * eased;
}
