using Vorrun.Engine.Animation;

namespace Vorrun.Game.Framework.Ui;

/// <summary>Calls back one enter and one exit action for the states of one short name.</summary>
public sealed class CellStateCallback : StateBehaviour
{
    private static readonly Action<Animator, AnimatorStateInfo, int> Nothing = static (_, _, _) => { };

    public Action<Animator, AnimatorStateInfo, int> OnEnter { get; private set; } = Nothing;

    public Action<Animator, AnimatorStateInfo, int> OnExit { get; private set; } = Nothing;

    /// <summary>Shared by both actions: the name of the later registration applies to both.</summary>
    public int hash { get; private set; }

    public void RegisterOnStateEnterCallback(Action<Animator, AnimatorStateInfo, int> action, string stateName)
    {
        OnEnter = action;
        hash = Animator.StringToHash(stateName);
    }

    public void RegisterOnStateExitCallback(Action<Animator, AnimatorStateInfo, int> action, string stateName)
    {
        OnExit = action;
        hash = Animator.StringToHash(stateName);
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == hash)
        {
            OnEnter(animator, stateInfo, layerIndex);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (stateInfo.ShortNameHash == hash)
        {
            OnExit(animator, stateInfo, layerIndex);
        }
    }
}
