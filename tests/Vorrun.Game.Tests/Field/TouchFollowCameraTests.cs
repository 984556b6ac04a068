/*
 * Drives the field camera with simulated fingers, wheel turns and auto moves, and checks where it
 * stands, how far it is zoomed and which cells it reports as tapped. CameraField wires a camera to
 * a tilemap and a UI scene; a test feeds input to the scene, steps it frame by frame and reads
 * CameraXY, Lens and Selected. Input takes effect only in a step, so each check follows one. A
 * cell is 128 units wide, and at the starting zoom one unit is one pixel.
 */
using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Tiles;
using Vorrun.Game.App;
using Vorrun.Game.Field.Camera;
using Vorrun.Game.Field.Tiles;
using Vorrun.Game.Tests.Framework;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Field;

/// <summary>The field camera under a finger: drags, flings, taps, pinches, auto moves and the clamp to the map.</summary>
public sealed class TouchFollowCameraTests
{
    [Fact]
    public void A_drag_keeps_the_touched_point_under_the_finger_and_a_fling_coasts_to_a_stop() => FreshGame.Run(static () =>
    {
        using var field = new CameraField();
        var before = field.CameraXY;

        // Three steps of (-50, 30) each; the finger stays down so that the drag can be checked
        // apart from the fling.
        field.Scene.Drag(new Vector2(0, 0), new Vector2(-150, 90), steps: 3, release: false);

        // The camera moved against the finger by the same distance (one pixel is one unit at this zoom).
        Assert.Equal(before + new Vector2(150, -90), field.CameraXY);
        field.Scene.Input.PointerUp(0, UiScene.Screen(new Vector2(-150, 90)));
        field.Scene.Step();
        // The mean of the last three steps, already spent once in the frame of the release.
        Assert.Equal(before + new Vector2(150, -90) + new Vector2(50, -30), field.CameraXY);
        var coasting = field.Camera.Inertia;
        // Inertia points the way the finger went, so the camera subtracts it. Each frame moves
        // first and then keeps 95 percent: 50 becomes 47.5 across.
        Assert.Equal(new Vector2(-50, 30) * 0.95f, coasting);
        var released = field.CameraXY;
        field.Scene.Step();
        Assert.Equal(released - coasting, field.CameraXY);
        Assert.Equal(coasting * 0.95f, field.Camera.Inertia);

        // Decay alone would leave about 0.002 after 200 frames, so reaching exactly zero takes a
        // cutoff.
        field.Scene.Step(200);
        Assert.Equal(Vector2.Zero, field.Camera.Inertia);
        Assert.Empty(field.Selected);

        // A new touch stops a fling at once.
        field.Scene.Drag(new Vector2(0, 0), new Vector2(-150, 0), steps: 3);
        field.Scene.Input.PointerDown(0, UiScene.Screen(Vector2.Zero));
        field.Scene.Step();
        Assert.Equal(Vector2.Zero, field.Camera.Inertia);
    });

    /// <summary>
    /// The threshold is a squared distance, in spite of its name: a millimetre at 300 dpi is 300 /
    /// 25.4 = 11.81 px, and its square is about 139.5. The 12 px drag gives 144 and is no tap.
    /// </summary>
    [Fact]
    public void A_touch_that_stays_within_a_millimetre_is_a_tap_on_its_cell() => FreshGame.Run(static () =>
    {
        using var field = new CameraField();
        // No dpi is reported: the threshold is that of 300 dpi, about 11.8 px.
        Assert.Equal(139.49973f, TouchFollowCameraComponent.tapThresholdInPix);

        field.Scene.Tap(field.ScreenOf(new Cell(10, -10)));
        Assert.Equal([new Cell(10, -10)], field.Selected);

        // Exactly on the threshold still taps (11.81 px away, squared 139.48); beyond it is a drag.
        field.Scene.Drag(field.ScreenOf(new Cell(11, -10)), field.ScreenOf(new Cell(11, -10)) + new Vector2(11.81f, 0), steps: 1);
        Assert.Equal(new Cell(11, -10), field.Selected[^1]);
        field.Scene.Drag(field.ScreenOf(new Cell(12, -10)), field.ScreenOf(new Cell(12, -10)) + new Vector2(12, 0), steps: 1);
        Assert.Equal(2, field.Selected.Count);
    });

    [Fact]
    public void A_tap_low_on_a_cell_above_a_tall_tile_belongs_to_the_tall_tile() => FreshGame.Run(static () =>
    {
        using var field = new CameraField();
        // The height is counted in cells: 1.5 * 128 = 192 units, so the tile's top lies 64 units
        // into the cell above, level with that cell's centre. The taps land 20 px below and above
        // this line.
        field.Map.SetTile(new Cell(10, -11), new OverFieldTile { Name = "tall", MyCellHeight = 1.5f });

        // The tall tile reaches half way up the cell above it.
        field.Scene.Tap(field.ScreenOf(new Cell(10, -10)) + new Vector2(0, -20));
        field.Scene.Tap(field.ScreenOf(new Cell(10, -10)) + new Vector2(0, 20));

        Assert.Equal([new Cell(10, -11), new Cell(10, -10)], field.Selected);
    });

