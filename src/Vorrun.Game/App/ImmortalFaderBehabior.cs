using Vorrun.Engine.Animation;

namespace Vorrun.Game.App;

/// <summary>On the fader's fade states: tells the fader which state was left.</summary>
public sealed class ImmortalFaderBehabior : StateBehaviour
{
    public Action<AnimatorStateInfo> Callback { get; set; } = static _ => { };

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Callback(stateInfo);
}
