using Vorrun.Engine.Tiles;

namespace Vorrun.Game.Field.States;

/// <summary>Glides the camera to a cell and zooms in, then runs the arrival action, which moves the field on.</summary>
public sealed class MoveCameraState : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.MoveCamera;

    public static void GoNext(GameFieldBase from, Cell targetCell, Action onMoveFinished) =>
        GoNextWith(from, GameFieldStates.MoveCamera, targetCell, onMoveFinished);

    public (Cell TargetCell, Action? OnMoveFinished) ParseArguments() =>
        (ForceGetArgVal<Cell>(0), ForceGetArgObj<Action>(1));

    public override void OnEnter(object?[]? args)
    {
        base.OnEnter(args);
        var (cell, onMoveFinished) = ParseArguments();
        TheScene.MoveCameraTo(cell, () =>
        {
            TheScene.SetDefaultProc();
            onMoveFinished?.Invoke();
        });
    }
}
