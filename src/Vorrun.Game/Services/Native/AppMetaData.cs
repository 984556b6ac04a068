namespace Vorrun.Game.Services.Native;

public static class AppMetaData
{
    /// <summary>The app's version text, as the activity reports it.</summary>
    public static string GetVersionString() => NativeUtility.ToText(NativeUtility.CallFresh("versionString"));
}
