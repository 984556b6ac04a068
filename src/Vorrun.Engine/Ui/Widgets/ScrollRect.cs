/*
 * Scrolls a content rectangle inside a view by writing the content's anchored position.
 * UpdateBounds measures both rectangles in the view's local space, and CalculateOffset and the
 * normalized positions work from that measurement, so it has to be fresh before they run. Drag and
 * wheel handlers move the content through SetContentAnchoredPosition, while scrollbars and the
 * normalized setters go through SetNormalizedPosition. Once per frame OnLateUpdate glides or
 * springs the content, measures the drag speed, and passes on a change, whatever caused it, to the
 * scrollbars and OnValueChanged.
 */
using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui.Widgets;

/// <summary>
/// Decides what happens to the correction from CalculateOffset: Unrestricted gets a zero
/// correction, Elastic gives part of it back during a drag and springs the rest away after release,
/// and Clamped applies it in full at once.
/// </summary>
public enum ScrollMovementType
{
    /// <summary>The content can be dragged anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its edge and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (its own rectangle
/// when unset); on release the content glides on and slows down, and springs back inside its edges.
/// The content is expected to be a direct child of the viewport. A press on a cell bubbles here for
/// the drag while the cell keeps its press and click until the drag begins. Cells scrolled outside
/// the scroll view's rectangle catch no touches. The per-frame step is <see cref="OnLateUpdate"/>,
/// which a subclass may skip.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler, IRaycastFilter
{
    /// <summary>
    /// Pointer and content positions when the drag began. OnDrag adds the pointer's whole travel to
    /// the content's start, so rounding and edge corrections do not build up from event to event.
    /// </summary>
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    /// <summary>
    /// Written by UpdateBounds and valid for the content position at that moment. Whatever moves
    /// the content must refresh them before the next CalculateOffset.
    /// </summary>
    private Rect viewBounds;
    private Rect contentBounds;
    /// <summary>
    /// What OnLateUpdate saw when it last reported a change. The position also serves as the
    /// starting point for measuring the drag speed.
    /// </summary>
    private Rect prevViewBounds;
    private Rect prevContentBounds;
    private Vector2 prevPosition;
    /// <summary>
    /// False until the first OnLateUpdate with content has stored its state. That first pass fills
    /// the scrollbars but raises no event.
    /// </summary>
    private bool hasPrev;
    /// <summary>
    /// Set by a wheel step and cleared at the end of OnLateUpdate, so it softens the spring for the
    /// next frame step alone.
    /// </summary>
    private bool scrolling;
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds the content takes to spring back, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>Content speed in UI units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>
    /// While true, OnLateUpdate neither glides nor springs the content, and tracks the speed of the
    /// drag instead.
    /// </summary>
    public bool IsDragging { get; private set; }

    /// <summary>Raised with the normalized position whenever the content or the bounds moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>A bar that follows the horizontal position and scrolls the content when dragged.</summary>
    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => horizontalScrollbar = Link(horizontalScrollbar, value, OnHorizontalScrollbar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => verticalScrollbar = Link(verticalScrollbar, value, OnVerticalScrollbar);
    }

    /// <summary>
    /// UpdateBounds reads this, so with neither a viewport nor an own rectangle the exception
    /// surfaces from the handlers and the normalized positions too.
    /// </summary>
    public RectTransform ViewRect => Viewport ?? Object.Rect ?? throw new InvalidOperationException(Name + " has no UI rectangle.");

    /// <summary>0 at the left or bottom edge, 1 at the right or top edge.</summary>
    public Vector2 NormalizedPosition
    {
        // Not clamped: content pulled past an edge reads below 0 or above 1.
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>
    /// Ends the glide but does not pull the content in. Elastic content outside its edges still
    /// springs back in the next OnLateUpdate.
    /// </summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Only points inside the scroll view's own rectangle reach it and what lies in it.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera)
    {
        // Without a live camera the screen point is used as the world point.
        var world = eventCamera.IsAlive() ? eventCamera.ScreenToWorld(screenPoint) : screenPoint;
        return Object.Rect is not { } rect || rect.ContainsWorldPoint(world);
    }

    /// <summary>
    /// Runs on the press, before any drag is certain, so touching a gliding list stops it even when
    /// no drag follows.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            Velocity = Vector2.Zero;
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is null)
        {
            return;
        }

        // The start point is the pointer's position now and not where it was pressed, so the
        // content does not jump by the distance covered before the drag began.
        UpdateBounds();
        pointerStartLocal = ToViewLocal(eventData.Position, eventData.PressEventCamera);
        contentStartPosition = Content.AnchoredPosition;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging || eventData.Button != PointerButton.Left || !IsActiveAndEnabled || Content is null)
        {
            return;
        }

