/*
 * Feeds hand-made SDL events to SdlInputPump and compares what comes out with the expected calls,
 * so no window or device is needed. The helpers at the end build one event each, Send passes it to
 * the pump, and the RecordingSink collects the results in order. The pump remembers what is held
 * down between events, so the order of the Send calls is part of each test.
 */
using System.Text;
using SDL;
using Vorrun.Desktop.Input;

namespace Vorrun.Desktop.Tests.Input;

public unsafe class SdlInputPumpTests : IDisposable
{
    // A window twice the surface's size: window (x, y) is surface (x / 2, 1136 - y / 2).
    private readonly RecordingSink sink = new();
    private readonly SdlInputPump pump;
    /// <summary>
    /// Native buffers made by Text. Events point into them, so they are kept until the test is
    /// over.
    /// </summary>
    private readonly List<nint> texts = [];

    /// <summary>
    /// The pump asks for the window's size through a function. 1280 by 2272 is exactly twice 640 by
    /// 1136, so no bars appear and the numbers stay easy to follow.
    /// </summary>
    public SdlInputPumpTests() => pump = new SdlInputPump(sink, () => (1280, 2272));

    [Fact]
    public void A_left_click_is_pointer_zero_in_surface_coordinates()
    {
        Send(Mouse(SDL_EventType.SDL_EVENT_MOUSE_MOTION, 100, 200));
        Send(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 100, 200));
        Send(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 120, 220));

        Assert.Equal(["move 0 50,1036", "down 0 50,1036", "up 0 60,1026"], sink.Calls);
    }

    [Fact]
    public void Other_buttons_and_mouse_events_made_from_touches_are_not_the_pointer()
    {
        Send(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 100, 200, button: 3));
        Send(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 100, 200, which: SDL3.SDL_TOUCH_MOUSEID));
        // Neither press before this was accepted, so this release of the left button has nothing
        // to end and must be dropped too.
        Send(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 100, 200));

        Assert.Empty(sink.Calls);
    }

    /// <summary>
    /// Finger 7 gets id 1 and finger 9 id 2. When 7 lifts, id 1 is free and goes to finger 11,
    /// while 9 keeps id 2. Finger positions are fractions of the window measured from the top, so
    /// (0.25, 0.75) becomes 0.25 * 640 = 160 and 1136 - 0.75 * 1136 = 284.
    /// </summary>
    [Fact]
    public void Fingers_get_the_lowest_free_ids_from_one()
    {
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.5f, 0.5f));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 9, 0.25f, 0.75f));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 7, 0.5f, 0.5f));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 11, 0, 0));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 9, 0.5f, 1f));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 11, 0, 0));

        Assert.Equal(
            ["down 1 320,568", "down 2 160,284", "up 1 320,568", "down 1 0,1136", "move 2 320,0", "cancel 1"],
            sink.Calls);
    }

    [Fact]
    public void In_a_wide_window_the_bars_lie_outside_the_surface()
    {
        // A second pump with its own window size writes to the same sink. It is called directly,
        // because Send goes to the pump in the field.
        var wide = new SdlInputPump(sink, () => (901, 700));

        wide.Handle(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.5f, 0.5f));
        // The mouse is in the left bar: (20 - 253) / 394 * 640 is about -378. The position is
        // handed on as it is, not clamped to the surface's edge.
        wide.Handle(Mouse(SDL_EventType.SDL_EVENT_MOUSE_MOTION, 20, 0));

        // The picture is 394 wide from x 253, so the window's middle is just right of the surface's.
        Assert.Equal(["down 1 321,568", "move 0 -378,1136"], sink.Calls);
    }

    [Fact]
    public void The_wheel_is_reported_where_the_mouse_is_and_a_flipped_wheel_is_turned_back()
    {
        Send(Wheel(1, 640, 1136, flipped: false));
        // A flipped wheel reports the opposite sign, so 2 has to come out as -2.
        Send(Wheel(2, 0, 0, flipped: true));

        Assert.Equal(["wheel 1 320,568", "wheel -2 0,1136"], sink.Calls);
    }

    [Theory]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE, "Escape")]
    [InlineData(SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_LCTRL, "Paste")]
    [InlineData(SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_RGUI, "Paste")]
    [InlineData(SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE, "Backspace")]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_NONE, "Return")]
    public void Keys_the_game_reads_go_down_and_up(SDL_Keycode key, SDL_Keymod modifiers, string expected)
    {
        Send(Key(SDL_EventType.SDL_EVENT_KEY_DOWN, key, modifiers));
        // The release carries no modifiers, as when Ctrl is let go before V. It must still come
        // out as the key that went down, so "Paste" is released and not left held.
        Send(Key(SDL_EventType.SDL_EVENT_KEY_UP, key, SDL_Keymod.SDL_KMOD_NONE));

        Assert.Equal(["key down " + expected, "key up " + expected], sink.Calls);
    }

    /// <summary>
    /// V without Ctrl or the GUI key gives no key call, only the text event that follows it. The
    /// repeated Escape is dropped, since one press should act once, while the repeated Backspace
    /// goes through so that holding it keeps deleting.
    /// </summary>
    [Fact]
    public void A_plain_v_is_text_not_a_paste_and_held_keys_repeat_only_when_editing()
    {
        Send(Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_NONE));
        Send(Text("v"));
        Send(Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE));
        Send(Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE, repeat: true));
        Send(Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE));
        Send(Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE, repeat: true));

        Assert.Equal(["text v", "key down Escape", "key down Backspace", "key down Backspace"], sink.Calls);
    }

    [Fact]
    public void After_losing_focus_releases_of_what_was_held_are_not_handed_on()
    {
        Send(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 100, 200));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.5f, 0.5f));
        Send(Key(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE));
        // Cleared before Forget, so the final comparison also shows that Forget itself makes no
        // calls to the sink.
        sink.Calls.Clear();

        pump.Forget();
        Send(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, 100, 200));
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 7, 0.5f, 0.5f));
        Send(Key(SDL_EventType.SDL_EVENT_KEY_UP, SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE));
        // A new finger gets id 1 again, which shows that Forget frees the ids as well as the held
        // buttons and keys.
        Send(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 8, 0.5f, 0.5f));

        Assert.Equal(["down 1 320,568"], sink.Calls);
    }

    public void Dispose()
    {
        foreach (var text in texts)
        {
            System.Runtime.InteropServices.NativeMemory.Free((void*)text);
        }
    }

    private void Send(SDL_Event e) => pump.Handle(e);

    /// <summary>
    /// SDL_Event is a union, so the values must go into the member that fits the type: motion for a
    /// move, button for a press or release. The defaults make a left button on an ordinary mouse,
    /// not the id SDL gives to mouse events made from touches.
    /// </summary>
    private static SDL_Event Mouse(SDL_EventType type, float x, float y, byte button = 1, SDL_MouseID which = (SDL_MouseID)1)
    {
        var e = new SDL_Event { type = (uint)type };
        if (type == SDL_EventType.SDL_EVENT_MOUSE_MOTION)
        {
            e.motion.which = which;
            e.motion.x = x;
            e.motion.y = y;
        }
        else
        {
            e.button.which = which;
            e.button.button = button;
            e.button.down = type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
            e.button.x = x;
            e.button.y = y;
        }

        return e;
    }

    /// <summary>
    /// Here x and y run from 0 to 1 across the window, unlike the mouse's, which are in window
    /// units.
    /// </summary>
    private static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y)
    {
        var e = new SDL_Event { type = (uint)type };
        e.tfinger.touchID = (SDL_TouchID)1;
        e.tfinger.fingerID = (SDL_FingerID)finger;
        e.tfinger.x = x;
        e.tfinger.y = y;
        return e;
    }

    private static SDL_Event Wheel(float y, float mouseX, float mouseY, bool flipped)
    {
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_MOUSE_WHEEL };
        e.wheel.y = y;
        e.wheel.mouse_x = mouseX;
        e.wheel.mouse_y = mouseY;
        e.wheel.direction = flipped ? SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED : SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL;
        return e;
    }

    /// <summary>
    /// The scancode is simply the keycode's number. That is enough for a press and its release to
    /// agree and for different keys to differ.
    /// </summary>
    private static SDL_Event Key(SDL_EventType type, SDL_Keycode key, SDL_Keymod modifiers, bool repeat = false)
    {
        var e = new SDL_Event { type = (uint)type };
        e.key.key = key;
        e.key.mod = modifiers;
        e.key.scancode = (SDL_Scancode)(int)key;
        e.key.repeat = repeat;
        e.key.down = type == SDL_EventType.SDL_EVENT_KEY_DOWN;
        return e;
    }

    /// <summary>
    /// SDL hands over text as a pointer to zero-terminated UTF-8. The bytes are copied to native
    /// memory, which the garbage collector does not move or free while the event points at it.
    /// </summary>
    private SDL_Event Text(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text + "\0");
        var native = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(native, bytes.Length));
        texts.Add((nint)native);
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_TEXT_INPUT };
        e.text.text = native;
        return e;
    }
}
