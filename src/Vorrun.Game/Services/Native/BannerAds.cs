namespace Vorrun.Game.Services.Native;

/// <summary>The bottom banner and the rectangle ad, and the activity's conversions between its points and game units.</summary>
public static class BannerAds
{
    public static void SetBannerViewVisible(bool visible) => NativeUtility.CallFresh("SetSmartBannerAdViewVisible", visible);

    public static void ShowRectangleAd(int offsetX, int offsetY) => NativeUtility.CallFresh("SetRectangleAdViewVisible", true, offsetX, offsetY);

    public static void HideRectangleAd() => NativeUtility.CallFresh("SetRectangleAdViewVisible", false, 0, 0);

    public static float GetGameUnitByPoint(float pt) => NativeUtility.ToFloat(NativeUtility.CallFresh("getGameUnitByPoint", pt));

    public static float GetPointByGameUnit(float pt) => NativeUtility.ToFloat(NativeUtility.CallFresh("getPointByGameUnit", pt));
}
