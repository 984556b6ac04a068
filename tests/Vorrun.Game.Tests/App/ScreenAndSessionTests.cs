/*
 * Checks the camera's visible area, the UI ray test, the master control and the session's count of
 * free cans. The camera and UI tests build their own UiScene and call Step so that a frame runs
 * before results are read. The can test works on the shared VRNSession.This, so it runs inside
 * FreshGame.Run, and its asserts depend on the calls before them.
 */
using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Input;
using Vorrun.Game.Tests.Framework;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.App;

public class ScreenAndSessionTests
{
    /// <summary>
    /// The size is half the height that shows 640 units across: 320 * 1136 / 640 = 568. A 1080 wide
    /// screen may be 2520 high (7 to 3). At 2540 the viewport keeps 2520 / 2540 = 0.992126 of the
    /// height, and the rest is split evenly, which puts the band at 0.003937.
    /// </summary>
    [Theory]
    [InlineData(640, 1136, 568f, 0f, 1f)]
    [InlineData(1080, 1920, 568.8889f, 0f, 1f)]
    [InlineData(1080, 2520, 746.6667f, 0f, 1f)]
    [InlineData(1080, 2540, 752.5926f, 0.003937008f, 0.992126f)]
    public void The_camera_shows_640_units_across_and_cuts_screens_taller_than_7_to_3(int width, int height, float size, float bandY, float bandHeight)
    {
        using var scene = new UiScene();
        scene.Loop.Screen.SetResolution(width, height, fullScreen: false);
        VRNCamera? camera = null;
        scene.Loop.Build(() => camera = new SceneObject("Main camera").AddComponent<Camera>().Object.AddComponent<VRNCamera>());
        scene.Step();

        Assert.Equal(size, camera!.ThisCamera!.OrthographicSize, 3);
        Assert.Equal(size, camera.GetMinOrthSize(), 3);
        var viewport = camera.ThisCamera.Viewport;
        Assert.Equal((0f, 1f), (viewport.X, viewport.Width));
        Assert.Equal(bandY, viewport.Y, 5);
        Assert.Equal(bandHeight, viewport.Height, 5);
        var area = camera.CameraWorldArea;
        // The world area follows the cut viewport but keeps the screen's aspect, so at 1080 x 2540
        // it is about 1493.3 high and 635 wide, a little less than 640.
        Assert.Equal(size * bandHeight * 2, area.Height, 2);
        Assert.Equal(area.Height * width / height, area.Width, 2);
    }

    [Fact]
    public void A_camera_that_ignores_the_cut_off_shows_the_fixed_640_unit_band()
    {
        using var scene = new UiScene();
        scene.Loop.Screen.SetResolution(1080, 2540, fullScreen: false);
        VRNCamera? camera = null;
        scene.Loop.Build(() =>
        {
            camera = new SceneObject("Main camera").AddComponent<Camera>().Object.AddComponent<VRNCamera>();
            // Set inside the Build callback, so the flag is in place before Step runs the frame.
            camera.IgnoreCutOff = true;
        });
        scene.Step();

        var size = camera!.ThisCamera!.OrthographicSize;
        Assert.Equal(new Rect(-320, -size, 640, size * 2), camera.CameraWorldArea);
        Assert.Equal(new Rect(0, 0, 1, 1), camera.ThisCamera.Viewport);
    }

    [Fact]
    public void UI_under_a_point_is_found_only_where_something_catches_rays_and_an_event_system_runs()
    {
        using var scene = new UiScene();
        scene.AddButton("Ok", Vector2.Zero);
        var centre = UiScene.Screen(Vector2.Zero);

        Assert.True(VRNMasterControl.CheckUIRaycast(centre.X, centre.Y));
        Assert.False(VRNMasterControl.CheckUIRaycast(centre.X, centre.Y + 300));
        // The button stays in place, so the last check can only turn false through the loss of the
        // event system.
        SceneObject.Destroy(scene.Events.Object);
        scene.Step();
        Assert.False(VRNMasterControl.CheckUIRaycast(centre.X, centre.Y));
    }

    [Fact]
    public void The_master_control_is_kept_across_loads_and_marks_the_cached_input_outdated_after_each_frame()
    {
        using var scene = new UiScene();
        var control = VRNMasterControl.GetInstance();
        Assert.Same(control, VRNMasterControl.GetInstance());
        Assert.True(control.Object.Persistent);
        Assert.Equal("VRNMasterControl", control.Name);

        scene.Input.PointerDown(0, UiScene.Screen(Vector2.Zero));
        scene.Step();
        QRNInput.Defalut.UpdateInput();
        Assert.True(QRNInput.Defalut.IsFirstPoint);
        // The release becomes visible only if the frames in between drop the cached press; with a
        // stale cache UpdateInput would leave IsFirstPoint true.
        scene.Input.PointerUp(0, UiScene.Screen(Vector2.Zero));
        scene.Step();
        scene.Step();
        QRNInput.Defalut.UpdateInput();
        Assert.False(QRNInput.Defalut.IsFirstPoint);
    }

    [Fact]
    public void Free_cans_are_offered_only_once_the_day_is_known() => FreshGame.Run(static () =>
    {
        var session = VRNSession.This;
        var user = new MainSaveData().RootEntry.User;

        Assert.Equal(0, session.GetRestKandumeCount());
        Assert.False(session.CanReceiveEmergencyKandume(user));
        Assert.False(session.CanReceiveAnyKandume(user));

        session.ResetMuryouKandumeCount();
        Assert.True(session.CanReceiveHizouKandume);
        Assert.Equal(3, session.GetRestKandumeCount());
        // Three of the three free cans are now used, so only the emergency can is left, and that
        // one needs a user who holds no can.
        session.SetKandumeCount(3);
        Assert.False(session.CanReceiveHizouKandume);
        Assert.True(session.CanReceiveEmergencyKandume(user));
        Assert.True(session.CanReceiveAnyKandume(user));
        Assert.False(session.CanReceiveAnyKandume(null));

        user.AddItem("2001", 1);
        Assert.False(session.CanReceiveEmergencyKandume(user));
        Assert.False(session.CanReceiveAnyKandume(user));
        // The rest is not held at zero: 3 - 4 gives -1.
        Assert.Equal(4, session.IncrementKandumeCount());
        Assert.Equal(-1, session.GetRestKandumeCount());

        session.SetStateUnknown();
        Assert.False(session.IsReady);
        Assert.False(session.CanReceiveHizouKandume);
    });
}
