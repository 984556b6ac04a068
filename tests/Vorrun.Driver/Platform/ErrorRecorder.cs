using Vorrun.Engine.Platform;

namespace Vorrun.Driver.Platform;

/// <summary>Keeps the error lines of a run until the driver reports them.</summary>
public sealed class ErrorRecorder : ILogSink
{
    private readonly List<string> errors = [];
    private readonly Lock gate = new();

    public void Write(LogLevel level, string message)
    {
        if (level != LogLevel.Error)
        {
            return;
        }

        lock (gate)
        {
            errors.Add(message);
        }
    }

    /// <summary>The errors logged since the last call.</summary>
    public string[] Take()
    {
        lock (gate)
        {
            var taken = errors.ToArray();
            errors.Clear();
            return taken;
        }
    }
}
