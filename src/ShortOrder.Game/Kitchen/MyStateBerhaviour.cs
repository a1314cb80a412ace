namespace ShortOrder.Kitchen;

/// <summary>On a customer's arrival state: when the state ends the customer is at the table, and time runs again.</summary>
public sealed class MyStateBerhaviour : StateBehaviour
{
    public override void OnStateExit(Animator animator, AnimatorState state)
    {
        animator.Owner.Require<CustomerEvent>().CallFromAnimation();
        animator.World.Log.Write("Reached");
        animator.World.Clock.TimeScale = 1;
    }
}
