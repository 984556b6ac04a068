namespace Vorrun.Game.App;

/// <summary>
/// One state of a scene's state machine. The machine enters it, steps it once a frame and leaves it;
/// its three queues hold one-shot work that replaces a step, follows a step, or runs on leaving.
/// Derived states call the base operations first.
/// </summary>
public abstract class SceneStateBase<TState, TScene>
    where TState : struct, Enum
{
    private TState? _lockedNext;

    public bool Entered { get; internal set; }

    public bool Left { get; internal set; }

    public SceneStates<TState, TScene> Controller { get; set; } = null!;

    public TScene TheScene { get; set; } = default!;

    /// <summary>While set, a requested change of state is kept as the one reserved next state.</summary>
    public bool LockNext { get; set; }

    public Queue<Action> Injects { get; } = new();

    public Queue<Action> InjectsAfterUpdate { get; } = new();

    public Queue<Action> InjectsOnLeave { get; } = new();

    /// <summary>The arguments for the next enter step; cleared right after it.</summary>
    public object?[]? args { get; private set; }

    private readonly Dictionary<string, object?[]> values = new(StringComparer.Ordinal);

    public abstract TState SceneID { get; }

    public virtual void OnEnter(object?[]? args)
    {
    }

    public virtual void OnLeave()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public void AddInjectOnUpdate(Action action) => Injects.Enqueue(action);

    public void AddInjectOnAfterUpdate(Action action) => InjectsAfterUpdate.Enqueue(action);

    public void AddInjectOnLeave(Action action) => InjectsOnLeave.Enqueue(action);

    public void SetArguments(object?[]? arguments) => args = arguments;

    public void ClearArguments() => args = null;

    public void SetValue(string key, object?[] items) => values[key] = items;

    public void Clear(string key) => values.Remove(key);

    public bool Exists(string key) => values.ContainsKey(key);

    public object?[]? GetValue(string key) => values.GetValueOrDefault(key);

    public void ReserveNextOnLock(TState next) => _lockedNext = next;

    /// <summary>Takes the state reserved under <see cref="LockNext"/>, once.</summary>
    public bool GetLockedNext(out TState next)
    {
        if (_lockedNext is { } locked)
        {
            next = locked;
            _lockedNext = null;
            return true;
        }

        next = default;
        return false;
    }

    /// <summary>The argument at <paramref name="idx"/> as a <typeparamref name="T"/>, or null when there is none of that type.</summary>
    public T? ForceGetArgObj<T>(int idx) where T : class =>
        args is not null && idx >= 0 && idx < args.Length ? args[idx] as T : null;

    /// <summary>The argument at <paramref name="idx"/> as a <typeparamref name="T"/>, or its default when there is none of that type.</summary>
    public T ForceGetArgVal<T>(int idx) where T : struct =>
        args is not null && idx >= 0 && idx < args.Length && args[idx] is T value ? value : default;
}
