using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Ui;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// What a renderer or UI graphic draws with. Before each draw the canvas's matrix maps the drawing
/// object's own local units (y up) to surface pixels; <see cref="Camera"/> is the camera drawing.
/// The helpers here draw pictures upright on whole pixels when nothing is rotated.
/// </summary>
public sealed class RenderContext
{
    private const int TintCacheLimit = 256;
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private readonly Dictionary<SKColor, SKColorFilter> tints = [];
    private readonly TintCache tintedCopies = new();

    /// <summary>Frames begun so far.</summary>
    /// <summary>
    /// The most pixels a picture drawn upright at another size than its raster's is copied at.
    /// Copying a large one (a backdrop, a flyer) would cost a frame's time when it settles.
    /// </summary>
    private const long MaxScaledPixels = 256 * 256;

    private long frames;

    public RenderContext(SKCanvas canvas, Camera camera)
    {
        Canvas = canvas;
        Camera = camera;
    }

    public SKCanvas Canvas { get; internal set; }

    public Camera Camera { get; internal set; }

    /// <summary>A paint reused for every draw of a frame, so that drawing allocates nothing.</summary>
    public SKPaint Paint { get; } = new() { IsAntialias = true };

    /// <summary>The camera's mapping from world units to surface pixels.</summary>
    public SKMatrix View { get; internal set; } = SKMatrix.Identity;

    /// <summary>How pictures are blended; a shape mask draws its graphic once more to cut its children.</summary>
    internal SKBlendMode BlendMode { get; set; } = SKBlendMode.SrcOver;

    /// <summary>
    /// The frame's own pixels while drawing goes straight into a raster surface; empty when the
    /// canvas is not one. <see cref="Layers"/> counts the layers open over it, which hold their own.
    /// </summary>
    internal RasterPixels Target { get; set; }

    /// <summary>Layers opened over the frame's pixels (masks, blurs) and not yet closed.</summary>
    internal int Layers { get; set; }

    /// <summary>The frames begun so far.</summary>
    internal long Frame => frames;

    /// <summary>Pictures drawn by <see cref="TryDrawTurned"/> so far.</summary>
    internal int TurnedDraws { get; private set; }

    /// <summary>Pictures drawn by <see cref="TryDrawStraight"/> so far.</summary>
    internal int StraightDraws { get; private set; }

    /// <summary>Called once a frame by the scene renderer, before any drawing.</summary>
    internal void BeginFrame()
    {
        frames++;
        tintedCopies.BeginFrame();
    }

    /// <summary>
    /// Draws a region of a raster turned into the frame's pixels (<see cref="TurnedBlit"/>), where
    /// that is possible and pays: the canvas is the frame's, clipped to a rectangle, and the
    /// mapping from source pixels to device pixels turns or skews. False when Skia must draw it.
    /// </summary>
    internal bool TryDrawTurned(in RasterPixels source, SKRectI region, SKMatrix toDevice, byte opacity = 255, bool upright = false)
    {
        if (Target.IsEmpty || Layers > 0 || BlendMode != SKBlendMode.SrcOver || source.IsEmpty || source.ColorType != Target.ColorType
            || (!upright && toDevice.SkewX == 0 && toDevice.SkewY == 0) || toDevice.Persp0 != 0 || toDevice.Persp1 != 0 || toDevice.Persp2 != 1
            || !Canvas.IsClipRect)
        {
            return false;
        }

        if (!TurnedBlit.Draw(Target, Canvas.DeviceClipBounds, source, region, toDevice, opacity))
        {
            return false;
        }

        TurnedDraws++;
        return true;
    }

    /// <summary>
    /// Draws a region of a raster at its own size into a rectangle of whole device pixels, straight
    /// into the frame's pixels (<see cref="StraightBlit"/>), where that is possible: the canvas is
    /// the frame's, unmoved and clipped to a rectangle. False when Skia must draw it.
    /// </summary>
    internal bool TryDrawStraight(in RasterPixels source, SKRectI region, SKRect device, byte opacity)
    {
        var left = (int)device.Left;
        var top = (int)device.Top;
        if (Target.IsEmpty || Layers > 0 || BlendMode != SKBlendMode.SrcOver || source.IsEmpty || source.ColorType != Target.ColorType
            || left != device.Left || top != device.Top || (int)device.Width != region.Width || (int)device.Height != region.Height
            || !Canvas.TotalMatrix.IsIdentity || !Canvas.IsClipRect)
        {
            return false;
        }

        StraightBlit.Draw(Target, Canvas.DeviceClipBounds, source, region, left, top, opacity);
        StraightDraws++;
        return true;
    }

