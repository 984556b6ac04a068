using Vorrun.Engine.Platform;

namespace Vorrun.Testing;

/// <summary>An activity that keeps every static call and answers with the test's function (null by default).</summary>
public sealed class RecordingActivity(Func<string, object?[], object?>? answer = null) : INativeActivity
{
    public List<(string Method, object?[] Args)> Calls { get; } = [];

    public object? CallStatic(string method, params object?[] args)
    {
        Calls.Add((method, args));
        return answer?.Invoke(method, args);
    }
}
