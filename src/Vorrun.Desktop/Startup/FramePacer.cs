using SDL;

namespace Vorrun.Desktop.Startup;

/// <summary>
/// Keeps frames on a fixed beat by sleeping until each one's deadline. A run that falls far
/// behind (a stall, a suspended machine) starts a fresh beat rather than rushing to catch up.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private const int MostFramesBehind = 5;

    private readonly ulong interval = 1_000_000_000UL / (ulong)framesPerSecond;
    private ulong deadline;

    /// <summary>Sleeps until the next frame is due.</summary>
    public void WaitForNextFrame()
    {
        var now = SDL3.SDL_GetTicksNS();
        deadline = deadline == 0 ? now + interval : deadline + interval;
        if (deadline > now)
        {
            SDL3.SDL_DelayNS(deadline - now);
        }
        else if (now - deadline > MostFramesBehind * interval)
        {
            deadline = now;
        }
    }
}
