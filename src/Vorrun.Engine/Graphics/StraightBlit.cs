using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Draws a raster at its own size on whole pixels straight into the frame's pixels, blended
/// source-over: each row's solid run is copied, its clear ends are passed over, and only the rest
/// is blended. A field's ground is a screen of tiles with soft edges, which Skia blends pixel by
/// pixel; most of each is solid, so this way it costs little more than a copy.
/// </summary>
internal static unsafe class StraightBlit
{
    /// <summary>
    /// Draws <paramref name="region"/> of <paramref name="source"/> with its top left corner at
    /// device pixel (<paramref name="left"/>, <paramref name="top"/>) of <paramref name="target"/>,
    /// inside <paramref name="clip"/>; <paramref name="opacity"/> (of 255) fades the source. A
    /// source without row spans is blended all over.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Draw(in RasterPixels target, SKRectI clip, in RasterPixels source, SKRectI region, int left, int top, byte opacity = 255, bool allowVectors = true)
    {
        region.Intersect(new SKRectI(0, 0, source.Width, source.Height));
        var shiftX = left - region.Left;
        var shiftY = top - region.Top;
        var x0 = Math.Max(Math.Max(clip.Left, 0), left);
        var x1 = Math.Min(Math.Min(clip.Right, target.Width), left + region.Width);
        var y0 = Math.Max(Math.Max(clip.Top, 0), top);
        var y1 = Math.Min(Math.Min(clip.Bottom, target.Height), top + region.Height);
        var spans = source.Spans;
        for (var y = y0; y < y1; y++)
        {
            var sy = y - shiftY;
            var from = x0 - shiftX;
            var to = x1 - shiftX;
            var solidFrom = 0;
            var solidTo = 0;
            if (spans is not null)
            {
                var at = sy * RasterPixels.SpanFields;
                from = Math.Max(from, spans[at]);
                to = Math.Min(to, spans[at + 1]);
                if (opacity == 255)
                {
                    solidFrom = Math.Max(from, spans[at + 2]);
                    solidTo = Math.Min(to, spans[at + 3]);
                }
            }

            if (from >= to)
            {
                continue;
            }

            var src = source.Pixels + ((long)sy * source.Stride);
            var dst = target.Pixels + ((long)y * target.Stride) + shiftX;
            if (solidFrom < solidTo)
            {
                Blend(dst, src, from, solidFrom, opacity, allowVectors);
                new ReadOnlySpan<uint>(src + solidFrom, solidTo - solidFrom).CopyTo(new Span<uint>(dst + solidFrom, solidTo - solidFrom));
                Blend(dst, src, solidTo, to, opacity, allowVectors);
            }
            else
            {
                Blend(dst, src, from, to, opacity, allowVectors);
            }
        }
    }

    /// <summary>Blends source pixels [from, to) of a row over the same columns of <paramref name="dst"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Blend(uint* dst, uint* src, int from, int to, uint opacity, bool allowVectors)
    {
        var x = from;
        if (allowVectors && Vector256.IsHardwareAccelerated)
        {
            var fade = Vector256.Create(opacity);
            var solid = Vector256.Create(0xFF000000u);
            for (; x + 8 <= to; x += 8)
            {
                var sample = Vector256.Load(src + x);
                if (opacity != 255)
                {
                    sample = PixelMath.Scale(sample, fade);
                }

                if ((sample & solid) == solid)
                {
                    sample.Store(dst + x);
                }
                else if (sample != Vector256<uint>.Zero)
                {
                    PixelMath.Over(sample, Vector256.Load(dst + x)).Store(dst + x);
                }
            }
        }

        for (; x < to; x++)
        {
            var sample = opacity == 255 ? src[x] : PixelMath.Scale(src[x], opacity);
            if (sample != 0)
            {
                dst[x] = PixelMath.Over(sample, dst[x]);
            }
        }
    }
}
