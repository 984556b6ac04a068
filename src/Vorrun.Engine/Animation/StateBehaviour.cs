namespace Vorrun.Engine.Animation;

/// <summary>
/// Logic attached to a state. Every animator has its own instances. Enter runs when the state
/// becomes current (the animator already reports it as current); exit runs when it is left, never
/// when the animator is disabled or destroyed. Either may destroy the object or change the graph's users.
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
