/*
 * Checks the balloon over a worker's gauge: when a tap reaches its OnClick, and when it is shown
 * at all. WorkerScene supplies the camera, figures, workers and chips. The tap test needs an
 * ObjectTouchForPluffinFukidashiComponent with the same camera and the balloon's tag, as that
 * component turns taps into clicks.
 */
using System.Numerics;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.Field.Workers;

namespace Vorrun.Content.Tests.Field.Workers;

public sealed class BalloonTouchTests
{
    [Fact]
    public void A_tap_clicks_a_shown_balloon_but_not_a_hidden_one_nor_one_under_ui()
    {
        using var scene = new WorkerScene();
        var figure = scene.Figure(1, new Vector3(0, -100, 0));
        var touch = new SceneObject("Touch").AddComponent(new ObjectTouchForPluffinFukidashiComponent { TargetCamera = scene.Camera, TargetTag = OverUIPluffinFukidashi.BalloonTag });
        var clicks = 0;
        figure.TheFukidashi!.OnClick = () => clicks++;
        figure.MiniGaugeRoot!.SetActive(true);
        var balloon = figure.TheFukidashi.TargetRenderer!;
        scene.Step();
        // One point serves all four taps, so a missing click can only come from the condition just
        // changed. The first tap proves that the point does hit.
        var at = balloon.WorldBounds.Center;

        balloon.Enabled = true;
        scene.Tap(at);
        Assert.Equal(1, clicks);

        balloon.Enabled = false;
        scene.Tap(at);
        Assert.Equal(1, clicks);

        balloon.Enabled = true;
        touch.IsTouchActive = false;
        scene.Tap(at);
        Assert.Equal(1, clicks);

        // Touch is switched back on and the balloon is still enabled, leaving the full-screen
        // panel as the only thing that can stop the last tap.
        touch.IsTouchActive = true;
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.Rect!.SizeDelta = new Vector2(640, 1136);
        canvas.AddComponent<Canvas>().WorldCamera = scene.Camera;
        var panel = new SceneObject("Panel", canvas.Transform, rect: true);
        panel.Rect!.SizeDelta = new Vector2(640, 1136);
        panel.AddComponent<Image>();
        scene.Tap(at);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_video_balloon_shows_only_while_the_dig_offers_a_video_and_one_is_loaded(bool offered, bool loaded, bool shown)
    {
        using var scene = new WorkerScene { AdReady = loaded };
        var figure = scene.Figure(1, Vector3.Zero);
        var worker = scene.Worker(1, 600);
        worker.isMovieAvailable = offered;
        figure.PlayOnTheOverField(worker, WorkerScene.Chip(1, 900), scene.Root, () => { });
        figure.SetVisibleMiniGauge(true);
        scene.Seconds(1f);

        Assert.True(figure.MiniGaugeRoot!.ActiveSelf);
        Assert.Equal(shown, figure.TheFukidashi!.TargetRenderer!.Enabled);
        Assert.Equal(shown ? "shown" : "hidden", new[] { "shown", "hidden" }.Single(figure.ForGaugeFukidashi!.GetCurrentStateInfo(0).IsName));
        // With 600 of 900 seconds left, a third is done: 300 / 900 = 0.333, and about 0.334 after
        // the second that has passed. The video offer must not alter the gauge.
        Assert.InRange(figure.GaugeGreen!.LocalScale.X, 0.33f, 0.34f);
    }
}
