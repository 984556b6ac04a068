/*
 * Open builds the stage, takes the key capture and returns the running show, which OnUpdate then
 * advances by one clock step per update until the length is reached and the reward is due. The
 * close button and Escape go through Cancel instead. Both ways meet in Finish, which lets only the
 * first call through, so the finished action runs at most once. If the object is destroyed by
 * other means, the keys are released but finished is not called.
 */
using System.Globalization;
using System.Numerics;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Engine.Ui.Widgets;

namespace Vorrun.LocalServices.Activity;

/// <summary>
/// The rewarded video of a machine without an ad network: three Pluffins put on a short show on
/// a stage of paper while a gauge fills. It covers the whole game, swallows every tap and the
/// back key, and ends by itself (rewarded) or by the close button or the back key (not rewarded).
/// </summary>
internal sealed class VideoIntermission : Behaviour
{
    private static readonly string[] Cast = ["010102", "010103", "010104"];

    private readonly List<RectTransform> dancers = [];
    private Action<bool> finished = static _ => { };
    private InputSystem? input;
    private RectTransform? fill;
    private Text? countdown;
    private float length;
    private float elapsed;

    public bool Done { get; private set; }

    public static VideoIntermission Open(GameLoop loop, TimeSpan length, Action<bool> finished)
    {
        var (root, canvas) = DeviceOverlay.Create(loop, "VideoIntermission", 1000);
        var show = root.AddComponent<VideoIntermission>();
        // At least one step long: OnUpdate divides by this, and a zero or negative length then
        // ends with a reward on the first update.
        show.length = (float)Math.Max(length.TotalSeconds, LoopClock.StepSeconds);
        show.finished = finished;
        show.Build(canvas);
        show.input = loop.GetSystem<InputSystem>();
        if (show.input is not null)
        {
            show.input.KeyCapture = show.OnKey;
        }

        return show;
    }

    /// <summary>Ends the show now without a reward, as the close button does.</summary>
    public void Cancel() => Finish(false);

    protected override void OnUpdate()
    {
        if (Done)
        {
            return;
        }

        elapsed += LoopClock.StepSeconds;
        var t = Math.Clamp(elapsed / length, 0f, 1f);
        Animate(elapsed, t);
        // The tolerance absorbs rounding in the summed steps, which could otherwise cost one more
        // update: with a length of 3, a sum of 2.99995 already counts as the end.
        if (elapsed + 1e-4f >= length)
        {
            Finish(true);
        }
    }

    protected override void OnDestroy() => ReleaseKeys();

    private void OnKey(Key key)
    {
        if (key == Key.Escape)
        {
            Cancel();
        }
    }

    private void Finish(bool rewarded)
    {
        if (Done)
        {
            return;
        }

        // Set before finished runs, so a Cancel from inside that action returns at once and
        // LocalActivity no longer counts this video as playing.
        Done = true;
        ReleaseKeys();
        SceneObject.Destroy(Object);
        finished(rewarded);
    }

    private void ReleaseKeys()
    {
        // Delegates are equal when target and method match, so this holds only while this show's
        // own handler is in place; a capture set by another since then is left alone.
        if (input is not null && input.KeyCapture == OnKey)
        {
            input.KeyCapture = null;
        }

        input = null;
    }

    private void Animate(float seconds, float t)
    {
        for (var i = 0; i < dancers.Count; i++)
        {
            // Each hops on its own beat; the middle one a little higher.
            var phase = seconds * 5f + i * 2.1f;
            var hop = MathF.Max(0, MathF.Sin(phase)) * (i == 1 ? 46 : 30);
            // Only the negative half of the sine squashes, while the dancer is on the ground: at
            // -1 this is 1.08, making it 1.04 times as wide and about 0.93 times as high.
            var squash = 1f + MathF.Min(0, MathF.Sin(phase)) * -0.08f;
            dancers[i].AnchoredPosition = new Vector2((i - 1) * 150, -10 + hop);
            dancers[i].LocalScale = new Vector3(1f + (squash - 1f) * 0.5f, 1f / squash, 1f);
        }

        if (fill is not null)
        {
            // Grows from 28, the sum of the piece's left and right slice borders, to 400 at t = 1.
            fill.SizeDelta = fill.SizeDelta with { X = 28 + 372 * t };
        }

        if (countdown is not null)
        {
            // Rounded up and held at 1 or more, so 2.4 seconds left reads 3 and the last update
            // does not show 0.
            countdown.Content = Math.Max(1, (int)Math.Ceiling(length - elapsed)).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Build(Transform canvas)
    {
        // Dims the game and takes every tap, so nothing underneath reacts.
        DeviceOverlay.Tint("Curtain", canvas, new Vector2(Camera.SurfaceWidth, Camera.SurfaceHeight), Vector2.Zero, Color.FromHex("#2a1f3d").WithAlpha(0.92f), catches: true);
        DeviceOverlay.Picture("Stage", canvas, "ui/panel_paper", new Vector2(560, 620), new Vector2(0, 30));
        DeviceOverlay.Picture("Sky", canvas, "title/sky", new Vector2(472, 300), new Vector2(0, 90)).PreserveAspect = false;
        DeviceOverlay.Picture("Hills", canvas, "title/hills_near", new Vector2(472, 120), new Vector2(0, -20)).PreserveAspect = false;
        DeviceOverlay.Picture("Sun", canvas, "title/sun", new Vector2(90, 90), new Vector2(160, 180));
        var ribbon = DeviceOverlay.Picture("Ribbon", canvas, "ui/ribbon_pink", new Vector2(460, 104), new Vector2(0, 330));
        DeviceOverlay.Label("Title", ribbon.Object.Transform, "INTERMISSION", 34, new Vector2(0, 8), Color.White).OutlineWidth = 4;
        foreach (var id in Cast)
        {
            var dancer = DeviceOverlay.Picture("Pluffin" + id, canvas, "pluffin_pic/plf_pic" + id, new Vector2(150, 150), Vector2.Zero);
            // With the pivot on the bottom edge, the squash in Animate presses the dancer towards
            // its feet.
            dancer.RectTransform.Pivot = new Vector2(0.5f, 0f);
            dancers.Add(dancer.RectTransform);
        }

        DeviceOverlay.Label("Caption", canvas, "The Pluffins put on a little show", 26, new Vector2(0, -110), DeviceOverlay.Plum);
        DeviceOverlay.Picture("GaugeFrame", canvas, "ui/gauge_frame", new Vector2(420, 48), new Vector2(0, -180));
        var gauge = DeviceOverlay.Picture("GaugeFill", canvas, "ui/gauge_fill_yellow", new Vector2(28, 28), new Vector2(-200, -180));
        // Pivoted on its left edge, so a growing width extends the gauge to the right only.
        gauge.RectTransform.Pivot = new Vector2(0f, 0.5f);
        fill = gauge.RectTransform;
        countdown = DeviceOverlay.Label("Countdown", canvas, "3", 40, new Vector2(0, -240), Color.FromHex("#ffb92e"), 120);
        countdown.OutlineWidth = 4;

        var close = DeviceOverlay.Picture("CloseButton", canvas, "ui/window_close", new Vector2(84, 84), new Vector2(246, 300), catches: true);
        close.Object.AddComponent<Button>().Clicked += Cancel;
        DeviceOverlay.Label("CloseCaption", close.Object.Transform, "SKIP", 16, new Vector2(0, -56), Color.White, 100).OutlineWidth = 3;
        // Sets the opening pose before the first update; until here the dancers all stand at zero
        // and the countdown reads 3 whatever the length.
        Animate(0, 0);
    }
}
