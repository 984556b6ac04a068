using SkiaSharp;
using Vorrun.Engine.Graphics;
using static Vorrun.Engine.Tests.Graphics.FramePixels;

namespace Vorrun.Engine.Tests.Graphics;

/// <summary>
/// A picture drawn at its own size on whole pixels straight into the frame must put down what Skia
/// puts down there: copied where it is solid, blended where it is not, nothing where it is clear.
/// </summary>
public sealed class StraightBlitTests
{
    private readonly Vorrun.Engine.Scenes.GameLoop loop = new();

    /// <summary>Where the picture's top left corner goes, whether a clip cuts it, and its opacity.</summary>
    public static TheoryData<int, int, bool, byte> Placements => new()
    {
        { 40, 30, false, 255 },
        { -25, 180, false, 255 },
        { 270, -20, false, 128 },
        { 100, 60, true, 255 },
        { 90, 100, true, 200 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Draws_the_pixels_that_skia_draws(int left, int top, bool clipped, byte opacity)
    {
        using var source = Figure();
        var region = new SKRectI(0, 0, source.Width, source.Height);
        var clip = clipped ? new SKRectI(120, 70, 200, 190) : new SKRectI(0, 0, Width, Height);

        using var expected = Background();
        expected.Canvas.ClipRect(clip);
        using (var paint = new SKPaint { IsAntialias = false, Color = SKColors.White.WithAlpha(opacity) })
        {
            expected.Canvas.DrawImage(source, left, top, new SKSamplingOptions(SKFilterMode.Nearest), paint);
        }

        foreach (var (vectors, spans) in new[] { (true, true), (true, false), (false, true) })
        {
            using var drawn = Background();
            var pixels = spans ? RasterPixels.Of(source).WithSpans(region) : RasterPixels.Of(source);
            StraightBlit.Draw(PixelsOf(drawn), clip, pixels, region, left, top, opacity, vectors);
            AssertClose(expected, drawn, (vectors ? "eight at a time" : "one at a time") + (spans ? ", by spans" : ""));
        }
    }

    [Fact]
    public void A_rows_spans_are_its_painted_pixels_and_its_longest_solid_run()
    {
        var half = new SKColor(0, 0, 0, 128);
        SKColor[][] rows =
        [
            [SKColors.Transparent, SKColors.Transparent, SKColors.Transparent, SKColors.Transparent, SKColors.Transparent, SKColors.Transparent],
            [SKColors.Transparent, half, SKColors.Red, SKColors.Red, half, SKColors.Red],
            [SKColors.Red, SKColors.Red, half, SKColors.Red, SKColors.Red, SKColors.Red],
        ];
        using var bitmap = new SKBitmap(new SKImageInfo(6, 3, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                bitmap.SetPixel(x, y, rows[y][x]);
            }
        }

        using var image = SKImage.FromBitmap(bitmap);
        var spans = RasterPixels.Of(image).WithSpans(new SKRectI(0, 0, 6, 3)).Spans!;

        Assert.True(spans[0] >= spans[1], "a clear row is empty");
        Assert.Equal([1, 6, 2, 4], spans[4..8]);
        Assert.Equal([0, 6, 3, 6], spans[8..12]);

        // Only the region's own rows and columns count.
        var inner = RasterPixels.Of(image).WithSpans(new SKRectI(0, 1, 4, 2)).Spans!;
        Assert.Equal([1, 4, 2, 4], inner[4..8]);
        Assert.True(inner[8] >= inner[9], "a row outside the region is empty");
    }

    [Fact]
    public void An_upright_sprite_goes_onto_whole_pixels_at_its_own_size_at_once_and_at_another_once_that_size_holds()
    {
        var camera = WorldPicture.NewCamera(System.Numerics.Vector2.Zero);
        var sprite = TestSprites.Disc(new SKColor(40, 160, 220), 60);
        var place = SKMatrix.CreateTranslation(200.3f, 300.6f).PreConcat(SKMatrix.CreateScale(1, -1));
        var tint = new Color(1, 1, 1, 0.8f);

        foreach (var size in new[] { 60f, 84f })
        {
            var target = new Vorrun.Engine.Ui.Rect(-size / 2, -size / 2, size, size);
            using var expected = Frame();
            var skia = new RenderContext(expected.Canvas, camera);
            expected.Canvas.SetMatrix(place);
            skia.DrawSprite(sprite, target, tint);

            // A new size is left to Skia; one held for a second frame is drawn from a copy made
            // at that size, whose disc's soft rim, scaled once into the copy, may round
            // differently. Inside and out it is the same.
            using var drawn = Frame();
            var straight = new RenderContext(drawn.Canvas, camera) { Target = PixelsOf(drawn) };
            drawn.Canvas.SetMatrix(place);
            straight.BeginFrame();
            straight.DrawSprite(sprite, target, tint);
            Assert.Equal(size == 60f ? 1 : 0, straight.StraightDraws);
            AssertClose(expected, drawn, "the first frame at " + size);

            var (centreX, centreY, radius) = (200f, 301f, size / 2);
            bool OnRim(int x, int y) => size != 60f && Math.Abs(MathF.Sqrt(((x + 0.5f - centreX) * (x + 0.5f - centreX)) + ((y + 0.5f - centreY) * (y + 0.5f - centreY))) - radius) < 2f;

            drawn.Canvas.Clear(SKColors.Transparent);
            straight.BeginFrame();
            straight.DrawSprite(sprite, target, tint);
            Assert.Equal(size == 60f ? 2 : 1, straight.StraightDraws);
            AssertClose(expected, drawn, "the second frame at " + size, OnRim);
        }

        // A tinted sprite is left to Skia's colour filter.
        using var frame = Frame();
        var context = new RenderContext(frame.Canvas, camera) { Target = PixelsOf(frame) };
        frame.Canvas.SetMatrix(place);
        context.DrawSprite(sprite, new Vorrun.Engine.Ui.Rect(-30, -30, 60, 60), new Color(1, 0.5f, 0.5f, 1));
        Assert.Equal(0, context.StraightDraws);
    }
}
