using Vorrun.Engine.Platform;

namespace Vorrun.Game.Services.Web;

/// <summary>The device's network reachability, tested before any request to the servers.</summary>
public static class NetworkCheck
{
    /// <summary>True when the device reports no way to reach the servers at all.</summary>
    public static bool isNonNetwork => !PlatformServices.Current.NetworkReachable();
}
