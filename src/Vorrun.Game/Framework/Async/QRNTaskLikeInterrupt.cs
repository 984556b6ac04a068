namespace Vorrun.Game.Framework.Async;

/// <summary>A skip flag that a running sequence of steps consults; one interrupt serves one run.</summary>
public sealed class QRNTaskLikeInterrupt
{
    public bool Halted { get; set; }

    public bool Skipped { get; private set; }

    /// <summary>Run once by the next <see cref="SetSkipped"/>.</summary>
    public Action? OnSkipped { get; set; }

    public void SetSkipped()
    {
        Skipped = true;
        var onSkipped = OnSkipped;
        OnSkipped = LambdaExt.Empty;
        onSkipped?.Invoke();
    }

    public void ClearSkipped()
    {
        Skipped = false;
        OnSkipped = LambdaExt.Empty;
    }

    public void ThrowIfSkipped()
    {
        if (Skipped)
        {
            throw new OperationCanceledException();
        }
    }
}
