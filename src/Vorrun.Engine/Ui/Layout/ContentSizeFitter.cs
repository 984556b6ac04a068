using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui.Layout;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>
/// Sizes its own rectangle to its layout size: that of its layout group (the children), or of its
/// text. It runs in the layout pass before the object's own group places the children.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void SetLayout(int axis)
    {
        var fit = axis == 0 ? HorizontalFit : VerticalFit;
        if (fit == FitMode.Unconstrained || Object.Rect is not { } rect)
        {
            return;
        }

        var wanted = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        var now = LayoutUtility.Axis(rect.Size, axis);
        if (wanted != now)
        {
            var delta = LayoutUtility.Axis(rect.SizeDelta, axis) + wanted - now;
            rect.SizeDelta = LayoutUtility.WithAxis(rect.SizeDelta, axis, delta);
        }
    }

    protected internal override void OnEnable() => LayoutRebuilder.Register(this);

    protected internal override void OnDisable() => LayoutRebuilder.Unregister(this);
}
