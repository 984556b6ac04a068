using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// What a renderer or UI graphic draws with. The canvas's matrix maps world (or UI) units with y up
/// to surface pixels; <see cref="Camera"/> is the camera drawing.
/// </summary>
public sealed class RenderContext
{
    public RenderContext(SKCanvas canvas, Camera camera)
    {
        Canvas = canvas;
        Camera = camera;
    }

    public SKCanvas Canvas { get; internal set; }

    public Camera Camera { get; internal set; }

    /// <summary>A paint reused for every draw of a frame, so that drawing allocates nothing.</summary>
    public SKPaint Paint { get; } = new() { IsAntialias = true };
}
