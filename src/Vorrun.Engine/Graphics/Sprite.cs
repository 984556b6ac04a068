using System.Numerics;
using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// A picture to draw: a region of a rasterised image, with a pivot, a size in world or UI units
/// and optional nine-slice borders. Sprites come from the art registry, rasterised once.
/// </summary>
public sealed class Sprite
{
    /// <summary>Sizes kept baked at once: a screen's panels of one sprite come in a few sizes.</summary>
    private const int BakeLimit = 8;
    private const int BakeMaxPixels = 2048 * 2048;

    /// <summary>The sizes on whole pixels that <see cref="SteadyAt"/> follows at once.</summary>
    private const int SteadySizes = 4;

    private readonly List<(BakeKey Key, SKImage Image, long Used)> bakes = [];
    /// <summary>Transparent pixels kept round the visible ones, so that filtering at the edge reads what it read before.</summary>
    private const int TrimMargin = 3;

    private SKImage?[]? pieces;
    private readonly List<BakeKey> asked = [];
    private SKRectI? visible;
    private bool clearEdges;
    private RasterPixels? pixels;
    private (SKImage? Image, RasterPixels Pixels) sharper;
    private (int Width, int Height, long Frame)[]? steady;

    public Sprite(string name, SKImage image, SKRectI region, Vector2 size, Vector2? pivot = null, Vector4 border = default)
    {
        Name = name;
        Image = image;
        Region = region;
        Size = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }

    /// <summary>The rasterised pixels.</summary>
    public SKImage Image { get; }

    /// <summary>The sprite's pixels inside <see cref="Image"/>.</summary>
    public SKRectI Region { get; }

    /// <summary>Size in units (UI units, or world units for scene sprites) at scale 1.</summary>
    public Vector2 Size { get; }

    /// <summary>Pivot as a fraction of the size, from the bottom-left.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Nine-slice borders in units: left, bottom, right, top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>
    /// The part of <see cref="Region"/> that holds any visible pixel, with a small transparent
    /// margin: drawing only that part puts down the same pixels. A figure's layers are pictures
    /// the size of the whole figure with a small shape in each, so this saves most of their cost.
    /// </summary>
    public SKRectI VisibleRegion => visible ??= FindVisible();

    /// <summary>
    /// Whether <see cref="VisibleRegion"/> is ringed by transparent pixels on every side, so that
    /// smoothing the edges of its rectangle changes no pixel and can be left out.
    /// </summary>
    internal bool ClearEdges
    {
        get
        {
            _ = VisibleRegion;
            return clearEdges;
        }
    }

    /// <summary>The image's pixels in memory with the spans of the region's rows, read once; empty when the image holds none.</summary>
    internal RasterPixels Pixels => pixels ??= RasterPixels.Of(Image).WithSpans(Region);

    /// <summary>The pixels of a sharper raster of this sprite's picture, read once for the last one asked for.</summary>
    internal RasterPixels PixelsOf(SKImage sharperRaster)
    {
        if (!ReferenceEquals(sharper.Image, sharperRaster))
        {
            sharper = (sharperRaster, RasterPixels.Of(sharperRaster).WithSpans(new SKRectI(0, 0, sharperRaster.Width, sharperRaster.Height)));
        }

        return sharper.Pixels;
    }

    /// <summary>
    /// Whether the sprite was drawn on whole pixels at this size in the last frame or this one, and
    /// notes the size for the next: a size that holds is worth a raster of its own, one in motion
    /// (a pop, a pinch) is not.
    /// </summary>
    internal bool SteadyAt(int width, int height, long frame)
    {
        // A few sizes are followed at once: one shadow squashed by a hop leaves the others' size held.
        steady ??= new (int, int, long)[SteadySizes];
        var oldest = 0;
        for (var i = 0; i < steady.Length; i++)
        {
            var (w, h, seen) = steady[i];
            if (w == width && h == height)
            {
                steady[i].Frame = frame;
                return seen >= frame - 1;
            }

            oldest = seen < steady[oldest].Frame ? i : oldest;
        }

        steady[oldest] = (width, height, frame);
        return false;
    }

    public override string ToString() => "Sprite " + Name;

    private SKRectI FindVisible()
    {
        var r = Region;
        using var pixels = Image.PeekPixels();
        if (pixels is null || pixels.BytesPerPixel != 4 || pixels.AlphaType == SKAlphaType.Opaque)
        {
            return r;
        }

        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        var span = pixels.GetPixelSpan();
        var rowBytes = pixels.RowBytes;
        var alphaOffset = pixels.ColorType is SKColorType.Bgra8888 or SKColorType.Rgba8888 ? 3 : -1;
        if (alphaOffset < 0)
        {
            return r;
        }

        for (var y = Math.Max(r.Top, 0); y < Math.Min(r.Bottom, pixels.Height); y++)
        {
            var row = y * rowBytes;
            for (var x = Math.Max(r.Left, 0); x < Math.Min(r.Right, pixels.Width); x++)
            {
                if (span[row + (x * 4) + alphaOffset] != 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x + 1);
                    top = Math.Min(top, y);
                    bottom = Math.Max(bottom, y + 1);
                }
            }
        }