        var local = ToViewLocal(eventData.Position, eventData.PressEventCamera);
        UpdateBounds();
        // The unlimited target. CalculateOffset expects a move relative to where the content is
        // now, because contentBounds was measured there, hence the subtraction of the current
        // position.
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // The full correction has put the content at its edge, and this lets part of the pull back
        // in. With a view 400 wide and a pull of 100 past the left edge, offset.X is -100 and
        // RubberDelta gives about -48, so the content shows about 48 units past the edge.
        if (MovementType == ScrollMovementType.Elastic)
        {
            if (offset.X != 0)
            {
                position.X -= RubberDelta(offset.X, viewBounds.Width);
            }

            if (offset.Y != 0)
            {
                position.Y -= RubberDelta(offset.Y, viewBounds.Height);
            }
        }

        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// Velocity is left as OnLateUpdate tracked it, which is what the content glides on with after
    /// release.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            IsDragging = false;
        }
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // A plain wheel reports vertical steps, so a view that scrolls sideways alone uses them
        // for X: a delta of (1, 3) becomes (3, 0).
        if (!Vertical && Horizontal && MathF.Abs(delta.Y) > MathF.Abs(delta.X))
        {
            delta = new Vector2(delta.Y, 0);
        }

        var position = Content.AnchoredPosition + (delta * ScrollSensitivity);
        // Elastic content may overshoot here, and OnLateUpdate then springs it back.
        if (MovementType == ScrollMovementType.Clamped)
        {
            position += CalculateOffset(position - Content.AnchoredPosition);
        }

        SetContentAnchoredPosition(position);
        scrolling = true;
        UpdateBounds();
    }

    /// <summary>Glides, springs back, tracks the drag speed and reports moves.</summary>
    protected internal override void OnLateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        UpdateBounds();
        var dt = Object.Loop.Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // A non-zero offset is enough to enter, so content left outside its edges by a resize
        // comes back even at rest: Elastic springs, and Clamped snaps through the correction after
        // the loop.
        if (!IsDragging && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (var axis = 0; axis < 2; axis++)
            {
                var axisOffset = axis == 0 ? offset.X : offset.Y;
                var p = axis == 0 ? position.X : position.Y;
                var v = axis == 0 ? velocity.X : velocity.Y;
                if (MovementType == ScrollMovementType.Elastic && axisOffset != 0)
                {
                    // Three times the spring time in the frame after a wheel step, so the spring
                    // works less hard against the wheel.
                    var smoothTime = scrolling ? Elasticity * 3f : Elasticity;
                    p = SmoothDamp(p, p + axisOffset, ref v, smoothTime, dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }
                }
                else if (Inertia)
                {
                    // Raising the rate to the frame time makes the slowdown independent of the
                    // frame rate: at 0.135 a speed of 1000 falls to 135 after one second, however
                    // many frames that takes. Decay alone would not reach zero, so speeds below 1
                    // are cut off.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1)
                    {
                        v = 0;
                    }

                    p += v * dt;
                }
                else
                {
                    v = 0;
                }

                position = axis == 0 ? position with { X = p } : position with { Y = p };
                velocity = axis == 0 ? velocity with { X = v } : velocity with { Y = v };
            }

            Velocity = velocity;
            // contentBounds still describes the position before this step, so the whole step is
            // passed as the delta.
            if (MovementType == ScrollMovementType.Clamped)
            {
                position += CalculateOffset(position - Content.AnchoredPosition);
            }

            SetContentAnchoredPosition(position);
        }

        // Blends the measured speed in over several frames so that one uneven frame does not
        // decide the glide. At 60 frames per second each frame counts for about a sixth, and from
        // 0.1 seconds upwards the new speed replaces the old. The check on dt avoids a division by
        // zero while time stands still.
        if (IsDragging && Inertia && dt > 0)
        {
            var newVelocity = (Content.AnchoredPosition - prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, newVelocity, MathF.Min(1f, dt * 10f));
        }

        // Comparing state instead of raising the event at each move gives at most one event per
        // frame and also catches changes to the layout. The state is stored after the event, so a
        // move made by a listener is not taken for a new change in the next frame.
        if (!hasPrev || viewBounds != prevViewBounds || contentBounds != prevContentBounds || Content.AnchoredPosition != prevPosition)
        {
            UpdateBounds();
            UpdateScrollbars();
            if (hasPrev)
            {
                OnValueChanged.Invoke(NormalizedPosition);
            }

            prevViewBounds = viewBounds;
            prevContentBounds = contentBounds;
            prevPosition = Content.AnchoredPosition;
            hasPrev = true;
        }

        scrolling = false;
    }

    /// <summary>
    /// Drops the drag and the speed, so the content is neither treated as held nor glides on when
    /// the view is enabled again.
    /// </summary>
    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>Moves the content, on the axes that scroll only.</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }

        // An axis that does not scroll keeps its present value, whatever the caller asked for.
        // Drag, wheel and glide all pass through here, so an override sees each of those moves,
        // but not those of SetNormalizedPosition.
        var now = Content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = now.X;
        }

        if (!Vertical)
        {
            position.Y = now.Y;
        }

        if (position != now)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>
    /// Takes the listener off the old bar before adding it to the new one, so a replaced bar no
    /// longer scrolls this content. Either bar may be null.
    /// </summary>
    private Scrollbar? Link(Scrollbar? old, Scrollbar? bar, Action<float> listener)
    {
        old?.OnValueChanged.RemoveListener(listener);
        bar?.OnValueChanged.AddListener(listener);
        return bar;
    }

    private void OnHorizontalScrollbar(float value) => SetNormalizedPosition(value, 0);

    private void OnVerticalScrollbar(float value) => SetNormalizedPosition(value, 1);

    /// <summary>Bars show the visible share of the content and where it is.</summary>
    private void UpdateScrollbars()
    {
        if (horizontalScrollbar.IsAlive())
        {
            // A view of 400 over content of 1600 gives a handle of 0.25. The value is set without
            // notifying, since the bar's event would come back through SetNormalizedPosition and
            // stop the glide.
            horizontalScrollbar.Size = contentBounds.Width > 0 ? Math.Clamp(viewBounds.Width / contentBounds.Width, 0, 1) : 1;
            horizontalScrollbar.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }

        if (verticalScrollbar.IsAlive())
        {
            verticalScrollbar.Size = contentBounds.Height > 0 ? Math.Clamp(viewBounds.Height / contentBounds.Height, 0, 1) : 1;
            verticalScrollbar.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = axis == 0 ? contentBounds.Width : contentBounds.Height;
        var viewSize = axis == 0 ? viewBounds.Width : viewBounds.Height;
        var contentMin = axis == 0 ? contentBounds.XMin : contentBounds.YMin;
        var viewMin = axis == 0 ? viewBounds.XMin : viewBounds.YMin;
        // UpdateBounds widens small content to the view's size, so there is nothing to scroll and
        // the division below would be by zero. The answer is then one end or the other.
        if (contentSize <= viewSize)
        {
            return viewMin > contentMin ? 1 : 0;
        }

        // The share of the hidden length that lies before the view: with the view at 0 to 400 and
        // the content at -300 to 700, it is 300 / 600 = 0.5.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null)
        {
            return;
        }

        UpdateBounds();
        var hidden = axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height;
        var viewMin = axis == 0 ? viewBounds.XMin : viewBounds.YMin;
        var contentMin = axis == 0 ? contentBounds.XMin : contentBounds.YMin;
        // The inverse of GetNormalizedPosition: 0.5 with 600 hidden units puts the content's lower
        // edge 300 before the view's. The value is not clamped, so 1.2 goes past the edge.
        var targetMin = viewMin - (value * hidden);
        var anchored = Content.AnchoredPosition;
        var current = axis == 0 ? anchored.X : anchored.Y;
        // Adds a distance in view space to an anchored position, which relies on the content being
        // an unscaled direct child of the view.
        var wanted = current + targetMin - contentMin;
        // Tiny differences are ignored, so setting the present position again does not stop a
        // glide. A real move stops the speed on this axis and leaves the other alone.
        if (MathF.Abs(wanted - current) > 0.01f)
        {
            Content.AnchoredPosition = axis == 0 ? anchored with { X = wanted } : anchored with { Y = wanted };
            Velocity = axis == 0 ? Velocity with { X = 0 } : Velocity with { Y = 0 };
            UpdateBounds();
        }
    }

    /// <summary>The view and the content, both in the view's local space; content smaller than the view counts as the view's size.</summary>
    private void UpdateBounds()
    {
        var view = ViewRect;
        viewBounds = view.Rect;
        if (Content is null)
        {
            contentBounds = default;
            return;
        }

        Span<Vector2> corners = stackalloc Vector2[4];
        Content.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // Taking the extremes of all four corners gives an upright box around the content even
        // when it is rotated.
        foreach (var corner in corners)
        {
            var p = Vector2.Transform(corner, toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        var size = max - min;
        var center = (min + max) / 2;
        // Small content is padded to the view's size on the side away from its pivot. Content at 0
        // to 100 with pivot 0 in a view of 0 to 400 has an excess of 300, so its center moves from
        // 50 to 200 and it counts as 0 to 400. The pivot therefore decides at which edge small
        // content rests.
        var excess = viewBounds.Size - size;
        var pivot = Content.Pivot;
        if (excess.X > 0)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = viewBounds.Width;
        }

        if (excess.Y > 0)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = viewBounds.Height;
        }

        contentBounds = new Rect(center.X - (size.X / 2), center.Y - (size.Y / 2), size.X, size.Y);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back inside the view.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
        {
            return offset;
        }

        // The bounds are at least as large as the view, so closing a gap on one side does not open
        // one on the other. Content at -300 to 700 moved by 350 starts at 50 in a view starting at
        // 0, giving an offset of -50. An axis that does not scroll keeps 0.
        var min = contentBounds.Min;
        var max = contentBounds.Max;
        if (Horizontal)
        {
            min.X += delta.X;
            max.X += delta.X;
            if (min.X > viewBounds.XMin)
            {
                offset.X = viewBounds.XMin - min.X;
            }
            else if (max.X < viewBounds.XMax)
            {
                offset.X = viewBounds.XMax - max.X;
            }
        }

        if (Vertical)
        {
            min.Y += delta.Y;
            max.Y += delta.Y;
            if (max.Y < viewBounds.YMax)
            {
                offset.Y = viewBounds.YMax - max.Y;
            }
            else if (min.Y > viewBounds.YMin)
            {
                offset.Y = viewBounds.YMin - min.Y;
            }
        }

        return offset;
    }

    private Vector2 ToViewLocal(Vector2 screen, Camera? camera)
    {
        var world = camera.IsAlive() ? camera.ScreenToWorld(screen) : screen;
        return ViewRect.InverseTransformPoint(world);
    }

    /// <summary>How far content pulled past its edge by <paramref name="overStretching"/> actually goes.</summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0 ? 0 : (1 - (1 / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1))) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring towards <paramref name="target"/>.</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps an elasticity of 0 from dividing by zero; the spring then arrives
        // practically at once.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Approximates e to the power of -x, which keeps the spring stable in long frames. From
        // rest, 50 units off, with a smooth time of 0.1 and a frame of 1/60, x is 0.33, exp about
        // 0.72, and the distance left about 47.8. A dt of 0 changes neither position nor speed.
        var exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        var output = target + ((change + temp) * exp);
        // True when the step has reached or crossed the target, from either side. The content then
        // stops exactly there with no speed left, so it does not swing to and fro.
        if ((target - current > 0) == (output > target))
        {
            output = target;
            velocity = dt > 0 ? (output - target) / dt : 0;
        }

        return output;
    }
}
