using System.Numerics;
using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Draws a sprite with its pivot at the object's origin, in the object's local units, tinted by
/// <see cref="Color"/> (alpha included). Flipping mirrors the sprite about its pivot.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteMaskInteraction MaskInteraction { get; set; }

    /// <summary>
    /// Drawn on whole device pixels while unturned and unmirrored: a copy of pixels rather than a
    /// filtered draw, for the many small pictures of a field, at the price of moving in whole pixels.
    /// </summary>
    public bool SnapToPixels { get; set; }

    /// <summary>The sprite's rectangle in local units (y up); empty with no sprite.</summary>
    public SKRect LocalRect
    {
        get
        {
            if (Sprite is not { } sprite)
            {
                return SKRect.Empty;
            }

            var r = SpriteDrawing.PivotRect(sprite, Vector2.Zero);
            var (left, right) = FlipX ? (-r.Right, -r.Left) : (r.Left, r.Right);
            var (bottom, top) = FlipY ? (-r.Bottom, -r.Top) : (r.Top, r.Bottom);
            return new SKRect(left, bottom, right, top);
        }
    }

    /// <summary>The part of <see cref="LocalRect"/> that holds the sprite's visible pixels; empty when none is.</summary>
    internal SKRect VisibleLocalRect
    {
        get
        {
            if (Sprite is not { } sprite || sprite.VisibleRegion.IsEmpty)
            {
                return SKRect.Empty;
            }

            var r = SpriteDrawing.PivotRect(sprite, Vector2.Zero);
            var region = sprite.Region;
            var visible = sprite.VisibleRegion;
            var unitX = r.Width / region.Width;
            var unitY = r.Height / region.Height;
            var left = r.Left + ((visible.Left - region.Left) * unitX);
            var right = r.Left + ((visible.Right - region.Left) * unitX);
            var top = r.Bottom - ((visible.Top - region.Top) * unitY);
            var bottom = r.Bottom - ((visible.Bottom - region.Top) * unitY);
            (left, right) = FlipX ? (-right, -left) : (left, right);
            (bottom, top) = FlipY ? (-top, -bottom) : (bottom, top);
            return new SKRect(left, bottom, right, top);
        }
    }

    /// <summary>The group that draws this sprite with others; the sprite draws only through it while it is active.</summary>
    internal SpriteGroup? Group { get; set; }

    public override Ui.Rect WorldBounds => SpriteDrawing.Bounds(Transform.LocalToWorld, LocalRect);

    public override void Draw(RenderContext context)
    {
        // Scaled to nothing (a ripple before it spreads), it has no pixels to draw.
        if (Sprite is not { } sprite || Color.A <= 0f || Transform.LocalToWorld.GetDeterminant() == 0f)
        {
            return;
        }

        var mask = SpriteMask.Begin(context, MaskInteraction, Transform.LocalToWorld);
        if (mask.HidesAll)
        {
            return;
        }

        var paint = context.Paint;
        SpriteDrawing.Tint(paint, Color);
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        if (SnapToPixels && !FlipX && !FlipY && SpriteDrawing.CanSnap(matrix))
        {
            canvas.Save();
            canvas.ResetMatrix();
            SpriteDrawing.DrawOnPixels(context, sprite, SpriteDrawing.SnapToDevice(matrix, SpriteDrawing.PivotRect(sprite, Vector2.Zero)), paint);
            canvas.Restore();
        }
        else if (mask.What != MaskScope.Kind.None || !SpriteDrawing.TryDrawTurned(context, sprite, SpriteDrawing.PivotRect(sprite, Vector2.Zero), FlipX, FlipY))
        {
            SpriteDrawing.Draw(canvas, sprite, SpriteDrawing.PivotRect(sprite, Vector2.Zero), FlipX, FlipY, paint);
        }

        SpriteDrawing.Reset(paint);
        mask.End(context);
    }
}
