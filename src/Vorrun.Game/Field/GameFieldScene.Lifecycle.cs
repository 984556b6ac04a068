using Vorrun.Game.App;
using Vorrun.Game.Field.States;

namespace Vorrun.Game.Field;

/// <summary>The field scene's creation, first frame, start, frame step and end.</summary>
public sealed partial class GameFieldScene
{
    protected override void OnCreate()
    {
        base.OnCreate();
        updates = new SceneStates<GameFieldStates, GameFieldScene>(this);
        updates.RegisterClass<EmptyState>();
        updates.RegisterClass<ExitPluffinState>();
        updates.RegisterClass<DiscoverKareState>();
        updates.SetState(GameFieldStates.None);
    }

    protected override void OnStart()
    {
        OpenFieldTable();
        _currentFieldSide = TheSaveData.RootEntry.User.Field.CurrentSide;
    }

    protected override void OnUpdate() => updates?.Execute();

    protected override void OnDestroy()
    {
        DropFieldTable();
        MapButtonLockObject = null;
    }
}
