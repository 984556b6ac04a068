using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Vorrun.Engine.Graphics;

/// <summary>
/// Draws a raster turned (rotated or skewed, and scaled) straight into the frame's pixels: bilinear
/// sampling clamped to the source's edges, over the pixels whose centres the turned rectangle covers,
/// blended source-over. Skia draws a turned picture some five times slower per pixel than a straight
/// one; a field of digging workers turns a dozen figures every frame, so they come this way. The
/// pixels match Skia's own drawing to within a step or two of each channel.
/// </summary>
internal static unsafe class TurnedBlit
{
    private const float One = 65536f;

    /// <summary>
    /// Draws <paramref name="region"/> of <paramref name="source"/> into <paramref name="target"/>,
    /// inside <paramref name="clip"/> (device pixels); <paramref name="toDevice"/> maps source pixel
    /// coordinates to device pixels; <paramref name="opacity"/> (of 255) fades the source. False,
    /// drawing nothing, when the mapping cannot be inverted.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Draw(in RasterPixels target, SKRectI clip, in RasterPixels source, SKRectI region, SKMatrix toDevice, byte opacity = 255, bool allowVectors = true)
    {
        if (!toDevice.TryInvert(out var inv) || region.IsEmpty || region.Left < 0 || region.Top < 0
            || region.Right > source.Width || region.Bottom > source.Height || region.Width > short.MaxValue || region.Height > short.MaxValue)
        {
            return false;
        }

        var bounds = toDevice.MapRect(new SKRect(region.Left, region.Top, region.Right, region.Bottom));
        if (!float.IsFinite(bounds.Left) || !float.IsFinite(bounds.Right) || !float.IsFinite(bounds.Top) || !float.IsFinite(bounds.Bottom))
        {
            return false;
        }

        var top = Math.Max(Math.Max(clip.Top, 0), (int)MathF.Floor(bounds.Top));
        var bottom = Math.Min(Math.Min(clip.Bottom, target.Height), (int)MathF.Ceiling(bounds.Bottom));
        var left = Math.Max(Math.Max(clip.Left, 0), (int)MathF.Floor(bounds.Left));
        var right = Math.Min(Math.Min(clip.Right, target.Width), (int)MathF.Ceiling(bounds.Right));
        if (top >= bottom || left >= right)
        {
            return true;
        }

        var walk = new Walk(source, region, inv, opacity);
        for (var y = top; y < bottom; y++)
        {
            if (walk.Row(y, left, right, out var first, out var end, out var u, out var v))
            {
                var row = target.Pixels + ((long)y * target.Stride);
                var x = first;
                if (allowVectors && Avx2.IsSupported)
                {
                    x = Vectors(row, first, end, ref u, ref v, walk);
                }

                Scalar(row, x, end, u, v, walk);
            }
        }

        return true;
    }

