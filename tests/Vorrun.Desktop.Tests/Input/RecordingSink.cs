/*
 * Turns calls into short strings, so a test can compare a whole sequence, order included, with a
 * list of literals.
 */
using System.Numerics;
using Vorrun.Desktop.Input;
using Vorrun.Engine.Input;

namespace Vorrun.Desktop.Tests.Input;

/// <summary>Writes down what the pump hands to the engine, one line per call.</summary>
internal sealed class RecordingSink : IInputSink
{
    public List<string> Calls { get; } = [];

    public void PointerDown(int pointerId, Vector2 position) => Calls.Add($"down {pointerId} {P(position)}");

    public void PointerMove(int pointerId, Vector2 position) => Calls.Add($"move {pointerId} {P(position)}");

    public void PointerUp(int pointerId, Vector2 position) => Calls.Add($"up {pointerId} {P(position)}");

    public void PointerCancel(int pointerId) => Calls.Add($"cancel {pointerId}");

    public void Wheel(float delta, Vector2 position) => Calls.Add($"wheel {delta} {P(position)}");

    public void KeyDown(Key key) => Calls.Add($"key down {key}");

    public void KeyUp(Key key) => Calls.Add($"key up {key}");

    public void TextEntered(string text) => Calls.Add($"text {text}");

    /// <summary>
    /// Rounds to whole units, so scaling errors don't break a comparison. MathF.Round takes halves
    /// to the even number: 320.5 is written as 320, 321.5 as 322.
    /// </summary>
    private static string P(Vector2 p) => $"{MathF.Round(p.X)},{MathF.Round(p.Y)}";
}
