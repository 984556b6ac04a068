using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// The pixels of a raster in memory: premultiplied 8888 with alpha in the top byte, as every raster
/// of the game and the frame it is drawn into are. The memory belongs to the image or surface it was
/// read from and lives as long as that does.
/// </summary>
internal readonly unsafe struct RasterPixels
{
    /// <summary>The numbers <see cref="Spans"/> keeps for each row.</summary>
    public const int SpanFields = 4;

    private RasterPixels(uint* pixels, int stride, int width, int height, SKColorType colorType, int[]? spans = null)
    {
        Pixels = pixels;
        Stride = stride;
        Width = width;
        Height = height;
        ColorType = colorType;
        Spans = spans;
    }

    public uint* Pixels { get; }

    /// <summary>Pixels from the start of one row to the next.</summary>
    public int Stride { get; }

    public int Width { get; }

    public int Height { get; }

    public SKColorType ColorType { get; }

    public bool IsEmpty => Pixels is null;

    /// <summary>
    /// What each row holds, when known, <see cref="SpanFields"/> numbers a row: where its painted
    /// pixels start and end (one past the last; clear all round them), then its longest run of
    /// solid pixels. An empty row starts at or past its end.
    /// </summary>
    public int[]? Spans { get; }

    /// <summary>
    /// The pixels of a raster-backed image or canvas; empty when they are not in memory or not 8888
    /// premultiplied. An opaque raster counts as premultiplied: the game marks one opaque only when
    /// every alpha byte is full (<see cref="OpaqueRaster"/>).
    /// </summary>
    public static RasterPixels Of(SKPixmap? pixmap)
    {
        if (pixmap is null || pixmap.AlphaType != SKAlphaType.Premul || pixmap.RowBytes % 4 != 0
            || pixmap.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || pixmap.GetPixels() == IntPtr.Zero)
        {
            return default;
        }

        return new RasterPixels((uint*)pixmap.GetPixels(), pixmap.RowBytes / 4, pixmap.Width, pixmap.Height, pixmap.ColorType);
    }

    public static RasterPixels Of(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        return Of(pixmap);
    }

    /// <summary>
    /// These pixels with the spans of <paramref name="region"/>'s rows found (other rows read as
    /// empty), so that a drawing can copy the solid parts and pass over the clear ones.
    /// </summary>
    public RasterPixels WithSpans(SKRectI region)
    {
        region.Intersect(new SKRectI(0, 0, Width, Height));
        if (IsEmpty || region.IsEmpty)
        {
            return this;
        }

        var spans = new int[Height * SpanFields];
        for (var y = region.Top; y < region.Bottom; y++)
        {
            var row = new ReadOnlySpan<uint>(Pixels + ((long)y * Stride) + region.Left, region.Width);
            var first = row.IndexOfAnyExcept(0u);
            if (first < 0)
            {
                continue;
            }

            var at = y * SpanFields;
            spans[at] = region.Left + first;
            spans[at + 1] = region.Left + row.LastIndexOfAnyExcept(0u) + 1;
            var (solidFrom, solidLength) = LongestSolidRun(row);
            spans[at + 2] = region.Left + solidFrom;
            spans[at + 3] = region.Left + solidFrom + solidLength;
        }

        return new RasterPixels(Pixels, Stride, Width, Height, ColorType, spans);
    }

    private static (int From, int Length) LongestSolidRun(ReadOnlySpan<uint> row)
    {
        // Solid pixels are those with a full alpha byte, the top one: runs of them are found by
        // the vectorised searches for the next pixel inside or outside that range.
        var (bestFrom, bestLength, x) = (0, 0, 0);
        while (x < row.Length)
        {
            var from = row[x..].IndexOfAnyInRange(0xFF000000u, 0xFFFFFFFFu);
            if (from < 0)
            {
                break;
            }

            from += x;
            var length = row[from..].IndexOfAnyInRange(0u, 0xFEFFFFFFu);
            length = length < 0 ? row.Length - from : length;
            if (length > bestLength)
            {
                (bestFrom, bestLength) = (from, length);
            }

            x = from + length;
        }

        return (bestFrom, bestLength);
    }
}
