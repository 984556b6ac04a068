/*
 * Checks where SpriteRenderer puts a sprite's pixels and what bounds it reports. NewSprite builds
 * a scene object with a renderer on it, WorldPicture.Render draws it through a camera, and
 * WorldPicture.At samples a world point, y up, so it must be given the camera that rendered the
 * picture. Two tests compare the result with WholePicture, which draws the same sprite directly
 * through Skia, and WorstDifference reduces the two bitmaps to one number. The bounds test
 * compares rectangles and draws nothing.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;

namespace Vorrun.Engine.Tests.Graphics;

public sealed class SpriteRendererTests
{
    private readonly GameLoop loop = new();
    private readonly Camera camera = WorldPicture.NewCamera(Vector2.Zero);

    private static SpriteRenderer NewSprite(Sprite sprite, Vector3 position)
    {
        var obj = new SceneObject("Sprite");
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        return renderer;
    }

    [Fact]
    public void A_sprite_is_drawn_upright_from_its_pivot_in_local_units()
    {
        // With the pivot at the lower left corner, the sprite covers x 10 to 110 and y 20 to 120.
        // The halves meet at y 70, so 95 is in the red top and 45 in the blue bottom; x 5 and y
        // 125 fall just outside.
        var sprite = TestSprites.TopBottom(SKColors.Red, SKColors.Blue, new Vector2(100, 100), pivot: Vector2.Zero);
        var renderer = NewSprite(sprite, new Vector3(10, 20, 0));

        using var picture = WorldPicture.Render(camera, renderer);

        Assert.Equal(SKColors.Red, WorldPicture.At(picture, camera, new Vector2(60, 95)));
        Assert.Equal(SKColors.Blue, WorldPicture.At(picture, camera, new Vector2(60, 45)));
        Assert.Equal(0, WorldPicture.At(picture, camera, new Vector2(5, 50)).Alpha);
        Assert.Equal(0, WorldPicture.At(picture, camera, new Vector2(60, 125)).Alpha);
    }

    [Theory]
    [InlineData(568f)]
    [InlineData(1000f)]
    public void A_snapped_sprite_lands_on_whole_pixels_at_its_rounded_place_at_any_zoom(float orthographicSize)
    {
        var zoomed = WorldPicture.NewCamera(Vector2.Zero, orthographicSize);
        var renderer = NewSprite(TestSprites.Solid(SKColors.Red, new Vector2(64, 64)), new Vector3(10.4f, 20.6f, 0));
        renderer.SnapToPixels = true;

        using var picture = WorldPicture.Render(zoomed, renderer);

        // Every pixel is the sprite's or none of it: no edge is blended across a pixel.
        var column = (int)MathF.Round(WorldPicture.WorldToSurface(zoomed).MapPoint(10.4f, 20.6f).X);
        // A column through the sprite crosses its top and bottom edges, where an unrounded place
        // could leave an alpha between 0 and 255.
        var alphas = Enumerable.Range(0, Camera.SurfaceHeight).Select(y => picture.GetPixel(column, y).Alpha).ToArray();
        Assert.All(alphas, alpha => Assert.True(alpha is 0 or 255, "an edge fell between pixels"));
        Assert.Equal(SKColors.Red, WorldPicture.At(picture, zoomed, new Vector2(10.4f, 20.6f)));
    }

    /// <summary>
    /// A figure's layer: a picture the size of the whole figure with a small shape in it, drawn
    /// only where the shape is. The pixels must be those of the whole picture drawn with smoothed edges.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false)]
    [InlineData(0f, 0.8f, true)]
    [InlineData(33f, 0.8f, false)]
    [InlineData(-20f, 0.35f, true)]
    [InlineData(90f, 2.5f, false)]
    public void A_small_shape_in_a_large_clear_picture_draws_as_the_whole_picture_would(float degrees, float scale, bool flip)
    {
        var sprite = TestSprites.SmallShape(SKColors.Orange, 180);
        var renderer = NewSprite(sprite, new Vector3(13.3f, -7.6f, 0));
        renderer.Transform.LocalRotation = degrees;
        renderer.Transform.LocalScale = new Vector3(scale, scale, 1);
        renderer.FlipX = flip;

        using var drawn = WorldPicture.Render(camera, renderer);
        using var whole = WholePicture(sprite, renderer);

        // The disc is about 36 across, so its box is some 1,300 square pixels against a limit of
        // 32,400 / 4 = 8,100. The pixel comparison alone would also pass if the clear part were
        // drawn.
        Assert.True(sprite.VisibleRegion.Width * sprite.VisibleRegion.Height < sprite.Region.Width * sprite.Region.Height / 4, "the clear part was drawn too");
        Assert.InRange(WorstDifference(drawn, whole), 0, 1);
        // The disc's centre is about 50 right of the pivot and 40 above it; it is mirrored,
        // scaled, then turned. Flipped at scale 0.8 with no turn it becomes (-40, 32), so the
        // point sampled is (-26.7, 24.4).
        var shapeCentre = Vector2.Transform(new Vector2(flip ? -50 : 50, 40) * scale, Matrix3x2.CreateRotation(degrees * MathF.PI / 180));
        Assert.Equal(SKColors.Orange, WorldPicture.At(drawn, camera, new Vector2(13.3f, -7.6f) + shapeCentre));
    }

    [Fact]
    public void A_turned_picture_that_fills_its_rectangle_keeps_its_smoothed_edges()
    {
        var sprite = TestSprites.Solid(SKColors.Orange, new Vector2(120, 80));
        var renderer = NewSprite(sprite, new Vector3(13.3f, -7.6f, 0));
        renderer.Transform.LocalRotation = 33;

        using var drawn = WorldPicture.Render(camera, renderer);
        using var whole = WholePicture(sprite, renderer);

        Assert.Equal(0, WorstDifference(drawn, whole));
    }

    /// <summary>
    /// Takes the largest gap in a single channel of a single pixel, so one bad pixel is not
    /// averaged away. Both bitmaps must have the same size, since b is read at a's coordinates.
    /// </summary>
    private static int WorstDifference(SKBitmap a, SKBitmap b)
    {
        var worst = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        }

        return worst;
    }

    /// <summary>The sprite's whole picture, edges smoothed, under the renderer's placement.</summary>
    private SKBitmap WholePicture(Sprite sprite, SpriteRenderer renderer)
    {
        var bitmap = new SKBitmap(Camera.SurfaceWidth, Camera.SurfaceHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.SetMatrix(SKMatrix.Concat(WorldPicture.WorldToSurface(camera), SpriteDrawing.ToSkia(renderer.Transform.LocalToWorld)));
        // Picture rows run downwards while local y runs up, so y is mirrored. The origin is the
        // pivot, so a negative x scale flips about it. FlipY and the tint are not read here, so
        // renderers compared with this must leave them alone.
        canvas.Scale(renderer.FlipX ? -1 : 1, -1);
        var r = SpriteDrawing.PivotRect(sprite, Vector2.Zero);
        using var paint = new SKPaint { IsAntialias = true };
        // Negating y in the rectangle cancels the mirrored axis for its position, so the sprite
        // keeps its place and only its rows are turned upright.
        canvas.DrawImage(sprite.Image, sprite.Region, new SKRect(r.Left, -r.Bottom, r.Right, -r.Top), SpriteDrawing.Sampling, paint);
        return bitmap;
    }

    [Fact]
    public void Flipping_mirrors_the_sprite_about_its_pivot()
    {
        // The pivot defaults to the centre, so this sprite spans x -250 to -150 with red on the
        // left. Flipped, -230 reads blue and -170 red; the other sprite swaps top and bottom
        // likewise.
        var across = NewSprite(TestSprites.LeftRight(SKColors.Red, SKColors.Blue, new Vector2(100, 100)), new Vector3(-200, 0, 0));
        var upDown = NewSprite(TestSprites.TopBottom(SKColors.Red, SKColors.Blue, new Vector2(100, 100)), new Vector3(200, 0, 0));
        across.FlipX = true;
        upDown.FlipY = true;

        using var picture = WorldPicture.Render(camera, across, upDown);

        Assert.Equal(SKColors.Blue, WorldPicture.At(picture, camera, new Vector2(-230, 0)));
        Assert.Equal(SKColors.Red, WorldPicture.At(picture, camera, new Vector2(-170, 0)));
        Assert.Equal(SKColors.Blue, WorldPicture.At(picture, camera, new Vector2(200, 30)));
        Assert.Equal(SKColors.Red, WorldPicture.At(picture, camera, new Vector2(200, -30)));
    }

    [Fact]
    public void The_colour_tints_the_sprite_and_its_alpha_fades_it()
    {
        var renderer = NewSprite(TestSprites.Solid(SKColors.White, new Vector2(100, 100)), Vector3.Zero);
        renderer.Color = new Color(1, 0.5f, 0, 0.5f);

        using var picture = WorldPicture.Render(camera, renderer);

        var pixel = WorldPicture.At(picture, camera, Vector2.Zero);
        // Half of 255 is 127.5, so the ranges leave room for rounding. Red stays near 255 because
        // the sampled colour is not multiplied by alpha.
        Assert.InRange(pixel.Alpha, 126, 129);
        Assert.InRange(pixel.Red, 253, 255);
        Assert.InRange(pixel.Green, 125, 130);
        Assert.Equal(0, pixel.Blue);
    }

    [Fact]
    public void World_bounds_follow_pivot_flip_scale_and_rotation()
    {
        var renderer = NewSprite(TestSprites.Solid(SKColors.White, new Vector2(100, 50), pivot: Vector2.Zero), new Vector3(10, 10, 0));
        Assert.Equal(new Vorrun.Engine.Ui.Rect(10, 10, 100, 50), renderer.WorldBounds);

        renderer.FlipX = true;
        Assert.Equal(new Vorrun.Engine.Ui.Rect(-90, 10, 100, 50), renderer.WorldBounds);

        renderer.FlipX = false;
        renderer.Transform.LocalScale = new Vector3(2, 2, 1);
        renderer.Transform.LocalRotation = 90;
        var bounds = renderer.WorldBounds;
        // Doubling gives 200 by 100, and a quarter turn sends (x, y) to (-y, x). The box then runs
        // from 10 - 100 = -90 to 10 across and from 10 to 210 upwards. Rounding to three decimals
        // absorbs the float error of the turn.
        Assert.Equal(-90, bounds.X, 3);
        Assert.Equal(10, bounds.Y, 3);
        Assert.Equal(100, bounds.Width, 3);
        Assert.Equal(200, bounds.Height, 3);
    }
}
