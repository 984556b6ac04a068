using Vorrun.Game.Framework.Async;

namespace Vorrun.Game.Framework.Hooks;

/// <summary>
/// One-shot hooks that report, through their awaiter, whether they did their work; those that
/// report false are offered again at the next run. Hooks run one after another.
/// </summary>
public sealed class OneShotAsyncActionQueue : List<Func<QRNAwaiter<bool>>>
{
    /// <summary>
    /// Starts a run and returns at its first wait. The caller never learns when it ends; an error in
    /// the run goes to the error log on a later frame and leaves the queue as it was.
    /// </summary>
    public void Execute()
    {
        if (Count > 0)
        {
            Run();
        }
    }

    private async void Run()
    {
        var staying = new List<Func<QRNAwaiter<bool>>>();
        foreach (var entry in this)
        {
            if (!await entry())
            {
                staying.Add(entry);
            }
        }

        Clear();
        AddRange(staying);
    }
}

/// <summary>A hook queue whose hooks take the hook point's argument; see <see cref="OneShotAsyncActionQueue"/>.</summary>
public sealed class OneShotAsyncActionQueue<T> : List<Func<T, QRNAwaiter<bool>>>
{
    public void Execute(T args)
    {
        if (Count > 0)
        {
            Run(args);
        }
    }

    private async void Run(T args)
    {
        var staying = new List<Func<T, QRNAwaiter<bool>>>();
        foreach (var entry in this)
        {
            if (!await entry(args))
            {
                staying.Add(entry);
            }
        }

        Clear();
        AddRange(staying);
    }
}
