/*
 * Checks the tutorial overlay against real buttons, a tile map and simulated taps. Make builds an
 * overlay from a small template and returns it through Tutorial.This, the static reference to the
 * current overlay; each test then sets a guide and steps the scene. The hole in the dim layer is
 * the overlay's ClipArea, so the tests read that rectangle to learn where touches may pass. Tap
 * guides come from a second template whose animator state tells the side they enter from.
 */
using System.Numerics;
using Vorrun.Engine.Animation;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Engine.Ui;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Story;
using Vorrun.Game.Tests.Framework;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Story;

public sealed class TutorialOverlayTests
{
    [Fact]
    public void A_button_guide_lets_only_its_button_be_tapped_follows_it_as_it_slides_and_ends_with_one_click() => FreshGame.Run(static () =>
    {
        using var ui = new UiScene();
        var (guided, guidedClicks) = ui.AddButton("Guided", new Vector2(100, -700));
        var (other, otherClicks) = ui.AddButton("Other", new Vector2(-150, 300));
        _ = other;
        var overlay = Make(ui);
        var exits = 0;
        overlay.SetGuide(guided, Vector3.Zero, () => exits++);

        // The button slides in from below the screen, as the HUD does after the fade.
        for (var y = -700f; y <= -400f; y += 60)
        {
            // Goes from -700 to -400 in six positions 60 apart. The hole is compared only after a
            // step, since the overlay follows its button frame by frame.
            guided.Object.Rect!.AnchoredPosition = new Vector2(100, y);
            ui.Step();
            AssertOn(overlay.ClipArea!, guided.Object.Rect);
        }

        // One tap lands on the other button and one on empty screen; the dim layer must swallow
        // both and leave the overlay alive.
        ui.Tap(new Vector2(-150, 300));
        ui.Tap(new Vector2(0, 0));
        Assert.Empty(otherClicks);
        Assert.True(Tutorial.This.IsAlive());

        // The button's last position in the slide, so this tap goes through the hole, reaches the
        // button and ends the guide.
        ui.Tap(new Vector2(100, -400));
        Assert.Equal(["Guided"], guidedClicks);
        Assert.Equal(1, exits);
        Assert.Null(Tutorial.This);

        // Clicks the button directly, with no overlay left; the exit callback must be unhooked by
        // now, so the count stays at 1.
        guided.Click();
        Assert.Equal(1, exits);
    });

    /// <summary>
    /// A button at x 150 is near the right edge, so its guide comes from the left; at -150 it comes
    /// from the right. The centre, x 0, counts with the right.
    /// </summary>
    [Theory]
    [InlineData(150f, "left")]
    [InlineData(0f, "right")]
    [InlineData(-150f, "right")]
    public void The_tap_guide_comes_from_the_side_away_from_the_screen_edge(float x, string side) => FreshGame.Run(static test =>
    {
        // A static lambda cannot capture the test's parameters, so they arrive as one tuple and
        // are unpacked here.
        var (x, side) = test;
        using var ui = new UiScene();
        var (button, _) = ui.AddButton("Guided", new Vector2(x, 0));
        var overlay = Make(ui);

        overlay.SetButtonGuideAwaiter(button);

        var guide = Assert.Single(overlay.Guides);
        Assert.True(guide.GetCurrentStateInfo(0).IsName(side), "the tap guide does not come from the " + side);
    }, (x, side));

    [Fact]
    public void A_tap_guide_by_the_screens_bottom_points_down_from_above_and_rights_itself_as_its_button_rises() => FreshGame.Run(static () =>
    {
        using var ui = new UiScene();
        var (button, _) = ui.AddButton("Guided", new Vector2(-200, -520));
        var overlay = Make(ui);
        overlay.SetButtonGuideAwaiter(button);
        var guide = Assert.Single(overlay.Guides).Object.Rect!;
        // A scale of -1 turns the guide upside down. It is set along with the guide, before any
        // frame has run.
        Assert.Equal(-1f, guide.LocalScale.Y);

        button.Object.Rect!.AnchoredPosition = new Vector2(-200, -300);
        // After the button has moved, the guide needs a frame to take the new height and turn
        // upright again.
        ui.Step();
        Assert.Equal(1f, guide.LocalScale.Y);
        Assert.Equal(-300f, guide.Position.Y);
    });

