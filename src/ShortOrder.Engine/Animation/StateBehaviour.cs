namespace ShortOrder.Engine.Animation;

/// <summary>Told when an animator enters or leaves the state it is attached to.</summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorState state) { }

    public virtual void OnStateExit(Animator animator, AnimatorState state) { }
}
