/*
 * Checks how raw pointer, wheel, key and text events become the per-frame state that game code
 * polls. Events are fed to the InputSystem between steps, each loop.Step makes one frame of them,
 * and the results are read from the static Input class. That class is aliased as InputState
 * because the plain name would mean the enclosing test namespace. xUnit builds a new loop and
 * input system for each test, but the state read back is static. What counts is which events
 * arrive between which two steps.
 */
using System.Numerics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Scenes;
using InputState = Vorrun.Engine.Input.Input;

namespace Vorrun.Engine.Tests.Input;

public class InputSystemTests
{
    private readonly GameLoop loop = new();
    private readonly InputSystem input = new();

    /// <summary>
    /// Registering the system is what makes loop.Step process the queued events; without it nothing
    /// fed to input would reach the polled state.
    /// </summary>
    public InputSystemTests() => loop.AddSystem(input);

    [Fact]
    public void A_click_fed_within_one_frame_is_a_press_in_that_frame_and_a_release_in_the_next()
    {
        input.PointerDown(0, new Vector2(100, 200));
        input.PointerUp(0, new Vector2(100, 200));

        // Both events are already queued, but the release waits for the next frame. Otherwise a
        // quick tap would start and end between two polls and code that checks once a frame would
        // miss it.
        loop.Step();
        Assert.True(InputState.GetMouseButtonDown(0));
        Assert.True(InputState.GetMouseButton(0));
        Assert.Equal(TouchPhase.Began, Assert.Single(InputState.Touches).Phase);

        loop.Step();
        Assert.True(InputState.GetMouseButtonUp(0));
        Assert.False(InputState.GetMouseButton(0));
        var ended = Assert.Single(InputState.Touches);
        Assert.Equal((0, TouchPhase.Ended), (ended.FingerId, ended.Phase));

        // An ended touch is listed for exactly one frame, then it is gone and the button-up flag
        // clears with it.
        loop.Step();
        Assert.Equal(0, InputState.TouchCount);
        Assert.False(InputState.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_drag_goes_through_began_moved_stationary_and_ended_with_moves_of_a_frame_merged()
    {
        var phases = new List<(TouchPhase, Vector2, Vector2)>();
        // Runs one frame and notes the touch at index 0, which must exist, so this may be called
        // only while the finger is down, ending or cancelled.
        void Record()
        {
            loop.Step();
            var t = InputState.GetTouch(0);
            phases.Add((t.Phase, t.Position, t.DeltaPosition));
        }

        input.PointerDown(0, new Vector2(10, 10));
        // A move in the same frame as the press does not alter that frame: Began reports the press
        // position (10, 10). The move joins the next frame's, so that delta runs from 10 to 40 and
        // from 10 to 15, giving (30, 5).
        input.PointerMove(0, new Vector2(20, 10));
        Record();
        input.PointerMove(0, new Vector2(30, 10));
        input.PointerMove(0, new Vector2(40, 15));
        Record();
        Record();
        input.PointerMove(0, new Vector2(45, 15));
        // The last move and the release are split over two frames, so the final distance is still
        // reported as Moved before Ended comes with no delta.
        input.PointerUp(0, new Vector2(45, 15));
        Record();
        Record();

        Assert.Equal(
            [
                (TouchPhase.Began, new Vector2(10, 10), Vector2.Zero),
                (TouchPhase.Moved, new Vector2(40, 15), new Vector2(30, 5)),
                (TouchPhase.Stationary, new Vector2(40, 15), Vector2.Zero),
                (TouchPhase.Moved, new Vector2(45, 15), new Vector2(5, 0)),
                (TouchPhase.Ended, new Vector2(45, 15), Vector2.Zero),
            ],
            phases);
    }

    [Fact]
    public void Real_touches_pass_through_beside_the_mouse_and_the_mouse_position_follows_hovering()
    {
        input.PointerMove(0, new Vector2(5, 6));
        loop.Step();
        Assert.Equal(new Vector3(5, 6, 0), InputState.MousePosition);
        Assert.Equal(0, InputState.TouchCount);

        input.PointerDown(2, new Vector2(300, 300));
        // Pointer 1 was never pressed, so its move creates no touch.
        input.PointerMove(1, new Vector2(1, 1));
        loop.Step();
        input.PointerDown(0, new Vector2(7, 8));
        loop.Step();

        // Touches are listed in the order they were pressed, not by finger id. GetTouch takes an
        // index into that list, so below index 0 is finger 2 and index 1 is finger 0.
        Assert.Equal([2, 0], InputState.Touches.Select(t => t.FingerId));
        Assert.All(InputState.Touches, t => Assert.True(t.IsDirect));
        input.PointerCancel(2);
        loop.Step();
        Assert.Equal(TouchPhase.Canceled, InputState.GetTouch(0).Phase);
        Assert.Equal(TouchPhase.Stationary, InputState.GetTouch(1).Phase);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(-2f, false)]
    public void The_wheel_is_a_pinch_of_two_indirect_fingers_around_the_mouse(float notches, bool apart)
    {
        input.Wheel(notches, new Vector2(320, 500));
        var frames = new List<(TouchPhase Phase, float Distance)>();
        // One wheel event plays out over three frames, and the fourth shows that both fingers are
        // gone. The midpoint stays on the mouse throughout, so the pinch zooms around it.
        for (var i = 0; i < 4; i++)
        {
            loop.Step();
            if (InputState.TouchCount == 2)
            {
                var a = InputState.GetTouch(0);
                var b = InputState.GetTouch(1);
                Assert.False(a.IsDirect);
                Assert.Equal(new Vector2(320, 500), (a.Position + b.Position) / 2);
                frames.Add((a.Phase, Vector2.Distance(a.Position, b.Position)));
            }
        }

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended], frames.Select(f => f.Phase));
        // Only the direction is checked: positive notches move the fingers apart, negative ones
        // must not.
        Assert.Equal(apart, frames[1].Distance > frames[0].Distance);
        Assert.Equal(0, InputState.TouchCount);
    }

