namespace Vorrun.Engine.Platform;

/// <summary>
/// The app's activity on the device: the ad, analytics and attribution services and a few screen
/// facts, reached by calling its static methods by name. It answers later by sending text messages
/// to receivers named at the call, through <see cref="NativeMessages"/>.
/// </summary>
public interface INativeActivity
{
    /// <summary>
    /// Calls a static method of the activity with boxed arguments and returns its boxed result (null
    /// for a method without one). A failure inside the activity is thrown to the caller.
    /// </summary>
    object? CallStatic(string method, params object?[] args);
}
