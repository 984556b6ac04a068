/*
 * Holds the field in a state of its own until a timer ends: GoNext passes the seconds and the
 * action, and OnEnter starts the routine that runs it.
 */
using Vorrun.Game.Framework.Async;

namespace Vorrun.Game.Field.States;

/// <summary>Waits some seconds of game time, then runs the action, which moves the field on.</summary>
public sealed class WaitState : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.Wait;

    public static void GoNext(GameFieldBase from, float waitSec, Action onWaitFinished) =>
        GoNextWith(from, GameFieldStates.Wait, waitSec, onWaitFinished);

    public (float WaitSec, Action? OnWaitFinished) ParseArguments() =>
        (ForceGetArgVal<float>(0), ForceGetArgObj<Action>(1));

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var (seconds, onWaitFinished) = ParseArguments();
        // A null action is skipped, and nothing else here leaves the state.
        TheScene.StartRoutine(QRNAsync.AfterSeconds(seconds, () => onWaitFinished?.Invoke()));
    }
}
