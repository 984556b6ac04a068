/*
 * Keeps a scroll value and a handle size, both as fractions from 0 to 1, and shows them through
 * the handle's anchors. A drag turns the pointer's place on the bar into a value in OnDrag, using
 * the grab point stored by OnBeginDrag. Both ways of setting the value end in Set, which clamps
 * it, moves the handle and, if asked, tells the listeners. ScrollRect listens to that event and
 * writes back without notifying, which keeps the two from calling each other in a circle.
 */
using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui.Widgets;

public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A bar with a handle that shows, and lets the player drag, a scroll position. The handle fills
/// <see cref="Size"/> of the bar and sits at <see cref="Value"/> (0 at the start of the direction).
/// The handle's rectangle is a child of the bar, placed by its anchors.
/// </summary>
public class Scrollbar : Selectable, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler
{
    private float value;
    private float size = 0.2f;
    /// <summary>
    /// Where the handle was gripped, measured from its center, so it does not jump under the
    /// pointer when the drag begins.
    /// </summary>
    private Vector2 grabOffset;

    public RectTransform? HandleRect { get; set; }

    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.BottomToTop;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the bar, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            size = Math.Clamp(value, 0f, 1f);
            PlaceHandle();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        // Stays zero when the press was on the bare bar, and the handle then centers on the
        // pointer. The press position is tested because the pointer may have left the handle
        // since.
        grabOffset = Vector2.Zero;
        if (HandleRect is { } handle && IsInteractable())
        {
            var local = ToLocal(handle, eventData.PressPosition, eventData.PressEventCamera);
            if (handle.Rect.Contains(local))
            {
                grabOffset = local - handle.Rect.Center;
            }
        }
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || HandleRect is null || Object.Rect is not { } track)
        {
            return;
        }

        var local = ToLocal(track, eventData.Position, eventData.PressEventCamera) - grabOffset;
        var r = track.Rect;
        var vertical = Direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom;
        // The distance the handle can travel. A handle that fills the bar has none, and the
        // division below must not run.
        var length = (vertical ? r.Height : r.Width) * (1 - size);
        if (length <= 0)
        {
            return;
        }

        var along = vertical ? local.Y - r.YMin : local.X - r.XMin;
        // Half the handle is taken off because the pointer marks its center: on a bar of 200 with
        // size 0.2, a pointer at 100 gives (100 - 20) / 160 = 0.5. Results past the ends are
        // clamped by Set.
        var fraction = (along - ((vertical ? r.Height : r.Width) * size / 2)) / length;
        Value = Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom ? 1 - fraction : fraction;
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        // Set returns early for an unchanged value, so the starting value needs this call to show.
        PlaceHandle();
    }

    private void Set(float newValue, bool notify)
    {
        // Clamping before comparing means that dragging on past an end raises no further events.
        newValue = Math.Clamp(newValue, 0f, 1f);
        if (newValue == value)
        {
            return;
        }

        value = newValue;
        PlaceHandle();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void PlaceHandle()
    {
        if (!HandleRect.IsAlive())
        {
            return;
        }

        var flipped = Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;
        // The free part of the bar is shared out by the value: 0.25 with size 0.2 puts the handle
        // at 0.2 to 0.4, or at 0.6 to 0.8 when flipped.
        var start = (flipped ? 1 - value : value) * (1 - size);
        var axis = Direction is ScrollbarDirection.BottomToTop or ScrollbarDirection.TopToBottom ? 1 : 0;
        var min = axis == 0 ? new Vector2(start, 0) : new Vector2(0, start);
        var max = axis == 0 ? new Vector2(start + size, 1) : new Vector2(1, start + size);
        if (HandleRect.AnchorMin != min || HandleRect.AnchorMax != max)
        {
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    private static Vector2 ToLocal(RectTransform rect, Vector2 screen, Camera? camera)
    {
        var world = camera.IsAlive() ? camera.ScreenToWorld(screen) : screen;
        return rect.InverseTransformPoint(world);
    }
}
