namespace Vorrun.Game.Framework.Hooks;

/// <summary>
/// One-shot callbacks run in the order added. An error stops the run and reaches the caller, and the
/// queue then keeps every entry; a callback that adds to the running queue stops it the same way.
/// </summary>
public sealed class OneShotActionQueue : Queue<Action>
{
    public void Execute()
    {
        foreach (var action in this)
        {
            action();
        }

        Clear();
    }
}
