using System.Numerics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Input;

/// <summary>
/// The input of the current frame, as the loop's <see cref="InputSystem"/> applied it at the start
/// of the frame. Every reader in a frame sees the same state. Without an input system nothing is pressed.
/// </summary>
public static class Input
{
    private static readonly InputSystem None = new();

    [ThreadStatic]
    private static GameLoop? cachedLoop;

    [ThreadStatic]
    private static InputSystem? cachedSystem;

    public static IReadOnlyList<Touch> Touches => System.Touches;

    public static int TouchCount => System.Touches.Count;

    public static Touch GetTouch(int index) => System.Touches[index];

    /// <summary>The mouse position on the surface (z is 0); it follows the mouse also when no button is down.</summary>
    public static Vector3 MousePosition => new(System.MousePosition, 0);

    public static bool GetMouseButton(int button) => button == 0 && System.MouseHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && System.MousePressed;

    public static bool GetMouseButtonUp(int button) => button == 0 && System.MouseReleased;

    public static bool GetKey(Key key) => System.IsHeld(key);

    public static bool GetKeyDown(Key key) => System.WentDown(key);

    public static bool GetKeyUp(Key key) => System.WentUp(key);

    /// <summary>Whether any key, mouse button or finger went down in this frame.</summary>
    public static bool AnyKeyDown => System.AnyWentDown;

    /// <summary>The text typed in this frame.</summary>
    public static string InputString => System.InputString;

    public static bool MousePresent => System.MousePresent;

    /// <summary>The wheel of this frame, in notches: y positive away from the player.</summary>
    public static Vector2 MouseScrollDelta => new(0, System.ScrollNotches);

    /// <summary>Where the mouse was when the wheel turned.</summary>
    public static Vector2 MouseScrollPosition => System.ScrollPosition;

    public static bool TouchSupported => System.TouchSupported;

    /// <summary>The screen's dots per inch, or 0 when the device does not say.</summary>
    public static float Dpi => PlatformServices.IsSet ? PlatformServices.Current.Display.Dpi : 0f;

    private static InputSystem System
    {
        get
        {
            if (!GameLoop.HasCurrent)
            {
                return None;
            }

            var loop = GameLoop.Current;
            if (cachedLoop != loop || cachedSystem is null)
            {
                cachedLoop = loop;
                cachedSystem = loop.GetSystem<InputSystem>();
            }

            return cachedSystem ?? None;
        }
    }
}
