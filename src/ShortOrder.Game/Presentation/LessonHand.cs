namespace ShortOrder.Presentation;

/// <summary>
/// Where a lesson's pointing hand stands: its fingertip on the centre of what it points at, bobbing a little towards
/// it on real time (not under calmer motion). The hand is an object of the kitchen's overlay, in kitchen pixels.
/// </summary>
public static class LessonHand
{
    /// <summary>Where the fingertip stands from the hand's centre, in kitchen pixels.</summary>
    private static readonly Vector2 FingertipOffset = new(-2f, 54f);

    /// <summary>How far (kitchen pixels) and how often (per real second) the hand bobs towards its target.</summary>
    private const float BobPixels = 14f, BobPerSecond = 1.6f;

    /// <summary>World units per kitchen pixel.</summary>
    private const float KitchenScale = 0.01f;

    /// <summary>Puts <paramref name="hand"/> over <paramref name="target"/>.</summary>
    public static void PointAt(SceneObject hand, SceneObject target, World world)
    {
        var (min, max) = target.LocalRect;
        var centre = Vector2.Transform((min + max) / 2, target.LocalToRoot()) / KitchenScale;
        float bob = world.ReduceMotion ? 0f : BobPixels * (0.5f + 0.5f * MathF.Sin((float)world.Clock.UnscaledTime * BobPerSecond * 2f * MathF.PI));
        hand.LocalPosition = new Vector3(centre - FingertipOffset + new Vector2(bob, -bob), 0);
    }
}