    /// <summary>Maps the canvas to the local units of an object with this local-to-world matrix.</summary>
    public void UseLocal(Matrix3x2 localToWorld) => Canvas.SetMatrix(View.PreConcat(ToSkia(localToWorld)));

    /// <summary>The paint, reset to a plain fill of <paramref name="color"/>.</summary>
    public SKPaint FillPaint(Color color)
    {
        var paint = Paint;
        paint.Reset();
        paint.IsAntialias = true;
        paint.Style = SKPaintStyle.Fill;
        paint.Color = ToSkia(color);
        paint.BlendMode = BlendMode;
        return paint;
    }

    /// <summary>Draws a sprite stretched over a local rectangle, multiplied by <paramref name="tint"/>.</summary>
    public void DrawSprite(Sprite sprite, Rect target, Color tint)
    {
        // Drawn larger than its raster, the sprite is drawn from a sharper raster of its picture.
        var m = Canvas.TotalMatrix;
        var scale = MathF.Sqrt((m.ScaleX * m.ScaleX) + (m.SkewY * m.SkewY)) * target.Width / Math.Max(1, sprite.Region.Width);
        var sharp = Art.Sharper(sprite, Art.SharperFactor(scale));
        if (IsAxisAligned(m) ? TryDrawSpriteOnPixels(sprite, target, tint, m) : TryDrawSpriteTurned(sprite, sharp, target, tint, m))
        {
            return;
        }

        if (sharp is not null)
        {
            DrawImage(sharp, new SKRect(0, 0, sharp.Width, sharp.Height), target, tint);
            return;
        }

        DrawImage(sprite.Image, sprite.Region, target, tint);
    }

    /// <summary>
    /// An upright, untinted sprite drawn into the frame goes onto the whole pixels that the grid
    /// of pictures would round it to (<see cref="SpriteDrawing.DrawOnPixels"/>): at its raster's own
    /// size, or, if it is small, at a size it holds, from a copy made at that size, since scaling
    /// a picture every frame costs more than copying one.
    /// </summary>
    private bool TryDrawSpriteOnPixels(Sprite sprite, Rect target, Color tint, SKMatrix m)
    {
        var color = ToSkia(tint);
        if (Target.IsEmpty || !SpriteDrawing.IsWhite(color))
        {
            return false;
        }

        var device = OnPixels(target, m);
        var (width, height) = ((int)device.Width, (int)device.Height);
        if (width <= 0 || height <= 0)
        {
            return true;
        }

        if ((width != sprite.Region.Width || height != sprite.Region.Height)
            && ((long)width * height > MaxScaledPixels || !sprite.SteadyAt(width, height, frames)))
        {
            return false;
        }

        var paint = AlphaPaint(color.Alpha);
        Canvas.Save();
        Canvas.ResetMatrix();
        SpriteDrawing.DrawOnPixels(this, sprite, device, paint);
        Canvas.Restore();
        return true;
    }

    /// <summary>
    /// A turned, untinted sprite (a rocking badge, a fading one) goes straight into the frame, from
    /// its sharper raster if it has one. Pictures here draw without smoothed edges either way.
    /// </summary>
    private bool TryDrawSpriteTurned(Sprite sprite, SKImage? sharp, Rect target, Color tint, SKMatrix m)
    {
        var color = ToSkia(tint);
        if (!SpriteDrawing.IsWhite(color) || sprite.VisibleRegion.IsEmpty)
        {
            return false;
        }

        // The sharper raster is the whole region's picture, its clear ring included.
        var region = sharp is null ? sprite.Region : new SKRectI(0, 0, sharp.Width, sharp.Height);
        var unitX = target.Width / region.Width;
        var unitY = target.Height / region.Height;
        var fromPixels = new SKMatrix(unitX, 0, target.XMin - (region.Left * unitX), 0, -unitY, target.YMax + (region.Top * unitY), 0, 0, 1);
        return sharp is null
            ? TryDrawTurned(sprite.Pixels, sprite.VisibleRegion, m.PreConcat(fromPixels), color.Alpha)
            : TryDrawTurned(sprite.PixelsOf(sharp), region, m.PreConcat(fromPixels), color.Alpha);
    }

    /// <summary>Draws part of an image (pixels, y down) over a local rectangle (units, y up).</summary>
    public void DrawImage(SKImage image, SKRect source, Rect target, Color tint)
    {
        ReadOnlySpan<float> sx = [source.Left, source.Right];
        ReadOnlySpan<float> sy = [source.Top, source.Bottom];
        ReadOnlySpan<float> dx = [target.XMin, target.XMax];
        ReadOnlySpan<float> dy = [target.YMin, target.YMax];
        DrawGrid(image, sx, sy, dx, dy, tint);
    }

