/*
 * Resolves one size of a UI object along one axis by trying its components in a fixed order, with
 * axis helpers that let layout code treat width and height alike. The public getters all go
 * through Get, which looks the components up afresh on each call. A group answers from totals
 * stored by its last calculation, so children must be calculated before their parents.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui.Layout;

/// <summary>
/// The numeric values index LayoutGroup's totals as kind * 2 + axis (preferred height is slot 2 + 1
/// = 3), so the order must not change.
/// </summary>
public enum LayoutSize
{
    Min,
    Preferred,
    Flexible,
}

/// <summary>
/// The sizes of an object as layout sees them, along axis 0 (width) or 1 (height): a
/// <see cref="LayoutElement"/> value wins; otherwise the object's layout group, then its text, then
/// its image's sprite; otherwise 0. The preferred size is never below the minimum.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, LayoutSize.Min);

    /// <summary>
    /// The two sizes may come from different components: MinWidth 80 over a sprite 50 wide gives
    /// 80.
    /// </summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(Get(rect, axis, LayoutSize.Min), Get(rect, axis, LayoutSize.Preferred));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, LayoutSize.Flexible);

    internal static bool IsIgnored(RectTransform rect) =>
        rect.Object.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true };

    internal static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };

    private static float Get(RectTransform rect, int axis, LayoutSize kind)
    {
        var obj = rect.Object;
        if (obj.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element)
        {
            var set = (kind, axis) switch
            {
                (LayoutSize.Min, 0) => element.MinWidth,
                (LayoutSize.Min, _) => element.MinHeight,
                (LayoutSize.Preferred, 0) => element.PreferredWidth,
                (LayoutSize.Preferred, _) => element.PreferredHeight,
                (LayoutSize.Flexible, 0) => element.FlexibleWidth,
                _ => element.FlexibleHeight,
            };
            // Zero counts as set; a negative value falls through for this kind and axis only.
            if (set >= 0)
            {
                return set;
            }
        }

        if (obj.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            // Returned even when 0, so an active group hides any text or image beside it.
            return group.GetTotal(kind, axis);
        }

        if (kind != LayoutSize.Preferred)
        {
            return 0;
        }

        if (obj.GetComponent<Text>() is { IsActiveAndEnabled: true } text)
        {
            // Only wrapped text's height depends on the rectangle's current width, so that width
            // must be set first.
            var size = axis == 0 || !text.Wrap ? text.PreferredSize() : text.PreferredSize(rect.Size.X);
            return Axis(size, axis);
        }

        if (obj.GetComponent<Image>() is { IsActiveAndEnabled: true, Sprite: { } sprite })
        {
            return Axis(sprite.Size, axis);
        }

        return 0;
    }
}
