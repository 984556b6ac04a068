using Vorrun.Engine.Platform;

namespace Vorrun.Game.Tests.Services;

/// <summary>
/// A stand-in for the app's activity that records every call and answers from a table of results;
/// calls it has no answer for return null. Installed over the current platform until disposed.
/// </summary>
internal sealed class RecordingActivity : INativeActivity, IDisposable
{
    private readonly PlatformServices saved;

    public RecordingActivity(float top = 0, float bottom = 0)
    {
        Answers["GetTopNativeOffset"] = _ => top;
        Answers["GetBottomNativeOffset"] = _ => bottom;
        saved = PlatformServices.Current;
        PlatformServices.Current = new PlatformServices
        {
            Clock = saved.Clock,
            Random = saved.Random,
            Storage = saved.Storage,
            Display = saved.Display,
            TextInput = saved.TextInput,
            Http = saved.Http,
            Audio = saved.Audio,
            Notifications = saved.Notifications,
            Settings = saved.Settings,
            Activity = this,
        };
    }

    public List<string> Calls { get; } = [];

    public Dictionary<string, Func<object?[], object?>> Answers { get; } = [];

    public object? CallStatic(string method, params object?[] args)
    {
        Calls.Add(args.Length == 0 ? method : method + "(" + string.Join(", ", args) + ")");
        return Answers.TryGetValue(method, out var answer) ? answer(args) : null;
    }

    public void Dispose() => PlatformServices.Current = saved;
}
