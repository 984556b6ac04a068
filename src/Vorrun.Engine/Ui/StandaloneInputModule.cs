using System.Numerics;
using Vorrun.Engine.Scenes;
using InputState = Vorrun.Engine.Input.Input;
using Key = Vorrun.Engine.Input.Key;
using Touch = Vorrun.Engine.Input.Touch;
using TouchPhase = Vorrun.Engine.Input.TouchPhase;

namespace Vorrun.Engine.Ui;

/// <summary>
/// The standard input module. Each frame: the update event to the selected object; then every
/// direct touch in order (press and release, then move and drag); when there is no touch at all and
/// a mouse is present, the mouse (which mostly means hovering, since a pressed mouse is touch 0);
/// then, when navigation events are on, move, submit and cancel from the keys. Subclasses can
/// override <see cref="Process"/> and call the steps themselves.
/// </summary>
public class StandaloneInputModule : InputModule
{
    /// <summary>Presses of one object closer together than this count as a double click.</summary>
    public const double DoubleClickSeconds = 0.3;

    private readonly Dictionary<int, PointerEventData> pointerData = [];
    private readonly List<RaycastHit> hits = [];

    public override void Process()
    {
        var usedEvent = SendUpdateEventToSelectedObject();
        if (!ProcessTouchEvents() && InputState.MousePresent)
        {
            ProcessMouseEvent();
        }

        ProcessScroll();

        if (EventSystem is { SendNavigationEvents: true })
        {
            if (!usedEvent)
            {
                usedEvent |= SendMoveEventToSelectedObject();
            }

            if (!usedEvent)
            {
                SendSubmitEventToSelectedObject();
            }
        }
    }

    /// <summary>Processes every direct touch; false when there were no touches at all.</summary>
    protected bool ProcessTouchEvents()
    {
        for (var i = 0; i < InputState.TouchCount; i++)
        {
            var touch = InputState.GetTouch(i);
            if (!touch.IsDirect)
            {
                continue;
            }

            var data = GetTouchPointerEventData(touch, out var pressed, out var released);
            ProcessTouchPress(data, pressed, released);
            if (released)
            {
                RemovePointerData(data);
            }
            else
            {
                ProcessMove(data);
                ProcessDrag(data);
            }
        }

        return InputState.TouchCount > 0;
    }

    /// <summary>
    /// The wheel, to the scroll handler under the mouse. A notch away from the player shows what lies
    /// above, so it moves the content down.
    /// </summary>
    protected void ProcessScroll()
    {
        var notches = InputState.MouseScrollDelta;
        if (notches == Vector2.Zero || EventSystem is null)
        {
            return;
        }

        var at = InputState.MouseScrollPosition;
        var hit = Raycast(at);
        var data = new PointerEventData(EventSystem) { PointerId = -1, Position = at, ScrollDelta = -notches, PointerCurrentRaycast = hit };
        ExecuteEvents.ExecuteHierarchy(hit.Object, data, ExecuteEvents.ScrollHandler);
    }

    /// <summary>The mouse as a hovering and pressing pointer; its data lives on across releases.</summary>
    protected void ProcessMouseEvent()
    {
        var data = GetMousePointerEventData(out var pressed, out var released);
        ProcessPress(data, pressed, released, exitOnRelease: false);
        ProcessMove(data);
        if (InputState.GetMouseButton(0))
        {
            ProcessDrag(data);
        }
    }

    /// <summary>The pointer data of a touch, moved to its position and raycast afresh.</summary>
    protected PointerEventData GetTouchPointerEventData(Touch touch, out bool pressed, out bool released)
    {
        // A touch first seen after it began (say, while processing was stopped) presses nothing,
        // so it cannot click when it lifts.
        var created = GetPointerData(touch.FingerId, out var data);
        data.Reset();
        pressed = touch.Phase == TouchPhase.Began;
        released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        data.Delta = pressed || created ? Vector2.Zero : touch.Position - data.Position;
        data.Position = touch.Position;
        data.Button = PointerButton.Left;
        data.PointerCurrentRaycast = touch.Phase == TouchPhase.Canceled ? default : Raycast(data.Position);
        return data;
    }

