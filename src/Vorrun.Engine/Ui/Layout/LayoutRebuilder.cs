using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui.Layout;

/// <summary>
/// The UI layout pass. The input system runs it over every layout at the end of each frame, so a
/// layout changed during a frame is placed before it is drawn and before the next frame's touches;
/// <see cref="ForceRebuild"/> places one subtree at once, for code that must measure it right away.
/// </summary>
public static class LayoutRebuilder
{
    private static readonly List<Behaviour> Controllers = [];

    /// <summary>Lays out every layout group and size fitter of the loop, each tree from its topmost layout.</summary>
    public static void RebuildAll(GameLoop loop)
    {
        var roots = new HashSet<SceneObject>();
        foreach (var controller in Controllers)
        {
            if (controller.Object.Loop == loop && controller.IsActiveAndEnabled)
            {
                roots.Add(LayoutRoot(controller.Object));
            }
        }

        foreach (var root in roots)
        {
            if (!HasAncestorIn(root, roots) && root.Rect is { } rect)
            {
                ForceRebuild(rect);
            }
        }
    }

    /// <summary>Lays out the subtree of <paramref name="rect"/> now.</summary>
    public static void ForceRebuild(RectTransform rect)
    {
        var controllers = new List<Behaviour>();
        Collect(rect.Object, controllers);
        if (controllers.Count == 0)
        {
            return;
        }

        foreach (var controller in controllers)
        {
            (controller as LayoutGroup)?.CollectChildren();
        }

        for (var axis = 0; axis < 2; axis++)
        {
            for (var i = controllers.Count - 1; i >= 0; i--)
            {
                if (controllers[i] is LayoutGroup group)
                {
                    Calculate(group, axis);
                }
            }

            foreach (var controller in controllers)
            {
                Set(controller, axis);
            }
        }
    }

    internal static void Register(Behaviour controller) => Controllers.Add(controller);

    internal static void Unregister(Behaviour controller) => Controllers.Remove(controller);

    private static void Calculate(LayoutGroup group, int axis)
    {
        if (axis == 0)
        {
            group.CalculateLayoutInputHorizontal();
        }
        else
        {
            group.CalculateLayoutInputVertical();
        }
    }

    private static void Set(Behaviour controller, int axis)
    {
        switch (controller)
        {
            case ContentSizeFitter fitter:
                fitter.SetLayout(axis);
                break;
            case LayoutGroup group when axis == 0:
                group.SetLayoutHorizontal();
                break;
            case LayoutGroup group:
                group.SetLayoutVertical();
                break;
        }
    }

    /// <summary>Controllers in tree order; on one object the size fitter comes before the group.</summary>
    private static void Collect(SceneObject obj, List<Behaviour> into)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        if (obj.GetComponent<ContentSizeFitter>() is { IsActiveAndEnabled: true } fitter)
        {
            into.Add(fitter);
        }

        if (obj.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group)
        {
            into.Add(group);
        }

        foreach (var child in obj.Transform.Children)
        {
            Collect(child.Object, into);
        }
    }

    /// <summary>Climbs while the parent is itself laid out by a group.</summary>
    private static SceneObject LayoutRoot(SceneObject obj)
    {
        while (obj.Parent is { } parent && parent.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true })
        {
            obj = parent;
        }

        return obj;
    }

    private static bool HasAncestorIn(SceneObject obj, HashSet<SceneObject> set)
    {
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (set.Contains(p))
            {
                return true;
            }
        }

        return false;
    }
}
