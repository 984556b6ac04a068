using System.Numerics;

namespace Vorrun.Engine.Ui;

public enum MoveDirection
{
    None,
    Left,
    Up,
    Right,
    Down,
}

/// <summary>A navigation move (arrow keys) sent to the selected object.</summary>
public sealed class AxisEventData(EventSystem? eventSystem) : BaseEventData(eventSystem)
{
    public MoveDirection MoveDir { get; set; }

    public Vector2 MoveVector { get; set; }
}
