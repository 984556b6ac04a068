namespace Vorrun.Game.Services.Tracking;

/// <summary>The app-tracking permission, which this platform does not have: its state is always -1.</summary>
public static class AnyTracking
{
    public static int GetATTPermissionState() => ATTPermissionDetermined();

    public static void CallRequestATTPermission() => RequestATTPermission();

    private static int ATTPermissionDetermined() => -1;

    private static void RequestATTPermission()
    {
    }
}