    /// <summary>Eight pixels at a time while eight remain; returns where it stopped, with u and v moved on to there.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Vectors(uint* row, int x, int end, ref int u, ref int v, in Walk s)
    {
        var lane = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var vu = Vector256.Create(u) + (lane * s.StepU);
        var vv = Vector256.Create(v) + (lane * s.StepV);
        var stepU = Vector256.Create(s.StepU * 8);
        var stepV = Vector256.Create(s.StepV * 8);
        var minX = Vector256.Create(s.MinX);
        var maxX = Vector256.Create(s.MaxX);
        var minY = Vector256.Create(s.MinY);
        var maxY = Vector256.Create(s.MaxY);
        var stride = Vector256.Create(s.Stride);
        var sign = Vector256.Create(int.MinValue);
        var half = Vector256.Create(32768);

        // Unsigned comparisons made signed: the covered centres lie in [low, high) of each axis.
        var lowU = Vector256.Create(s.CoverLeft ^ int.MinValue);
        var highU = Vector256.Create((s.CoverLeft + s.CoverWidth) ^ int.MinValue);
        var lowV = Vector256.Create(s.CoverTop ^ int.MinValue);
        var highV = Vector256.Create((s.CoverTop + s.CoverHeight) ^ int.MinValue);
        var fraction = Vector256.Create(0xFFu);
        var pixels = (int*)s.Pixels;
        for (; x + 8 <= end; x += 8, vu += stepU, vv += stepV)
        {
            var cu = (vu + half) ^ sign;
            var cv = (vv + half) ^ sign;
            var covered = Vector256.GreaterThanOrEqual(cu, lowU) & Vector256.LessThan(cu, highU)
                & Vector256.GreaterThanOrEqual(cv, lowV) & Vector256.LessThan(cv, highV);
            if (covered == Vector256<int>.Zero || (s.Spans is { } spans && AllClear(spans, vu, vv, s)))
            {
                continue;
            }

            var ix = Vector256.ShiftRightArithmetic(vu, 16);
            var iy = Vector256.ShiftRightArithmetic(vv, 16);
            var x0 = Vector256.Min(Vector256.Max(ix, minX), maxX);
            var x1 = Vector256.Min(Vector256.Max(ix + Vector256<int>.One, minX), maxX);
            var y0 = Vector256.Min(Vector256.Max(iy, minY), maxY) * stride;
            var y1 = Vector256.Min(Vector256.Max(iy + Vector256<int>.One, minY), maxY) * stride;
            var p00 = Avx2.GatherVector256(pixels, y0 + x0, 4).AsUInt32();
            var p10 = Avx2.GatherVector256(pixels, y0 + x1, 4).AsUInt32();
            var p01 = Avx2.GatherVector256(pixels, y1 + x0, 4).AsUInt32();
            var p11 = Avx2.GatherVector256(pixels, y1 + x1, 4).AsUInt32();
            var fx = Vector256.ShiftRightLogical(vu.AsUInt32(), 8) & fraction;
            var fy = Vector256.ShiftRightLogical(vv.AsUInt32(), 8) & fraction;
            var sample = PixelMath.Lerp(PixelMath.Lerp(p00, p10, fx), PixelMath.Lerp(p01, p11, fx), fy);
            if (s.Opacity != 255)
            {
                sample = PixelMath.Scale(sample, Vector256.Create(s.Opacity));
            }

            var under = Vector256.Load(row + x);
            var blended = PixelMath.Over(sample, under);
            Vector256.ConditionalSelect(covered.AsUInt32(), blended, under).Store(row + x);
        }

        u = vu.GetElement(0);
        v = vv.GetElement(0);
        return x;
    }

