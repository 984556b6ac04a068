using System.Globalization;
using Vorrun.Engine.Platform;

namespace Vorrun.Game.Services.Native;

/// <summary>
/// The way to the app's own activity. The rewarded-video and analytics calls go through one handle
/// kept for the whole run; the other calls make a fresh handle and release it after the call.
/// Nothing here catches: a failure of the activity reaches the caller.
/// </summary>
public static class NativeUtility
{
    public const string PACKAGE_NAME = "game.vorrun.native";

    public const string ACTIVITY_CLASS_NAME = PACKAGE_NAME + ".QRNExtendedActivity";

    private static NativeActivityHandle? mainActivity;

    /// <summary>The kept handle, made on first use.</summary>
    public static NativeActivityHandle CreateInterfaceForMainActivity() => mainActivity ??= new NativeActivityHandle(ACTIVITY_CLASS_NAME);

    /// <summary>A handle for one call; dispose it when the call is done.</summary>
    public static NativeActivityHandle CreateFreshInterface() => new(ACTIVITY_CLASS_NAME);

    /// <summary>One call through a fresh handle, released also when the call throws.</summary>
    public static object? CallFresh(string method, params object?[] args)
    {
        using var handle = CreateFreshInterface();
        return handle.CallStatic(method, args);
    }

    public static float ToFloat(object? result) => Convert.ToSingle(result, CultureInfo.InvariantCulture);

    public static bool ToBool(object? result) => Convert.ToBoolean(result, CultureInfo.InvariantCulture);

    public static string ToText(object? result) => Convert.ToString(result, CultureInfo.InvariantCulture) ?? "";
}

/// <summary>
/// A handle to the activity's class. It reaches the platform's activity at each call, so a handle
/// outlives a change of platform; a released handle refuses calls.
/// </summary>
public sealed class NativeActivityHandle(string className) : IDisposable
{
    private bool released;

    public string ClassName { get; } = className;

    public bool IsReleased => released;

    public object? CallStatic(string method, params object?[] args)
    {
        ObjectDisposedException.ThrowIf(released, this);
        var activity = PlatformServices.Current.Activity
            ?? throw new InvalidOperationException("The platform has no activity to call " + method + " on.");
        return activity.CallStatic(method, args);
    }

    public void Dispose() => released = true;
}
