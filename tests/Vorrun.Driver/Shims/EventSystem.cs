/*
 * Finds the graphics under a screen point and tracks which event systems are enabled. RaycastAll
 * empties the caller's list and refills it, higher sorting orders first, so the first entry is the
 * front hit.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>Finds what a touch hits: graphics of every active canvas, top first.</summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>
    /// In order of enabling: when the last one is disabled, the one enabled before it becomes
    /// Current again.
    /// </summary>
    private static readonly List<EventSystem> Live = [];

    /// <summary>The event system that was enabled last.</summary>
    public static EventSystem? Current => Live.Count > 0 ? Live[^1] : null;

    public bool HasFocus => true;

    public SceneObject? SelectedObject { get; private set; }

    public void RaycastAll(Vector2 screen, List<RaycastHit> into)
    {
        into.Clear();
        var canvases = Canvas.Canvases.Where(c => c.IsActiveAndEnabled).OrderByDescending(c => c.SortingOrder).ToList();
        foreach (var canvas in canvases)
        {
            var graphics = canvas.Object.GetComponentsInChildren<Graphic>();
            // SceneRenderer draws this list from first to last, so counting down meets the graphic
            // drawn on top first.
            for (var depth = graphics.Count - 1; depth >= 0; depth--)
            {
                if (graphics[depth].Raycast(screen, canvas.WorldCamera))
                {
                    into.Add(new RaycastHit(graphics[depth], canvas, depth, screen));
                }
            }
        }
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
