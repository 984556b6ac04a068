using Vorrun.Game.App;

namespace Vorrun.Game.Field.States;

/// <summary>
/// What every field state shares: the field's machine (<c>Controller</c>) and the field scene
/// (<c>TheScene</c>). A state with a fixed list of typed arguments offers a static <c>GoNext</c>
/// that takes the calling state and the arguments in order and moves the field on with them; its
/// <c>ParseArguments</c> reads them back in the same order, a missing or mistyped one as null or
/// the type's default.
/// </summary>
public abstract class GameFieldBase : SceneStateBase<GameFieldStates, GameFieldScene>
{
    /// <summary>Moves the field to <paramref name="next"/> with the typed arguments, boxed in order.</summary>
    protected static void GoNextWith(GameFieldBase from, GameFieldStates next, params object?[] arguments) =>
        from.Controller.NextWith(next, arguments);
}
