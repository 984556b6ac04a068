/*
 * Implements the shared layout of rows and columns, with IsVertical choosing the direction of the
 * line. For each axis, CalcAlongAxis adds up or compares the children's sizes and stores the
 * totals, and SetChildrenAlongAxis later reads the line's totals back to divide the real size. The
 * calculate step must therefore come before the set step on the same axis. Both take their figures
 * from ChildSizes, so the totals match what is handed out.
 */
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui.Layout;

/// <summary>
/// Lines children up along one axis with <see cref="Spacing"/> between them. Along the line, children
/// share the room between their minimum and preferred sizes, and what is left by flexible size.
/// When a "control" flag is on the group sets the children's size on that axis; otherwise it only
/// moves them. "Force expand" makes every child flexible on that axis.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal() => CalcAlongAxis(0);

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private void CalcAlongAxis(int axis)
    {
        var padding = PaddingAlong(axis);
        // True when the axis runs across the line: axis 0 in a vertical group, axis 1 in a
        // horizontal one.
        var alongOtherAxis = IsVertical ^ (axis == 1);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (alongOtherAxis)
            {
                // Across the line the children do not add up, so the largest one decides.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }

        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            // The loop added a spacing after each child, and the last has none. Padding 10,
            // spacing 5 and children of 50 and 30 give 100 - 5 = 95.
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }

        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = LayoutUtility.Axis(RectTransform.Size, axis);
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var alignment = GetAlignmentOnAxis(axis);
        if (IsVertical ^ (axis == 1))
        {
            var inner = size - PaddingAlong(axis);
            foreach (var child in RectChildren)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // A flexible child fills the inner room, while another stops at its preferred
                // size; neither goes below its minimum. With size 200, padding 20, minimum 50 and
                // preferred 120, the flexible child gets 180 and the other 120.
                var required = Math.Clamp(inner, min, flexible > 0 ? MathF.Max(min, size) : preferred);
                var start = GetStartOffset(axis, required);
                Place(child, axis, start, required, control, alignment);
            }

            return;
        }

        var totalMin = GetTotal(LayoutSize.Min, axis);
        var totalPreferred = GetTotal(LayoutSize.Preferred, axis);
        var totalFlexible = GetTotal(LayoutSize.Flexible, axis);
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0)
        {
            if (totalFlexible == 0)
            {
                // With no flexible child to take the surplus, the whole block is aligned instead.
                // Padding is subtracted because GetStartOffset is given the size of the content
                // alone.
                position = GetStartOffset(axis, totalPreferred - PaddingAlong(axis));
            }
            else
            {
                // Surplus is shared by weight: 100 units over flexible sizes 1 and 3 give a
                // multiplier of 25, so 25 and 75 extra.
                flexibleMultiplier = surplus / totalFlexible;
            }
        }

        // Says how far children grow from minimum to preferred: size 150 between totals of 100 and
        // 200 gives 0.5. Below the total minimum it stays 0, so children keep their minimum and
        // run past the rectangle. Equal totals are kept out of the division.
        var minMaxLerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        foreach (var child in RectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            var childSize = min + ((preferred - min) * minMaxLerp) + (flexible * flexibleMultiplier);
            Place(child, axis, position, childSize, control, alignment);
            position += childSize + Spacing;
        }
    }

    private static void Place(RectTransform child, int axis, float position, float cell, bool control, float alignment)
    {
        if (control)
        {
            SetChildAlongAxis(child, axis, position, cell);
        }
        else
        {
            // The child keeps its own size and is shifted within its share of the line: a cell of
            // 100, a child of 40 and an alignment of 0.5 give an offset of 30.
            var offsetInCell = (cell - LayoutUtility.Axis(child.SizeDelta, axis)) * alignment;
            SetChildAlongAxis(child, axis, position + offsetInCell);
        }
    }

    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        var control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float min, preferred, flexible;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // A child whose size is not controlled can neither shrink nor grow, so its current
            // size serves as both minimum and preferred.
            min = preferred = LayoutUtility.Axis(child.SizeDelta, axis);
            flexible = 0;
        }

        // Force expand raises the weight to at least 1 even for uncontrolled children. Their cells
        // then widen while the children themselves keep their size.
        return (min, preferred, expand ? MathF.Max(flexible, 1) : flexible);
    }
}
