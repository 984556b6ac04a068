/*
 * Drives LocalActivity through CallStatic, which picks each call by its name, and checks the
 * returned values, the messages sent back and the objects left in the scene. The video tests start
 * in Play, which puts a Receiver into the scene, starts a video inside the loop and returns the
 * receiver's live list. The test then steps frames and reads that list, because messages arrive on
 * a step and not during the call. TopAt shows which object would take a tap, and BackKeyProbe
 * stands for game code that listens for the back key.
 */
using System.Numerics;
using Vorrun.Engine.Input;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.LocalServices.Activity;
using Vorrun.Testing;

namespace Vorrun.LocalServices.Tests.Activity;

public sealed class LocalActivityTests
{
    /// <summary>
    /// The video's length in steps: 90 for the three seconds the test below speaks of, so one step
    /// counts as a thirtieth of a second.
    /// </summary>
    private const int VideoFrames = 90;

    [Fact]
    public void Every_call_of_the_game_is_answered_without_throwing()
    {
        using var scene = new UiScene<StandaloneInputModule>();
        using var log = new RecordingLog();
        var activity = new LocalActivity("1.2.3");

        Assert.Equal(0f, activity.CallStatic("GetTopNativeOffset"));
        Assert.Equal(0f, activity.CallStatic("GetBottomNativeOffset", true));
        Assert.Equal(true, activity.CallStatic("IsRewardedVideoAdLoaded"));
        Assert.Equal("1.2.3", activity.CallStatic("versionString"));
        Assert.Null(activity.CallStatic("SetSmartBannerAdViewVisible", false));
        Assert.Null(activity.CallStatic("SetFAEvent", "use_item", "use_item_id,2001", "", 0));
        Assert.Null(activity.CallStatic("SetFAUP", "stage", "010101"));
        Assert.Null(activity.CallStatic("AF_SetEvent", "af_map_clear", "map_id,010101", ""));
        Assert.Null(activity.CallStatic("RequestCloudSignIn"));
        // Text that is no number gives 0 instead of an exception.
        Assert.Equal(0f, activity.CallStatic("getGameUnitByPoint", "not a number"));

        // The range below, less 482, means that 250 points must come out between 118 and 654
        // units. The next two checks convert there and back, once from points and once from a
        // negative unit value, so the two calls must be inverses whatever the scale is.
        var units = (float)activity.CallStatic("getGameUnitByPoint", 250f)!;
        Assert.InRange(units + 482, 600, 1136);
        Assert.Equal(250f, (float)activity.CallStatic("getPointByGameUnit", units)!, 3);
        Assert.Equal(-16f, (float)activity.CallStatic("getGameUnitByPoint", activity.CallStatic("getPointByGameUnit", -16f))!, 3);
        // The event's name and its parameters must stand in the same log line, so both are tested
        // on one line and not on the log as a whole.
        Assert.Contains(log.Lines, line => line.Contains("use_item", StringComparison.Ordinal) && line.Contains("use_item_id,2001", StringComparison.Ordinal));
    }

    [Fact]
    public void A_watched_video_plays_three_seconds_then_rewards_and_closes_once_between_frames()
    {
        using var scene = new UiScene<StandaloneInputModule>();
        var (activity, messages) = Play(scene);

        // Stops one step short of the end, at 89 of 90, where nothing may have been sent yet and
        // the curtain still covers the centre of the screen.
        scene.Step(VideoFrames - 1);
        Assert.Empty(messages);
        Assert.True(activity.IsVideoPlaying);
        Assert.Equal("Curtain", TopAt(scene, Vector2.Zero));

        // Reaches step 92, which leaves room for the end of the video and the delivery. Both
        // messages must carry the same frame number, with the reward first.
        scene.Step(3);
        Assert.Equal(["onRewarded", "onRewardedVideoAdClosed"], messages.Select(m => m.Message));
        Assert.Single(messages.Select(m => m.Frame).Distinct());
        // Another full video length passes to show that neither message is sent twice.
        scene.Step(VideoFrames);
        Assert.Equal(2, messages.Count);
        Assert.False(activity.IsVideoPlaying);
        Assert.Null(scene.Loop.FindObject("VideoIntermission"));
    }

