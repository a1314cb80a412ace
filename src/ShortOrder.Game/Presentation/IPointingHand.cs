namespace ShortOrder.Presentation;

/// <summary>A lesson's hand that points at the next thing to tap; the keyboard's highlight follows it.</summary>
public interface IPointingHand
{
    /// <summary>What the hand points at now, or null while it is hidden.</summary>
    SceneObject? Target { get; }
}
