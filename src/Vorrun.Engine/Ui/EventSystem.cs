using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>
/// Routes input to the UI. Put one on an object with an <see cref="InputModule"/>; every frame, right
/// after the input system has applied the frame's input, the current event system's module runs.
/// It keeps the selected object (the one that receives keys) and finds what lies under a point.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static readonly List<EventSystem> Live = [];
    private readonly List<Graphic> graphics = [];
    private SceneObject? selected;
    private bool selecting;

    /// <summary>The event system of this loop that was enabled last.</summary>
    public static EventSystem? Current
    {
        get
        {
            if (!GameLoop.HasCurrent)
            {
                return null;
            }

            var loop = GameLoop.Current;
            for (var i = Live.Count - 1; i >= 0; i--)
            {
                if (Live[i].Object.Loop == loop)
                {
                    return Live[i];
                }
            }

            return null;
        }
    }

    /// <summary>Whether the application has focus, as the loop last delivered it.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>How far, in surface pixels, a pointer moves before a press becomes a drag.</summary>
    public int PixelDragThreshold { get; set; } = DefaultDragThreshold(Vorrun.Engine.Input.Input.Dpi);

    /// <summary>Whether arrow keys, Return and Escape go to the selected object as move, submit and cancel.</summary>
    public bool SendNavigationEvents { get; set; }

    public SceneObject? SelectedObject => selected.IsAlive() ? selected : null;

    /// <summary>The first active and enabled input module on this object.</summary>
    public InputModule? CurrentInputModule
    {
        get
        {
            foreach (var component in Object.Components)
            {
                if (component is InputModule { IsActiveAndEnabled: true } module)
                {
                    return module;
                }
            }

            return null;
        }
    }

    /// <summary>About a tenth of an inch on a screen that reports its dpi, never under 10 pixels.</summary>
    public static int DefaultDragThreshold(float dpi) => dpi > 0 ? Math.Clamp((int)MathF.Round(dpi / 10f), 10, 40) : 10;

    /// <summary>Selects an object, sending deselect to the old one and select to the new one.</summary>
    public void SetSelectedObject(SceneObject? obj, BaseEventData? eventData = null)
    {
        if (selecting)
        {
            Log.Warning("An object was selected while the selection was changing; ignored: " + obj?.Name);
            return;
        }

        if (obj == SelectedObject)
        {
            return;
        }

        selecting = true;
        try
        {
            eventData ??= new BaseEventData(this);
            ExecuteEvents.Execute(SelectedObject, eventData, ExecuteEvents.DeselectHandler);
            selected = obj;
            ExecuteEvents.Execute(SelectedObject, eventData, ExecuteEvents.SelectHandler);
        }
        finally
        {
            selecting = false;
        }
    }

    /// <summary>
    /// Every hit-testable graphic under a surface point, top first: canvases by sorting layer, then
    /// sorting order, then the later created on top; within a canvas, later in draw order on top.
    /// A canvas inside another is part of it, as in drawing. A canvas whose camera is off or does not
    /// see its layer catches nothing.
    /// </summary>
    public void RaycastAll(Vector2 screen, List<RaycastHit> into)
    {
        into.Clear();
        var canvases = new List<Canvas>();
        foreach (var canvas in Canvas.Canvases)
        {
            if (canvas.IsActiveAndEnabled && canvas.Object.Loop == Object.Loop && IsRoot(canvas) && CanSee(canvas))
            {
                canvases.Add(canvas);
            }
        }

        canvases.Sort(static (a, b) =>
            a.SortingLayer != b.SortingLayer ? b.SortingLayer.CompareTo(a.SortingLayer)
            : a.SortingOrder != b.SortingOrder ? b.SortingOrder.CompareTo(a.SortingOrder)
            : b.InstanceId.CompareTo(a.InstanceId));

        foreach (var canvas in canvases)
        {
            graphics.Clear();
            Collect(canvas.Object, graphics);
            for (var depth = graphics.Count - 1; depth >= 0; depth--)
            {
                var graphic = graphics[depth];
                if (graphic.Raycast(screen, canvas.WorldCamera))
                {
                    into.Add(new RaycastHit(graphic, canvas, depth, screen));
                }
            }
        }
    }

    /// <summary>Whether the topmost hit under a point has a scroll handler above it.</summary>
    public bool HasScrollHandlerAt(Vector2 screen) => ExecuteEvents.GetEventHandler<IScrollHandler>(RaycastFirst(screen).Object) is not null;

    /// <summary>The topmost hit under a point, or the empty hit.</summary>
    public RaycastHit RaycastFirst(Vector2 screen)
    {
        var hits = new List<RaycastHit>();
        RaycastAll(screen, hits);
        return hits.Count > 0 ? hits[0] : default;
    }

    internal static void ProcessCurrent()
    {
        if (Current is not { IsActiveAndEnabled: true } system)
        {
            return;
        }

        if (system.selected is not null && !system.selected.IsAlive())
        {
            system.selected = null;
        }

        system.CurrentInputModule?.Process();
    }

    protected internal override void OnEnable()
    {
        HasFocus = Object.Loop.HasFocus;
        Live.Add(this);
    }

    protected internal override void OnDisable() => Live.Remove(this);

    protected internal override void OnFocus(bool hasFocus) => HasFocus = hasFocus;

    private static bool CanSee(Canvas canvas) =>
        canvas.WorldCamera is not { } camera || (camera.IsActiveAndEnabled && camera.Sees(canvas.Object.Layer));

    private static bool IsRoot(Canvas canvas)
    {
        for (var p = canvas.Object.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<Canvas>() is { IsActiveAndEnabled: true })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Graphics in draw order.</summary>
    private static void Collect(SceneObject obj, List<Graphic> into)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        foreach (var component in obj.Components)
        {
            if (component is Graphic graphic)
            {
                into.Add(graphic);
            }
        }

        foreach (var child in obj.Transform.Children)
        {
            Collect(child.Object, into);
        }
    }
}