        if (right <= left)
        {
            clearEdges = true;
            return SKRectI.Empty;
        }

        clearEdges = left - r.Left >= TrimMargin && top - r.Top >= TrimMargin && r.Right - right >= TrimMargin && r.Bottom - bottom >= TrimMargin;
        return new SKRectI(
            Math.Max(r.Left, left - TrimMargin),
            Math.Max(r.Top, top - TrimMargin),
            Math.Min(r.Right, right + TrimMargin),
            Math.Min(r.Bottom, bottom + TrimMargin));
    }

    /// <summary>
    /// The sliced sprite drawn whole at a pixel size, cached; null while the size keeps changing (a
    /// size must be asked for again, among the last few asked for, before it is worth a picture of
    /// its own). One sprite often backs several panels of different sizes, asked for in turn.
    /// </summary>
    /// <remarks>
    /// <paramref name="frame"/> counts the frames drawn: a baked size drawn in this frame or the last
    /// is never given up for another, which then draws slice by slice instead.
    /// </remarks>
    internal SKImage? Baked(int width, int height, float pixelsPerUnitX, float pixelsPerUnitY, bool repeatEdges, long frame)
    {
        var key = new BakeKey(width, height, MathF.Round(pixelsPerUnitX * 256), MathF.Round(pixelsPerUnitY * 256), repeatEdges);
        for (var i = 0; i < bakes.Count; i++)
        {
            if (bakes[i].Key == key)
            {
                bakes[i] = bakes[i] with { Used = frame };
                return bakes[i].Image;
            }
        }

        if (width * (long)height > BakeMaxPixels)
        {
            return null;
        }

        if (!asked.Remove(key))
        {
            if (asked.Count >= BakeLimit * 2)
            {
                asked.RemoveAt(0);
            }

            asked.Add(key);
            return null;
        }

        var oldest = -1;
        if (bakes.Count >= BakeLimit)
        {
            oldest = 0;
            for (var i = 1; i < bakes.Count; i++)
            {
                oldest = bakes[i].Used < bakes[oldest].Used ? i : oldest;
            }

            if (bakes[oldest].Used >= frame - 1)
            {
                return null;
            }
        }

        var border = Border;
        var fitX = Math.Min(1f, width / Math.Max((border.X + border.Z) * pixelsPerUnitX, 1e-6f));
        var fitY = Math.Min(1f, height / Math.Max((border.Y + border.W) * pixelsPerUnitY, 1e-6f));
        ReadOnlySpan<float> tx = [0, MathF.Round(border.X * pixelsPerUnitX * fitX), width - MathF.Round(border.Z * pixelsPerUnitX * fitX), width];
        ReadOnlySpan<float> ty = [0, MathF.Round(border.W * pixelsPerUnitY * fitY), height - MathF.Round(border.Y * pixelsPerUnitY * fitY), height];

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        if (surface is null)
        {
            return null;
        }

        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        RenderContext.DrawPieces(surface.Canvas, this, tx, ty, pixelsPerUnitX, pixelsPerUnitY, repeatEdges, snap: true, paint);
        var baked = surface.Snapshot();
        if (oldest >= 0)
        {
            bakes[oldest].Image.Dispose();
            bakes.RemoveAt(oldest);
        }

        bakes.Add((key, baked, frame));
        return baked;
    }

    /// <summary>
    /// The sprite cut into its nine slices (rows top to bottom; the whole region alone when it has no
    /// border), cut once. Separate images keep a stretched slice from bleeding into its neighbours.
    /// </summary>
    internal ReadOnlySpan<SKImage?> Pieces()
    {
        if (pieces is not null)
        {
            return pieces;
        }

        var r = Region;
        var ppuX = r.Width / Size.X;
        var ppuY = r.Height / Size.Y;
        var left = Math.Clamp((int)MathF.Round(Border.X * ppuX), 0, r.Width);
        var right = Math.Clamp(r.Width - (int)MathF.Round(Border.Z * ppuX), left, r.Width);
        var top = Math.Clamp((int)MathF.Round(Border.W * ppuY), 0, r.Height);
        var bottom = Math.Clamp(r.Height - (int)MathF.Round(Border.Y * ppuY), top, r.Height);
        int[] columns = [0, left, right, r.Width];
        int[] rows = [0, top, bottom, r.Height];
        var cut = new SKImage?[9];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var piece = new SKRectI(r.Left + columns[col], r.Top + rows[row], r.Left + columns[col + 1], r.Top + rows[row + 1]);
                if (piece.Width > 0 && piece.Height > 0)
                {
                    cut[(row * 3) + col] = Image.Subset(piece);
                }
            }
        }

        pieces = cut;
        return pieces;
    }

    private readonly record struct BakeKey(int Width, int Height, float ScaleX, float ScaleY, bool Repeat);
}
