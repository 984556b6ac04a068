using System.Numerics;

namespace Vorrun.Engine.Input;

/// <summary>
/// One finger (or the pressed mouse, finger 0) as of the current frame, in surface coordinates with
/// y up. <see cref="IsDirect"/> is false for the fingers the mouse wheel makes up for a pinch.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, bool IsDirect = true);
