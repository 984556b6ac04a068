using System.Numerics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>Finds what a touch hits: graphics of every active canvas, top first.</summary>
public sealed class EventSystem : FrameSystem
{
    public EventSystem()
    {
        Current = this;
    }

    public static EventSystem? Current { get; private set; }

    public bool HasFocus => true;

    public SceneObject? SelectedObject { get; set; }

    public void RaycastAll(Vector2 screen, List<RaycastHit> into)
    {
        var canvases = Canvas.Canvases.Where(c => c.IsActiveAndEnabled).OrderByDescending(c => c.SortingOrder).ToList();
        foreach (var canvas in canvases)
        {
            var graphics = canvas.Object.GetComponentsInChildren<Graphic>();
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                if (graphics[i].Raycast(screen, canvas.WorldCamera))
                {
                    into.Add(new RaycastHit(graphics[i]));
                }
            }
        }
    }
}
