using SkiaSharp;
using Vorrun.Engine.Graphics;

namespace Vorrun.Engine.Ui;

/// <summary>A whole image (or the part <see cref="UvRect"/> picks) stretched over a UI rectangle.</summary>
public sealed class RawImage : Graphic
{
    public SKImage? Texture { get; set; }

    /// <summary>The part of the image shown, in fractions with y up: (0, 0, 1, 1) is all of it.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public override void Render(RenderContext context)
    {
        if (Texture is not { } image || Color.A <= 0)
        {
            return;
        }

        var uv = UvRect;
        var source = new SKRect(
            uv.XMin * image.Width,
            (1 - uv.YMax) * image.Height,
            uv.XMax * image.Width,
            (1 - uv.YMin) * image.Height);
        context.DrawImage(image, source, RectTransform.Rect, Color);
    }
}
