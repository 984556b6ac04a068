using Vorrun.Engine.Platform;

namespace Vorrun.Game.Services.Analytics;

/// <summary>
/// The game's one front for analytics. A failure of a service is written to the debug log and
/// never reaches the caller.
/// </summary>
public static class VRNAnalytics
{
    public const string AdsErrorEvent = "error_ads";
    public const string AdsErrorText = "error_ads_text";
    public const string AdsTimeoutText = "user_timeout";

    private static readonly MockAnalyticsService Mock = new();
    private static readonly FirebaseAnalyticsService Firebase = new();
    private static readonly AppsFlyerAnalyticsService AppsFlyer = new();

    public static void SendEventFirebase(string eventName, Action<EventValues> forSetting) =>
        Guard(eventName, () => Firebase.SendEvent(eventName, forSetting));

    public static void SendEventAppsFlyer(string eventName, Action<EventValues> forSetting) =>
        Guard(eventName, () => AppsFlyer.SendEvent(eventName, forSetting));

    public static void SetPropertyFirebase(string propertyName, string val) =>
        Guard(propertyName, () => Firebase.SetProperty(propertyName, val));

    public static void SetPropertyFirebase(string propertyName, int val) =>
        Guard(propertyName, () => Firebase.SetProperty(propertyName, val));

    /// <summary>A rewarded video failed; the text is the ad layer's last error text.</summary>
    public static void SendAdsErrorEventFirebase(string lastErrorText) =>
        SendEventFirebase(AdsErrorEvent, v => v.AddValue(AdsErrorText, lastErrorText));

    /// <summary>The time fetch before a rewarded video failed.</summary>
    public static void SendAdsTimeoutEventFirebase() =>
        SendEventFirebase(AdsErrorEvent, v => v.AddValue(AdsErrorText, AdsTimeoutText));

    /// <summary>Development events that only reach the debug log.</summary>
    private static void SendEvent(string eventName, Action<EventValues> forSetting) =>
        Guard(eventName, () => Mock.SendEvent(eventName, forSetting));

    private static void Guard(string what, Action call)
    {
        try
        {
            call();
        }
        catch (Exception error)
        {
            Log.Warning("Analytics for " + what + " failed: " + error);
        }
    }
}
