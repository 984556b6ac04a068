using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Layout;

namespace Vorrun.Engine.Input;

/// <summary>
/// The one way input enters the game. Hosts call the feed methods between frames, in surface
/// coordinates (640 x 1136, origin bottom-left, y up); the events are applied at the start of the
/// next frame, where each pointer and each key changes at most once a frame: a press and a release
/// in one frame show as a press in that frame and a release in the next, and moves coalesce.
/// Pointer 0 is the mouse: it is touch 0 while its button is down, and mouse button 0. Real touches
/// use ids 1 and up. The wheel becomes a pinch of two made-up indirect fingers around the mouse.
/// Losing focus cancels held pointers and lifts held keys.
/// After applying input it lets the event system dispatch UI events, and at the end of the frame it
/// runs the UI layout pass, so that a loop with this one system has a working UI.
/// </summary>
public sealed class InputSystem : FrameSystem
{
    public const int MousePointerId = 0;

    /// <summary>Ids of the two fingers of a wheel pinch, out of the way of real touches.</summary>
    public const int PinchFingerA = int.MaxValue - 1;
    public const int PinchFingerB = int.MaxValue;

    /// <summary>Half the distance between the pinch fingers when a pinch starts, in surface pixels.</summary>
    public const float PinchStartRadius = 120f;

    /// <summary>How far each finger moves per wheel notch; positive notches spread them (zoom in).</summary>
    public const float PinchStepPerNotch = 24f;

    private readonly Lock gate = new();
    private readonly Dictionary<int, Pointer> pointers = [];
    private readonly List<Pointer> order = [];
    private readonly List<Touch> touches = [];
    private readonly List<(Key Key, bool Down)> keyQueue = [];
    private readonly HashSet<Key> held = [];
    private readonly HashSet<Key> wentDown = [];
    private readonly HashSet<Key> wentUp = [];
    private readonly System.Text.StringBuilder typed = new();
    private readonly Pinch pinch = new();
    private float pendingWheel;
    private Vector2 wheelPosition;
    private bool hadFocus = true;

    /// <summary>Whether a mouse is attached; desktop hosts leave it on.</summary>
    public bool MousePresent { get; set; } = true;

    /// <summary>The wheel notches of this frame, positive away from the player, and where the mouse was.</summary>
    public float ScrollNotches { get; private set; }

    public Vector2 ScrollPosition { get; private set; }

    /// <summary>Whether a wheel at a point goes to a scrolling view there rather than to the pinch; by default, a UI scroll handler under it.</summary>
    public Func<Vector2, bool> ScrollCapture { get; set; } = static at => Ui.EventSystem.Current?.HasScrollHandlerAt(at) == true;

    /// <summary>Whether the device has a touch screen.</summary>
    public bool TouchSupported { get; set; }

    /// <summary>
    /// While set, key presses go to this handler instead of the game, which then sees neither the
    /// press nor its release: for a screen of the device's own that covers the game (a video).
    /// </summary>
    public Action<Key>? KeyCapture { get; set; }

    internal IReadOnlyList<Touch> Touches => touches;

    internal Vector2 MousePosition { get; private set; }

    internal bool MouseHeld { get; private set; }

    internal bool MousePressed { get; private set; }

    internal bool MouseReleased { get; private set; }

    internal string InputString { get; private set; } = "";

    internal bool IsHeld(Key key) => held.Contains(key);

    internal bool WentDown(Key key) => wentDown.Contains(key);

    internal bool WentUp(Key key) => wentUp.Contains(key);

    /// <summary>Whether any key, mouse button or finger went down in this frame.</summary>
    internal bool AnyWentDown => wentDown.Count > 0 || MousePressed || touches.Any(touch => touch.Phase == TouchPhase.Began);

    public void PointerDown(int pointerId, Vector2 position) => Queue(pointerId, PointerEventKind.Down, position);

    public void PointerMove(int pointerId, Vector2 position) => Queue(pointerId, PointerEventKind.Move, position);

    public void PointerUp(int pointerId, Vector2 position) => Queue(pointerId, PointerEventKind.Up, position);

    public void PointerCancel(int pointerId) => Queue(pointerId, PointerEventKind.Cancel, null);

    /// <summary>Wheel notches at a point; positive spreads the pinch fingers, negative closes them.</summary>
    public void Wheel(float delta, Vector2 position)
    {
        if (!float.IsFinite(delta))
        {
            return;
        }

        lock (gate)
        {
            pendingWheel += delta;
            wheelPosition = position;
        }
    }

