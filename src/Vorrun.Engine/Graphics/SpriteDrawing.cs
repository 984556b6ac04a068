using System.Numerics;
using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Drawing a sprite in y-up units: the placement rectangle around a pivot, the tint, and the
/// pixel-snapped variant used where many sprites must butt against each other without seams.
/// </summary>
internal static class SpriteDrawing
{
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private const int MaxCachedTints = 256;

    /// <summary>Enough for every sprite of a zoomed field in two or three rounded sizes.</summary>
    private const int MaxScaledRasters = 1024;

    private static readonly SKSamplingOptions Downscale = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly Dictionary<(SKImage Image, SKRectI Region, int Width, int Height), (SKImage Image, RasterPixels Pixels)> Scaled = [];
    private static readonly Lock ScaledGate = new();
    private static readonly Dictionary<Color, SKColorFilter> Tints = [];

    /// <summary>The matrix Skia uses for a transform's row-vector matrix.</summary>
    public static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>The sprite's rectangle with its pivot at the origin; Top is the lower edge (y up).</summary>
    public static SKRect PivotRect(Sprite sprite, Vector2 at)
    {
        var min = at - (sprite.Pivot * sprite.Size);
        return new SKRect(min.X, min.Y, min.X + sprite.Size.X, min.Y + sprite.Size.Y);
    }

    /// <summary>Sets the paint up to multiply the sprite's pixels by a colour, alpha included.</summary>
    public static void Tint(SKPaint paint, Color color)
    {
        var a = (byte)Math.Clamp(MathF.Round(color.A * 255f), 0, 255);
        if (color.R >= 1f && color.G >= 1f && color.B >= 1f)
        {
            paint.ColorFilter = null;
            paint.Color = new SKColor(255, 255, 255, a);
            return;
        }

        paint.Color = SKColors.White;
        paint.ColorFilter = TintFilter(color);
    }

    /// <summary>Leaves the shared paint as the next user expects it.</summary>
    public static void Reset(SKPaint paint)
    {
        paint.ColorFilter = null;
        paint.Color = SKColors.White;
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.Style = SKPaintStyle.Fill;
    }

