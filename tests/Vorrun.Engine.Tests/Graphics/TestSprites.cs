using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>Small sprites painted in code, so pictures can be checked pixel by pixel.</summary>
internal static class TestSprites
{
    public static Sprite Solid(SKColor color, Vector2 size, Vector2? pivot = null) =>
        Paint("solid", size, pivot, (canvas, w, h) => canvas.Clear(color));

    /// <summary>Top half <paramref name="top"/>, bottom half <paramref name="bottom"/>.</summary>
    public static Sprite TopBottom(SKColor top, SKColor bottom, Vector2 size, Vector2? pivot = null) =>
        Paint("top-bottom", size, pivot, (canvas, w, h) =>
        {
            using var paint = new SKPaint { Color = top };
            canvas.DrawRect(0, 0, w, h / 2f, paint);
            paint.Color = bottom;
            canvas.DrawRect(0, h / 2f, w, h / 2f, paint);
        });

    /// <summary>Left half <paramref name="left"/>, right half <paramref name="right"/>.</summary>
    public static Sprite LeftRight(SKColor left, SKColor right, Vector2 size) =>
        Paint("left-right", size, null, (canvas, w, h) =>
        {
            using var paint = new SKPaint { Color = left };
            canvas.DrawRect(0, 0, w / 2f, h, paint);
            paint.Color = right;
            canvas.DrawRect(w / 2f, 0, w / 2f, h, paint);
        });

    /// <summary>An opaque disc filling the square, transparent in the corners.</summary>
    public static Sprite Disc(SKColor color, float size) =>
        Paint("disc", new Vector2(size), null, (canvas, w, h) =>
        {
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawCircle(w / 2f, h / 2f, w / 2f, paint);
        });

    /// <summary>A square picture, clear but for a soft-edged disc of a fifth of its side, up and right of the centre.</summary>
    public static Sprite SmallShape(SKColor color, float size) =>
        Paint("small-shape", new Vector2(size), null, (canvas, w, h) =>
        {
            using var paint = new SKPaint { Color = color, IsAntialias = true };
            canvas.DrawCircle((w / 2f) + (w * 0.28f), (h / 2f) - (h * 0.22f), w / 10f, paint);
        });

    private static Sprite Paint(string name, Vector2 size, Vector2? pivot, Action<SKCanvas, int, int> paint)
    {
        var w = Math.Max(1, (int)size.X);
        var h = Math.Max(1, (int)size.Y);
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        paint(surface.Canvas, w, h);
        var image = surface.Snapshot();
        return new Sprite(name, image, new SKRectI(0, 0, w, h), size, pivot);
    }
}
