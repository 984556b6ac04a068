/*
 * Writes the running scene out as text in the layout that ScreenView.Parse reads: a header line,
 * an indented line per active object, then the visible texts. Describe builds it and leaves the
 * tree to Append, which calls itself for each child and takes component names from ComponentNames.
 * Walk goes over the same hierarchy lazily but includes inactive objects, and PathOf names one
 * object by its ancestors.
 */
using System.Text;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Driver.Hosting;

/// <summary>Describes a scene in words, for a failure message: each active object with its components and its place on the surface.</summary>
internal static class SceneDump
{
    public static string Describe(GameLoop loop, DateTimeOffset now, IReadOnlyList<string> visibleTexts, Func<SceneObject, Rect?> screenArea)
    {
        var text = new StringBuilder();
        text.Append("Scene ").Append(loop.ScenePath ?? "(none)")
            .Append(" at frame ").Append(loop.Time.FrameCount)
            .Append(", clock ").AppendLine(now.ToString("u", System.Globalization.CultureInfo.InvariantCulture));
        text.AppendLine("Active objects:");
        foreach (var root in loop.RootObjects)
        {
            // Roots start at depth 1, so even they get two spaces; Parse skips object lines
            // without that indent.
            Append(text, root, 1, screenArea);
        }

        text.Append("Visible texts: ");
        // Texts go in unescaped and may hold line breaks, so this section has to stay last: Parse
        // takes everything after the label.
        text.AppendLine(visibleTexts.Count == 0 ? "none" : string.Join(" | ", visibleTexts.Select(t => "\"" + t + "\"")));
        return text.ToString();
    }

    /// <summary>Every live object, depth first in hierarchy order.</summary>
    public static IEnumerable<SceneObject> Walk(GameLoop loop)
    {
        var stack = new Stack<SceneObject>();
        // A stack gives back the last push first, so roots and children are pushed in reverse.
        // Roots A and B, with a1 under A, come out as A, a1, B.
        foreach (var root in loop.RootObjects.Reverse())
        {
            stack.Push(root);
        }

        while (stack.TryPop(out var obj))
        {
            // Checked on popping, because the caller runs between yields and may destroy an object
            // that is already waiting here.
            if (obj.IsDestroyed)
            {
                continue;
            }

            yield return obj;
            for (var i = obj.Transform.ChildCount - 1; i >= 0; i--)
            {
                stack.Push(obj.Transform.GetChild(i).Object);
            }
        }
    }

    public static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.Object.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }

    /// <summary>The type names of the object's live components but its transform; a disabled one ends in " (off)".</summary>
    public static string[] ComponentNames(SceneObject obj) =>
    [
        .. obj.Components
            .Where(c => c is not Transform && !c.IsDestroyed)
            .Select(c => c is Behaviour { Enabled: false } ? c.GetType().Name + " (off)" : c.GetType().Name),
    ];

    private static void Append(StringBuilder text, SceneObject obj, int depth, Func<SceneObject, Rect?> screenArea)
    {
        // Leaves out the whole subtree, not just this object.
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        text.Append(' ', depth * 2).Append(obj.Name);
        var parts = ComponentNames(obj);
        if (parts.Length > 0)
        {
            text.Append(" [").Append(string.Join(", ", parts)).Append(']');
        }

        if (screenArea(obj) is { } area)
        {
            // Invariant formatting keeps the decimal point that Parse expects; 12.34 is written as
            // 12.3.
            text.Append(FormattableString.Invariant($" on screen at {area.X:0.#},{area.Y:0.#} {area.Width:0.#}x{area.Height:0.#}"));
        }

        text.AppendLine();
        foreach (var child in obj.Transform.Children)
        {
            Append(text, child.Object, depth + 1, screenArea);
        }
    }
}