    public static SKColor ToSkColor(Color c) => new(
        (byte)Math.Clamp(MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp(MathF.Round(c.A * 255f), 0, 255));

    /// <summary>
    /// Draws the sprite filling <paramref name="rect"/> (y-up units of the canvas), upright, mirrored
    /// about the local origin when flipped.
    /// </summary>
    public static void Draw(SKCanvas canvas, Sprite sprite, SKRect rect, bool flipX, bool flipY, SKPaint paint)
    {
        canvas.Save();
        canvas.Scale(flipX ? -1f : 1f, flipY ? 1f : -1f);
        var dest = new SKRect(rect.Left, -rect.Bottom, rect.Right, -rect.Top);
        var m = canvas.TotalMatrix;
        var scale = MathF.Sqrt((m.ScaleX * m.ScaleX) + (m.SkewY * m.SkewY)) * rect.Width / Math.Max(1, sprite.Region.Width);
        if (Art.Sharper(sprite, Art.SharperFactor(scale)) is { } sharp)
        {
            // Drawn larger than its raster: from a sharper raster of its picture.
            canvas.DrawImage(sharp, new SKRect(0, 0, sharp.Width, sharp.Height), dest, Sampling, paint);
            canvas.Restore();
            return;
        }

        var region = sprite.Region;
        var visible = sprite.VisibleRegion;
        if (visible != region)
        {
            if (visible.IsEmpty)
            {
                canvas.Restore();
                return;
            }

            // The same mapping of pixels to units, over the visible part alone.
            var scaleX = dest.Width / region.Width;
            var scaleY = dest.Height / region.Height;
            dest = new SKRect(
                dest.Left + ((visible.Left - region.Left) * scaleX),
                dest.Top + ((visible.Top - region.Top) * scaleY),
                dest.Left + ((visible.Right - region.Left) * scaleX),
                dest.Top + ((visible.Bottom - region.Top) * scaleY));
        }

        // Smoothing a rectangle's edges costs a third of the draw; edges of clear pixels need none.
        var smooth = paint.IsAntialias;
        paint.IsAntialias = smooth && !sprite.ClearEdges;
        canvas.DrawImage(sprite.Image, visible, dest, Sampling, paint);
        paint.IsAntialias = smooth;
        canvas.Restore();
    }

    /// <summary>
    /// Draws the sprite as <see cref="Draw"/> does, straight into the frame's pixels, when it is
    /// turned, untinted (faded is fine), drawn from its own raster and has clear edges that need no
    /// smoothing (<see cref="RenderContext.TryDrawTurned"/>); false when <see cref="Draw"/> must.
    /// A <paramref name="speck"/> (a particle a few pixels across) goes that way upright too, and
    /// whatever its edges: there Skia's cost is all in setting up each draw.
    /// </summary>
    public static bool TryDrawTurned(RenderContext context, Sprite sprite, SKRect rect, bool flipX, bool flipY, bool speck = false)
    {
        var paint = context.Paint;
        var color = paint.Color;
        if (!IsPlain(paint) || !(speck || sprite.ClearEdges))
        {
            return false;
        }

        var m = context.Canvas.TotalMatrix.PreConcat(SKMatrix.CreateScale(flipX ? -1f : 1f, flipY ? 1f : -1f));
        var region = sprite.Region;
        var scale = MathF.Sqrt((m.ScaleX * m.ScaleX) + (m.SkewY * m.SkewY)) * rect.Width / Math.Max(1, region.Width);
        if (Art.SharperFactor(scale) > 1 || sprite.VisibleRegion.IsEmpty)
        {
            return false;
        }

        // Source pixels onto the rectangle, y down as the canvas has it after the flip.
        var unitX = rect.Width / region.Width;
        var unitY = rect.Height / region.Height;
        var fromPixels = new SKMatrix(unitX, 0, rect.Left - (region.Left * unitX), 0, unitY, -rect.Bottom - (region.Top * unitY), 0, 0, 1);
        return context.TryDrawTurned(sprite.Pixels, sprite.VisibleRegion, m.PreConcat(fromPixels), color.Alpha, upright: speck);
    }

    /// <summary>
    /// Draws the sprite into a rectangle of whole device pixels (the canvas's matrix reset). A
    /// sprite drawn at another size than its raster is drawn from a copy rasterised once at that
    /// size once it holds that size, so a zoomed field copies pixels instead of filtering every one
    /// of them every frame. Untinted, it goes straight into the frame's pixels where it can (<see cref="StraightBlit"/>).
    /// </summary>
    public static void DrawOnPixels(RenderContext context, Sprite sprite, SKRect device, SKPaint paint)
    {
        var width = (int)device.Width;
        var height = (int)device.Height;
        if (width <= 0 || height <= 0)
        {
            return;
        }

        var canvas = context.Canvas;
        var plain = IsPlain(paint) && paint.BlendMode == SKBlendMode.SrcOver;
        if (width == sprite.Region.Width && height == sprite.Region.Height)
        {
            if (!plain || !context.TryDrawStraight(sprite.Pixels, sprite.Region, device, paint.Color.Alpha))
            {
                canvas.DrawImage(sprite.Image, sprite.Region, device, Sampling, paint);
            }

            return;
        }

        if (!sprite.SteadyAt(width, height, context.Frame))
        {
            // A size in motion is scaled as it is drawn, sampled as its copy would be, so that it
            // looks the same before and after it holds.
            var sharp = Art.Sharper(sprite, Art.SharperFactor(width / (float)Math.Max(1, sprite.Region.Width)));
            canvas.DrawImage(sharp ?? sprite.Image, sharp is null ? sprite.Region : new SKRect(0, 0, sharp.Width, sharp.Height), device, Downscale, paint);
            return;
        }

        var (image, pixels) = ScaledRaster(sprite, width, height);
        if (!plain || !context.TryDrawStraight(pixels, new SKRectI(0, 0, width, height), device, paint.Color.Alpha))
        {
            canvas.DrawImage(image, device.Left, device.Top, Sampling, paint);
        }
    }

    private static (SKImage Image, RasterPixels Pixels) ScaledRaster(Sprite sprite, int width, int height)
    {
        var key = (sprite.Image, sprite.Region, width, height);
        lock (ScaledGate)
        {
            if (Scaled.TryGetValue(key, out var cached))
            {
                return cached;
            }

            if (Scaled.Count >= MaxScaledRasters)
            {
                // A new zoom needs new sizes: the old ones go, they are quick to make again.
                foreach (var old in Scaled.Values)
                {
                    old.Image.Dispose();
                }

                Scaled.Clear();
            }

            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            surface.Canvas.Clear(SKColors.Transparent);
            // A size larger than the raster is scaled down from a sharper raster of the picture, not blown up.
            var sharp = Art.Sharper(sprite, Art.SharperFactor(width / (float)Math.Max(1, sprite.Region.Width)));
            surface.Canvas.DrawImage(sharp ?? sprite.Image, sharp is null ? sprite.Region : new SKRect(0, 0, sharp.Width, sharp.Height), new SKRect(0, 0, width, height), Downscale, null);
            var image = OpaqueRaster.Mark(surface.Snapshot());
            var copy = (image, RasterPixels.Of(image).WithSpans(new SKRectI(0, 0, width, height)));
            Scaled[key] = copy;
            return copy;
        }
    }

    /// <summary>
    /// Whether a canvas matrix only scales and moves with y flipped, so rectangles can be drawn
    /// on whole device pixels.
    /// </summary>
    /// <summary>Whether a colour leaves a picture's colours alone (its alpha may still fade it).</summary>
    public static bool IsWhite(SKColor c) => c.Red == 255 && c.Green == 255 && c.Blue == 255;

    /// <summary>Whether a paint draws a picture as it is, faded at most: no colour filter, no tint.</summary>
    public static bool IsPlain(SKPaint paint) => paint.ColorFilter is null && IsWhite(paint.Color);

    public static bool CanSnap(SKMatrix m) => m.SkewX == 0 && m.SkewY == 0 && m.ScaleX > 0 && m.ScaleY < 0
        && m.Persp0 == 0 && m.Persp1 == 0;

    /// <summary>
    /// The device rectangle of a y-up rectangle under a snappable matrix, with every edge rounded
    /// to a whole pixel. Neighbours sharing an edge round it the same way, so no seam opens.
    /// </summary>
    public static SKRect SnapToDevice(SKMatrix m, SKRect rect) => new(
        MathF.Round((m.ScaleX * rect.Left) + m.TransX),
        MathF.Round((m.ScaleY * rect.Bottom) + m.TransY),
        MathF.Round((m.ScaleX * rect.Right) + m.TransX),
        MathF.Round((m.ScaleY * rect.Top) + m.TransY));

    /// <summary>The axis-aligned world rectangle around a local y-up rectangle.</summary>
    public static Ui.Rect Bounds(Matrix3x2 localToWorld, SKRect local)
    {
        var a = Vector2.Transform(new Vector2(local.Left, local.Top), localToWorld);
        var b = Vector2.Transform(new Vector2(local.Right, local.Top), localToWorld);
        var c = Vector2.Transform(new Vector2(local.Left, local.Bottom), localToWorld);
        var d = Vector2.Transform(new Vector2(local.Right, local.Bottom), localToWorld);
        return Ui.Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static SKColorFilter TintFilter(Color color)
    {
        if (Tints.TryGetValue(color, out var filter))
        {
            return filter;
        }

        if (Tints.Count >= MaxCachedTints)
        {
            // Paints keep their own reference, so releasing ours here is safe.
            foreach (var old in Tints.Values)
            {
                old.Dispose();
            }

            Tints.Clear();
        }

        filter = SKColorFilter.CreateBlendMode(ToSkColor(color), SKBlendMode.Modulate);
        Tints[color] = filter;
        return filter;
    }
}
