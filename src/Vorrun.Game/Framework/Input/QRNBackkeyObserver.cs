using Vorrun.Engine.Scenes;
using InputState = Vorrun.Engine.Input.Input;
using Key = Vorrun.Engine.Input.Key;

namespace Vorrun.Game.Framework.Input;

/// <summary>
/// The back key's stack of owners. Whoever opens something that the back key should close pushes
/// an (owner, handler) pair; when the key goes down only the top pair is asked, and a handler that
/// returns false keeps its place. Pairs of destroyed owners are dropped from the top, one a frame;
/// those buried under a live owner are dropped at once, since a scene's own handler stays on top for
/// the scene's whole life and would otherwise keep every scene left before it in memory.
/// </summary>
public sealed class QRNBackkeyObserver : Behaviour
{
    private static SceneObject? _theObserver;
    private static QRNBackkeyObserver? _theComponent;
    private static GameLoop? observerLoop;

    private readonly Stack<(Behaviour Owner, Func<bool> Handler)> targets = new();
    private bool _suppress;

    /// <summary>Whether the back key went down in this frame.</summary>
    public static bool IsBackKeyDown => InputState.GetKeyDown(Key.Escape);

    /// <summary>The handler's result decides: true takes the pair off the stack, false keeps it for the next press.</summary>
    public static void RegisterOnBackKey(Behaviour owner, Func<bool> handler) => Observer().targets.Push((owner, handler));

    /// <summary>A pair that always leaves the stack once the key has reached it.</summary>
    public static void RegisterOnBackKey(Behaviour owner, Action action) =>
        RegisterOnBackKey(owner, () =>
        {
            action();
            return true;
        });

    /// <summary>Whether the back key is off now; asking makes no observer.</summary>
    public static bool IsSuppressed => Exists() && _theComponent!._suppress;

    /// <summary>While suppressed, presses are dropped, not kept for later.</summary>
    public static void SuppressBackKey(bool suppress) => Observer()._suppress = suppress;

    /// <summary>Runs this frame's step now, when the observer exists.</summary>
    public static void ExecuteUpdate()
    {
        if (Exists())
        {
            _theComponent!.Step();
        }
    }

    protected override void OnUpdate() => Step();

    private static QRNBackkeyObserver Observer()
    {
        if (!Exists())
        {
            _theObserver = new SceneObject("QRNBackkeyObserver");
            _theObserver.KeepAcrossLoads();
            _theComponent = _theObserver.AddComponent<QRNBackkeyObserver>();
            observerLoop = GameLoop.Current;
        }

        return _theComponent!;
    }

    /// <summary>An observer left behind by another loop (a finished run) counts as none.</summary>
    private static bool Exists() =>
        _theObserver.IsAlive() && _theComponent.IsAlive() && GameLoop.HasCurrent && observerLoop == GameLoop.Current;

    private static bool Lives(Behaviour owner) => owner.IsAlive() && owner.Object.IsAlive();

    private void DropBuriedDead()
    {
        var anyDead = false;
        foreach (var (owner, _) in targets)
        {
            anyDead |= !Lives(owner);
        }

        if (!anyDead)
        {
            return;
        }

        // Newest first, as the stack gives them; pushed back oldest first.
        var kept = targets.Where(pair => Lives(pair.Owner)).ToArray();
        targets.Clear();
        for (var i = kept.Length - 1; i >= 0; i--)
        {
            targets.Push(kept[i]);
        }
    }

    private void Step()
    {
        if (targets.Count == 0 || _suppress)
        {
            return;
        }

        var top = targets.Peek();
        if (!Lives(top.Owner))
        {
            targets.Pop();
            return;
        }

        DropBuriedDead();

        if (!IsBackKeyDown)
        {
            return;
        }

        targets.Pop();
        if (!top.Handler())
        {
            // On top of whatever the handler pushed itself.
            targets.Push(top);
        }
    }
}
