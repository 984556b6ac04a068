using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>
/// One pointer's UI state, kept by the input module from press to release. <see cref="PointerPress"/>
/// is the object that took the press (the nearest one with a press or click handler, maybe a scroll
/// view above the cell); <see cref="RawPointerPress"/> is the object actually hit.
/// </summary>
public sealed class PointerEventData(EventSystem? eventSystem) : BaseEventData(eventSystem)
{
    public int PointerId { get; set; }

    public PointerButton Button { get; set; }

    /// <summary>The position on the surface, y up.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The move since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public Vector2 ScrollDelta { get; set; }

    public RaycastHit PointerCurrentRaycast { get; set; }

    public RaycastHit PointerPressRaycast { get; set; }

    /// <summary>The object the pointer is over (the hit object itself).</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>Objects that got an enter event and have not yet had their exit.</summary>
    public List<SceneObject> Hovered { get; } = [];

    public SceneObject? PointerPress { get; set; }

    public SceneObject? LastPress { get; set; }

    public SceneObject? RawPointerPress { get; set; }

    public SceneObject? PointerDrag { get; set; }

    /// <summary>Still a click if released now; a drag or a cancel clears it.</summary>
    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Whether a drag waits for the drag threshold; a drag handler may clear it at the potential drag.</summary>
    public bool UseDragThreshold { get; set; } = true;

    public int ClickCount { get; set; }

    /// <summary>Unscaled loop time of the last press.</summary>
    public double ClickTime { get; set; }

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;

    public Camera? EnterEventCamera => PointerCurrentRaycast.Canvas?.WorldCamera;

    public Camera? PressEventCamera => PointerPressRaycast.Canvas?.WorldCamera;

    public override string ToString() => "Pointer " + PointerId + " at " + Position + " press " + PointerPress?.Name + " raw " + RawPointerPress?.Name;
}
