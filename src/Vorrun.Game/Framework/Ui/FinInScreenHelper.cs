using System.Numerics;
using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Ui;

/// <summary>How much room a UI part has above it, for balloons that open upwards if they fit.</summary>
public static class FinInScreenHelper
{
    /// <summary>The height, in UI units, that the device keeps at the top of the screen; none on a desktop.</summary>
    public static float TopNativeOffset { get; set; }

    /// <summary>
    /// The space between the top edge the part would have at its largest size and the usable top of
    /// the canvas; negative when it does not fit. Only the height of the size counts.
    /// </summary>
    public static float GetBlankFromTop(Vector2 uiMaxSize, Canvas canvas, RectTransform part)
    {
        var canvasRect = canvas.RectTransform;
        var top = (canvasRect.Rect.Height / 2) - TopNativeOffset;
        var position = part.Position;
        var y = canvasRect.InverseTransformPoint(new Vector2(position.X, position.Y)).Y;
        return top - (y + ((1 - part.Pivot.Y) * uiMaxSize.Y));
    }
}
