namespace Vorrun.Game.Field.States;

/// <summary>Registered with the field, which never moves to it: its arguments are reserved after a dig and left unread.</summary>
public sealed class DiscoverKareState : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.DiscoverKare;
}
