using System.Numerics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui.Layout;

/// <summary>
/// Places the active children of its rectangle (those not ignoring layout). The layout pass first
/// asks every group, children first, for its sizes along an axis, then lets every group, parents
/// first, place its children; widths before heights, so that wrapped text knows its width.
/// Positions are measured from the top-left corner inside the padding.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private readonly float[] totals = new float[6];

    public Padding Padding { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform RectTransform => Object.Rect ?? throw new InvalidOperationException(Name + " has no UI rectangle.");

    /// <summary>The children this group places, in sibling order.</summary>
    protected List<RectTransform> RectChildren { get; } = [];

    internal float GetTotal(LayoutSize kind, int axis) => totals[((int)kind * 2) + axis];

    /// <summary>Works out this group's min, preferred and flexible width from its children.</summary>
    public abstract void CalculateLayoutInputHorizontal();

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    internal void CollectChildren()
    {
        RectChildren.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform rect && child.Object.ActiveInHierarchy && !LayoutUtility.IsIgnored(rect))
            {
                RectChildren.Add(rect);
            }
        }
    }

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        totals[axis] = min;
        totals[2 + axis] = preferred;
        totals[4 + axis] = flexible;
    }

    protected float PaddingAlong(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)ChildAlignment % 3) * 0.5f : ((int)ChildAlignment / 3) * 0.5f;

    /// <summary>Where content of a given size starts along an axis, after padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + PaddingAlong(axis);
        var available = LayoutUtility.Axis(RectTransform.Size, axis);
        var surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + (surplus * GetAlignmentOnAxis(axis));
    }

    /// <summary>Places a child at a distance from the top-left corner, sizing it too when a size is given.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float position, float? size = null)
    {
        var corner = new Vector2(0, 1);
        if (rect.AnchorMin != corner)
        {
            rect.AnchorMin = corner;
        }

        if (rect.AnchorMax != corner)
        {
            rect.AnchorMax = corner;
        }

        var width = size ?? LayoutUtility.Axis(rect.SizeDelta, axis);
        if (size is { } s && LayoutUtility.Axis(rect.SizeDelta, axis) != s)
        {
            rect.SizeDelta = LayoutUtility.WithAxis(rect.SizeDelta, axis, s);
        }

        var pivot = LayoutUtility.Axis(rect.Pivot, axis);
        var anchored = axis == 0 ? position + (width * pivot) : -position - (width * (1 - pivot));
        if (LayoutUtility.Axis(rect.AnchoredPosition, axis) != anchored)
        {
            rect.AnchoredPosition = LayoutUtility.WithAxis(rect.AnchoredPosition, axis, anchored);
        }
    }

    protected internal override void OnEnable() => LayoutRebuilder.Register(this);

    protected internal override void OnDisable() => LayoutRebuilder.Unregister(this);
}