    /// <summary>
    /// Whether every pixel that the eight samples blend from is clear, by the source's row spans:
    /// the samples lie on a line, so the first and last lanes bound them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool AllClear(int[] spans, Vector256<int> vu, Vector256<int> vv, in Walk s)
    {
        int u0 = vu.GetElement(0) >> 16, u7 = vu.GetElement(7) >> 16;
        int v0 = vv.GetElement(0) >> 16, v7 = vv.GetElement(7) >> 16;
        var left = Math.Max(Math.Min(u0, u7), s.MinX);
        var right = Math.Min(Math.Max(u0, u7) + 1, s.MaxX);
        var top = Math.Max(Math.Min(v0, v7), s.MinY);
        var bottom = Math.Min(Math.Max(v0, v7) + 1, s.MaxY);
        for (var y = top; y <= bottom; y++)
        {
            var at = y * RasterPixels.SpanFields;
            if (spans[at] <= right && spans[at + 1] > left)
            {
                return false;
            }
        }

        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Scalar(uint* row, int x, int end, int u, int v, in Walk s)
    {
        for (; x < end; x++, u += s.StepU, v += s.StepV)
        {
            if ((uint)(u + 32768 - s.CoverLeft) >= (uint)s.CoverWidth || (uint)(v + 32768 - s.CoverTop) >= (uint)s.CoverHeight)
            {
                continue;
            }

            var ix = u >> 16;
            var iy = v >> 16;
            var x0 = Math.Clamp(ix, s.MinX, s.MaxX);
            var x1 = Math.Clamp(ix + 1, s.MinX, s.MaxX);
            var top = s.Pixels + ((long)Math.Clamp(iy, s.MinY, s.MaxY) * s.Stride);
            var bottom = s.Pixels + ((long)Math.Clamp(iy + 1, s.MinY, s.MaxY) * s.Stride);
            var fx = (uint)(u >> 8) & 0xFF;
            var sample = PixelMath.Lerp(PixelMath.Lerp(top[x0], top[x1], fx), PixelMath.Lerp(bottom[x0], bottom[x1], fx), (uint)(v >> 8) & 0xFF);
            if (s.Opacity != 255)
            {
                sample = PixelMath.Scale(sample, s.Opacity);
            }

            if (sample != 0)
            {
                row[x] = PixelMath.Over(sample, row[x]);
            }
        }
    }

    /// <summary>
    /// The source as the rows walk it: where each row's pixel centres fall in the source (16.16
    /// fixed point, stepped along the row), and the source's edges that samples clamp to.
    /// </summary>
    private readonly struct Walk
    {
        private readonly SKMatrix inverse;
        private readonly SKRect cover;

        public Walk(in RasterPixels source, SKRectI region, SKMatrix inverse, byte opacity)
        {
            this.inverse = inverse;
            Opacity = opacity;
            cover = new SKRect(region.Left, region.Top, region.Right, region.Bottom);
            Pixels = source.Pixels;
            Spans = source.Spans;
            Stride = source.Stride;
            MinX = region.Left;
            MaxX = region.Right - 1;
            MinY = region.Top;
            MaxY = region.Bottom - 1;
            CoverLeft = region.Left << 16;
            CoverTop = region.Top << 16;
            CoverWidth = region.Width << 16;
            CoverHeight = region.Height << 16;
            StepU = (int)(inverse.ScaleX * One);
            StepV = (int)(inverse.SkewY * One);
        }

        public uint* Pixels { get; }

        /// <summary>The source's row spans, when it has them: where the samples would all be clear, they are passed over.</summary>
        public int[]? Spans { get; }

        public int Stride { get; }

        /// <summary>Of 255: the source's pixels are scaled by it before they blend.</summary>
        public uint Opacity { get; }

        public int MinX { get; }

        public int MaxX { get; }

        public int MinY { get; }

        public int MaxY { get; }

        public int CoverLeft { get; }

        public int CoverTop { get; }

        public int CoverWidth { get; }

        public int CoverHeight { get; }

        public int StepU { get; }

        public int StepV { get; }

        /// <summary>
        /// The pixels of row <paramref name="y"/> between <paramref name="left"/> and
        /// <paramref name="right"/> whose centres may fall in the source, and the sampling point
        /// (half a pixel before the centre) of the first; false when none do.
        /// </summary>
        public bool Row(int y, int left, int right, out int first, out int end, out int u, out int v)
        {
            var centreY = y + 0.5f;
            var u0 = (inverse.ScaleX * (left + 0.5f)) + (inverse.SkewX * centreY) + inverse.TransX;
            var v0 = (inverse.SkewY * (left + 0.5f)) + (inverse.ScaleY * centreY) + inverse.TransY;
            float from = left;
            float to = right;
            Narrow(u0, inverse.ScaleX, cover.Left, cover.Right, left, ref from, ref to);
            Narrow(v0, inverse.SkewY, cover.Top, cover.Bottom, left, ref from, ref to);

            // A pixel either side of the exact ends: the fixed-point test of each pixel decides.
            first = Math.Max(left, (int)MathF.Floor(from) - 1);
            end = Math.Min(right, (int)MathF.Ceiling(to) + 1);
            u = (int)((u0 + (inverse.ScaleX * (first - left)) - 0.5f) * One);
            v = (int)((v0 + (inverse.SkewY * (first - left)) - 0.5f) * One);
            return first < end;
        }

        /// <summary>Narrows [from, to) to where c(x) = c0 + step (x - left) lies in [min, max).</summary>
        private static void Narrow(float c0, float step, float min, float max, int left, ref float from, ref float to)
        {
            if (MathF.Abs(step) < 1e-9f)
            {
                if (c0 < min || c0 >= max)
                {
                    to = from;
                }

                return;
            }

            var a = left + ((min - c0) / step);
            var b = left + ((max - c0) / step);
            from = Math.Max(from, Math.Min(a, b));
            to = Math.Min(to, Math.Max(a, b));
        }
    }
}
