using System.Runtime.CompilerServices;

namespace Vorrun.Game.Framework.Async;

/// <summary>
/// What an awaitable method without a result returns. The method's first step runs inside the call;
/// each await resumes inside the call that completes the awaited awaiter.
/// </summary>
[AsyncMethodBuilder(typeof(QRNAsyncMethodBuilder))]
public class QRNTaskLike : QRNAwaiter
{
    public new QRNTaskLike GetAwaiter() => this;
}

/// <summary>What an awaitable method with a result returns; see <see cref="QRNTaskLike"/>.</summary>
[AsyncMethodBuilder(typeof(QRNAsyncMethodBuilder<>))]
public class QRNTaskLike<T> : QRNAwaiter<T>
{
    public new QRNTaskLike<T> GetAwaiter() => this;
}
