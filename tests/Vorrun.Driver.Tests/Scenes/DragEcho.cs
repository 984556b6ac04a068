using System.Numerics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>Shows how far the first finger moved, in how many moves, and whether it was lifted.</summary>
public sealed class DragEcho : Behaviour
{
    private Vector2 moved;
    private int moves;
    private bool lifted;

    protected override void OnUpdate()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.FingerId == 0 && touch.Phase == TouchPhase.Moved)
            {
                moved += touch.DeltaPosition;
                moves++;
            }

            lifted |= touch.FingerId == 0 && touch.Phase == TouchPhase.Ended;
        }

        GetComponent<Text>()!.Content = FormattableString.Invariant($"Moved ({moved.X}, {moved.Y}) in {moves}") + (lifted ? ", lifted" : "");
    }
}
