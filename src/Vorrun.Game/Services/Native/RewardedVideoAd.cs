namespace Vorrun.Game.Services.Native;

/// <summary>The rewarded video on the activity, through the kept handle.</summary>
public static class RewardedVideoAd
{
    public static bool IsAdReady() =>
        NativeUtility.ToBool(NativeUtility.CreateInterfaceForMainActivity().CallStatic("IsRewardedVideoAdLoaded"));

    /// <summary>Shows a video; its progress comes as messages to the named object and method.</summary>
    public static bool CallAd(string callbackObjName, string callbackMethodName) =>
        NativeUtility.ToBool(NativeUtility.CreateInterfaceForMainActivity().CallStatic("CallRewardedVideoAd", callbackObjName, callbackMethodName));
}
