using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Vorrun.Driver;

/// <summary>One active object as the scene description gives it: its name, components and place on the surface.</summary>
public sealed class ScreenNode
{
    private readonly List<ScreenNode> children = [];

    internal ScreenNode(string name, IReadOnlyList<string> components, ScreenRect? area, ScreenNode? parent)
    {
        Name = name;
        Components = components;
        Area = area;
        Parent = parent;
        parent?.children.Add(this);
    }

    public string Name { get; }

    /// <summary>Component type names; a disabled one ends in " (off)".</summary>
    public IReadOnlyList<string> Components { get; }

    public ScreenRect? Area { get; }

    public ScreenNode? Parent { get; }

    public IReadOnlyList<ScreenNode> Children => children;

    /// <summary>Whether the object has that component, switched on.</summary>
    public bool Has(string component) => Components.Contains(component, StringComparer.Ordinal);

    /// <summary>Whether the object has that component, switched off.</summary>
    public bool HasOff(string component) => Components.Contains(component + " (off)", StringComparer.Ordinal);

    /// <summary>This object and everything under it, depth first.</summary>
    public IEnumerable<ScreenNode> Descendants()
    {
        yield return this;
        foreach (var child in children)
        {
            foreach (var node in child.Descendants())
            {
                yield return node;
            }
        }
    }

    public ScreenNode? Find(string name) => Descendants().FirstOrDefault(node => node.Name == name);

    /// <summary>Whether an object of that name sits above this one.</summary>
    public bool IsUnder(string name)
    {
        for (var node = Parent; node is not null; node = node.Parent)
        {
            if (node.Name == name)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => Name;
}

/// <summary>A rectangle on the surface, y up, in surface units.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 Centre => new(X + (Width / 2), Y + (Height / 2));

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Whether the centre lies on the 640 x 1136 surface with a margin.</summary>
    public bool CentreOnSurface(float margin = 0) =>
        Centre.X >= margin && Centre.X < 640 - margin && Centre.Y >= margin && Centre.Y < 1136 - margin;
}

/// <summary>
/// What is on screen, read from the scene description: the objects as a tree, the scene and the
/// visible texts. A player's eyes for programs that play the game.
/// </summary>
public sealed partial class ScreenView
{
    private ScreenView(string? scene, IReadOnlyList<ScreenNode> roots, IReadOnlyList<string> texts)
    {
        Scene = scene;
        Roots = roots;
        Texts = texts;
    }

    public string? Scene { get; }

    public IReadOnlyList<ScreenNode> Roots { get; }

    public IReadOnlyList<string> Texts { get; }

    public IEnumerable<ScreenNode> All => Roots.SelectMany(root => root.Descendants());

    public ScreenNode? Find(string name) => All.FirstOrDefault(node => node.Name == name);

    public IEnumerable<ScreenNode> FindAll(string name) => All.Where(node => node.Name == name);

    /// <summary>The first object carrying that component (switched on).</summary>
    public ScreenNode? WithComponent(string component) => All.FirstOrDefault(node => node.Has(component));

    public bool Contains(string name) => All.Any(node => node.Name == name);

    public bool ShowsText(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>Builds the view from the live objects as the run lists them, without a description in between.</summary>
    internal static ScreenView FromObjects(string? scene, string[] names, int[] parents, string[][] components, float[] areas, string[] texts)
    {
        var nodes = new ScreenNode[names.Length];
        var roots = new List<ScreenNode>();
        for (var i = 0; i < names.Length; i++)
        {
            var x = areas[4 * i];
            ScreenRect? area = float.IsNaN(x) ? null : new ScreenRect(x, areas[(4 * i) + 1], areas[(4 * i) + 2], areas[(4 * i) + 3]);
            var parent = parents[i] >= 0 ? nodes[parents[i]] : null;
            nodes[i] = new ScreenNode(names[i], components[i], area, parent);
            if (parent is null)
            {
                roots.Add(nodes[i]);
            }
        }

        // A description names a missing scene "(none)", and so does this view.
        return new ScreenView(scene ?? "(none)", roots, texts);
    }

    /// <summary>Reads a description made by <see cref="GameDriver.State"/>.</summary>
    public static ScreenView Parse(string description)
    {
        var lines = description.Split('\n');
        string? scene = null;
        var roots = new List<ScreenNode>();
        var stack = new List<ScreenNode>();
        var texts = new List<string>();
        foreach (var raw in lines)
        {
            var line = raw.TrimEnd('\r');
            if (line.StartsWith("Scene ", StringComparison.Ordinal))
            {
                var end = line.IndexOf(" at frame ", StringComparison.Ordinal);
                scene = end > 6 ? line[6..end] : null;
                continue;
            }

            if (line.StartsWith("Visible texts: ", StringComparison.Ordinal))
            {
                texts.AddRange(ReadTexts(description[(description.IndexOf("Visible texts: ", StringComparison.Ordinal) + 15)..]));
                break;
            }

            if (!line.StartsWith("  ", StringComparison.Ordinal))
            {
                continue;
            }

            var indent = line.Length - line.TrimStart(' ').Length;
            var depth = (indent / 2) - 1;
            var match = NodeLine().Match(line.Trim());
            if (!match.Success)
            {
                continue;
            }

            while (stack.Count > depth)
            {
                stack.RemoveAt(stack.Count - 1);
            }

            var components = match.Groups["components"].Success
                ? match.Groups["components"].Value.Split(", ", StringSplitOptions.RemoveEmptyEntries)
                : [];
            ScreenRect? area = match.Groups["x"].Success
                ? new ScreenRect(Number(match.Groups["x"]), Number(match.Groups["y"]), Number(match.Groups["w"]), Number(match.Groups["h"]))
                : null;
            var node = new ScreenNode(match.Groups["name"].Value, components, area, stack.Count > 0 ? stack[^1] : null);
            if (stack.Count == 0)
            {
                roots.Add(node);
            }

            stack.Add(node);
        }

        return new ScreenView(scene, roots, texts);
    }

    private static IEnumerable<string> ReadTexts(string tail)
    {
        if (tail.StartsWith("none", StringComparison.Ordinal))
        {
            yield break;
        }

        // Texts are quoted and joined by " | "; a text may hold line breaks.
        var parts = tail.TrimEnd('\r', '\n').Split("\" | \"");
        foreach (var part in parts)
        {
            yield return part.Trim('"');
        }
    }

    private static float Number(Group group) => float.Parse(group.Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(?<name>.*?)(?: \[(?<components>[^\]]*)\])?(?: on screen at (?<x>-?[\d.]+),(?<y>-?[\d.]+) (?<w>[\d.]+)x(?<h>[\d.]+))?$")]
    private static partial Regex NodeLine();
}