    public void KeyDown(Key key) => QueueKey(key, true);

    public void KeyUp(Key key) => QueueKey(key, false);

    public void TextEntered(string text)
    {
        lock (gate)
        {
            typed.Append(text);
        }
    }

    public override void OnInput(GameLoop loop)
    {
        Key[] captured;
        lock (gate)
        {
            if (hadFocus && !loop.HasFocus)
            {
                LetGo();
            }

            hadFocus = loop.HasFocus;
            ApplyPointers();
            ApplyPinch();
            ApplyKeys();
            captured = KeyCapture is null ? [] : CaptureKeys();
            InputString = typed.ToString();
            typed.Clear();
        }

        foreach (var key in captured)
        {
            KeyCapture?.Invoke(key);
        }

        EventSystem.ProcessCurrent();
    }

    public override void OnFrameEnd(GameLoop loop) => LayoutRebuilder.RebuildAll(loop);

    /// <summary>
    /// Cancels held pointers and lifts held keys when the game loses focus, since the window may
    /// never hear of their release.
    /// </summary>
    private void LetGo()
    {
        foreach (var pointer in pointers.Values)
        {
            if (pointer.Down)
            {
                pointer.Pending.Enqueue((PointerEventKind.Cancel, pointer.Position));
            }
        }

        foreach (var key in held)
        {
            keyQueue.Add((key, false));
        }
    }

    private void Queue(int pointerId, PointerEventKind kind, Vector2? position)
    {
        lock (gate)
        {
            if (!pointers.TryGetValue(pointerId, out var pointer))
            {
                pointer = new Pointer(pointerId);
                pointers.Add(pointerId, pointer);
            }

            pointer.Pending.Enqueue((kind, position ?? pointer.Position));
        }
    }

    private void QueueKey(Key key, bool down)
    {
        if (key == Key.None)
        {
            return;
        }

        lock (gate)
        {
            keyQueue.Add((key, down));
        }
    }

