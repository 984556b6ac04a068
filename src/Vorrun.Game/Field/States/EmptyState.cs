namespace Vorrun.Game.Field.States;

/// <summary>
/// The field's state while something outside the field states drives the screen: a worker's
/// finish, an effect, a story, a dialog or the tutorial. Whoever parked the field here moves it on.
/// </summary>
public sealed class EmptyState : GameFieldBase
{
    public override GameFieldStates SceneID => GameFieldStates.None;
}
