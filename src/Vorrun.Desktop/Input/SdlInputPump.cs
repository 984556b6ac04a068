using System.Numerics;
using SDL;
using Vorrun.Desktop.Window;
using Vorrun.Engine.Input;

namespace Vorrun.Desktop.Input;

/// <summary>
/// Turns the window's mouse, touch, wheel, key and text events into the engine's input, in surface
/// coordinates. The left mouse button is pointer 0; each finger on a touch screen gets the lowest
/// free id from 1 up for as long as it is down.
/// </summary>
/// <param name="windowSize">The window's size in the units of its mouse and touch events.</param>
internal sealed class SdlInputPump(IInputSink sink, Func<(int Width, int Height)> windowSize)
{
    private readonly Dictionary<(SDL_TouchID Touch, SDL_FingerID Finger), int> fingers = [];
    private readonly Dictionary<SDL_Scancode, Key> keysDown = [];
    private bool mouseDown;

    /// <summary>Whether the event was input and has been handed on.</summary>
    public bool Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when e.motion.which != SDL3.SDL_TOUCH_MOUSEID:
                sink.PointerMove(0, Map(e.motion.x, e.motion.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when IsLeftMouse(e.button):
                mouseDown = true;
                sink.PointerDown(0, Map(e.button.x, e.button.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when IsLeftMouse(e.button) && mouseDown:
                mouseDown = false;
                sink.PointerUp(0, Map(e.button.x, e.button.y));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL when e.wheel.y != 0:
                var delta = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                sink.Wheel(delta, Map(e.wheel.mouse_x, e.wheel.mouse_y));
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                FingerDown(e.tfinger);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                FingerMotion(e.tfinger);
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                FingerUp(e.tfinger, (SDL_EventType)e.type == SDL_EventType.SDL_EVENT_FINGER_CANCELED);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                KeyDown(e.key);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_UP:
                KeyUp(e.key);
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (e.text.GetText() is { Length: > 0 } text)
                {
                    sink.TextEntered(text);
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The window lost focus. The engine lets go of whatever was held when the game loses focus;
    /// the pump forgets it too, so a release that arrives later is not handed on.
    /// </summary>
    public void Forget()
    {
        mouseDown = false;
        fingers.Clear();
        keysDown.Clear();
    }

    /// <summary>The engine's key for a key press, or <see cref="Key.None"/> for keys the game doesn't read.</summary>
    public static Key MapKey(SDL_Keycode key, SDL_Keymod modifiers) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Return,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_V when (modifiers & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        _ => Key.None,
    };

    private static bool IsLeftMouse(in SDL_MouseButtonEvent button) =>
        button.which != SDL3.SDL_TOUCH_MOUSEID && button.button == SDL3.SDL_BUTTON_LEFT;

    /// <summary>Held editing keys repeat, so a held Backspace keeps deleting; other keys report one press.</summary>
    private static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down;

    private Vector2 Map(float windowX, float windowY)
    {
        var (width, height) = windowSize();
        return Letterbox.Fit(width, height).ToSurface(windowX, windowY);
    }

    /// <summary>Touch positions come as fractions of the window.</summary>
    private Vector2 MapFinger(in SDL_TouchFingerEvent finger)
    {
        var (width, height) = windowSize();
        return Letterbox.Fit(width, height).ToSurface(finger.x * width, finger.y * height);
    }

    private void FingerDown(in SDL_TouchFingerEvent finger)
    {
        var id = 1;
        while (fingers.ContainsValue(id))
        {
            id++;
        }

        fingers[(finger.touchID, finger.fingerID)] = id;
        sink.PointerDown(id, MapFinger(finger));
    }

    private void FingerMotion(in SDL_TouchFingerEvent finger)
    {
        if (fingers.TryGetValue((finger.touchID, finger.fingerID), out var id))
        {
            sink.PointerMove(id, MapFinger(finger));
        }
    }

    private void FingerUp(in SDL_TouchFingerEvent finger, bool canceled)
    {
        if (!fingers.Remove((finger.touchID, finger.fingerID), out var id))
        {
            return;
        }

        if (canceled)
        {
            sink.PointerCancel(id);
        }
        else
        {
            sink.PointerUp(id, MapFinger(finger));
        }
    }

    private void KeyDown(in SDL_KeyboardEvent key)
    {
        if (key.repeat && !(keysDown.TryGetValue(key.scancode, out var held) && Repeats(held)))
        {
            return;
        }

        var mapped = MapKey(key.key, key.mod);
        if (mapped == Key.None)
        {
            return;
        }

        keysDown[key.scancode] = mapped;
        sink.KeyDown(mapped);
    }

    private void KeyUp(in SDL_KeyboardEvent key)
    {
        if (keysDown.Remove(key.scancode, out var mapped))
        {
            sink.KeyUp(mapped);
        }
    }
}
