using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>
/// The turned draw straight into the frame's pixels must put down Skia's own pixels: the same
/// colours to a step or two, and nothing outside the clip. What it draws is ringed by clear pixels,
/// as a figure's raster and a sprite with clear edges are, so that which pixels a hard edge of the
/// rectangle covers (where the two may round a centre differently) never shows.
/// </summary>
public sealed class TurnedBlitTests
{
    private const int Width = 320;
    private const int Height = 240;

    private readonly GameLoop loop = new();

    /// <summary>Rotation in degrees, scale x and y (negative mirrors), skew, whether a clip cuts the picture, and its opacity.</summary>
    public static TheoryData<float, float, float, float, bool, byte> Placements => new()
    {
        { 7f, 1f, 1f, 0f, false, 255 },
        { 33f, 0.8f, 0.8f, 0f, false, 255 },
        { 95f, 0.45f, 0.6f, 0f, false, 255 },
        { 180f, 1.7f, 1.3f, 0f, false, 255 },
        { -12f, -1f, 1f, 0f, false, 128 },
        { 20f, 1f, -0.9f, 0f, true, 255 },
        { 0f, 1f, 1f, 0.3f, true, 200 },
        { 250f, 2.5f, 2.5f, 0f, true, 255 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Draws_the_pixels_that_skia_draws(float degrees, float scaleX, float scaleY, float skew, bool clipped, byte opacity)
    {
        using var source = Figure();
        var region = new SKRectI(2, 2, source.Width - 2, source.Height - 2);
        var toDevice = SKMatrix.CreateTranslation(150.3f, 118.6f)
            .PreConcat(SKMatrix.CreateRotationDegrees(degrees))
            .PreConcat(SKMatrix.CreateSkew(skew, 0))
            .PreConcat(SKMatrix.CreateScale(scaleX, scaleY))
            .PreConcat(SKMatrix.CreateTranslation(-40, -35));
        var clip = clipped ? new SKRectI(120, 70, 200, 190) : new SKRectI(0, 0, Width, Height);

        using var expected = Background();
        expected.Canvas.ClipRect(clip);
        expected.Canvas.SetMatrix(toDevice);
        using (var paint = new SKPaint { IsAntialias = false, Color = SKColors.White.WithAlpha(opacity) })
        {
            expected.Canvas.DrawImage(source, region, region, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
        }

        foreach (var vectors in new[] { true, false })
        {
            using var drawn = Background();
            Assert.True(TurnedBlit.Draw(PixelsOf(drawn), clip, RasterPixels.Of(source), region, toDevice, opacity, vectors));
            AssertClose(expected, drawn, vectors ? "eight at a time" : "one at a time");
        }
    }

    [Fact]
    public void A_turned_sprite_drawn_into_the_frame_matches_the_one_skia_draws_and_a_layer_is_left_to_skia()
    {
        var camera = WorldPicture.NewCamera(Vector2.Zero);
        var obj = new SceneObject("Turned");
        obj.Transform.LocalPosition = new Vector3(30, -20, 0);
        obj.Transform.LocalRotation = 23;
        obj.Transform.LocalScale = new Vector3(0.8f, 0.7f, 1);
        var renderer = obj.AddComponent(new SpriteRenderer { Sprite = TestSprites.SmallShape(new SKColor(200, 120, 40, 200), 200), FlipX = true });

        using var expected = WorldPicture.Render(camera, renderer);
        using var frame = NewFrame();
        var context = new RenderContext(frame.Canvas, camera) { Target = PixelsOf(frame) };
        frame.Canvas.SetMatrix(SKMatrix.Concat(WorldPicture.WorldToSurface(camera), SpriteDrawing.ToSkia(renderer.Transform.LocalToWorld)));
        renderer.Draw(context);
        using var skias = SKImage.FromPixelCopy(expected.Info, expected.GetPixels(), expected.RowBytes);
        using var drawn = frame.Snapshot();
        AssertClose(skias, drawn, "the sprite");

        Assert.Equal(1, context.TurnedDraws);

        // Inside a layer, which holds pixels of its own, the draw is left to Skia.
        context.Layers = 1;
        renderer.Draw(context);
        Assert.Equal(1, context.TurnedDraws);
    }

    [Fact]
    public void A_turned_picture_of_the_interface_drawn_into_the_frame_matches_the_one_skia_draws()
    {
        var camera = WorldPicture.NewCamera(Vector2.Zero);
        var sprite = TestSprites.Disc(new SKColor(40, 160, 220), 120);
        var place = SKMatrix.CreateTranslation(300.4f, 500.2f).PreConcat(SKMatrix.CreateRotationDegrees(-6)).PreConcat(SKMatrix.CreateScale(1.1f, -1.1f));
        var target = new Vorrun.Engine.Ui.Rect(-60, -60, 120, 120);
        var tint = new Color(1, 1, 1, 0.8f);

        using var expected = NewFrame();
        var skia = new RenderContext(expected.Canvas, camera);
        expected.Canvas.SetMatrix(place);
        skia.DrawSprite(sprite, target, tint);

        using var drawn = NewFrame();
        var straight = new RenderContext(drawn.Canvas, camera) { Target = PixelsOf(drawn) };
        drawn.Canvas.SetMatrix(place);
        straight.DrawSprite(sprite, target, tint);
        Assert.Equal(1, straight.TurnedDraws);

        // The disc touches its picture's edges, so where a pixel centre sits on the rectangle's
        // outline the two may round it differently; only there may they differ.
        var corners = new[] { new SKPoint(-60, -60), new SKPoint(60, -60), new SKPoint(60, 60), new SKPoint(-60, 60) }.Select(place.MapPoint).ToArray();
        AssertClose(expected, drawn, "the picture", (x, y) => OnOutline(corners, new SKPoint(x + 0.5f, y + 0.5f)));
    }

    private static bool OnOutline(SKPoint[] corners, SKPoint p)
    {
        for (var i = 0; i < corners.Length; i++)
        {
            var a = corners[i];
            var b = corners[(i + 1) % corners.Length];
            var along = Math.Clamp(((p.X - a.X) * (b.X - a.X) + ((p.Y - a.Y) * (b.Y - a.Y))) / ((b - a).LengthSquared), 0, 1);
            var nearest = new SKPoint(a.X + ((b.X - a.X) * along), a.Y + ((b.Y - a.Y) * along));
            if ((p - nearest).Length < 1f)
            {
                return true;
            }
        }

        return false;
    }

    private static SKSurface NewFrame()
    {
        var frame = SKSurface.Create(new SKImageInfo(Camera.SurfaceWidth, Camera.SurfaceHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul))!;
        frame.Canvas.Clear(SKColors.Transparent);
        return frame;
    }

    /// <summary>A picture with hard and soft edges and half-clear parts inside a clear ring.</summary>
    private static SKImage Figure()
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

    private static SKSurface Background()
    {
        var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul))!;
        surface.Canvas.Clear(new SKColor(60, 128, 64));
        using var paint = new SKPaint { Color = new SKColor(255, 255, 255, 90) };
        surface.Canvas.DrawRect(0, 0, Width / 2f, Height, paint);
        return surface;
    }

    private static RasterPixels PixelsOf(SKSurface surface)
    {
        using var pixmap = surface.PeekPixels();
        return RasterPixels.Of(pixmap);
    }

    private static void AssertClose(SKSurface expected, SKSurface drawn, string what, Func<int, int, bool>? exempt = null)
    {
        using var a = expected.Snapshot();
        using var b = drawn.Snapshot();
        AssertClose(a, b, what, exempt);
    }

    /// <summary>Compares premultiplied channels: a nearly clear pixel's colour, unpremultiplied, says nothing.</summary>
    private static void AssertClose(SKImage expected, SKImage drawn, string what, Func<int, int, bool>? exempt = null)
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
