using Vorrun.Engine.Scenes;

namespace Vorrun.Game.Framework.Ui;

/// <summary>
/// Holds changes for objects that are not active yet. Each pair runs its action once, in the first
/// late update in which its condition holds; no order among pairs is promised.
/// </summary>
public sealed class OnLateupdateComponent : Behaviour
{
    private readonly HashSet<JudgeAndAction> _actions = [];
    private readonly List<JudgeAndAction> due = [];

    public void AddFixProc(Func<bool> judge, Action oneShot) => _actions.Add(new JudgeAndAction(oneShot, judge));

    public void SetFixProc(Func<bool> judge, Action oneShot)
    {
        _actions.Clear();
        AddFixProc(judge, oneShot);
    }

    protected override void OnLateUpdate()
    {
        if (_actions.Count == 0)
        {
            return;
        }

        due.Clear();
        due.AddRange(_actions);
        foreach (var pair in due)
        {
            if (_actions.Contains(pair) && pair.Judge())
            {
                _actions.Remove(pair);
                pair.OnLateUpdate();
            }
        }
    }
}
