using Vorrun.Engine.Platform;
using Xunit;

namespace Vorrun.Testing;

/// <summary>
/// Collects the log lines written while it lives. Errors the test does not take with
/// <see cref="TakeErrors"/> fail it at disposal.
/// </summary>
public sealed class RecordingLog : ILogSink, IDisposable
{
    private readonly List<string> errors = [];

    public RecordingLog() => Log.AddSink(this);

    public List<string> Warnings { get; } = [];

    /// <summary>Every line, of every level, in the order written.</summary>
    public List<string> Lines { get; } = [];

    public void Write(LogLevel level, string message)
    {
        Lines.Add(message);
        if (level == LogLevel.Error)
        {
            errors.Add(message);
        }
        else if (level == LogLevel.Warning)
        {
            Warnings.Add(message);
        }
    }

    /// <summary>Hands over the errors logged so far, so that they count as expected.</summary>
    public List<string> TakeErrors()
    {
        var taken = errors.ToList();
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        Log.RemoveSink(this);
        Assert.True(errors.Count == 0, "Unexpected errors:\n" + string.Join("\n", errors));
    }
}