    /// <summary>
    /// Draws a nine-sliced sprite: corners keep their size and the centre stretches. Edges stretch, or
    /// with <paramref name="repeatEdges"/> repeat a whole number of times (stitches keep their spacing).
    /// Borders that do not fit the target shrink together. A size that holds still is drawn from a
    /// cached picture of the whole, on whole pixels.
    /// </summary>
    public void DrawSliced(Sprite sprite, Rect target, Color tint, bool repeatEdges = false)
    {
        var m = Canvas.TotalMatrix;
        if (IsAxisAligned(m))
        {
            var device = OnPixels(target, m);
            if (device.Width <= 0 || device.Height <= 0)
            {
                return;
            }

            if (sprite.Baked((int)device.Width, (int)device.Height, m.ScaleX, -m.ScaleY, repeatEdges, frames) is { } baked)
            {
                var bakedPaint = ImagePaint(ref baked, tint);
                Canvas.Save();
                Canvas.ResetMatrix();
                Canvas.DrawImage(baked, device, Sampling, bakedPaint);
                Canvas.Restore();
                return;
            }
        }

        var border = sprite.Border;
        var fitX = Math.Min(1f, target.Width / Math.Max(border.X + border.Z, 1e-6f));
        var fitY = Math.Min(1f, target.Height / Math.Max(border.Y + border.W, 1e-6f));
        ReadOnlySpan<float> dx =
        [
            target.XMin, target.XMin + (border.X * fitX), target.XMax - (border.Z * fitX), target.XMax,
        ];
        ReadOnlySpan<float> dy =
        [
            target.YMin, target.YMin + (border.Y * fitY), target.YMax - (border.W * fitY), target.YMax,
        ];
        Span<float> tx = stackalloc float[4];
        Span<float> ty = stackalloc float[4];
        var snap = ToDrawingSpace(dx, dy, tx, ty);

        // A size in motion: the tint goes through the paint's filter for this frame.
        var paint = FilterPaint(tint);
        Canvas.Save();
        if (snap)
        {
            Canvas.ResetMatrix();
        }
        else
        {
            Canvas.Scale(1, -1);
        }

        DrawPieces(Canvas, sprite, tx, ty, snap ? m.ScaleX : 1f, snap ? -m.ScaleY : 1f, repeatEdges, snap, paint);
        Canvas.Restore();
    }

