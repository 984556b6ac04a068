using Vorrun.Engine.Platform;

namespace Vorrun.Game.Services.Web;

/// <summary>
/// Where the game's servers are. The setting "server" names one host for all of them; without it
/// the requests go to a host that no network resolves, which the host's in-process servers answer.
/// </summary>
public static class ServerAddress
{
    public const string SettingName = "server";

    /// <summary>The base when no server is set; the reserved ".invalid" name never leaves the machine.</summary>
    public const string DefaultBase = "https://servers.vorrun.invalid";

    public static string Base =>
        PlatformServices.Current.Settings.TryGetValue(SettingName, out var server) && server.Length > 0 ? server.TrimEnd('/') : DefaultBase;

    /// <summary>The address of a path ("/api/time") on the servers.</summary>
    public static string For(string path) => Base + path;
}
