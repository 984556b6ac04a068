using System.Numerics;
using Vorrun.Engine.Input;

namespace Vorrun.Desktop.Input;

/// <summary>Where the window's input goes: the engine's input system, by its own method names.</summary>
internal interface IInputSink
{
    void PointerDown(int pointerId, Vector2 position);

    void PointerMove(int pointerId, Vector2 position);

    void PointerUp(int pointerId, Vector2 position);

    void PointerCancel(int pointerId);

    void Wheel(float delta, Vector2 position);

    void KeyDown(Key key);

    void KeyUp(Key key);

    void TextEntered(string text);
}
