namespace ShortOrder.Kitchen;

/// <summary>On the grill's wrapping state: when it ends, the station three levels up completes the wrapping step.</summary>
public sealed class MyanimBehavior : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorState state)
    {
        var station = animator.Owner.Parent?.Parent?.Parent;
        var target = station?.Components.OfType<IAnimationCallback>().FirstOrDefault();
        target?.CallFromAnimation();
        animator.World.Log.Write("Reached");
    }
}
