/*
 * Tests how a scene root starts the game, scales the screen, freezes input and waits for a frame.
 * Each start-up or wait test runs inside FreshGame.Run, opens a ShellScene and asks it for a root,
 * then reads the state the root left in the loop, the screen and the singletons. Time moves when
 * the test steps the UI, so a wait can be checked just before and just after it ends.
 * ScaledResolution is plain arithmetic and is called directly.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Services.Ads;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.App;

public class SceneBaseTests
{
    private static readonly Template StoryLayer = new("Tests/Shell/StoryLayer", () => new SceneObject("Story layer"));

    [Fact]
    public void The_first_scene_root_brings_up_the_run_and_the_next_only_refreshes_its_own_part() => FreshGame.Run(static () =>
    {
        using var shell = new ShellScene();
        shell.Loop.Screen.SetResolution(1080, 2340, fullScreen: true);
        // A value other than 0, so that the later check for 0 proves the start-up reset it.
        PlainData.DefaultLocaleIndex = 2;

        var first = shell.Root<TestSceneRoot>();

        var screen = shell.Loop.Screen;
        Assert.Same(first, SceneBase.Current);
        Assert.Equal((640, 1386, false, 30), (screen.Width, screen.Height, screen.FullScreen, screen.PreferredRefreshRate));
        Assert.Equal(0, PlainData.DefaultLocaleIndex);
        Assert.Equal(30, shell.Loop.Time.TargetFrameRate);
        Assert.NotNull(Immortal.This);
        Assert.NotNull(AdLayer.This);
        Assert.Single(shell.Loop.FindAll<VRNMasterControl>());
        Assert.False(VRNViewState.This.UseBottomBannerAd);
        Assert.True(File.Exists(shell.SaveFile));
        Assert.Same(first.TheSaveData, Vorrun.Game.Data.Save.MainSaveData.This);
        Assert.Null(SceneBase.TheActLayerRootPrefab);
        AssertAnchors(first);

        // Undoes two visible results of the first start-up. If the second root repeated that work,
        // the file would reappear and the screen would shrink again.
        File.Delete(shell.SaveFile);
        screen.SetResolution(1080, 2340, fullScreen: true);
        var second = shell.Root<OtherSceneRoot>(root => root.ActLayerRootPrefab = StoryLayer);

        Assert.Same(second, SceneBase.Current);
        // The size stays as the test set it, but full screen is off again: that part belongs to
        // every root and not to the one-time start-up.
        Assert.Equal((1080, 2340, false), (screen.Width, screen.Height, screen.FullScreen));
        Assert.False(File.Exists(shell.SaveFile));
        Assert.Same(StoryLayer, SceneBase.TheActLayerRootPrefab);
        Assert.Single(shell.Loop.FindAll<Immortal>());
        Assert.Single(shell.Loop.FindAll<AdLayer>());
        Assert.Single(shell.Loop.FindAll<VRNMasterControl>());
        AssertAnchors(second);
    });

    /// <summary>
    /// The height keeps the aspect ratio and loses its fraction: 2960 * 640 / 1440 is 1315.6 and
    /// gives 1315. Widths of 640 or less pass through unchanged.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 640, 1386)]
    [InlineData(1440, 2960, 640, 1315)]
    [InlineData(640, 1136, 640, 1136)]
    [InlineData(600, 1000, 600, 1000)]
    public void The_screen_is_scaled_to_at_most_640_across(int width, int height, int scaledWidth, int scaledHeight) =>
        Assert.Equal((scaledWidth, scaledHeight), SceneBase.ScaledResolution(width, height));

    [Fact]
    public void Overlapping_freezes_share_one_blocker_and_the_first_to_end_lifts_it() => FreshGame.Run(static () =>
    {
        using var shell = new ShellScene();
        var root = shell.Root<TestSceneRoot>();
        var (_, clicks) = shell.Ui.AddButton("Ok", new Vector2(0, 100));
        var ended = new List<string>();

        root.Freeze(1f).OnCompleted(() => ended.Add("1 s"));
        root.Freeze(2f).OnCompleted(() => ended.Add("2 s"));
        shell.Ui.Tap(new Vector2(0, 100));
        Assert.Empty(clicks);
        Assert.Single(shell.Loop.FindAll<Vorrun.Game.Framework.Ui.QRNUIRaycastee>());

        shell.Ui.Step(28);
        Assert.Equal(["1 s"], ended);
        shell.Ui.Tap(new Vector2(0, 100));
        Assert.Equal(["Ok"], clicks);
        // The 2 s wait still completes in its own time, although the blocker went with the 1 s
        // one.
        shell.Ui.Step(30);
        Assert.Equal(["1 s", "2 s"], ended);
    });

    [Fact]
    public void The_next_frame_wait_completes_on_the_next_frame() => FreshGame.Run(static () =>
    {
        using var shell = new ShellScene();
        var root = shell.Root<TestSceneRoot>();
        var ended = new List<string>();

        root.NextFrame().OnCompleted(() => ended.Add("next"));
        Assert.Empty(ended);
        shell.Ui.Step();
        Assert.Equal(["next"], ended);
    });

    private static void AssertAnchors(SceneBase root)
    {
        // The expected values imply a canvas 1000 units high with its origin in the middle, so the
        // edges lie at 500 and -500 and the insets move them inwards. BottomAnchorWithoutAd lies
        // 100 units above BottomAnchor. The centre is the midpoint of the top and bottom anchors:
        // ((500 - top) + (-500 + bottom)) / 2.
        Assert.Equal(new Vector2(0, 500 - ShellScene.TopInset), root.TopAnchor!.AnchoredPosition);
        Assert.Equal(new Vector2(0, -500 + ShellScene.BottomInset), root.BottomAnchor!.AnchoredPosition);
        Assert.Equal(new Vector2(0, -400 + ShellScene.BottomInset), root.BottomAnchorWithoutAd!.AnchoredPosition);
        Assert.Equal(new Vector2(0, (ShellScene.BottomInset - ShellScene.TopInset) / 2), root.PlayableCenterAnchor!.AnchoredPosition);
    }
}
