using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Field.States;

/// <summary>
/// The balloon over a worker still digging: its countdown and the buttons to cancel, blast, watch
/// the video shortcut or use dig tools.
/// </summary>
public sealed class ShowWorkingState : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.ShowWorkingMenu;

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        _ = ForceGetArgVal<Cell>(0);
        _ = ForceGetArgObj<VRNWorker>(1);
        Controller.Next(GameFieldStates.MainWaitUserInput);
    }

    /// <summary>Closes the dig UIs; the balloon's closing returns the field to its wait.</summary>
    public void cancelProc()
    {
    }
}
