using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>
/// The root of a UI tree. It lies in its camera's world space at one unit per UI unit, sized to the
/// 640 x 1136 surface, and is drawn by that camera in <see cref="SortingOrder"/> among world renderers
/// of the same <see cref="SortingLayer"/>. Children are drawn and hit in sibling order, last on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly List<Canvas> All = [];

    /// <summary>The camera that draws the canvas and turns touches into its space.</summary>
    public Camera? WorldCamera { get; set; }

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public static IReadOnlyList<Canvas> Canvases => All;

    public RectTransform RectTransform => Object.Rect ?? throw new InvalidOperationException(Name + " has no UI rectangle.");

    protected internal override void OnEnable() => All.Add(this);

    protected internal override void OnDisable() => All.Remove(this);
}
