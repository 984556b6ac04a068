using Vorrun.Engine.Platform;

namespace Vorrun.Testing;

/// <summary>
/// A platform of stand-ins for a test: the system clock, a seeded generator, no files, a Japanese
/// desktop display, a text input the test reads, and no network unless the test gives a handler. Disposing the installed platform
/// puts back the one that was there before.
/// </summary>
public sealed class TestPlatform : IDisposable
{
    private readonly PlatformServices? saved;

    private TestPlatform(PlatformServices services)
    {
        saved = PlatformServices.IsSet ? PlatformServices.Current : null;
        Services = services;
        PlatformServices.Current = services;
    }

    public PlatformServices Services { get; }

    public static TestPlatform Install(
        IStorage? storage = null,
        IDisplay? display = null,
        ITextInput? textInput = null,
        IRandomSource? random = null,
        IAudioDevice? audio = null,
        TimeProvider? clock = null,
        HttpMessageHandler? http = null,
        INativeActivity? activity = null,
        INotificationCenter? notifications = null,
        IReadOnlyDictionary<string, string>? settings = null,
        Func<bool>? networkReachable = null) =>
        new(Create(storage, display, textInput, random, audio, clock, http, activity, notifications, settings, networkReachable));

    /// <summary>The stand-ins, with any of them given by the test, without installing them.</summary>
    public static PlatformServices Create(
        IStorage? storage = null,
        IDisplay? display = null,
        ITextInput? textInput = null,
        IRandomSource? random = null,
        IAudioDevice? audio = null,
        TimeProvider? clock = null,
        HttpMessageHandler? http = null,
        INativeActivity? activity = null,
        INotificationCenter? notifications = null,
        IReadOnlyDictionary<string, string>? settings = null,
        Func<bool>? networkReachable = null) =>
        new()
        {
            Clock = clock ?? TimeProvider.System,
            Random = random ?? new SeededRandom(1),
            Storage = storage ?? new NoStorage(),
            Display = display ?? new TestDisplay(),
            TextInput = textInput ?? new FakeTextInput(),
            Http = http ?? new NoHttp(),
            Audio = audio,
            Activity = activity,
            Notifications = notifications,
            Settings = settings ?? new Dictionary<string, string>(),
            NetworkReachable = networkReachable ?? (static () => true),
        };

    public void Dispose() => PlatformServices.Current = saved!;
}
