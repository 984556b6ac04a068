namespace Vorrun.Engine.Platform;

/// <summary>
/// Everything of the outside world that the game may touch. The host (desktop window,
/// headless driver) fills it in before the first frame; tests hand in their own.
/// </summary>
public sealed class PlatformServices
{
    public required TimeProvider Clock { get; init; }

    public required IRandomSource Random { get; init; }

    public required IStorage Storage { get; init; }

    public required IDisplay Display { get; init; }

    public required ITextInput TextInput { get; init; }

    /// <summary>Where the game's HTTP requests go: a real handler or an in-process stand-in.</summary>
    public required HttpMessageHandler Http { get; init; }

    public IAudioDevice? Audio { get; init; }

    /// <summary>The app's activity (ads, analytics, screen insets); the host gives a stand-in where there is none.</summary>
    public INativeActivity? Activity { get; init; }

    /// <summary>The device's local notifications, or none.</summary>
    public INotificationCenter? Notifications { get; init; }

    /// <summary>
    /// Whether the device can reach the game's servers at all. Servers answered in process count as
    /// reachable on a machine without a network.
    /// </summary>
    public Func<bool> NetworkReachable { get; init; } = static () => true;

    /// <summary>Named settings given by the host (server addresses, the build's store page).</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();

    /// <summary>The services of the running game.</summary>
    public static PlatformServices Current
    {
        get => current ?? throw new InvalidOperationException("The platform has not been set up.");
        set => current = value;
    }

    public static bool IsSet => current is not null;

    private static PlatformServices? current;
}
