/*
 * Checks how cameras and world renderers turn into pixels: the mapping from world units to the
 * surface, culling, sorting and several cameras on one surface. Each test creates boxes with the
 * Box helper, adjusts the scene's camera or adds another, then calls Draw and samples the bitmap.
 * The boxes are never handed to the fixture, yet Draw shows them. Samples use surface pixels with
 * y up, so the world origin sits at (320, 568) under the fixture's unchanged camera, where one
 * unit is one pixel.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using static Vorrun.Engine.Tests.Graphics.DrawnScene;

namespace Vorrun.Engine.Tests.Graphics;

public sealed class WorldDrawingTests : IDisposable
{
    private readonly DrawnScene scene = new();

    public void Dispose() => scene.Dispose();

    private static BoxRenderer Box(string name, Vector3 position, SKColor color, int layer = 0)
    {
        // The layer decides which cameras see the box; it is separate from SortingLayer, which
        // decides the drawing order.
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.LocalPosition = position;
        var box = obj.AddComponent<BoxRenderer>();
        box.Fill = color;
        return box;
    }

    [Fact]
    public void World_y_is_up_and_the_camera_position_is_the_viewport_centre()
    {
        Box("High", new Vector3(0, 400, 0), SKColors.Red);
        // Moving the camera right shifts the picture left. The sample at (320, 968) would be red
        // if the camera position were ignored, and the one at (220, 168) if world y ran downwards.
        scene.CameraObject.Transform.LocalPosition = new Vector3(100, 0, 0);

        using var bitmap = scene.Draw();

        // World (0, 400) lands 100 px left of centre and 400 px above it.
        Assert.Equal(SKColors.Red, At(bitmap, 220, 968));
        Assert.Equal(Background, At(bitmap, 320, 968));
        Assert.Equal(Background, At(bitmap, 220, 168));
    }

    [Fact]
    public void Orthographic_size_is_half_the_visible_height()
    {
        Box("Centre", Vector3.Zero, SKColors.Red).HalfSize = 10;
        // The scale is 568 / 284 = 2 pixels per unit, so the box reaches 20 pixels from the
        // centre: 18 is inside and 22 outside. Without the zoom it would reach only 10.
        scene.Camera.OrthographicSize = 1136 / 4f;

        using var bitmap = scene.Draw();

        // Twice the zoom: the 20-unit square covers 40 pixels.
        Assert.Equal(SKColors.Red, At(bitmap, 320 + 18, 568 + 18));
        Assert.Equal(Background, At(bitmap, 320 + 22, 568));
    }

    [Fact]
    public void A_renderer_draws_in_its_own_rotated_and_scaled_units()
    {
        var box = Box("Turned", Vector3.Zero, SKColors.Red);
        box.HalfSize = 20;
        // The angle is in degrees. An unturned square of half size 40 would cover (36, 36) and
        // miss 54 on the axis, so the two samples swap colours if the rotation is lost.
        box.Transform.LocalRotation = 45;
        box.Transform.LocalScale = new Vector3(2, 2, 1);

        using var bitmap = scene.Draw();

        // A diamond reaching 40 * sqrt(2) = 56 px along the axes, not into the corners.
        Assert.Equal(SKColors.Red, At(bitmap, 320 + 54, 568));
        Assert.Equal(Background, At(bitmap, 320 + 36, 568 + 36));
    }

    [Fact]
    public void A_camera_draws_only_the_layers_in_its_mask_and_skips_what_it_cannot_see()
    {
        var seen = Box("Seen", new Vector3(-100, 0, 0), SKColors.Red, layer: 0);
        var hidden = Box("OtherLayer", new Vector3(100, 0, 0), SKColors.Blue, layer: 3);
        var far = Box("FarAway", new Vector3(5000, 0, 0), SKColors.Lime);
        // All bits are set except the one for layer 3. The far box passes this mask, but at x =
        // 5000 it lies well beyond the visible range of -320 to 320, so its zero draw count shows
        // culling by position.
        scene.Camera.CullingMask = ~(1 << 3);

        using var bitmap = scene.Draw();

        Assert.Equal(SKColors.Red, At(bitmap, 220, 568));
        Assert.Equal(Background, At(bitmap, 420, 568));
        Assert.Equal(1, seen.Draws);
        Assert.Equal(0, hidden.Draws);
        Assert.Equal(0, far.Draws);
    }

    [Theory]
    [InlineData(0, 0, 0f, 1, 0, 0f, "B")] // higher sorting layer on top
    [InlineData(0, 5, 0f, 0, 1, 0f, "A")] // higher order on top
    [InlineData(0, 0, 1f, 0, 0, -1f, "B")] // lower z is nearer
    [InlineData(0, 0, -3f, 0, 0, -3f, "B")] // ties keep hierarchy order, later on top
    [InlineData(1, 0, 9f, 0, 9, -9f, "A")] // layer beats order beats z
    public void World_renderers_sort_by_layer_then_order_then_z(int layerA, int orderA, float zA, int layerB, int orderB, float zB, string top)
    {
        var a = Box("A", new Vector3(0, 0, zA), SKColors.Red);
        a.SortingLayer = layerA;
        a.SortingOrder = orderA;
        // Shifted by 10 so the boxes overlap without coinciding. The sample at x = 325 is world x
        // = 5, which both cover, so the box drawn last gives the colour.
        var b = Box("B", new Vector3(10, 0, zB), SKColors.Blue);
        b.SortingLayer = layerB;
        b.SortingOrder = orderB;

        using var bitmap = scene.Draw();

        Assert.Equal(top == "A" ? SKColors.Red : SKColors.Blue, At(bitmap, 325, 568));
    }

    [Fact]
    public void A_canvas_draws_as_one_unit_among_world_renderers_by_its_sorting_order()
    {
        scene.Box("Panel", 300, 548, 40, 40, SKColors.Lime);
        var below = Box("Below", Vector3.Zero, SKColors.Red);
        below.SortingOrder = -1;
        // The panel spans y 548 to 587 and this box is centred at 628. Its lower edge must fall
        // between the samples at 560 and 583, so the two panel samples depend on the default half
        // size being roughly 45 to 67.
        var above = Box("Above", new Vector3(0, 60, 0), SKColors.Blue);
        above.SortingOrder = 1;

        using var bitmap = scene.Draw();

        Assert.Equal(SKColors.Lime, At(bitmap, 320, 560));
        Assert.Equal(SKColors.Blue, At(bitmap, 320, 583));
        Assert.Equal(SKColors.Red, At(bitmap, 290, 540));
    }

    [Fact]
    public void Cameras_draw_by_depth_each_clearing_only_its_viewport()
    {
        Box("World", Vector3.Zero, SKColors.Red).HalfSize = 2000;
        var second = new SceneObject("Inset").AddComponent<Camera>();
        second.Depth = 1;
        second.ClearsBackground = true;
        second.Background = new Color(0, 0, 1);
        second.CullingMask = 0;
        // The viewport is given in fractions of the surface from the bottom left, so this is the
        // lower right quarter: x 320 to 639, y 0 to 567. Red at (500, 800) and (100, 100) shows
        // that the second clear did not spill over.
        second.Viewport = new Rect(0.5f, 0, 0.5f, 0.5f);

        using var bitmap = scene.Draw();

        Assert.Equal(SKColors.Red, At(bitmap, 100, 100));
        Assert.Equal(SKColors.Red, At(bitmap, 500, 800));
        Assert.Equal(SKColors.Blue, At(bitmap, 500, 100));
    }

    [Fact]
    public void A_disabled_camera_draws_nothing()
    {
        Box("World", Vector3.Zero, SKColors.Red);
        scene.Camera.Enabled = false;

        using var bitmap = scene.Draw();

        // The expected colour is black and not Background, because a disabled camera does not
        // clear its viewport either.
        Assert.Equal(SKColors.Black, At(bitmap, 320, 568));
    }
}
