using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Field.Menu;

/// <summary>Keeps a balloon that opens upwards from running off the top of the screen.</summary>
internal static class BalloonPlacement
{
    /// <summary>Moves the balloon down by as much as its largest size would stick out above the canvas.</summary>
    public static void FitBelowTop(Behaviour balloon, Vector2 maxSize)
    {
        if (balloon.Object.Rect is not { } rect || balloon.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return;
        }

        var blank = FinInScreenHelper.GetBlankFromTop(maxSize, canvas, rect);
        if (blank >= 0)
        {
            return;
        }

        // The blank is measured in the canvas's units; the move goes along the balloon's own up.
        var canvasRect = canvas.RectTransform;
        var unit = Vector2.Distance(canvasRect.TransformPoint(Vector2.Zero), canvasRect.TransformPoint(Vector2.UnitY));
        var up = rect.TransformPoint(Vector2.UnitY) - rect.TransformPoint(Vector2.Zero);
        up = up.LengthSquared() > 0 ? Vector2.Normalize(up) : Vector2.UnitY;
        var move = up * (blank * unit);
        var position = rect.Position;
        rect.Position = new Vector3(position.X + move.X, position.Y + move.Y, position.Z);
    }
}
