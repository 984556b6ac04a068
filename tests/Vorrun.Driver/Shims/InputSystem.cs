/*
 * Collects events from the host and turns them into the state in Input once per frame. Keys and
 * text wait in one queue and pointer events in another, since only the latter are rationed.
 * OnInput clears what lasts a single frame, ages the touches, runs all key and text actions, then
 * applies pointer events.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Input;

/// <summary>
/// The one way input enters the game. Hosts queue events between frames; each frame applies them
/// with at most one phase per pointer, so a press and release queued together take two frames.
/// </summary>
public sealed class InputSystem : FrameSystem
{
    private readonly Queue<Action> queued = new();
    private readonly Queue<(int Pointer, Action Apply)> pointerEvents = new();

    public void PointerDown(int pointerId, Vector2 position) => QueuePointer(pointerId, position, TouchPhase.Began);

    public void PointerMove(int pointerId, Vector2 position) => QueuePointer(pointerId, position, TouchPhase.Moved);

    public void PointerUp(int pointerId, Vector2 position) => QueuePointer(pointerId, position, TouchPhase.Ended);

    public void PointerCancel(int pointerId) => QueuePointer(pointerId, null, TouchPhase.Canceled);

    public void Wheel(float delta, Vector2 position)
    {
    }

    public void KeyDown(Key key) => queued.Enqueue(() =>
    {
        Input.Held.Add(key);
        Input.Pressed.Add(key);
    });

    public void KeyUp(Key key) => queued.Enqueue(() => Input.Held.Remove(key));

    public void TextEntered(string text) => queued.Enqueue(() => Input.InputString += text);

    public override void OnInput(GameLoop loop)
    {
        Input.Pressed.Clear();
        Input.InputString = "";
        Input.MouseDown = false;
        Input.MouseUp = false;
        // An ended touch stays listed for one frame so the game can see it. It must go before the
        // loop below, which would turn it into a stationary touch.
        Input.TouchList.RemoveAll(t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < Input.TouchList.Count; i++)
        {
            Input.TouchList[i] = Input.TouchList[i] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }

        // The whole queue runs at once, so a key pressed and released together ends up in Pressed
        // but not in Held.
        while (queued.TryDequeue(out var apply))
        {
            apply();
        }

        var moved = new HashSet<int>();
        // Add returns false for a pointer already served, which ends the loop with its event still
        // queued. Given down 0, down 1, up 0, both downs apply now and the up next frame.
        while (pointerEvents.TryPeek(out var next) && moved.Add(next.Pointer))
        {
            pointerEvents.Dequeue().Apply();
        }
    }

    private void QueuePointer(int pointer, Vector2? position, TouchPhase phase) => pointerEvents.Enqueue((pointer, () => Apply(pointer, position, phase)));

    private static void Apply(int pointer, Vector2? position, TouchPhase phase)
    {
        var index = Input.TouchList.FindIndex(t => t.FingerId == pointer);
        var old = index >= 0 ? Input.TouchList[index] : default;
        // A cancel brings no position, so the touch keeps its last one and its delta is zero.
        var p = position ?? old.Position;
        var touch = new Touch(pointer, p, index >= 0 ? p - old.Position : Vector2.Zero, phase, true);
        if (index >= 0)
        {
            Input.TouchList[index] = touch;
        }
        else
        {
            Input.TouchList.Add(touch);
        }

        // Pointer 0 doubles as the mouse; the others are touches only.
        if (pointer != 0)
        {
            return;
        }

        Input.MousePosition = new Vector3(p, 0);
        Input.MouseDown |= phase == TouchPhase.Began;
        Input.MouseUp |= phase is TouchPhase.Ended or TouchPhase.Canceled;
        Input.MouseHeld = phase is TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary;
    }
}
