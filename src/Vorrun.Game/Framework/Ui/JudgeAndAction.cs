namespace Vorrun.Game.Framework.Ui;

/// <summary>A deferred change and the condition under which it may run. Two pairs are never equal.</summary>
public sealed class JudgeAndAction(Action onLateUpdate, Func<bool> judge)
{
    public Action OnLateUpdate { get; } = onLateUpdate;

    public Func<bool> Judge { get; } = judge;
}
