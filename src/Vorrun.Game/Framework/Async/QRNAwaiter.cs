using System.Runtime.CompilerServices;

namespace Vorrun.Game.Framework.Async;

/// <summary>
/// A single-shot awaitable without a result. Completing it runs the waiting code at once, inside
/// the completing call. It keeps one continuation; a cancelled awaiter never resumes its waiter.
/// </summary>
public class QRNAwaiter : ICriticalNotifyCompletion
{
    private bool _isCanceled;
    private bool _isCompleted;
    private Action? _nextOperation;

    public bool IsCompleted => _isCompleted;

    public bool IsCanceled => _isCanceled;

    public QRNAwaiter GetAwaiter() => this;

    /// <summary>Neither checks completion nor waits.</summary>
    public void GetResult()
    {
    }

    public void SetResult()
    {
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
        _isCompleted = true;
    }
}
