using SkiaSharp;
using Vorrun.Engine.Graphics;

namespace Vorrun.Engine.Ui;

public enum ImageType
{
    Simple,
    Sliced,
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// A sprite on a UI rectangle: simple, nine-sliced or filled, multiplied by <see cref="Graphic.Color"/>.
/// With no sprite it draws nothing (it can still be hit).
/// </summary>
public sealed class Image : Graphic
{
    private readonly SKPathBuilder pieBuilder = new();
    private SKPath? pie;
    private Rect pieRect;
    private float pieAmount = -1;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of a filled image shows, 0 to 1. Horizontal fills from the left, vertical from
    /// the bottom, radial clockwise from the top.</summary>
    public float FillAmount { get; set; } = 1f;

    public bool PreserveAspect { get; set; }

    /// <summary>A sliced image's edges repeat their pattern (stitches, dashes) instead of stretching.</summary>
    public bool RepeatEdges { get; set; }

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } sprite)
        {
            RectTransform.SetSizeWithCurrentAnchors(sprite.Size);
        }
    }

    public override void Render(RenderContext context)
    {
        if (Sprite is not { } sprite || Color.A <= 0)
        {
            return;
        }

        var rect = RectTransform.Rect;
        switch (Type)
        {
            case ImageType.Sliced when sprite.HasBorder:
                context.DrawSliced(sprite, rect, Color, RepeatEdges);
                break;
            case ImageType.Filled:
                DrawFilled(context, sprite, Shape(rect, sprite));
                break;
            default:
                context.DrawSprite(sprite, Shape(rect, sprite), Color);
                break;
        }
    }

    /// <summary>The rectangle, or the largest part of it with the sprite's proportions, centred.</summary>
    private Rect Shape(Rect rect, Sprite sprite)
    {
        if (!PreserveAspect || sprite.Size.X <= 0 || sprite.Size.Y <= 0 || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        var scale = Math.Min(rect.Width / sprite.Size.X, rect.Height / sprite.Size.Y);
        var w = sprite.Size.X * scale;
        var h = sprite.Size.Y * scale;
        return new Rect(rect.Center.X - (w / 2), rect.Center.Y - (h / 2), w, h);
    }

    private void DrawFilled(RenderContext context, Sprite sprite, Rect rect)
    {
        var amount = Math.Clamp(FillAmount, 0f, 1f);
        if (amount <= 0)
        {
            return;
        }

        var canvas = context.Canvas;
        canvas.Save();
        if (amount < 1)
        {
            switch (FillMethod)
            {
                case FillMethod.Horizontal:
                    canvas.ClipRect(new SKRect(rect.XMin, rect.YMin, rect.XMin + (rect.Width * amount), rect.YMax));
                    break;
                case FillMethod.Vertical:
                    canvas.ClipRect(new SKRect(rect.XMin, rect.YMin, rect.XMax, rect.YMin + (rect.Height * amount)));
                    break;
                case FillMethod.Radial360:
                    canvas.ClipPath(Pie(rect, amount), SKClipOperation.Intersect, antialias: true);
                    break;
            }
        }

        context.DrawSprite(sprite, rect, Color);
        canvas.Restore();
    }

    /// <summary>A wedge from the top, clockwise on screen, covering the whole rectangle when full.</summary>
    private SKPath Pie(Rect rect, float amount)
    {
        if (pie is not null && pieRect == rect && pieAmount == amount)
        {
            return pie;
        }

        var path = pieBuilder;
        path.Reset();
        var c = rect.Center;
        var radius = MathF.Sqrt((rect.Width * rect.Width) + (rect.Height * rect.Height));
        var oval = new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius);
        path.MoveTo(c.X, c.Y);

        // Local units are y up, so a negative sweep turns clockwise as seen.
        path.ArcTo(oval, 90, -360 * amount, forceMoveTo: false);
        path.Close();
        pie?.Dispose();
        pie = path.Detach();
        pieRect = rect;
        pieAmount = amount;
        return pie;
    }

    protected internal override void OnDestroy()
    {
        pie?.Dispose();
        pie = null;
        pieBuilder.Dispose();
    }
}