    [Fact]
    public void Fine_wheel_steps_add_up_to_whole_notches_of_the_pinch()
    {
        var distances = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            // The running sum is 0.3, 0.6, 0.9, 1.2, 1.5, 1.8, 2.1, 2.4. The fingers move only
            // when it passes a whole number, in frames 4 and 7, and the fraction carries over in
            // between. Feeding a step each frame also keeps the pinch alive.
            input.Wheel(0.3f, new Vector2(320, 500));
            loop.Step();
            distances.Add(Vector2.Distance(InputState.GetTouch(0).Position, InputState.GetTouch(1).Position));
        }

        // Each move is a whole notch: both fingers step out by one notch's way each.
        var start = 2 * InputSystem.PinchStartRadius;
        var notch = 2 * InputSystem.PinchStepPerNotch;
        Assert.Equal([start, start, start, start + notch, start + notch, start + notch, start + (2 * notch), start + (2 * notch)], distances);
        // The first frame without a wheel step ends the pinch.
        loop.Step();
        Assert.Equal(TouchPhase.Ended, InputState.GetTouch(0).Phase);
    }

    [Fact]
    public void Keys_change_once_a_frame_and_typed_text_lasts_one_frame()
    {
        // As with a click, down and up in one frame are spread over two. The text pieces are
        // joined in the order they came.
        input.KeyDown(Key.Escape);
        input.KeyUp(Key.Escape);
        input.TextEntered("ab");
        input.TextEntered("ç");
        loop.Step();
        Assert.True(InputState.GetKeyDown(Key.Escape));
        Assert.True(InputState.GetKey(Key.Escape));
        Assert.Equal("abç", InputState.InputString);

        loop.Step();
        Assert.False(InputState.GetKeyDown(Key.Escape));
        Assert.False(InputState.GetKey(Key.Escape));
        Assert.True(InputState.GetKeyUp(Key.Escape));
        Assert.Equal("", InputState.InputString);
    }

    [Fact]
    public void Losing_focus_cancels_held_pointers_and_lifts_held_keys()
    {
        input.PointerDown(0, new Vector2(50, 50));
        input.KeyDown(Key.Left);
        // This step is needed so that the pointer and the key are really held before the focus
        // goes.
        loop.Step();
        loop.SetFocus(false);
        loop.Step();

        Assert.Equal(TouchPhase.Canceled, Assert.Single(InputState.Touches).Phase);
        Assert.True(InputState.GetMouseButtonUp(0));
        Assert.True(InputState.GetKeyUp(Key.Left));

        // The late release belongs to a pointer that was already cancelled, so it must not bring
        // back a touch or report a second end.
        input.PointerUp(0, new Vector2(50, 50));
        loop.Step();
        Assert.Equal(0, InputState.TouchCount);
        Assert.False(InputState.GetKey(Key.Left));
    }

    [Fact]
    public void A_repeated_key_down_while_held_counts_as_another_press()
    {
        input.KeyDown(Key.Backspace);
        loop.Step();
        // The second step lets the first press age, so the key is held but no longer newly down.
        loop.Step();
        Assert.False(InputState.GetKeyDown(Key.Backspace));

        // No KeyUp comes in between, as when the system repeats a held key. Each repeat must count
        // as a press, so holding Backspace can go on deleting.
        input.KeyDown(Key.Backspace);
        loop.Step();
        Assert.True(InputState.GetKeyDown(Key.Backspace));
    }
}
