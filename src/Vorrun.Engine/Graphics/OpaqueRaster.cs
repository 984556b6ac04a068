using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Rasters without a single clear pixel (ground tiles, backdrops) are marked opaque, so that Skia
/// copies them instead of blending every pixel: a field's full screen of tiles draws about four
/// times faster.
/// </summary>
internal static class OpaqueRaster
{
    /// <summary>The image itself, or an opaque copy of it (the image disposed) when every pixel is solid.</summary>
    public static SKImage Mark(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (pixels is null || pixels.AlphaType != SKAlphaType.Premul || pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888) || !AllSolid(pixels))
        {
            return image;
        }

        var opaque = SKImage.FromPixelCopy(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        if (opaque is null)
        {
            return image;
        }

        image.Dispose();
        return opaque;
    }

    private static bool AllSolid(SKPixmap pixels)
    {
        var span = pixels.GetPixelSpan();
        var rowBytes = pixels.RowBytes;
        var rowLength = pixels.Width * 4;
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = span.Slice(y * rowBytes, rowLength);
            for (var x = 3; x < rowLength; x += 4)
            {
                if (row[x] != 255)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
