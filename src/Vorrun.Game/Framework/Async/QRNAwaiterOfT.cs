using System.Runtime.CompilerServices;

namespace Vorrun.Game.Framework.Async;

/// <summary>A single-shot awaitable with a result; see <see cref="QRNAwaiter"/>. Cancelling leaves the default result.</summary>
public class QRNAwaiter<T> : ICriticalNotifyCompletion
{
    private bool _isCanceled;
    private bool _isCompleted;
    private T _result = default!;
    private Action? _nextOperation;

    public bool IsCompleted => _isCompleted;

    public bool IsCanceled => _isCanceled;

    public QRNAwaiter<T> GetAwaiter() => this;

    /// <summary>The result, or the default while pending; never waits.</summary>
    public T GetResult() => _result;

    public void SetResult(T value)
    {
        _result = value;
        _isCompleted = true;
        if (_nextOperation is { } next)
        {
            OnCompleted(next);
        }
    }

    public virtual void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);

    public virtual void OnCompleted(Action continuation)
    {
        if (_isCanceled)
        {
            return;
        }

        _nextOperation = continuation;
        if (!_isCompleted)
        {
            return;
        }

        // Emptied before running, so a SetResult nested inside the continuation cannot resume it twice.
        var run = _nextOperation;
        _nextOperation = LambdaExt.Empty;
        run();
    }

    public void Cancel()
    {
        if (_isCanceled)
        {
            return;
        }

        _isCanceled = true;
        if (_isCompleted)
        {
            return;
        }

        _nextOperation = LambdaExt.Empty;
        SetResult(default!);
    }
}
