/*
 * Checks UI drawing by building a small scene, rendering it to a bitmap and comparing single
 * pixels with colours worked out by hand. DrawnScene supplies the fixture: Ui and Box place
 * objects, Draw renders them, and At reads a pixel with y counted up from the bottom edge. xUnit
 * makes a new instance of the class for each test, so the scene field starts fresh and Dispose
 * releases it afterwards. Changes made after a Draw show only in a later Draw. The helpers at the
 * end paint sprites whose colour regions reveal which part of a picture landed where.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using static Vorrun.Engine.Tests.Graphics.DrawnScene;

namespace Vorrun.Engine.Tests.Graphics;

public sealed class UiDrawingTests : IDisposable
{
    private readonly DrawnScene scene = new();

    public void Dispose() => scene.Dispose();

    [Fact]
    public void An_image_shows_its_tinted_sprite_exactly_on_its_rectangle()
    {
        // The box covers x 100 to 149 and y 200 to 239. The two red samples are its opposite
        // corner pixels and the four background samples lie one pixel beyond each side, so an
        // offset or a size error of a single pixel fails.
        scene.Box("Red", 100, 200, 50, 40, SKColors.Red);

        using var bitmap = scene.Draw();

        Assert.Equal(SKColors.Red, At(bitmap, 100, 200));
        Assert.Equal(SKColors.Red, At(bitmap, 149, 239));
        Assert.Equal(Background, At(bitmap, 99, 220));
        Assert.Equal(Background, At(bitmap, 150, 220));
        Assert.Equal(Background, At(bitmap, 120, 240));
        Assert.Equal(Background, At(bitmap, 120, 199));
    }

    [Fact]
    public void The_tint_multiplies_colour_and_alpha()
    {
        var image = scene.Box("Half", 0, 0, 100, 100, SKColors.White);
        image.Sprite = Solid(new SKColor(255, 128, 0));
        // The tint is white, so the sprite keeps its own colour and only the alpha mixes: red
        // becomes 255 * 0.5 + 20 * 0.5 = 137.5, compared with 138 through Near because blending
        // may round either way.
        image.Color = new Color(1, 1, 1, 0.5f);

        using var bitmap = scene.Draw();

        // Half of (255, 128, 0) over half of the (20, 20, 20) background.
        Assert.True(Near(At(bitmap, 50, 50), new SKColor(138, 74, 10)), At(bitmap, 50, 50).ToString());
    }

    [Fact]
    public void Later_siblings_draw_on_top_and_reordering_changes_it()
    {
        var under = scene.Box("Under", 100, 100, 100, 100, SKColors.Red);
        // The two boxes share only x and y from 150 to 199. The sample at (175, 175) lies in that
        // overlap, so its colour tells which box was drawn last.
        scene.Box("Over", 150, 150, 100, 100, SKColors.Blue);

        using (var bitmap = scene.Draw())
        {
            Assert.Equal(SKColors.Blue, At(bitmap, 175, 175));
        }

        under.Transform.SetAsLastSibling();
        using (var bitmap = scene.Draw())
        {
            Assert.Equal(SKColors.Red, At(bitmap, 175, 175));
        }
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_no_sprite_draw_nothing()
    {
        var parent = scene.Ui("Parent", 0, 0, 640, 1136);
        // Three separate ways to hide a box: an inactive parent, its own Enabled flag, and a
        // missing sprite. The missing sprite must leave the background untouched instead of
        // filling the rectangle with the tint.
        scene.Box("UnderInactive", 10, 10, 50, 50, SKColors.Red, parent);
        parent.SetActive(false);
        scene.Box("Disabled", 100, 10, 50, 50, SKColors.Red).Enabled = false;
        scene.Box("Empty", 200, 10, 50, 50, SKColors.Red).Sprite = null;

        using var bitmap = scene.Draw();

        Assert.Equal(Background, At(bitmap, 30, 30));
        Assert.Equal(Background, At(bitmap, 120, 30));
        Assert.Equal(Background, At(bitmap, 220, 30));
    }

    [Fact]
    public void An_object_scaled_to_nothing_hides_itself_and_its_children_until_it_grows_back()
    {
        var popping = scene.Box("Popping", 100, 100, 200, 200, SKColors.Red);
        // Positions are measured from the corner of the surface even when a parent is given, so
        // the child covers 150 to 199 inside its parent's 100 to 299. The sample at 120 sees only
        // the parent, the one at 170 the child above it.
        scene.Box("Child", 150, 150, 50, 50, SKColors.Blue, popping.Object);

        // A zero in x or in y alone already flattens the box to no area, so each axis is tried by
        // itself before both together.
        foreach (var flat in new[] { new Vector3(0, 1, 1), new Vector3(1, 0, 1), Vector3.Zero })
        {
            popping.Transform.LocalScale = flat;
            using var hidden = scene.Draw();
            Assert.Equal(Background, At(hidden, 120, 120));
            Assert.Equal(Background, At(hidden, 170, 170));
        }

        popping.Transform.LocalScale = Vector3.One;
        using var shown = scene.Draw();
        Assert.Equal(SKColors.Red, At(shown, 120, 120));
        Assert.Equal(SKColors.Blue, At(shown, 170, 170));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle()
    {
        var image = scene.Box("Sliced", 100, 100, 300, 200, SKColors.White);
        image.Sprite = Quartered();
        image.Type = ImageType.Sliced;

        using var bitmap = scene.Draw();

        // Corners stay 10 units; edges and centre stretch.
        Assert.Equal(SKColors.Red, At(bitmap, 100, 299));
        // Pixel (109, 290) is the innermost one of the top-left corner: the box spans x 100 to 399
        // and y 100 to 299, and the border is 10. Corners that stretched with the box would still
        // be red further in, which the lime sample at (111, 111) rules out for the bottom-left
        // corner.
        Assert.Equal(SKColors.Red, At(bitmap, 109, 290));
        Assert.Equal(SKColors.Red, At(bitmap, 399, 100));
        Assert.Equal(SKColors.Blue, At(bitmap, 105, 250));
        Assert.Equal(SKColors.Blue, At(bitmap, 250, 105));
        Assert.Equal(SKColors.Lime, At(bitmap, 250, 200));
        Assert.Equal(SKColors.Lime, At(bitmap, 111, 111));
    }

    [Fact]
    public void Images_that_hold_still_draw_the_same_from_their_cached_pictures_and_tinted_copies()
    {
        // Odd sizes and fractional tints give in-between values that round, so a cached or tinted
        // copy that differs from direct drawing has a chance to show up here.
        var image = scene.Box("Sliced", 100, 100, 301, 203, SKColors.White);
        image.Sprite = Quartered();
        image.Type = ImageType.Sliced;
        image.Color = new Color(1, 0.5f, 0.25f, 0.8f);
        var tile = scene.Box("Tile", 420, 100, 30, 30, SKColors.White);
        tile.Sprite = Quartered();
        tile.Color = new Color(0.5f, 1, 1, 0.5f);

        using var first = scene.Draw();
        // This draw only moves the scene one frame further on; its bitmap is not compared. The
        // first frame may differ from the fourth by the small tolerance, but the third and fourth
        // must match exactly, so the picture has to have settled by the third draw.
        scene.Draw().Dispose();
        using var third = scene.Draw();
        using var fourth = scene.Draw();

        // Rounding may differ by a step between a filter and a tinted copy, nothing more.
        Assert.DoesNotContain(first.Pixels.Zip(fourth.Pixels), p => !Near(p.First, p.Second, 2));
        Assert.Equal(third.Pixels, fourth.Pixels);
    }

    [Fact]
    public void Repeated_edges_keep_their_pattern_instead_of_stretching_it()
    {
        var image = scene.Box("Stitched", 0, 0, 90, 30, SKColors.White);
        image.Sprite = Stitched();
        image.Type = ImageType.Sliced;
        image.RepeatEdges = true;

        using var bitmap = scene.Draw();

        // The 10-unit middle of the top edge holds one red mark; 70 units of edge hold seven.
        var marks = 0;
        // Counts the places where red begins, not the red pixels. Each repeat is 10 pixels with
        // red in its first 5, so marks begin at x = 10, 20 and so on to 70. Pixel 9 belongs to the
        // white corner, so the mark at 10 counts too. A stretched edge would hold one mark 35
        // pixels wide and give 1.
        for (var x = 10; x < 80; x++)
        {
            if (At(bitmap, x, 28) == SKColors.Red && At(bitmap, x - 1, 28) != SKColors.Red)
            {
                marks++;
            }
        }

        Assert.Equal(7, marks);
    }

    /// <summary>
    /// Each row gives one point inside the fill and one outside it. Half horizontal fills x below
    /// 50 and a quarter vertical fills y below 25, so both grow from the left or bottom edge. A
    /// quarter radial fill must cover the top-right quadrant and leave the top-left one empty.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0.5f, 25, 50, 75, 50)]
    [InlineData(FillMethod.Vertical, 0.25f, 50, 10, 50, 40)]
    [InlineData(FillMethod.Radial360, 0.25f, 75, 75, 25, 75)]
    public void A_filled_image_shows_only_its_filled_part(FillMethod method, float amount, int inX, int inY, int outX, int outY)
    {
        var image = scene.Box("Gauge", 0, 0, 100, 100, SKColors.Red);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;

        using var bitmap = scene.Draw();

        Assert.Equal(SKColors.Red, At(bitmap, inX, inY));
        Assert.Equal(Background, At(bitmap, outX, outY));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        var image = scene.Box("Wide", 0, 0, 200, 100, SKColors.Red);
        // The picture must become narrower than its 200-unit box and stay centred, so the middle
        // is red while points 20 units in from either side remain background.
        image.PreserveAspect = true;

        using var bitmap = scene.Draw();

        Assert.Equal(SKColors.Red, At(bitmap, 100, 50));
        Assert.Equal(Background, At(bitmap, 20, 50));
        Assert.Equal(Background, At(bitmap, 180, 50));
    }

    [Fact]
    public void Masks_clip_children_and_nested_masks_intersect()
    {
        var outer = scene.Ui("Outer", 100, 100, 200, 200);
        outer.AddComponent<Mask>();
        var inner = scene.Ui("Inner", 200, 0, 200, 200, outer);
        inner.AddComponent<Mask>();
        // The child is larger than both masks, so only clipping limits it. The outer mask spans
        // 100 to 299 on both axes, the inner one x 200 to 399 and y 0 to 199. Their overlap is x
        // 200 to 299 and y 100 to 199, and each background sample falls outside at least one of
        // them.
        scene.Box("Child", 0, 0, 640, 640, SKColors.Red, inner);

        using var bitmap = scene.Draw();

        Assert.Equal(SKColors.Red, At(bitmap, 250, 150));
        Assert.Equal(Background, At(bitmap, 150, 150));
        Assert.Equal(Background, At(bitmap, 350, 150));
        Assert.Equal(Background, At(bitmap, 250, 50));
        Assert.Equal(Background, At(bitmap, 250, 350));
    }

    [Fact]
    public void A_shape_mask_clips_children_to_its_graphic_and_can_hide_it()
    {
        var shape = scene.Box("Round", 100, 100, 200, 200, SKColors.White);
        // The disc fills the box with centre (200, 200) and radius 100. Point (105, 105) is inside
        // the rectangle but about 134 units from the centre, so it stays background only if the
        // mask follows the sprite's shape and not its rectangle.
        shape.Sprite = Disc();
        var mask = shape.Object.AddComponent<Mask>();
        mask.UseGraphicShape = true;
        mask.ShowMaskGraphic = false;
        scene.Box("Child", 0, 0, 640, 640, SKColors.Red, shape.Object);

        using var bitmap = scene.Draw();

        Assert.Equal(SKColors.Red, At(bitmap, 200, 200));
        Assert.Equal(Background, At(bitmap, 105, 105));
        Assert.Equal(Background, At(bitmap, 50, 200));
    }

    [Fact]
    public void Mask_holes_dim_all_but_the_spotlit_rectangle_and_report_touches_in_it()
    {
        var button = scene.Box("Button", 200, 300, 120, 80, SKColors.Red);
        // Added after the button, so it draws over it, and it covers the whole 640 x 1136 surface.
        // The button shows only through the hole.
        var dim = scene.Ui("Dim", 0, 0, 640, 1136).AddComponent<MaskHoles>();
        dim.Color = new Color(0, 0, 0, 1);
        dim.Padding = 4;
        dim.CornerRadius = 0;
        dim.Holes.Add(button.RectTransform);

        using var bitmap = scene.Draw();

        Assert.Equal(SKColors.Red, At(bitmap, 260, 340));
        Assert.Equal(SKColors.Black, At(bitmap, 100, 100));
        Assert.Equal(SKColors.Black, At(bitmap, 260, 300 + 80 + 10));
        Assert.True(dim.HoleContains(new Vector2(260, 340), scene.Camera));
        // The button starts at x = 200, but the padding of 4 widens the hole to begin at 196, so a
        // touch at 198 counts as inside.
        Assert.True(dim.HoleContains(new Vector2(198, 340), scene.Camera));
        Assert.False(dim.HoleContains(new Vector2(100, 100), scene.Camera));

        var rects = new List<Rect>();
        dim.GetHoleWorldRects(rects);
        // HoleContains takes surface points, while these rectangles are in world units with the
        // origin at the surface centre (320, 568). The hole therefore starts at (-124, -272), and
        // padding on both sides makes 120 x 80 into 128 x 88.
        Assert.Equal(new Rect(200 - 320 - 4, 300 - 568 - 4, 128, 88), Assert.Single(rects));
    }

    [Fact]
    public void A_raw_image_shows_the_part_of_its_texture_its_uv_rect_picks()
    {
        var raw = scene.Ui("Raw", 0, 0, 100, 100).AddComponent<RawImage>();
        raw.Texture = Quartered().Image;
        // UV y runs upwards, so this picks the top-right 15 x 15 pixels, enlarged to 100 units.
        // With y running down, the same rectangle would pick the bottom-right quarter and both
        // samples would be blue.
        raw.UvRect = new Rect(0.5f, 0.5f, 0.5f, 0.5f);

        using var bitmap = scene.Draw();

        // The top-right quarter of the texture: a red corner at the top right, green towards the middle.
        Assert.Equal(SKColors.Red, At(bitmap, 95, 95));
        Assert.Equal(SKColors.Lime, At(bitmap, 10, 10));
    }

    [Fact]
    public void Blur_behind_a_canvas_softens_what_lies_under_it()
    {
        scene.Box("Edge", 0, 0, 320, 1136, SKColors.White);
        var story = new SceneObject("Story", rect: true);
        story.Rect!.SizeDelta = new Vector2(640, 1136);
        var canvas = story.AddComponent<Canvas>();
        canvas.WorldCamera = scene.Camera;
        // A higher order than the scene's own canvas makes this one draw later, so the white box
        // is already on the surface when the blur is applied.
        canvas.SortingOrder = 1;
        story.AddComponent<BlurBehind>().Sigma = 6;

        using var bitmap = scene.Draw();

        var justInside = At(bitmap, 316, 500);
        var justOutside = At(bitmap, 324, 500);
        // A sharp edge would read 255 at x = 316 and 20 at x = 324, both outside these ranges. The
        // ranges are wide because the test asks only that the edge is soft, not for an exact blur
        // curve. The sample at x = 100 is over 200 pixels from the edge, so it must stay pure
        // white.
        Assert.InRange(justInside.Red, 100, 250);
        Assert.InRange(justOutside.Red, 40, 200);
        Assert.Equal(SKColors.White, At(bitmap, 100, 500));
    }

    [Fact]
    public void Drawing_a_still_scene_allocates_nothing()
    {
        var panel = scene.Box("Panel", 40, 200, 560, 700, SKColors.White);
        panel.Sprite = Quartered();
        panel.Type = ImageType.Sliced;
        panel.Object.AddComponent<Mask>();
        for (var i = 0; i < 40; i++)
        {
            // Eight tiles to a row, 60 units apart: i = 11 gives column 3 of row 1, at (240, 280).
            // The mix of tints, a mask, outlined text and a radial fill puts several drawing paths
            // under the measurement.
            scene.Box("Tile" + i, 60 + (i % 8 * 60), 220 + (i / 8 * 60), 50, 50, i % 3 == 0 ? SKColors.Orange : SKColors.White, panel.Object);
        }

        var label = scene.Ui("Label", 60, 800, 500, 80, panel.Object).AddComponent<Text>();
        label.Content = "いいものが でてきたよ！";
        label.OutlineWidth = 3;
        var gauge = scene.Box("Gauge", 60, 700, 500, 30, SKColors.Lime, panel.Object);
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Radial360;
        gauge.FillAmount = 0.3f;

        // The renderer is driven directly onto one reused surface, because scene.Draw hands back a
        // new bitmap on each call and that would be counted.
        using var renderer = new SceneRenderer(scene.Loop);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        // Warm-up frames: work done once, such as JIT compilation and filling caches, must happen
        // before the counter is read.
        for (var i = 0; i < 5; i++)
        {
            renderer.Render(surface);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            renderer.Render(surface);
        }

        // The average per frame may be at most 64 bytes, which leaves room for stray small
        // allocations. Only managed memory allocated on this thread is counted, so native Skia
        // memory does not show here.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 20, 0, 64);
    }

    [Fact]
    public void Blur_behind_a_camera_softens_what_earlier_cameras_drew()
    {
        scene.Box("Edge", 0, 0, 320, 1136, SKColors.White);
        var story = new SceneObject("StoryCamera").AddComponent<Camera>();
        story.Depth = 1;
        // With no layers in its mask this camera draws no objects itself, so any softening comes
        // from blurring what the camera of lower depth left on the surface.
        story.CullingMask = 0;
        story.Object.AddComponent<BlurBehind>().Sigma = 6;

        using var bitmap = scene.Draw();

        Assert.InRange(At(bitmap, 324, 500).Red, 40, 200);
        Assert.Equal(SKColors.White, At(bitmap, 100, 500));
    }

    /// <summary>A 30 x 30 sprite: red 10-unit corners, blue edges, a lime centre; border 10.</summary>
    internal static Sprite Quartered()
    {
        using var surface = SKSurface.Create(new SKImageInfo(30, 30, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Blue);
        using var paint = new SKPaint();
        paint.Color = SKColors.Lime;
        canvas.DrawRect(new SKRect(10, 10, 20, 20), paint);
        paint.Color = SKColors.Red;
        // Skia coordinates run down from the top, but the pattern is symmetric, so the corners
        // come out the same either way up.
        foreach (var (x, y) in new[] { (0, 0), (20, 0), (0, 20), (20, 20) })
        {
            canvas.DrawRect(new SKRect(x, y, x + 10, y + 10), paint);
        }

        // The snapshot is an image of its own and stays usable after the surface is disposed on
        // return. The border of 10 on all four sides has to match the painted 10-pixel regions, or
        // the slicing tests would sample the wrong colours.
        return new Sprite("quartered", surface.Snapshot(), new SKRectI(0, 0, 30, 30), new Vector2(30, 30), border: new Vector4(10));
    }

    /// <summary>A 30 x 30 white sprite, border 10, whose top edge holds a red mark in its left half.</summary>
    private static Sprite Stitched()
    {
        using var surface = SKSurface.Create(new SKImageInfo(30, 30, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.White);
        using var paint = new SKPaint { Color = SKColors.Red };
        // Skia's y = 0 is the top row, so the mark lies in the top edge, which At reads at y 20 to
        // 29 in a 30-unit box. It fills 5 of the 10 pixels between the corners, and the white rest
        // keeps repeated marks apart.
        surface.Canvas.DrawRect(new SKRect(10, 0, 15, 10), paint);
        return new Sprite("stitched", surface.Snapshot(), new SKRectI(0, 0, 30, 30), new Vector2(30, 30), border: new Vector4(10));
    }

    private static Sprite Disc()
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        // The circle touches all four sides and leaves the corners transparent, which is what
        // separates a shape mask from a rectangular one.
        surface.Canvas.DrawCircle(32, 32, 32, paint);
        return new Sprite("disc", surface.Snapshot(), new SKRectI(0, 0, 64, 64), new Vector2(64, 64));
    }
}
