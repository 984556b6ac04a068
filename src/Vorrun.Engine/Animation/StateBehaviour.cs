namespace Vorrun.Engine.Animation;

/// <summary>
/// Logic attached to a state; every animator has its own instances. Exit runs when the state is left
/// (never when the animator is disabled or destroyed), then enter runs for the next; during both the
/// animator already reports the next state as current. A hook may destroy or deactivate its object,
/// set parameters or play another state; a nested <see cref="Animator.Update"/> is ignored.
/// </summary>
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }

    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
    }
}