    [Fact]
    public void A_press_begun_on_the_ui_and_released_on_the_field_neither_taps_nor_flings() => FreshGame.Run(static () =>
    {
        using var field = new CameraField();
        var (button, _) = field.Scene.AddButton("Hud", new Vector2(0, 400));
        // This tap proves that the field takes input, and leaves the one selected cell that must
        // still be alone at the end.
        field.Scene.Tap(field.ScreenOf(new Cell(10, -10)));
        var before = field.CameraXY;

        field.Scene.Drag(new Vector2(0, 400), new Vector2(0, 0), steps: 4);
        // Further frames give a fling time to show itself as a moved camera.
        field.Scene.Step(5);

        Assert.Single(field.Selected);
        Assert.Equal(before, field.CameraXY);
        Assert.True(button.IsAlive());
    });

    [Fact]
    public void The_wheel_zooms_about_the_pointer_within_the_map_s_limits() => FreshGame.Run(static () =>
    {
        using var field = new CameraField();
        var minimum = field.Camera.ForInput!.GetMinOrthSize();
        Assert.Equal(568, field.Lens.OrthographicSize);

        // Half of the map's height is 80 * 128 / 2 = 5120, so 2000 is the limit that applies. 30
        // turns are enough to run into it.
        for (var i = 0; i < 30; i++)
        {
            field.Scene.Input.Wheel(-1, UiScene.Screen(Vector2.Zero));
            field.Scene.Step(2);
        }

        // Half the map's height (80 cells) or 2000, whichever is smaller.
        Assert.Equal(2000, field.Lens.OrthographicSize);
        for (var i = 0; i < 60; i++)
        {
            field.Scene.Input.Wheel(1, UiScene.Screen(new Vector2(100, 100)));
            field.Scene.Step(2);
        }

        Assert.Equal(minimum, field.Lens.OrthographicSize);
        Assert.Empty(field.Selected);
    });

    [Fact]
    public void A_pinch_that_changes_too_little_a_frame_does_not_zoom() => FreshGame.Run(static () =>
    {
        using var field = new CameraField();
        field.Scene.Input.PointerDown(1, new Vector2(200, 500));
        field.Scene.Input.PointerDown(2, new Vector2(400, 500));
        // Both fingers must be seen at their starting distance of 200 px before the first move.
        field.Scene.Step();
        for (var i = 1; i <= 5; i++)
        {
            // Each finger moves 12 px: the distance grows by 24 px a frame, below 25.6.
            field.Scene.Input.PointerMove(1, new Vector2(200 - (12 * i), 500));
            field.Scene.Input.PointerMove(2, new Vector2(400 + (12 * i), 500));
            field.Scene.Step();
        }

        Assert.Equal(568, field.Lens.OrthographicSize);
        // The distance goes from 320 to 400 px in this one frame, and the size must still be 568
        // after it.
        field.Scene.Input.PointerMove(1, new Vector2(100, 500));
        field.Scene.Input.PointerMove(2, new Vector2(500, 500));
        field.Scene.Step();
        Assert.Equal(568, field.Lens.OrthographicSize);
    });

    [Fact]
    public void An_auto_move_glides_in_nine_steps_and_reports_only_cells_of_the_field() => FreshGame.Run(static () =>
    {
        using var field = new CameraField();
        var reached = new List<Cell>();
        field.Camera.OnFieldCameraMoveFinished = reached.Add;
        var restored = 0;
        field.Camera.OnScaleRestored = () => restored++;
        // With no auto move made yet there is nothing to restore, so no movement starts. The later
        // count of 1 shows that this call did not report a restore either.
        field.Camera.SetRestoreAutoMoving();
        Assert.False(field.Camera.IsCameraMoving);

        field.Camera.ManualInitializeFireAutoMove();
        field.Camera.FireAutoMove(new Cell(20, -20));
        // Eight steps leave the move one short of its end, so neither the flag nor the callback
        // may have changed yet.
        field.Scene.Step(8);
        Assert.True(field.Camera.IsCameraMoving);
        Assert.Empty(reached);
        field.Scene.Step();
        Assert.False(field.Camera.IsCameraMoving);
        Assert.Equal([new Cell(20, -20)], reached);
        Assert.Equal(new Vector2((20.5f * 128) + 0, (-19.5f * 128) + 0), field.CameraXY);

        field.Camera.SetRestoreAutoMoving();
        field.Scene.Step(9);
        Assert.Equal(1, restored);

        field.Camera.ManualInitializeFireAutoMove();
        // Column -1 lies on the tilemap, which begins at -8, but not on the field, so the move
        // ends without a report.
        field.Camera.FireAutoMove(new Cell(-1, 0));
        field.Scene.Step(9);
        Assert.Single(reached);
        Assert.False(field.Camera.IsCameraMoving);
    });