    [Fact]
    public void A_cell_guide_covers_seven_eighths_of_the_cell_on_screen_and_keeps_to_the_cell_as_the_field_camera_moves() => FreshGame.Run(static () =>
    {
        using var ui = new UiScene();
        var fieldCamera = new SceneObject("FieldCamera").AddComponent<Camera>();
        var tiles = new SceneObject("Tiles").AddComponent<Tilemap>();
        tiles.CellSize = new Vector2(100, 100);
        var overlay = Make(ui);

        // Cell (1, -2) of 100 by 100 has its centre at (1.5 * 100, -1.5 * 100), which is (150,
        // -150), and seven eighths of 100 is 87.5.
        overlay.SetGuideAt(tiles, new Cell(1, -2), fieldCamera);
        ui.Step();

        var hole = overlay.ClipArea!;
        Assert.Equal(new Vector2(87.5f, 87.5f), hole.SizeDelta);
        Assert.Equal(new Vector2(150, -150), new Vector2(hole.Position.X, hole.Position.Y));

        // Moving the camera by (40, 30) shifts the cell the other way on screen: 150 - 40 = 110
        // and -150 - 30 = -180.
        fieldCamera.Transform.Position = new Vector3(40, 30, 0);
        ui.Step();
        Assert.Equal(new Vector2(110, -180), new Vector2(hole.Position.X, hole.Position.Y));
    });

    [Fact]
    public void An_overlay_made_in_the_frame_the_last_one_was_cleared_survives_the_old_ones_end() => FreshGame.Run(static () =>
    {
        using var ui = new UiScene();
        var template = Template(ui);
        Tutorial.Create(template);
        var first = Tutorial.This;

        Tutorial.Cleanup();
        Tutorial.Create(template);
        // Asked for while an overlay already stands; the single Tutorial found below shows that
        // this call adds no second one.
        Tutorial.Create(template);
        var second = Tutorial.This;
        // The cleared overlay is gone after this frame, and its end must leave Tutorial.This
        // pointing at the newer one.
        ui.Step();

        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(second, Tutorial.This);
        Assert.False(first.IsAlive());
        Assert.Single(ui.Loop.FindAll<Tutorial>());
        // No guide has been set on the new overlay, so its hole is still switched off.
        Assert.False(second.ClipArea!.Object.ActiveInHierarchy);
    });

    private static Tutorial Make(UiScene ui)
    {
        Tutorial.Create(Template(ui));
        return Tutorial.This!;
    }

    /// <summary>An overlay as the game's is made: a dim layer that lets touches through its hole alone, and a tap guide with its two sides.</summary>
    private static Template Template(UiScene ui) => new("Tests/Tutorial/Overlay", () =>
    {
        var root = new SceneObject("TutorialLayer", rect: true);
        root.Rect!.SizeDelta = new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight);
        var canvas = root.AddComponent<Canvas>();
        canvas.WorldCamera = ui.Camera;
        // Puts the overlay above canvases of a lower order, so that its dim layer meets a tap
        // before the buttons do.
        canvas.SortingOrder = 100;
        var dim = new SceneObject("Dim", root.Transform, rect: true);
        dim.Rect!.Fill();
        var space = new SceneObject("GuideSpace", root.Transform, rect: true);
        space.Rect!.Fill();
        var hole = new SceneObject("ClipArea", space.Transform, rect: true);
        var mask = dim.AddComponent<MaskHoles>();
        // The mask and the Tutorial hold the same rectangle, so moving ClipArea moves the opening
        // that the raycaster below lets touches through.
        mask.Holes.Add(hole.Rect!);
        dim.AddComponent(new FixedUnMaskRaycaster { targetUnmask = mask });
        root.AddComponent(new Tutorial { TutorialCanvas = canvas, ClipArea = hole.Rect, TutorialCamera = ui.Camera, TapGuide = TapGuide });
        return root;
    });

    /// <summary>
    /// The animator starts in hidden, its first state, and goes to left or right on the trigger of
    /// that name. Those states have no clip and no way on but the triggers, so the chosen side can
    /// still be read later.
    /// </summary>
    private static readonly Template TapGuide = new("Tests/Tutorial/TapGuide", () =>
    {
        var guide = new SceneObject("TapGuide", rect: true);
        var graph = new AnimatorController("tap guide").Trigger("left").Trigger("right");
        var layer = graph.Layer();
        layer.State("hidden");
        layer.State("left");
        layer.State("right");
        layer.FromAnyState("left").When("left");
        layer.FromAnyState("right").When("right");
        guide.AddComponent<Animator>().Controller = graph;
        return guide;
    });

    /// <summary>
    /// Comparing the four corners pair by pair checks position and size at once; each pair may
    /// differ by less than 0.01 to allow for rounding.
    /// </summary>
    private static void AssertOn(RectTransform hole, RectTransform target)
    {
        Span<Vector2> a = stackalloc Vector2[4];
        Span<Vector2> b = stackalloc Vector2[4];
        hole.GetWorldCorners(a);
        target.GetWorldCorners(b);
        for (var i = 0; i < 4; i++)
        {
            Assert.True(Vector2.Distance(a[i], b[i]) < 0.01f, "The hole's corner " + a[i] + " is not on the target's " + b[i]);
        }
    }
}
