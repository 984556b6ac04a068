using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>One deferred change; after it fires the component removes itself and its object stays.</summary>
public sealed class OneShotOnLateupdate : Behaviour
{
    private static readonly Func<bool> Never = static () => false;

    private Action _onLateUpdate = LambdaExt.Empty;
    private Func<bool> _judge = Never;

    public void SetFixProc(Func<bool> judge, Action oneShot)
    {
        _judge = judge;
        _onLateUpdate = oneShot;
    }

    protected override void OnLateUpdate()
    {
        if (!_judge())
        {
            return;
        }

        _onLateUpdate();
        _judge = Never;
        _onLateUpdate = LambdaExt.Empty;
        SceneObject.Destroy(this);
    }
}
