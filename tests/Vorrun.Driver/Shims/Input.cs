/*
 * Holds one frame's input as static state for game code to read. InputSystem.OnInput rewrites it
 * through the internal members at the start of its work, so readers see the same values until its
 * next call.
 */
using System.Numerics;

namespace Vorrun.Engine.Input;

/// <summary>The input of the current frame, as applied by <see cref="InputSystem"/>.</summary>
public static class Input
{
    internal static readonly List<Touch> TouchList = [];
    internal static readonly HashSet<Key> Held = [];
    /// <summary>
    /// Emptied on each OnInput, whereas Held keeps a key until its KeyUp is applied.
    /// </summary>
    internal static readonly HashSet<Key> Pressed = [];

    public static IReadOnlyList<Touch> Touches => TouchList;

    public static int TouchCount => TouchList.Count;

    public static Touch GetTouch(int index) => TouchList[index];

    public static Vector3 MousePosition { get; internal set; }

    public static bool MousePresent { get; internal set; } = true;

    public static string InputString { get; internal set; } = "";

    internal static bool MouseHeld { get; set; }

    internal static bool MouseDown { get; set; }

    internal static bool MouseUp { get; set; }

    /// <summary>
    /// Pointer 0 alone feeds the mouse state, so buttons other than 0 report false.
    /// </summary>
    public static bool GetMouseButton(int button) => button == 0 && MouseHeld;

    public static bool GetMouseButtonDown(int button) => button == 0 && MouseDown;

    public static bool GetMouseButtonUp(int button) => button == 0 && MouseUp;

    public static bool GetKeyDown(Key key) => Pressed.Contains(key);

    public static bool GetKey(Key key) => Held.Contains(key);
}
