using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;

namespace Vorrun.Game.Field.Workers;

/// <summary>The over-field UI layer: workers fly here, above the field, seen by their own camera.</summary>
public sealed class OverUIPart : Behaviour
{
    public VRNCamera? TheCamera { get; set; }

    /// <summary>Sets the layer on the object and, depth first, on all its descendants.</summary>
    public static void ChangeLayer(SceneObject? obj, int layer)
    {
        if (obj is null)
        {
            return;
        }

        obj.Layer = layer;
        foreach (var child in obj.Transform.Children)
        {
            ChangeLayer(child.Object, layer);
        }
    }

    /// <summary>Gives the object the layer of this part's own object.</summary>
    public void ChangeLayer(SceneObject? obj) => ChangeLayer(obj, Object.Layer);

    /// <summary>The world point of a viewport point (0 to 1 across the camera's view) through this part's camera.</summary>
    public Vector3 ConvertWorldPosition(Vector3 viewport)
    {
        if (TheCamera?.ThisCamera is not { } camera)
        {
            return viewport;
        }

        var area = camera.WorldArea;
        return new Vector3(area.X + (viewport.X * area.Width), area.Y + (viewport.Y * area.Height), viewport.Z);
    }
}