    private void ApplyPointers()
    {
        touches.Clear();
        var began = new List<Pointer>();
        foreach (var pointer in pointers.Values)
        {
            var wasListed = pointer.Phase is not null;
            pointer.Step(isMouse: pointer.Id == MousePointerId);
            var listed = pointer.Phase is not null;
            if (listed && !wasListed)
            {
                began.Add(pointer);
            }
            else if (!listed && wasListed)
            {
                order.Remove(pointer);
            }
        }

        // Touches stay in the order they began; those that began together go by id.
        began.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        order.AddRange(began);

        foreach (var pointer in order)
        {
            touches.Add(new Touch(pointer.Id, pointer.Position, pointer.Delta, pointer.Phase!.Value));
        }

        if (pointers.TryGetValue(MousePointerId, out var mouse))
        {
            MousePosition = mouse.Position;
            MouseHeld = mouse.Phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
            MousePressed = mouse.Phase == TouchPhase.Began;
            MouseReleased = mouse.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
    }

    private void ApplyPinch()
    {
        var wheel = pendingWheel;
        pendingWheel = 0;
        ScrollNotches = wheel;
        ScrollPosition = wheelPosition;

        // A wheel over something that scrolls (a list) scrolls it, and pinches nothing under it.
        if (wheel != 0 && ScrollCapture(wheelPosition))
        {
            wheel = 0;
        }

        if (pinch.Step(wheel, wheelPosition) is { } phase)
        {
            var offset = new Vector2(pinch.Radius, 0);
            var delta = new Vector2(pinch.RadiusDelta, 0);
            touches.Add(new Touch(PinchFingerA, pinch.Center - offset, -delta, phase, IsDirect: false));
            touches.Add(new Touch(PinchFingerB, pinch.Center + offset, delta, phase, IsDirect: false));
        }
    }

    private void ApplyKeys()
    {
        wentDown.Clear();
        wentUp.Clear();
        var changed = new HashSet<Key>();
        var kept = 0;
        for (var i = 0; i < keyQueue.Count; i++)
        {
            var (key, down) = keyQueue[i];
            if (changed.Contains(key))
            {
                keyQueue[kept++] = keyQueue[i];
                continue;
            }

            if (down)
            {
                // A repeat while held counts as another press, so that held Backspace keeps deleting.
                held.Add(key);
                wentDown.Add(key);
                changed.Add(key);
            }
            else if (held.Remove(key))
            {
                wentUp.Add(key);
                changed.Add(key);
            }
        }

        keyQueue.RemoveRange(kept, keyQueue.Count - kept);
    }

    /// <summary>Takes this frame's presses from the game; their releases then change nothing either.</summary>
    private Key[] CaptureKeys()
    {
        Key[] presses = [.. wentDown];
        foreach (var key in presses)
        {
            held.Remove(key);
        }

        wentDown.Clear();
        return presses;
    }

    private enum PointerEventKind
    {
        Down,
        Move,
        Up,
        Cancel,
    }

    /// <summary>One pointer's queued events and its state as of the current frame.</summary>
    private sealed class Pointer(int id)
    {
        public int Id { get; } = id;

        public Queue<(PointerEventKind Kind, Vector2 Position)> Pending { get; } = new();

        public bool Down { get; private set; }

        public Vector2 Position { get; private set; }

        public Vector2 Delta { get; private set; }

        /// <summary>The phase of this frame, or null while the pointer is up (and was not released this frame).</summary>
        public TouchPhase? Phase { get; private set; }

        /// <summary>Takes queued events until the pointer changes phase; the rest wait for later frames.</summary>
        public void Step(bool isMouse)
        {
            if (Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Phase = null;
            }

            var start = Position;
            var began = false;
            var moved = false;
            var ended = false;
            while (!ended && Pending.TryPeek(out var e))
            {
                if (!Take(e, isMouse, ref began, ref moved, ref ended))
                {
                    break;
                }

                Pending.Dequeue();
            }

            if (began)
            {
                Delta = Vector2.Zero;
                Phase = TouchPhase.Began;
                return;
            }

            Delta = Down || ended ? Position - start : Vector2.Zero;
            if (!ended && Down)
            {
                Phase = moved && Delta != Vector2.Zero ? TouchPhase.Moved : TouchPhase.Stationary;
            }
        }

        /// <summary>Applies one event, or says to leave it for the next frame.</summary>
        private bool Take((PointerEventKind Kind, Vector2 Position) e, bool isMouse, ref bool began, ref bool moved, ref bool ended)
        {
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    if (began || moved)
                    {
                        return false;
                    }

                    if (!Down)
                    {
                        Down = true;
                        Position = e.Position;
                        began = true;
                    }

                    return true;
                case PointerEventKind.Move:
                    if (began)
                    {
                        return false;
                    }

                    if (Down || isMouse)
                    {
                        Position = e.Position;
                        moved |= Down;
                    }

                    return true;
                default:
                    if (!Down)
                    {
                        return true;
                    }

                    if (began || moved)
                    {
                        return false;
                    }

                    Down = false;
                    Position = e.Position;
                    Phase = e.Kind == PointerEventKind.Up ? TouchPhase.Ended : TouchPhase.Canceled;
                    ended = true;
                    return true;
            }
        }
    }

    /// <summary>The two fingers the wheel makes up: they press, move apart or together, and lift.</summary>
    private sealed class Pinch
    {
        private TouchPhase? phase;

        public Vector2 Center { get; private set; }

        public float Radius { get; private set; }

        public float RadiusDelta { get; private set; }

        public TouchPhase? Step(float wheel, Vector2 at)
        {
            RadiusDelta = 0;
            switch (phase)
            {
                case null or TouchPhase.Ended when wheel != 0:
                    Center = at;
                    Radius = PinchStartRadius;
                    Pending = wheel;
                    phase = TouchPhase.Began;
                    break;
                case null or TouchPhase.Ended:
                    phase = null;
                    break;
                case TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary when wheel != 0 || (phase == TouchPhase.Began && Pending != 0):
                    // The fingers move by whole notches, so that the fine steps of a touchpad add up to
                    // the moves a pinch is read by; what is left of a notch waits for the next frame.
                    var total = Pending + wheel;
                    var notches = MathF.Truncate(total);
                    Pending = total - notches;
                    if (notches == 0)
                    {
                        phase = TouchPhase.Stationary;
                        break;
                    }

                    var next = Math.Clamp(Radius + (notches * PinchStepPerNotch), 8f, 2000f);
                    RadiusDelta = next - Radius;
                    Radius = next;
                    phase = TouchPhase.Moved;
                    break;
                default:
                    phase = TouchPhase.Ended;
                    break;
            }

            return phase;
        }

        private float Pending { get; set; }
    }
}
