namespace Vorrun.Game.Field;

/// <summary>A request to the scene to redraw the diggable marks.</summary>
public sealed class RedrawDiggableRequest
{
    public bool Refresh;
    public DiggableInfo? Order;

    public bool IsComplete => Refresh && Order is { IsComplete: true };
}
