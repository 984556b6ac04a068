using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Ui;

/// <summary>
/// Clips the object's children to its rectangle, or to the shape (the alpha) of its graphic.
/// Masks inside masks clip to the overlap of both.
/// </summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the mask's own graphic is drawn too.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>Clip to the graphic's pixels rather than to the rectangle (costs an offscreen layer).</summary>
    public bool UseGraphicShape { get; set; }
}
