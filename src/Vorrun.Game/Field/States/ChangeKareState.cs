/*
 * Plays the withering of a worker whose stamina has run out, updates the HUD's count when it ends,
 * and moves on to ShowDigResult. When there is nothing to play it moves there at once.
 */
using Vorrun.Game.Data.Save;

namespace Vorrun.Game.Field.States;

/// <summary>A worker left without stamina withers on the field before the dig result shows.</summary>
public sealed class ChangeKareState : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.ChangeKare;

    public static void GoNext(GameFieldBase from, VRNWorker target) =>
        GoNextWith(from, GameFieldStates.ChangeKare, target);

    public VRNWorker? ParseArguments() => ForceGetArgObj<VRNWorker>(0);

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var worker = ParseArguments();
        // Stamina of 0 or less goes on to the figure check, 1 does not; a null worker also fails
        // the pattern.
        if (worker is not { Stamina: <= 0 } || TheScene.GetWorkerObject(worker.InnerID) is not { } figure)
        {
            Controller.Next(GameFieldStates.ShowDigResult);
            return;
        }

        figure.PlayKare(() =>
        {
            TheScene.TheMainUI?.SetKareAmount(TheScene.TheSaveData.RootEntry.User.Field.TotalKarepluffin);
            Controller.Next(GameFieldStates.ShowDigResult);
        });
    }
}
