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
}
