namespace ShortOrder.Kitchen;

/// <summary>A station that an animation's end reports to.</summary>
public interface IAnimationCallback
{
    void CallFromAnimation();
}
