/*
 * Checks that the static ad, banner and version fronts turn into named calls on the app's
 * activity, and how handles to that activity behave. TestPlatform supplies the services,
 * RecordingActivity puts itself in as their activity, and its list of calls then serves as the
 * evidence. The platform has to be installed first, because the recorder copies the current
 * services when it is built and puts them back when disposed.
 */
using Vorrun.Game.Services.Native;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Services;

public class NativeBridgeTests
{
    [Fact]
    public void Each_front_calls_the_activity_by_name_with_its_arguments_in_order()
    {
        using var platform = TestPlatform.Install();
        using var activity = new RecordingActivity();
        activity.Answers["IsRewardedVideoAdLoaded"] = _ => true;
        // Unboxing needs the exact type, so the argument must arrive as a boxed float; an int 250
        // would throw here.
        activity.Answers["getGameUnitByPoint"] = args => (float)args[0]! * 2;
        // This answer goes back as a double, yet the front has to hand its caller 125f.
        activity.Answers["getPointByGameUnit"] = args => (double)(float)args[0]! / 2;
        activity.Answers["versionString"] = _ => "1.0.3";

        Assert.True(RewardedVideoAd.IsAdReady());
        RewardedVideoAd.CallAd("AdLayer", "CallbackFromNative");
        BannerAds.SetBannerViewVisible(false);
        BannerAds.ShowRectangleAd(10, 482);
        BannerAds.HideRectangleAd();
        Assert.Equal(500f, BannerAds.GetGameUnitByPoint(250));
        Assert.Equal(125f, BannerAds.GetPointByGameUnit(250));
        Assert.Equal("1.0.3", AppMetaData.GetVersionString());

        // The recorder joins arguments with commas, so a reordered or dropped argument changes the
        // string. Hiding the rectangle still sends a position, as two zeros.
        Assert.Equal(
            [
                "IsRewardedVideoAdLoaded",
                "CallRewardedVideoAd(AdLayer, CallbackFromNative)",
                "SetSmartBannerAdViewVisible(False)",
                "SetRectangleAdViewVisible(True, 10, 482)",
                "SetRectangleAdViewVisible(False, 0, 0)",
                "getGameUnitByPoint(250)",
                "getPointByGameUnit(250)",
                "versionString",
            ],
            activity.Calls);
    }

    [Fact]
    public void A_failure_of_the_activity_reaches_the_caller_and_the_run_keeps_one_handle()
    {
        using var platform = TestPlatform.Install();
        using var activity = new RecordingActivity();
        activity.Answers["versionString"] = _ => throw new InvalidOperationException("no such method");

        Assert.Throws<InvalidOperationException>(AppMetaData.GetVersionString);
        Assert.Same(NativeUtility.CreateInterfaceForMainActivity(), NativeUtility.CreateInterfaceForMainActivity());
        Assert.EndsWith(".QRNExtendedActivity", NativeUtility.ACTIVITY_CLASS_NAME);
    }

    [Fact]
    public void A_released_handle_refuses_calls()
    {
        using var platform = TestPlatform.Install();
        using var activity = new RecordingActivity();
        var handle = NativeUtility.CreateFreshInterface();
        handle.Dispose();

        Assert.Throws<ObjectDisposedException>(() => handle.CallStatic("versionString"));
        // The recorder notes a call before answering it, so an empty list shows that the refusal
        // came before the activity was reached.
        Assert.Empty(activity.Calls);
    }
}
