using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Anything a camera draws in world space (sprites, tilemaps, particles). Cameras sort renderers by
/// <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then z (higher z is farther, drawn first).
/// </summary>
public abstract class Renderer : Behaviour
{
    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>World bounds, used to skip what no camera sees.</summary>
    public abstract Ui.Rect WorldBounds { get; }

    /// <summary>Draws in the object's own local units (y up): the canvas is already mapped from them to surface pixels.</summary>
    public abstract void Draw(RenderContext context);

    /// <summary>The order cameras draw in: below zero when the first draws before the second, zero for a tie.</summary>
    internal static int CompareDrawOrder(int layerA, int orderA, float zA, int layerB, int orderB, float zB)
    {
        var c = layerA.CompareTo(layerB);
        if (c != 0)
        {
            return c;
        }

        c = orderA.CompareTo(orderB);
        return c != 0 ? c : zB.CompareTo(zA);
    }
}
