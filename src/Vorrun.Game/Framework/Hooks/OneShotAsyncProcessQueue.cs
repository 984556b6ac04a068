using Vorrun.Game.Framework.Async;

namespace Vorrun.Game.Framework.Hooks;

/// <summary>
/// Hooks that first say whether they are ready; one that is not stays without being awaited.
/// Otherwise as <see cref="OneShotAsyncActionQueue"/>.
/// </summary>
public sealed class OneShotAsyncProcessQueue : List<Func<(bool Ready, QRNAwaiter<bool> Awaiter)>>
{
    public void Execute()
    {
        if (Count > 0)
        {
            Run();
        }
    }

    private async void Run()
    {
        var staying = new List<Func<(bool Ready, QRNAwaiter<bool> Awaiter)>>();
        foreach (var entry in this)
        {
            var (ready, awaiter) = entry();
            if (!ready || !await awaiter)
            {
                staying.Add(entry);
            }
        }

        Clear();
        AddRange(staying);
    }
}
