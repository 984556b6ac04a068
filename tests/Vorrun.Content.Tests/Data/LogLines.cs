/*
 * Adds itself to the log on construction and sorts messages into two lists by level, ignoring
 * levels other than error and warning, until Dispose removes it from the log.
 */
using Vorrun.Engine.Platform;

namespace Vorrun.Content.Tests.Data;

/// <summary>Collects the log lines written while it lives.</summary>
internal sealed class LogLines : ILogSink, IDisposable
{
    public LogLines() => Log.AddSink(this);

    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Errors.Add(message);
        }
        else if (level == LogLevel.Warning)
        {
            Warnings.Add(message);
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}
