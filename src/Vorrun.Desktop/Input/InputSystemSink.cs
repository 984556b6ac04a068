/*
 * Forwards each call unchanged to the engine's input system and keeps no state of its own, so
 * SdlInputPump depends on the interface alone. Positions must already be in surface coordinates,
 * since nothing is converted here.
 */
using System.Numerics;
using Vorrun.Engine.Input;

namespace Vorrun.Desktop.Input;

/// <summary>Hands the window's input to the loop's <see cref="InputSystem"/>.</summary>
internal sealed class InputSystemSink(InputSystem system) : IInputSink
{
    public void PointerDown(int pointerId, Vector2 position) => system.PointerDown(pointerId, position);

    public void PointerMove(int pointerId, Vector2 position) => system.PointerMove(pointerId, position);

    public void PointerUp(int pointerId, Vector2 position) => system.PointerUp(pointerId, position);

    /// <summary>
    /// A cancel carries no position, unlike a release.
    /// </summary>
    public void PointerCancel(int pointerId) => system.PointerCancel(pointerId);

    public void Wheel(float delta, Vector2 position) => system.Wheel(delta, position);

    public void KeyDown(Key key) => system.KeyDown(key);

    public void KeyUp(Key key) => system.KeyUp(key);

    public void TextEntered(string text) => system.TextEntered(text);
}
