namespace ShortOrder.Engine.Tweening;

/// <summary>Easing curves from 0..1 to 0..1 (some overshoot).</summary>
public static class Curves
{
    public static readonly Func<float, float> Linear = static t => t;
    public static readonly Func<float, float> EaseIn = static t => t * t;
    public static readonly Func<float, float> EaseOut = static t => 1 - (1 - t) * (1 - t);
    public static readonly Func<float, float> EaseInOut = static t => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);

    /// <summary>Overshoots a little, then settles: for panels sliding in and pop-ups.</summary>
    public static readonly Func<float, float> BackOut = static t =>
    {
        const float c1 = 1.70158f, c3 = c1 + 1;
        float u = t - 1;
        return 1 + c3 * u * u * u + c1 * u * u;
    };

    /// <summary>Up and back down: 0 at both ends, 1 in the middle (a bump).</summary>
    public static readonly Func<float, float> Bump = static t => MathF.Sin(t * MathF.PI);
}