    [Fact]
    public void The_back_key_or_the_close_button_cancels_and_the_game_never_sees_the_key()
    {
        using var scene = new UiScene<StandaloneInputModule>();
        var keys = new SceneObject("Game").AddComponent<BackKeyProbe>();

        // This list stays tied to the first receiver, so what the second video sends cannot end up
        // in it.
        var (_, byKey) = Play(scene);
        scene.Step(10);
        scene.PressBack();
        scene.Step(2);

        var (_, byButton) = Play(scene);
        scene.Step(10);
        scene.Tap(new Vector2(246, 300));
        scene.Step(2);

        Assert.Equal(["onRewardedVideoAdClosed"], byKey.Select(m => m.Message));
        Assert.Equal(["onRewardedVideoAdClosed"], byButton.Select(m => m.Message));
        Assert.Equal(0, keys.Presses);
        // With no video playing the same key press must reach the probe. Without this, the zero
        // above could also come from a probe that never hears the key.
        scene.PressBack();
        Assert.Equal(1, keys.Presses);
    }

    [Theory]
    [InlineData(VideoOutcome.Cancelled, new[] { "onRewardedVideoAdClosed" })]
    [InlineData(VideoOutcome.FailedToLoad, new[] { LocalActivity.FailedToLoadText, "onRewardedVideoAdFailedToLoad: 3", "onRewardedVideoAdClosed" })]
    public void A_scripted_video_ends_as_the_test_says(VideoOutcome outcome, string[] expected)
    {
        using var scene = new UiScene<StandaloneInputModule>();
        // The script runs before the video is requested, so NextVideo is already set when
        // LocalActivity needs an outcome.
        var (_, messages) = Play(scene, activity => activity.NextVideo = () => outcome);

        // Even an outcome known beforehand is not reported during the call. Two steps are then
        // enough, as none of the 90 frames are played.
        Assert.Empty(messages);
        scene.Step(2);

        Assert.Equal(expected, messages.Select(m => m.Message));
    }

    [Fact]
    public void The_rectangle_ad_is_a_picture_of_our_own_that_lets_taps_through()
    {
        using var scene = new UiScene<StandaloneInputModule>();
        scene.AddButton("Ok", Vector2.Zero);
        var activity = new LocalActivity("1.0");

        scene.Loop.Run(() => activity.CallStatic("SetRectangleAdViewVisible", true, 0, -9));
        scene.Step();
        Assert.Equal((0, -9), activity.RectangleAt);
        Assert.NotNull(scene.Loop.FindObject("RectangleAd"));
        // The button lies at the centre under the ad's area and must still be the first hit, or
        // the ad would swallow its taps.
        Assert.Equal("Ok", TopAt(scene, Vector2.Zero));

        scene.Loop.Run(() => activity.CallStatic("SetRectangleAdViewVisible", false, 0, 0));
        scene.Step();
        // Hiding clears the position to null, although the call passes 0, 0; the two numbers count
        // only when showing.
        Assert.Null(activity.RectangleAt);
        Assert.Null(scene.Loop.FindObject("RectangleAd"));
    }

    /// <summary>
    /// Starts one rewarded video and returns the activity with the list its messages will fill. The
    /// receiver must exist before the call, as the activity is given only its object's name and a
    /// method name.
    /// </summary>
    private static (LocalActivity Activity, List<(string Message, long Frame)> Messages) Play(UiScene<StandaloneInputModule> scene, Action<LocalActivity>? script = null)
    {
        var activity = new LocalActivity("1.0");
        script?.Invoke(activity);
        // Each video of a test has a receiver of its own; an earlier one gives up the name.
        if (scene.Loop.FindObject("AdLayer") is { } earlier)
        {
            earlier.Name = "AdLayerBefore";
        }

        var receiver = new SceneObject("AdLayer").AddComponent<Receiver>();
        scene.Loop.Run(() => activity.CallStatic("CallRewardedVideoAd", "AdLayer", "CallbackFromNative"));
        return (activity, receiver.Messages);
    }

    /// <summary>
    /// Names the first object a raycast hits at the given point, or gives null when nothing is
    /// there.
    /// </summary>
    private static string? TopAt(UiScene<StandaloneInputModule> scene, Vector2 at)
    {
        var hits = new List<RaycastHit>();
        scene.Events.RaycastAll(UiScene<StandaloneInputModule>.Screen(at), hits);
        return hits.Count > 0 ? hits[0].Object!.Name : null;
    }

    private sealed class Receiver : Behaviour, INativeMessageReceiver
    {
        public List<(string Message, long Frame)> Messages { get; } = [];

        public bool ReceiveNativeMessage(string method, string message)
        {
            if (method != "CallbackFromNative")
            {
                // Refuses other method names, so a message sent to the wrong method leaves the
                // list short and fails the test.
                return false;
            }

            Messages.Add((message, GameLoop.Current.Time.FrameCount));
            return true;
        }
    }

    private sealed class BackKeyProbe : Behaviour
    {
        public int Presses { get; private set; }

        protected override void OnUpdate()
        {
            if (Vorrun.Engine.Input.Input.GetKeyDown(Key.Escape))
            {
                Presses++;
            }
        }
    }
}
