/*
 * Checks AdLayer, which turns text messages from the native activity into one result for a
 * rewarded video and works out how far the interface must keep clear of the banner and the screen
 * insets. CreateLayer builds the layer from a small template inside a UiScene, after which it is
 * reached through AdLayer.This. The video tests start with PlayRewardAdMovie, feed in messages and
 * compare the results as text made by Describe. The offset tests set the insets on a
 * RecordingActivity and switch the banner through VRNViewState.This.
 */
using System.Numerics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Services.Ads;
using Vorrun.Game.Tests.Framework;
using static Vorrun.Game.Services.Ads.AdLayer;

namespace Vorrun.Game.Tests.Services;

public class AdLayerTests
{
    private static readonly Template Layer = new("Tests/Ads/AdLayer", () =>
    {
        var obj = new SceneObject("Ad layer template", rect: true);
        var point = new SceneObject("AdBasePoint", obj.Transform, rect: true);
        // A known start height, from which the banner test measures the rise.
        point.Rect!.AnchoredPosition = new Vector2(0, -500);
        obj.AddComponent<AdLayer>().AdBasePoint = point.Rect;
        return obj;
    });

    /// <summary>
    /// Both families of callback names lead to the same results. Messages before the close just
    /// collect the reward, the code after the colon and the trimmed text; the close turns them into
    /// a result. The development message needs no close, and the last row has none, so it reports
    /// nothing.
    /// </summary>
    public static TheoryData<string[], string> Sequences => new()
    {
        { ["onRewardedVideoAdOpened", "onRewarded", "onRewardedVideoAdClosed"], "AdRewareded" },
        { ["onRewardedVideoAdClosed"], "UserCanceled" },
        { ["Ext@etxt@  network down  ", "onRewardedVideoAdFailedToLoad: 3", "onRewardedVideoAdClosed"], "ErrorCanceled code 3 text network down" },
        { ["didFailToLoadWithError", "rewardBasedVideoAdDidClose"], "ErrorCanceled" },
        { ["didRewardUserWithReward", "rewardBasedVideoAdDidClose"], "AdRewareded" },
        { [DevelopmentRewardMessage], "AdRewareded" },
        { ["Ext@other@x", "onRewarded", "something else"], "" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_activity_s_messages_give_one_result_when_the_video_closes(string[] messages, string expected)
    {
        using var scene = new UiScene();
        using var activity = new RecordingActivity();
        var results = new List<string>();
        var layer = CreateLayer(scene);

        PlayRewardAdMovie((result, error) => results.Add(Describe(result, error)));
        foreach (var message in messages)
        {
            // The message is addressed by object and method name, the same pair that the activity
            // is handed when the video is called.
            NativeMessages.Send(scene.Loop, "AdLayer", "CallbackFromNative", message);
        }

        scene.Step();

        Assert.Equal(expected.Length == 0 ? [] : [expected], results);
        Assert.Contains("CallRewardedVideoAd(AdLayer, CallbackFromNative)", activity.Calls);
        Assert.Same(layer, AdLayer.This);
    }

    [Fact]
    public void A_second_close_after_a_reward_reports_a_cancel_and_a_new_video_starts_clean()
    {
        using var scene = new UiScene();
        using var activity = new RecordingActivity();
        var layer = CreateLayer(scene);
        scene.Step();
        var results = new List<string>();

        PlayRewardAdMovie((result, error) => results.Add(Describe(result, error)));
        // The failure code outlives the reward and the first close, but the reward does not, so
        // the second close reports ErrorCanceled with code 7. Starting another video clears the
        // code as well, which leaves a plain UserCanceled.
        layer.CallbackFromNative("onRewardedVideoAdFailedToLoad: 7");
        layer.CallbackFromNative("onRewarded");
        layer.CallbackFromNative("onRewardedVideoAdClosed");
        layer.CallbackFromNative("onRewardedVideoAdClosed");
        PlayRewardAdMovie((result, error) => results.Add("second " + Describe(result, error)));
        layer.CallbackFromNative("onRewardedVideoAdClosed");

        Assert.Equal(["AdRewareded code 7", "ErrorCanceled code 7", "second UserCanceled"], results);
    }

    [Fact]
    public void The_layer_is_made_once_kept_across_loads_and_its_base_point_rises_by_the_banner_offset()
    {
        using var scene = new UiScene();
        using var activity = new RecordingActivity(top: 30, bottom: 12);
        var layer = CreateLayer(scene);
        // A second Create must leave the existing layer as the single one.
        scene.Loop.Build(() => AdLayer.Create(Layer));
        scene.Step();

        Assert.Single(scene.Loop.FindAll<AdLayer>());
        Assert.Equal("AdLayer", layer.Name);
        Assert.True(layer.Object.Persistent);
        VRNViewState.This.SetBottomAdState(true);
        layer.SetupBottomAdBannerPosition();
        // The offset is counted from the template's -500: 24 for the banner plus the bottom inset
        // of 12. The second call gives -488 and not a further rise, so it starts from the base
        // height and not from the current one.
        Assert.Equal(new Vector2(0, -500 + 24 + 12), layer.AdBasePoint!.AnchoredPosition);
        VRNViewState.This.SetBottomAdState(false);
        layer.SetupBottomAdBannerPosition();
        Assert.Equal(new Vector2(0, -500 + 12), layer.AdBasePoint.AnchoredPosition);
    }

    [Fact]
    public void Offsets_keep_windows_clear_of_the_banner_and_the_insets()
    {
        using var scene = new UiScene();
        using var activity = new RecordingActivity(top: 30, bottom: 10);
        VRNViewState.This.SetBottomAdState(true);
        var window = scene.Rect("Window", new Vector2(500, 300));

        // Without the banner the offset is the bottom inset of 10; with it, 24 more. The centre
        // then moves by half the difference between bottom and top, (34 - 30) / 2 = 2, and the
        // room left is 1136 - 34 - 30 = 1072.
        Assert.Equal(10f, GetBannerOffset(false));
        Assert.Equal(34f, GetBannerOffset(true));
        Assert.Equal((34f - 30f) * 0.5f, GetCenterOffset(VRNViewState.This));
        Assert.Equal(1136f - 34f - 30f, GetMaximumWindowSize(scene.Canvas, VRNViewState.This));
        SetUISizeToMaximum(window, scene.Canvas);
        // The room of 1072 is cut to 840 here, while the unlimited variant uses it whole. Both
        // leave the width at 500.
        Assert.Equal(new Vector2(500, 840), window.Rect!.SizeDelta);
        SetUISizeToUnlimitedMaximum(window, scene.Canvas);
        Assert.Equal(new Vector2(500, 1136 - 34 - 30), window.Rect.SizeDelta);
        // The banner flag sits on VRNViewState.This and not on the scene, so the test turns it off
        // again.
        VRNViewState.This.SetBottomAdState(false);
    }

    private static AdLayer CreateLayer(UiScene scene)
    {
        scene.Loop.Build(() => AdLayer.Create(Layer));
        return AdLayer.This!;
    }

    /// <summary>
    /// Leaves out an empty code or text, so a bare result name also states that no error details
    /// came with it.
    /// </summary>
    private static string Describe(VideoAdsResult result, ErrorContext error) =>
        string.Join(" ", new[]
        {
            result.ToString(),
            error.Code.Length > 0 ? "code " + error.Code : "",
            error.Text.Length > 0 ? "text " + error.Text : "",
        }.Where(part => part.Length > 0));
}