    /// <summary>The pointer data of the mouse (pointer 0), moved to its position and raycast afresh.</summary>
    protected PointerEventData GetMousePointerEventData(out bool pressed, out bool released)
    {
        var created = GetPointerData(Vorrun.Engine.Input.InputSystem.MousePointerId, out var data);
        data.Reset();
        var position = new Vector2(InputState.MousePosition.X, InputState.MousePosition.Y);
        pressed = InputState.GetMouseButtonDown(0);
        released = InputState.GetMouseButtonUp(0);
        data.Delta = created ? Vector2.Zero : position - data.Position;
        data.Position = position;
        data.Button = PointerButton.Left;
        data.PointerCurrentRaycast = Raycast(position);
        return data;
    }

    /// <summary>A touch's press and release; a released touch also leaves what it hovered.</summary>
    protected void ProcessTouchPress(PointerEventData data, bool pressed, bool released) =>
        ProcessPress(data, pressed, released, exitOnRelease: true);

    protected void ProcessMove(PointerEventData data) => HandlePointerExitAndEnter(data, data.PointerCurrentRaycast.Object);

    /// <summary>Starts a drag once the pointer has moved past the threshold; a drag ends the click.</summary>
    protected void ProcessDrag(PointerEventData data)
    {
        if (!data.IsPointerMoving || !data.PointerDrag.IsAlive())
        {
            return;
        }

        if (!data.Dragging && ShouldStartDrag(data))
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDragHandler);
            data.Dragging = true;
            data.EligibleForClick = false;
        }

        if (!data.Dragging)
        {
            return;
        }

        if (data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.DragHandler);
    }

    /// <summary>Forgets a pointer, leaving whatever it still hovers.</summary>
    protected void RemovePointerData(PointerEventData data)
    {
        HandlePointerExitAndEnter(data, null);
        pointerData.Remove(data.PointerId);
    }

    protected bool SendUpdateEventToSelectedObject()
    {
        if (EventSystem?.SelectedObject is not { } selected)
        {
            return false;
        }

        var data = new BaseEventData(EventSystem);
        ExecuteEvents.Execute(selected, data, ExecuteEvents.UpdateSelectedHandler);
        return data.Used;
    }

    /// <summary>An arrow key pressed this frame, as a move to the selected object.</summary>
    protected bool SendMoveEventToSelectedObject()
    {
        var direction = InputState.GetKeyDown(Key.Left) ? MoveDirection.Left
            : InputState.GetKeyDown(Key.Right) ? MoveDirection.Right
            : InputState.GetKeyDown(Key.Up) ? MoveDirection.Up
            : InputState.GetKeyDown(Key.Down) ? MoveDirection.Down
            : MoveDirection.None;
        if (direction == MoveDirection.None || EventSystem?.SelectedObject is not { } selected)
        {
            return false;
        }

        var data = new AxisEventData(EventSystem)
        {
            MoveDir = direction,
            MoveVector = direction switch
            {
                MoveDirection.Left => -Vector2.UnitX,
                MoveDirection.Right => Vector2.UnitX,
                MoveDirection.Up => Vector2.UnitY,
                _ => -Vector2.UnitY,
            },
        };
        ExecuteEvents.Execute(selected, data, ExecuteEvents.MoveHandler);
        return data.Used;
    }

    /// <summary>Return as submit and Escape as cancel, to the selected object.</summary>
    protected bool SendSubmitEventToSelectedObject()
    {
        if (EventSystem?.SelectedObject is not { } selected)
        {
            return false;
        }

        var data = new BaseEventData(EventSystem);
        if (InputState.GetKeyDown(Key.Return))
        {
            ExecuteEvents.Execute(selected, data, ExecuteEvents.SubmitHandler);
        }

        if (InputState.GetKeyDown(Key.Escape))
        {
            ExecuteEvents.Execute(selected, data, ExecuteEvents.CancelHandler);
        }

        return data.Used;
    }

    /// <summary>Sends exit to what the pointer left and enter to what it came over, up to their common parent.</summary>
    protected void HandlePointerExitAndEnter(PointerEventData data, SceneObject? newEnter)
    {
        if (newEnter is null || !data.PointerEnter.IsAlive())
        {
            foreach (var hovered in data.Hovered.ToArray())
            {
                ExecuteEvents.Execute(hovered, data, ExecuteEvents.PointerExitHandler);
            }

            data.Hovered.Clear();
            if (newEnter is null)
            {
                data.PointerEnter = null;
                return;
            }
        }

        if (data.PointerEnter == newEnter)
        {
            return;
        }

        var common = CommonRoot(data.PointerEnter, newEnter);
        for (var t = data.PointerEnter; t.IsAlive() && t != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t, data, ExecuteEvents.PointerExitHandler);
            data.Hovered.Remove(t);
        }

        data.PointerEnter = newEnter;
        for (var t = newEnter; t.IsAlive() && t != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t, data, ExecuteEvents.PointerEnterHandler);
            data.Hovered.Add(t);
        }
    }

    /// <summary>A press leaves the selection unless it lands on the selected object (or a child of it).</summary>
    protected void DeselectIfSelectionChanged(SceneObject? current, BaseEventData data)
    {
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(current);
        if (EventSystem is { } system && selectable != system.SelectedObject)
        {
            system.SetSelectedObject(null, data);
        }
    }

    private void ProcessPress(PointerEventData data, bool pressed, bool released, bool exitOnRelease)
    {
        var current = data.PointerCurrentRaycast.Object;
        if (pressed)
        {
            Press(data, current);
        }

        if (released)
        {
            Release(data, current);
            if (exitOnRelease)
            {
                HandlePointerExitAndEnter(data, null);
            }
        }
    }

    private void Press(PointerEventData data, SceneObject? current)
    {
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;
        DeselectIfSelectionChanged(current, data);
        if (data.PointerEnter != current)
        {
            HandlePointerExitAndEnter(data, current);
        }

        // Down handlers up the hierarchy can already ask what was actually hit.
        data.RawPointerPress = current;
        var press = ExecuteEvents.ExecuteHierarchy(current, data, ExecuteEvents.PointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        var now = Object.Loop.Time.UnscaledTime;
        data.ClickCount = press == data.LastPress && now - data.ClickTime < DoubleClickSeconds ? data.ClickCount + 1 : 1;
        data.ClickTime = now;
        data.PointerPress = press;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        if (data.PointerDrag is not null)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDragHandler);
        }
    }

    private static void Release(PointerEventData data, SceneObject? current)
    {
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        if (data.EligibleForClick && data.PointerPress is not null && data.PointerPress == clickHandler)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClickHandler);
        }

        if (data.PointerPress is not null)
        {
            data.LastPress = data.PointerPress;
        }

        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        if (data.PointerDrag is not null && data.Dragging)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDragHandler);
        }

        data.Dragging = false;
        data.PointerDrag = null;
    }

    private bool ShouldStartDrag(PointerEventData data)
    {
        if (!data.UseDragThreshold)
        {
            return true;
        }

        var threshold = EventSystem?.PixelDragThreshold ?? 10;
        return (data.PressPosition - data.Position).LengthSquared() >= threshold * threshold;
    }

    private bool GetPointerData(int id, out PointerEventData data)
    {
        if (pointerData.TryGetValue(id, out var found))
        {
            data = found;
            return false;
        }

        data = new PointerEventData(EventSystem) { PointerId = id };
        pointerData.Add(id, data);
        return true;
    }

    private RaycastHit Raycast(Vector2 position)
    {
        if (EventSystem is not { } system)
        {
            return default;
        }

        system.RaycastAll(position, hits);
        return hits.Count > 0 ? hits[0] : default;
    }

    private static SceneObject? CommonRoot(SceneObject? a, SceneObject? b)
    {
        for (var x = a; x.IsAlive(); x = x.Parent)
        {
            for (var y = b; y.IsAlive(); y = y.Parent)
            {
                if (x == y)
                {
                    return x;
                }
            }
        }

        return null;
    }
}
