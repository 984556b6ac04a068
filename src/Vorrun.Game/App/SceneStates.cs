namespace Vorrun.Game.App;

/// <summary>
/// A scene's state machine, stepped once a frame by its owner through <see cref="Execute"/>. A state's
/// enter step runs on the first step after it becomes current, followed in the same frame by one
/// queued action or by its per-frame step and one after-update action.
/// </summary>
public sealed class SceneStates<TState, TScene>
    where TState : struct, Enum
{
    private static readonly Action Idle = static () => { };

    private readonly TScene defaultScene;
    private readonly Dictionary<TState, SceneStateBase<TState, TScene>> states = [];
    private readonly Dictionary<TState, object?[]?> _resercedArguments = [];
    private TState? currentState;
    private Action executeProc;

    public SceneStates(TScene theScene)
    {
        defaultScene = theScene;
        executeProc = MainStep;
    }

    public TState? CurrentState => currentState;

    public SceneStateBase<TState, TScene>? Current => currentState is { } id ? states[id] : null;

    public void Register(SceneStateBase<TState, TScene> theState)
    {
        states[theState.SceneID] = theState;
        theState.Controller = this;
        theState.TheScene = defaultScene;
    }

    public T RegisterClass<T>() where T : SceneStateBase<TState, TScene>, new()
    {
        var state = new T();
        Register(state);
        return state;
    }

    /// <summary>Makes a state current without leaving the old one; for the start state.</summary>
    public void SetState(TState id) => currentState = id;

    public SceneStateBase<TState, TScene> GetState(TState id) => states[id];

    public void Execute() => executeProc();

    /// <summary>Asks for another state. The old one leaves at once; the new one is entered at the next step.</summary>
    public void Next(TState next)
    {
        if (Current is { } current)
        {
            if (EqualityComparer<TState>.Default.Equals(current.SceneID, next))
            {
                return;
            }

            if (current.LockNext)
            {
                current.ReserveNextOnLock(next);
                return;
            }

            current.OnLeave();
            while (current.InjectsOnLeave.TryDequeue(out var onLeave))
            {
                onLeave();
            }

            current.Entered = false;
            current.Left = true;
        }

        currentState = next;
        if (_resercedArguments.Remove(next, out var reserved))
        {
            states[next].SetArguments(reserved);
        }
    }

    /// <summary>Asks for another state and hands the arguments to whichever state is current afterwards.</summary>
    public void NextWith(TState next, params object?[]? args)
    {
        // A request held by a locked state keeps its arguments for when it is carried out.
        if (Current is { LockNext: true } locked && !EqualityComparer<TState>.Default.Equals(locked.SceneID, next))
        {
            ReserveArguments(next, args);
            locked.ReserveNextOnLock(next);
            return;
        }

        Next(next);
        Current?.SetArguments(args);
    }

    public void ReserveArguments(TState target, params object?[]? args) => _resercedArguments[target] = args;

    public void SkipUpdate(bool skip) => executeProc = skip ? Idle : MainStep;

    /// <summary>
    /// Stops stepping until the resume action handed to <paramref name="starter"/> runs; resuming runs
    /// <paramref name="callback"/> and then steps again.
    /// </summary>
    public void WaitCallback(Action<Action> starter, Action callback)
    {
        SkipUpdate(true);
        starter(() =>
        {
            callback();
            SkipUpdate(false);
        });
    }

    public void Store(string key, object?[] items) => Current?.SetValue(key, items);

    public void Clear(string key) => Current?.Clear(key);

    /// <summary>Reads and removes a named value of the current state.</summary>
    public bool Exists(string key, out object?[]? items)
    {
        items = null;
        if (Current is not { } current)
        {
            return false;
        }

        items = current.GetValue(key);
        if (!current.Exists(key))
        {
            return false;
        }

        current.Clear(key);
        return true;
    }

    private void MainStep()
    {
        if (Current is not { } state)
        {
            return;
        }

        if (!state.Entered)
        {
            state.Left = false;
            state.OnEnter(state.args);
            state.ClearArguments();
            if (state.Left)
            {
                state.Entered = false;
                return;
            }

            state.Entered = true;
        }

        if (state.Injects.TryDequeue(out var inject))
        {
            inject();
            return;
        }

        state.OnUpdate();
        if (state.InjectsAfterUpdate.TryDequeue(out var after))
        {
            after();
        }
    }
}
