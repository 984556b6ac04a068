using Vorrun.Game.Services.Native;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Services;

public class NativeBridgeTests
{
    [Fact]
    public void Each_front_calls_the_activity_by_name_with_its_arguments_in_order()
    {
        var activity = Activities.WithInsets(answers: new()
        {
            ["IsRewardedVideoAdLoaded"] = _ => true,
            ["getGameUnitByPoint"] = args => (float)args[0]! * 2,
            ["getPointByGameUnit"] = args => (double)(float)args[0]! / 2,
            ["versionString"] = _ => "1.0.3",
        });
        using var platform = TestPlatform.Install(activity: activity);

        Assert.True(RewardedVideoAd.IsAdReady());
        RewardedVideoAd.CallAd("AdLayer", "CallbackFromNative");
        BannerAds.SetBannerViewVisible(false);
        BannerAds.ShowRectangleAd(10, 482);
        BannerAds.HideRectangleAd();
        Assert.Equal(500f, BannerAds.GetGameUnitByPoint(250));
        Assert.Equal(125f, BannerAds.GetPointByGameUnit(250));
        Assert.Equal("1.0.3", AppMetaData.GetVersionString());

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
            activity.Described());
    }

    [Fact]
    public void A_failure_of_the_activity_reaches_the_caller_and_the_run_keeps_one_handle()
    {
        var activity = Activities.WithInsets(answers: new() { ["versionString"] = _ => throw new InvalidOperationException("no such method") });
        using var platform = TestPlatform.Install(activity: activity);

        Assert.Throws<InvalidOperationException>(AppMetaData.GetVersionString);
        Assert.Same(NativeUtility.CreateInterfaceForMainActivity(), NativeUtility.CreateInterfaceForMainActivity());
        Assert.EndsWith(".QRNExtendedActivity", NativeUtility.ACTIVITY_CLASS_NAME);
    }

    [Fact]
    public void A_released_handle_refuses_calls()
    {
        var activity = Activities.WithInsets();
        using var platform = TestPlatform.Install(activity: activity);
        var handle = NativeUtility.CreateFreshInterface();
        handle.Dispose();

        Assert.Throws<ObjectDisposedException>(() => handle.CallStatic("versionString"));
        Assert.Empty(activity.Calls);
    }
}