    [Fact]
    public void The_awaiter_of_an_auto_move_completes_with_the_cell_and_puts_the_handler_back() => FreshGame.Run(static () =>
    {
        using var field = new CameraField();
        var reached = new List<Cell>();
        field.Camera.OnFieldCameraMoveFinished = reached.Add;
        field.Camera.ManualInitializeFireAutoMove();

        // While the awaiter waits it takes the place of the handler, so reached stays empty. The
        // handler is back for the next move, which reports (4, -4).
        var awaiter = field.Camera.FireAutoMoveAwaiter(new Cell(3, -3));
        field.Scene.Step(9);

        Assert.True(awaiter.IsCompleted);
        Assert.Equal(new Cell(3, -3), awaiter.GetResult());
        Assert.Empty(reached);
        field.Camera.FireAutoMove(new Cell(4, -4));
        field.Scene.Step(9);
        Assert.Equal([new Cell(4, -4)], reached);
    });

    [Fact]
    public void The_view_is_kept_inside_the_map() => FreshGame.Run(static () =>
    {
        using var field = new CameraField();
        // The point is far beyond the upper left corner, and the next step pulls it back until the
        // view touches both edges: x = -1024 + 320 = -704 and y = 1152 - 568 = 584.
        field.Camera.RestoreCameraPosition(-5000, 5000);
        field.Scene.Step();

        // The map spans cells -8 to 71 across and -71 to 8 up; the view is 640 x 1136.
        Assert.Equal(new Vector2((-8 * 128) + 320, (9 * 128) - 568), field.CameraXY);
        // Left, right, bottom and top. The far edges belong to the cell after the last one: 72 *
        // 128 = 9216 and 9 * 128 = 1152.
        Assert.Equal("-1024/9216/-9088/1152", TouchFollowCameraComponent.ToStringR(field.Camera.MapRect));
    });
}

/// <summary>
/// A field camera over an 80 x 80 tilemap (cells -8 to 71 across, -71 to 8 up, as a whole field
/// with its ring), centred on cell (10, -10) and recording the tapped cells.
/// </summary>
internal sealed class CameraField : IDisposable
{
    /// <summary>
    /// The property initialisers run before this body, so the scene exists before any object is
    /// made. Map, view and callback are all connected and the camera is placed before the first
    /// step, so the first frame already sees the finished setup.
    /// </summary>
    public CameraField()
    {
        VRNMasterControl.GetInstance();
        var lens = new SceneObject("FieldCamera");
        Lens = lens.AddComponent<Camera>();
        Lens.CullingMask = 0;
        var view = lens.AddComponent<VRNCamera>();
        view.ThisCamera = Lens;
        Map = new SceneObject("Over").AddComponent<Tilemap>();
        Map.Origin = new Cell(-8, -71);
        Map.Size = new Cell(80, 80, 1);
        // Follows the origin and size, from which the bounds are taken.
        Map.ResizeBounds();
        Camera = lens.AddComponent<TouchFollowCameraComponent>();
        Camera.ForInput = view;
        Camera.TheMapField = Map;
        Camera.CellWillSelect = Selected.Add;
        // The centre is half a cell in from the corner: (10.5 * 128, -9.5 * 128) = (1344, -1216).
        var centre = Map.GetCellCenterWorld(new Cell(10, -10));
        lens.Transform.Position = new Vector3(centre.X, centre.Y, -10);
        Scene.Step();
    }

    public UiScene Scene { get; } = new();

    public Camera Lens { get; }

    public Tilemap Map { get; }

    public TouchFollowCameraComponent Camera { get; }

    public List<Cell> Selected { get; } = [];

    /// <summary>
    /// Read anew from the transform on each call; a test that needs the old position must store it
    /// before stepping.
    /// </summary>
    public Vector2 CameraXY => new(Lens.Transform.Position.X, Lens.Transform.Position.Y);

    /// <summary>Where a cell's centre is on the canvas of the scene.</summary>
    public Vector2 ScreenOf(Cell cell)
    {
        var world = Map.GetCellCenterWorld(cell);
        // The camera yields screen pixels, while the scene's taps count from the middle of the
        // screen, so the middle is subtracted. The result holds only for the current position and
        // zoom: at the start cell (10, -10) gives (0, 0) and (11, -10) gives (128, 0).
        return Lens.WorldToScreen(new Vector2(world.X, world.Y)) - UiScene.Screen(Vector2.Zero);
    }

    public void Dispose() => Scene.Dispose();
}
