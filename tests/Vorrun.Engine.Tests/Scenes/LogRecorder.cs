using Vorrun.Engine.Platform;

namespace Vorrun.Engine.Tests.Scenes;

/// <summary>Collects the log of a test; errors nobody asked about fail the test.</summary>
public sealed class LogRecorder : ILogSink, IDisposable
{
    private readonly List<string> errors = [];

    public LogRecorder() => Log.AddSink(this);

    public List<string> Warnings { get; } = [];

    public void Write(LogLevel level, string message)
    {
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
