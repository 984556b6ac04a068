using Vorrun.Driver;

namespace Vorrun.Dev.Autoplay;

/// <summary>
/// Waiting for a dig: with every Pluffin out digging, a player has nothing to tap until one of them
/// finishes, so the clock moves on in small steps, with only a few frames stepped between looks,
/// until a finished Pluffin or a window shows.
/// </summary>
internal sealed partial class AutoPlayer
{
    /// <summary>The longest wait for a dig before the player looks around again.</summary>
    private static readonly TimeSpan LongestWaitForADig = TimeSpan.FromMinutes(10);

    /// <summary>Set when the dig menu offered no worker at all: everyone is out digging.</summary>
    private bool everyoneOut;

    private void WaitForAFinish()
    {
        everyoneOut = false;
        var waited = TimeSpan.Zero;
        var digs = Count(Peek(), "digs");
        while (waited < LongestWaitForADig)
        {
            // A second at a time at first, then ever longer: a player looks back at the field now
            // and then, and less often on a long dig, up to a minute or a tenth of the wait so far.
            var step = TimeSpan.FromSeconds(Math.Min(1 + (waited.TotalSeconds / 10), Math.Max(60, waited.TotalSeconds / 10)));
            game.Clock.Advance(step);
            game.WaitFrames(3);
            waited += step;
            var view = Look();
            if (view.All.Any(node => node.Has("OverUIPluffin") && node.Find("Cheer") is not null)
                || OpenWindow(view) is not null || !AtMainWait(view) || Count(Peek(), "digs") != digs)
            {
                break;
            }
        }

        Trace?.WriteLine("waited " + waited + " for a dig");
        refusedCells.Clear();
    }
}
