/*
 * Holds independent tests for small UI helpers: colour and visibility pushed to children, the free
 * room above a part, buttons that report after their press animation, and pictures loaded by path.
 * Each builds its own scene and changes it, then checks the result, after a step where the helper
 * works per frame. Some helpers keep static state, such as TopNativeOffset, so a test that changes
 * it must put it back.
 */
using System.Numerics;
using SkiaSharp;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;

namespace Vorrun.Game.Tests.Framework.Ui;

public class WidgetKitTests
{
    [Fact]
    public void Children_get_the_colour_and_visibility_only_when_one_of_them_changes()
    {
        using var scene = new UiScene();
        var root = scene.Rect("Window", new Vector2(100, 100));
        var overrider = root.AddComponent<QRNOverrideChildren>();
        var own = root.AddComponent<Image>();
        var child = scene.Rect("Icon", new Vector2(10, 10), parent: root.Transform).AddComponent<Image>();
        var hidden = scene.Rect("Hidden", new Vector2(10, 10), parent: root.Transform);
        var hiddenImage = hidden.AddComponent<Image>();
        hidden.SetActive(false);
        var red = new Color(1, 0, 0, 1);
        child.Color = red;

        // Setting the colour to white does not count as a change here, so the child keeps its red.
        overrider.ImageColor = Color.White;
        scene.Step();
        Assert.Equal(red, child.Color);

        // Changing the visibility pushes both values, so the white colour set earlier now reaches
        // the child too. The image on the inactive object is passed over and stays enabled.
        overrider.ImageEnabled = false;
        scene.Step();
        Assert.Equal([false, false], new[] { own.Enabled, child.Enabled });
        Assert.Equal(Color.White, child.Color);
        Assert.True(hiddenImage.Enabled);
    }

    [Theory]
    [InlineData(0f, 0.5f, 18f)]
    [InlineData(40f, 0.5f, -22f)]
    [InlineData(0f, 1f, 168f)]
    public void The_room_above_a_part_counts_from_its_top_at_full_size_to_the_usable_top(float reserved, float pivot, float blank)
    {
        using var scene = new UiScene();
        var holder = scene.Rect("Holder", new Vector2(100, 100), new Vector2(0, 100));
        var part = scene.Rect("Balloon", new Vector2(50, 50), new Vector2(30, 300), holder.Transform).Rect!;
        part.Pivot = new Vector2(0.5f, pivot);
        // Set again after the pivot, so the pivot point is at 300 within the holder in each case.
        part.AnchoredPosition = new Vector2(30, 300);
        FinInScreenHelper.TopNativeOffset = reserved;
        try
        {
            // The part's pivot is at 100 + 300 = 400 and the canvas top at 568. With pivot 0.5
            // half of the full height 300 lies above it, so the top is at 550 and 18 are left;
            // reserving 40 gives -22. With pivot 1 the top is at 400, leaving 168. The part's
            // present height of 50 plays no role.
            Assert.Equal(blank, FinInScreenHelper.GetBlankFromTop(new Vector2(999, 300), scene.Canvas, part), 0.001f);
        }
        finally
        {
            // The offset is static and would shift the results of other tests if a failed
            // assertion left it set.
            FinInScreenHelper.TopNativeOffset = 0;
        }
    }

    [Theory]
    [InlineData(typeof(BtnRedo))]
    [InlineData(typeof(BtnDone))]
    public void A_button_reports_its_press_when_the_press_animation_is_left(Type kind)
    {
        using var scene = new UiScene();
        var graph = new AnimatorController("Button").Trigger("push").Trigger("release");
        var layer = graph.Layer();
        layer.State("Idle").To("Pushed").When("push");
        layer.State("Pushed").With<StaticStateCallback>(s => s.Marker = "btn_generic_SIH01_pushed").To("Idle").When("release");
        BtnRedo? button = null;
        Animator? animator = null;
        scene.Loop.Build(() =>
        {
            var obj = scene.Rect("Redo", new Vector2(100, 50));
            animator = obj.AddComponent(new Animator { Controller = graph });
            // The cast works for both cases because BtnDone is a BtnRedo, so one body tests the
            // two kinds.
            button = obj.AddComponent((BtnRedo)Activator.CreateInstance(kind)!);
            button.ThisAnime = animator;
        });
        var clicks = 0;
        button!.OnClicked = () => clicks++;

        animator!.SetTrigger("push");
        scene.Step();
        // Entering Pushed must not report yet; the click comes when the state carrying the marker
        // is left.
        Assert.Equal(0, clicks);
        animator.SetTrigger("release");
        scene.Step();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_picture_is_shown_from_its_resource_path_and_a_missing_one_empties_the_image()
    {
        using var scene = new UiScene();
        using var bitmap = new SKBitmap(2, 2);
        var sprite = new Sprite("item2001", SKImage.FromBitmap(bitmap), new SKRectI(0, 0, 2, 2), new Vector2(2, 2));
        Assets.Register("tests/widgets/item2001", () => sprite);
        var image = scene.Rect("Icon", new Vector2(10, 10)).AddComponent<Image>();

        ResourceImageCounter.This.ApplySprite("tests/widgets/item2001", image);
        Assert.Same(sprite, image.Sprite);

        // Nothing is registered under this path. The image must lose the sprite it had, since
        // keeping it would show the wrong picture.
        ResourceImageCounter.This.ApplySprite("tests/widgets/missing", image);
        Assert.Null(image.Sprite);
    }
}
