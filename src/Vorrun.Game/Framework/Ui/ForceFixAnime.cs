using Vorrun.Engine.Animation;
using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>Makes a set of animators apply their current state, without advancing, at the next late update.</summary>
public sealed class ForceFixAnime : Behaviour
{
    private Action _onLateUpdate = LambdaExt.Empty;

    public Animator[]? Targets { get; set; }

    /// <summary>Arms one fix; arming twice before it runs still runs it once.</summary>
    public void SetFixProc() => _onLateUpdate = Fix;

    protected override void OnLateUpdate() => _onLateUpdate();

    private void Fix()
    {
        _onLateUpdate = LambdaExt.Empty;
        if (Targets is null)
        {
            return;
        }

        foreach (var animator in Targets)
        {
            animator.Update(0f);
        }
    }
}
