using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using static Vorrun.Engine.Tests.Graphics.FramePixels;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>
/// The turned draw straight into the frame's pixels must put down Skia's own pixels: the same
/// colours to a step or two, and nothing outside the clip. What it draws is ringed by clear pixels,
/// as a figure's raster and a sprite with clear edges are, so that which pixels a hard edge of the
/// rectangle covers (where the two may round a centre differently) never shows.
/// </summary>
public sealed class TurnedBlitTests
{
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

        // Row spans only pass over clear pixels: with them or without, the same pixels.
        foreach (var (vectors, spans) in new[] { (true, true), (true, false), (false, false) })
        {
            using var drawn = Background();
            var pixels = spans ? RasterPixels.Of(source).WithSpans(region) : RasterPixels.Of(source);
            Assert.True(TurnedBlit.Draw(PixelsOf(drawn), clip, pixels, region, toDevice, opacity, vectors));
            AssertClose(expected, drawn, (vectors ? "eight at a time" : "one at a time") + (spans ? ", by spans" : ""));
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
        using var frame = Frame();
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

        using var expected = Frame();
        var skia = new RenderContext(expected.Canvas, camera);
        expected.Canvas.SetMatrix(place);
        skia.DrawSprite(sprite, target, tint);

        using var drawn = Frame();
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
}
