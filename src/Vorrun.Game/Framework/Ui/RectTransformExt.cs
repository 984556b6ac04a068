using Vorrun.Engine.Ui;

namespace Vorrun.Game.Framework.Ui;

public static class RectTransformExt
{
    /// <summary>Sets the width of the size delta, keeping its height.</summary>
    public static void SetSizeDeltaX(this RectTransform rect, float x) => rect.SizeDelta = rect.SizeDelta with { X = x };

    /// <summary>Sets the height of the size delta, keeping its width.</summary>
    public static void SetSizeDeltaY(this RectTransform rect, float y) => rect.SizeDelta = rect.SizeDelta with { Y = y };
}
