using ShortOrder.Engine.Ui;

namespace ShortOrder.Engine.Tweening;

/// <summary>Fades the object's graphic from <see cref="From"/> to <see cref="To"/> opacity.</summary>
public sealed class TweenAlpha : Tween
{
    public float From { get; set; } = 1f;

    public float To { get; set; } = 1f;

    protected override void OnUpdate(float eased, bool isFinished)
    {
        var graphic = Owner.GetComponent<Graphic>();
        if (graphic is not null) graphic.Color = graphic.Color.WithAlpha(Math.Clamp(From + (To - From) * eased, 0f, 1f));
    }
}
