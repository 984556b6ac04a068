using System.Numerics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Engine.Ui;
using Vorrun.Game.App;
using Vorrun.Game.Framework.Ui;
using Vorrun.Game.Services.Native;

namespace Vorrun.Game.Services.Ads;

/// <summary>
/// The ad layer, kept for the whole run under the name the activity sends to. It starts rewarded
/// videos and turns the activity's progress messages into one result for the caller, and it keeps
/// the game's bottom UI and windows clear of the banner and the screen's insets.
/// </summary>
public sealed class AdLayer : Behaviour, INativeMessageReceiver
{
    public const string ObjectName = "AdLayer";

    /// <summary>The banner's height in UI units.</summary>
    public const float BannerHeight = 24f;

    /// <summary>The default cap of a maximised window's height.</summary>
    public const float DefaultMaxWindowSize = 840f;

    /// <summary>Sent by a stand-in for the activity in place of a video: the reward is granted at once.</summary>
    public const string DevelopmentRewardMessage = "onDevelopmentRewardGranted";

    private static Action<VideoAdsResult, ErrorContext>? videoAdsResultCallback;

    private Vector2 initialPosition;
    private bool initialized;

    public enum VideoAdsResult
    {
        ErrorCanceled = 0,
        UserCanceled = 1,
        AdRewareded = 2,
    }

    public static AdLayer? This { get; private set; }

    /// <summary>The view state the banner placement follows.</summary>
    public static IMobileViewState UseBannerAd { get; } = VRNViewState.This;

    public static bool IsRewarded { get; private set; }

    public static bool HasError { get; private set; }

    public static ErrorContext LastError { get; } = new();

    /// <summary>The anchor that carries the game's bottom UI.</summary>
    public RectTransform? AdBasePoint { get; set; }

    /// <summary>Makes the layer from its template, without a parent, unless one lives.</summary>
    public static void Create(Template ad)
    {
        if (This.IsAlive())
        {
            return;
        }

        SceneObject.Instantiate(ad);
    }

    /// <summary>Shows a rewarded video; the callback gets one result when the video closes.</summary>
    public static void PlayRewardAdMovie(Action<VideoAdsResult, ErrorContext> resultCallback)
    {
        IsRewarded = false;
        HasError = false;
        LastError.Clear();
        videoAdsResultCallback = resultCallback;
        RewardedVideoAd.CallAd(ObjectName, nameof(CallbackFromNative));
    }

    public static float GetTopNativeOffset() => NativeUtility.ToFloat(NativeUtility.CallFresh("GetTopNativeOffset"));

    public static float GetNativeOffset(bool useAd) => NativeUtility.ToFloat(NativeUtility.CallFresh("GetBottomNativeOffset", useAd));

    public static float GetNativeOffset(IMobileViewState state) => GetNativeOffset(state.UseBottomBannerAd);

    public static float GetBannerOffset(bool useAd) => (useAd ? BannerHeight : 0f) + GetNativeOffset(useAd);

    public static float GetBannerOffset(IMobileViewState state) => GetBannerOffset(state.UseBottomBannerAd);

    public static float GetCenterOffset(IMobileViewState state) => (GetBannerOffset(state) - GetTopNativeOffset()) * 0.5f;

    public static float GetMaximumWindowCenterY(Canvas c, IMobileViewState state) => GetCenterOffset(state);

    public static float GetMaximumWindowSize(Canvas c, IMobileViewState state) =>
        c.RectTransform.Rect.Height - GetBannerOffset(state) - GetTopNativeOffset();

    public static void SetUISizeToMaximum(SceneObject go, Canvas canvas) => SetUISizeToMaximum(go, canvas, DefaultMaxWindowSize);

    /// <summary>Gives the object's rectangle the usable height of the canvas, at most MaxSize; its width stays.</summary>
    public static void SetUISizeToMaximum(SceneObject go, Canvas canvas, float MaxSize)
    {
        if (go.Rect is { } rect)
        {
            rect.SetSizeDeltaY(Math.Min(GetMaximumWindowSize(canvas, UseBannerAd), MaxSize));
        }
    }

    public static void SetUISizeToUnlimitedMaximum(SceneObject go, Canvas canvas) => SetUISizeToMaximum(go, canvas, float.MaxValue);

    /// <summary>Puts the base point at its first place raised by the banner offset.</summary>
    public void SetupBottomAdBannerPosition()
    {
        if (AdBasePoint is not { } point)
        {
            return;
        }

        if (!initialized)
        {
            initialPosition = point.AnchoredPosition;
            initialized = true;
        }

        point.AnchoredPosition = initialPosition + new Vector2(0, GetBannerOffset(VRNViewState.This));
    }

    /// <summary>The activity's progress messages of the video in progress.</summary>
    public void CallbackFromNative(string message)
    {
        if (message.StartsWith("Ext@", StringComparison.Ordinal))
        {
            const string ErrorText = "Ext@etxt@";
            if (message.StartsWith(ErrorText, StringComparison.Ordinal))
            {
                LastError.Text = message[ErrorText.Length..].Trim();
            }

            return;
        }

        switch (message)
        {
            case DevelopmentRewardMessage:
                Report(VideoAdsResult.AdRewareded);
                return;
            case "onRewardedVideoAdLoaded" or "rewardBasedVideoAdDidReceiveAd"
                or "onRewardedVideoAdOpened" or "rewardBasedVideoAdDidOpen"
                or "onRewardedVideoStarted" or "rewardBasedVideoAdDidStartPlaying"
                or "onRewardedVideoCompleted" or "rewardBasedVideoAdDidCompletePlaying"
                or "onRewardedVideoAdLeftApplication" or "rewardBasedVideoAdWillLeaveApplication":
                Log.Info(message);
                return;
            case "onRewarded" or "didRewardUserWithReward":
                IsRewarded = true;
                return;
            case "onRewardedVideoAdClosed" or "rewardBasedVideoAdDidClose":
                Close();
                return;
        }

        if (message.Contains("onRewardedVideoAdFailedToLoad", StringComparison.Ordinal)
            || message.Contains("didFailToLoadWithError", StringComparison.Ordinal))
        {
            HasError = true;
            var fields = message.Split(':');
            LastError.Code = fields.Length > 1 ? fields[1].Trim() : "";
        }
    }

    public bool ReceiveNativeMessage(string method, string message)
    {
        if (method != nameof(CallbackFromNative))
        {
            return false;
        }

        CallbackFromNative(message);
        return true;
    }

    protected override void OnCreate()
    {
        This = this;
        Object.Name = ObjectName;
        Object.KeepAcrossLoads();
    }

    protected override void OnStart() => SetupBottomAdBannerPosition();

    private static void Close()
    {
        if (IsRewarded)
        {
            IsRewarded = false;
            Report(VideoAdsResult.AdRewareded);
            return;
        }

        Report(HasError ? VideoAdsResult.ErrorCanceled : VideoAdsResult.UserCanceled);
    }

    // The callback stays stored until the next video replaces it.
    private static void Report(VideoAdsResult result) => videoAdsResultCallback?.Invoke(result, LastError);

    public sealed class ErrorContext
    {
        public string Code { get; set; } = "";

        public string Text { get; set; } = "";

        public void Clear()
        {
            Code = "";
            Text = "";
        }
    }
}
