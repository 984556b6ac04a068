using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Vorrun.Game.Framework.Async;

/// <summary>
/// Drives one call of an awaitable method. There is no scheduler: steps run on whatever stack
/// starts or resumes them, and an error is thrown again at once instead of being stored.
/// </summary>
public sealed class QRNAsyncMethodBuilder
{
    private IAsyncStateMachine? box;

    private QRNTaskLike? _ThisTask;

    public bool Finished { get; private set; }

    public static QRNAsyncMethodBuilder Create() => new();

    /// <summary>Every read hands out a new task-like; only the latest is completed.</summary>
    public QRNTaskLike Task
    {
        get
        {
            _ThisTask = new QRNTaskLike();
            if (Finished)
            {
                _ThisTask.SetResult();
            }

            return _ThisTask;
        }
    }

    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public void SetResult()
    {
        Finished = true;
        _ThisTask?.SetResult();
    }

    public void SetException(Exception exception) => ExceptionDispatchInfo.Throw(exception);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(Resume(ref stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(Resume(ref stateMachine));

    private Action Resume<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine
    {
        // The first suspension moves the method's state into one box that every later step shares.
        box ??= stateMachine;
        return box.MoveNext;
    }
}

/// <summary>Drives one call of an awaitable method with a result; see <see cref="QRNAsyncMethodBuilder"/>.</summary>
public sealed class QRNAsyncMethodBuilder<T>
{
    private IAsyncStateMachine? box;

    private T result = default!;

    private QRNTaskLike<T>? _ThisTask;

    public bool Finished { get; private set; }

    public static QRNAsyncMethodBuilder<T> Create() => new();

    public QRNTaskLike<T> Task
    {
        get
        {
            _ThisTask = new QRNTaskLike<T>();
            if (Finished)
            {
                _ThisTask.SetResult(result);
            }

            return _ThisTask;
        }
    }

    public void Start<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine =>
        stateMachine.MoveNext();

    public void SetStateMachine(IAsyncStateMachine stateMachine)
    {
    }

    public void SetResult(T value)
    {
        result = value;
        Finished = true;
        _ThisTask?.SetResult(value);
    }

    public void SetException(Exception exception) => ExceptionDispatchInfo.Throw(exception);

    public void AwaitOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : INotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.OnCompleted(Resume(ref stateMachine));

    public void AwaitUnsafeOnCompleted<TAwaiter, TStateMachine>(ref TAwaiter awaiter, ref TStateMachine stateMachine)
        where TAwaiter : ICriticalNotifyCompletion
        where TStateMachine : IAsyncStateMachine =>
        awaiter.UnsafeOnCompleted(Resume(ref stateMachine));

    private Action Resume<TStateMachine>(ref TStateMachine stateMachine) where TStateMachine : IAsyncStateMachine
    {
        box ??= stateMachine;
        return box.MoveNext;
    }
}