    /// <summary>
    /// Draws the nine pieces of a sprite into cells whose edges are given in drawing space, rows top
    /// to bottom; <paramref name="scaleX"/> and <paramref name="scaleY"/> are the drawing-space size of a unit.
    /// </summary>
    internal static void DrawPieces(SKCanvas canvas, Sprite sprite, ReadOnlySpan<float> tx, ReadOnlySpan<float> ty, float scaleX, float scaleY, bool repeatEdges, bool snap, SKPaint paint)
    {
        var border = sprite.Border;
        var middleWidth = (sprite.Size.X - border.X - border.Z) * scaleX;
        var middleHeight = (sprite.Size.Y - border.Y - border.W) * scaleY;
        var pieces = sprite.Pieces();
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                if (pieces[(row * 3) + col] is not { } piece || tx[col + 1] <= tx[col] || ty[row + 1] <= ty[row])
                {
                    continue;
                }

                var cell = new SKRect(tx[col], ty[row], tx[col + 1], ty[row + 1]);
                if (repeatEdges && row != 1 && col == 1)
                {
                    DrawRepeated(canvas, piece, cell, middleWidth, horizontal: true, snap, paint);
                }
                else if (repeatEdges && row == 1 && col != 1)
                {
                    DrawRepeated(canvas, piece, cell, middleHeight, horizontal: false, snap, paint);
                }
                else
                {
                    canvas.DrawImage(piece, cell, Sampling, paint);
                }
            }
        }
    }

    /// <summary>Repeats a piece along a cell, resized a little so that a whole number of copies fits.</summary>
    private static void DrawRepeated(SKCanvas canvas, SKImage piece, SKRect cell, float tileLength, bool horizontal, bool snap, SKPaint paint)
    {
        var length = horizontal ? cell.Width : cell.Height;
        var count = Math.Max(1, (int)MathF.Round(length / Math.Max(tileLength, 1f)));
        var step = length / count;
        for (var i = 0; i < count; i++)
        {
            var from = (horizontal ? cell.Left : cell.Top) + (i * step);
            var to = i == count - 1 ? (horizontal ? cell.Right : cell.Bottom) : from + step;
            if (snap)
            {
                from = MathF.Round(from);
                to = MathF.Round(to);
            }

            var tile = horizontal ? new SKRect(from, cell.Top, to, cell.Bottom) : new SKRect(cell.Left, from, cell.Right, to);
            canvas.DrawImage(piece, tile, Sampling, paint);
        }
    }

    /// <summary>
    /// Draws the cells of a grid: source edges in image pixels (top to bottom), target edges in local
    /// units (bottom to top). Unrotated, unmirrored draws land on whole pixels.
    /// </summary>
    private void DrawGrid(SKImage image, ReadOnlySpan<float> sx, ReadOnlySpan<float> sy, ReadOnlySpan<float> dx, ReadOnlySpan<float> dy, Color tint)
    {
        var n = dx.Length;
        Span<float> tx = stackalloc float[n];
        Span<float> ty = stackalloc float[n];
        var snap = ToDrawingSpace(dx, dy, tx, ty);

        var paint = ImagePaint(ref image, tint);
        Canvas.Save();
        if (snap)
        {
            Canvas.ResetMatrix();
        }
        else
        {
            Canvas.Scale(1, -1);
        }

        for (var row = 0; row < n - 1; row++)
        {
            for (var col = 0; col < n - 1; col++)
            {
                if (tx[col + 1] <= tx[col] || ty[row + 1] <= ty[row] || sx[col + 1] <= sx[col] || sy[row + 1] <= sy[row])
                {
                    continue;
                }

                var src = new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]);
                var dst = new SKRect(tx[col], ty[row], tx[col + 1], ty[row + 1]);
                Canvas.DrawImage(image, src, dst, Sampling, paint);
            }
        }

        Canvas.Restore();
    }

    /// <summary>
    /// Turns local edges (y up) into the space pictures are drawn in, rows top to bottom: whole surface
    /// pixels when the matrix only scales and moves (returns true), else local units flipped upright.
    /// </summary>
    private bool ToDrawingSpace(ReadOnlySpan<float> dx, ReadOnlySpan<float> dy, Span<float> tx, Span<float> ty)
    {
        var n = dx.Length;
        var m = Canvas.TotalMatrix;
        var snap = IsAxisAligned(m);
        for (var i = 0; i < n; i++)
        {
            var yUp = dy[n - 1 - i];
            tx[i] = snap ? MathF.Round((m.ScaleX * dx[i]) + m.TransX) : dx[i];
            ty[i] = snap ? MathF.Round((m.ScaleY * yUp) + m.TransY) : -yUp;
        }

        return snap;
    }

    /// <summary>
    /// The paint for a picture. Opacity goes in the paint; a colour swaps the image for a tinted copy
    /// when one is worth having, else goes through a (slow) colour filter.
    /// </summary>
    public SKPaint ImagePaint(ref SKImage image, Color tint)
    {
        var color = ToSkia(tint);
        if (SpriteDrawing.IsWhite(color))
        {
            return AlphaPaint(color.Alpha);
        }

        if (tintedCopies.Get(image, color.WithAlpha(255)) is { } copy)
        {
            image = copy;
            return AlphaPaint(color.Alpha);
        }

        return FilterPaint(tint);
    }

    private SKPaint AlphaPaint(byte alpha)
    {
        var paint = ImageBasePaint();
        paint.Color = SKColors.White.WithAlpha(alpha);
        return paint;
    }

    private SKPaint FilterPaint(Color tint)
    {
        var paint = ImageBasePaint();
        var color = ToSkia(tint);
        if (color != SKColors.White)
        {
            paint.ColorFilter = TintFilter(color);
        }

        return paint;
    }

    /// <summary>
    /// Pictures draw without edge smoothing: art carries its own soft alpha edges, and a rotated
    /// picture costs twice as much with it.
    /// </summary>
    private SKPaint ImageBasePaint()
    {
        var paint = FillPaint(Color.White);
        paint.IsAntialias = false;
        return paint;
    }

    private SKColorFilter TintFilter(SKColor color)
    {
        if (tints.TryGetValue(color, out var filter))
        {
            return filter;
        }

        if (tints.Count >= TintCacheLimit)
        {
            // Fading tints make many colours; start over rather than grow without bound.
            Paint.ColorFilter = null;
            foreach (var old in tints.Values)
            {
                old.Dispose();
            }

            tints.Clear();
        }

        filter = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        tints[color] = filter;
        return filter;
    }

    /// <summary>Whether the matrix only scales and moves, keeping y flipped as the cameras do.</summary>
    internal static bool IsAxisAligned(SKMatrix m) => SpriteDrawing.CanSnap(m);

    /// <summary>The whole device pixels a local rectangle (units, y up) covers under an axis-aligned matrix.</summary>
    private static SKRect OnPixels(Rect target, SKMatrix m) =>
        SpriteDrawing.SnapToDevice(m, new SKRect(target.XMin, target.YMin, target.XMax, target.YMax));

    public static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    public static SKColor ToSkia(Color c) => new(
        ToByte(c.R),
        ToByte(c.G),
        ToByte(c.B),
        ToByte(c.A));

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
