using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Field.States;

/// <summary>
/// The worker's figure leaves the field after its dig. Leaving the state lifts the click blocker
/// and the HUD's hook lock that a blast or the mystery box left in place.
/// </summary>
public sealed class EscapePluffinState : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.EscapePluffin;

    public VRNWorker? ParseArguments() => ForceGetArgObj<VRNWorker>(0);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var worker = ParseArguments();
        if (worker is null || TheScene.GetWorkerObject(worker.InnerID) is not { } figure)
        {
            Controller.Next(GameFieldStates.MainWaitUserInput);
            return;
        }

        figure.PlayOnExit(
            () =>
            {
                TheScene.RemoveWorkerRef(worker.InnerID);
                TheScene.ensureCloseVorrunUIs();
                Controller.Next(GameFieldStates.MainWaitUserInput);
            },
            () => SceneObject.Destroy(figure.Object));
    }

    public override void OnLeave()
    {
        base.OnLeave();
        UIClickBlocker.RemoveUIBlock();
        if (TheScene.TheMainUI is { } hud)
        {
            StaticStateCallback.Unlock(hud);
        }
    }
}
