using System.Numerics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;

namespace Vorrun.Driver.Tests.Scenes;

/// <summary>Whether the mouse was released this frame over an object or its children, by the event system's raycast.</summary>
internal static class PointerHits
{
    public static bool ReleasedOn(SceneObject target, List<RaycastHit> hits)
    {
        if (!Input.GetMouseButtonUp(0) || EventSystem.Current is not { } events)
        {
            return false;
        }

        hits.Clear();
        var mouse = Input.MousePosition;
        events.RaycastAll(new Vector2(mouse.X, mouse.Y), hits);
        return hits.Count > 0 && hits[0].Object!.Transform.IsChildOf(target.Transform);
    }
}
