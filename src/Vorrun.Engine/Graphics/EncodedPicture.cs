using System.Numerics;
using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>Pictures that arrive as file bytes at run time (PNG, JPEG, WebP), such as a downloaded notice.</summary>
public static class EncodedPicture
{
    /// <summary>The picture as a sprite one UI unit to the pixel, or null when the bytes are not a picture.</summary>
    public static Sprite? Decode(string name, ReadOnlySpan<byte> data)
    {
        if (data.IsEmpty)
        {
            return null;
        }

        using var bytes = SKData.CreateCopy(data);
        var image = SKImage.FromEncodedData(bytes);
        if (image is null)
        {
            return null;
        }

        // Decoded now, on the thread that asked, rather than lazily at the first draw.
        var raster = image.ToRasterImage(ensurePixelData: true);
        if (!ReferenceEquals(raster, image))
        {
            image.Dispose();
        }

        return raster is null ? null : new Sprite(name, raster, new SKRectI(0, 0, raster.Width, raster.Height), new Vector2(raster.Width, raster.Height));
    }
}
