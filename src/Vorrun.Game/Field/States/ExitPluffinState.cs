namespace Vorrun.Game.Field.States;

/// <summary>Registered with the field, which never moves to it.</summary>
public sealed class ExitPluffinState : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.ExitPluffin;
}
