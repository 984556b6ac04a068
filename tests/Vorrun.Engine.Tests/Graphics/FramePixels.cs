using SkiaSharp;
using Vorrun.Engine.Graphics;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>Frames and pictures for the draws that go straight into a frame's pixels, and the check that they put down Skia's.</summary>
internal static class FramePixels
{
    public const int Width = 320;
    public const int Height = 240;

    /// <summary>A picture with hard and soft edges, a solid middle and half-clear parts inside a clear ring.</summary>
    public static SKImage Figure()
    {
        using var surface = SKSurface.Create(new SKImageInfo(90, 74, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(240, 160, 40) };
        canvas.DrawCircle(40, 36, 30, paint);
        paint.Color = new SKColor(30, 60, 200, 150);
        canvas.DrawRect(4, 4, 82, 12, paint);
        paint.Color = SKColors.Black;
        paint.IsAntialias = false;
        canvas.DrawRect(60, 40, 26, 30, paint);
        return surface.Snapshot();
    }

    /// <summary>A green frame, its left half under a veil of white.</summary>
    public static SKSurface Background()
    {
        var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul))!;
        surface.Canvas.Clear(new SKColor(60, 128, 64));
        using var paint = new SKPaint { Color = new SKColor(255, 255, 255, 90) };
        surface.Canvas.DrawRect(0, 0, Width / 2f, Height, paint);
        return surface;
    }

    /// <summary>A clear surface of the game's size.</summary>
    public static SKSurface Frame()
    {
        var frame = SKSurface.Create(new SKImageInfo(Camera.SurfaceWidth, Camera.SurfaceHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul))!;
        frame.Canvas.Clear(SKColors.Transparent);
        return frame;
    }

    public static RasterPixels PixelsOf(SKSurface surface)
    {
        using var pixmap = surface.PeekPixels();
        return RasterPixels.Of(pixmap);
    }

    public static void AssertClose(SKSurface expected, SKSurface drawn, string what, Func<int, int, bool>? exempt = null)
    {
        using var a = expected.Snapshot();
        using var b = drawn.Snapshot();
        AssertClose(a, b, what, exempt);
    }

    /// <summary>Compares premultiplied channels: a nearly clear pixel's colour, unpremultiplied, says nothing.</summary>
    public static void AssertClose(SKImage expected, SKImage drawn, string what, Func<int, int, bool>? exempt = null)
    {
        var a = Premultiplied(expected);
        var b = Premultiplied(drawn);
        var worst = 0;
        var at = 0;
        for (var i = 0; i < a.Length; i++)
        {
            var d = Math.Abs(a[i] - b[i]);
            if (d > worst && !(exempt?.Invoke(i / 4 % expected.Width, i / 4 / expected.Width) ?? false))
            {
                (worst, at) = (d, i / 4);
            }
        }

        var place = (X: at % expected.Width, Y: at / expected.Width);
        Assert.True(worst <= 3, $"{what}: a channel differs by {worst} at {place}");
    }

    private static byte[] Premultiplied(SKImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bytes = new byte[info.BytesSize];
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(bytes, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            Assert.True(image.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0));
        }
        finally
        {
            handle.Free();
        }

        return bytes;
    }
}
