using System.Globalization;
using System.Text;
using Vorrun.Engine.Platform;

namespace Vorrun.Desktop.Platform;

/// <summary>
/// The run's log in the data folder. When the file passes <see cref="Limit"/> bytes it becomes
/// the one older log kept (log.1.txt) and a new file starts, so the log never grows without bound.
/// </summary>
internal sealed class FileLog : ILogSink, IDisposable
{
    public const long Limit = 1024 * 1024;
    public const string FileName = "log.txt";
    public const string OlderFileName = "log.1.txt";

    private readonly string path;
    private readonly string olderPath;
    private readonly long limit;
    private FileStream stream;

    private readonly TextWriter fallback;

    /// <param name="fallback">Where a line goes that the file does not take; standard error by default.</param>
    public FileLog(string directory, long limit = Limit, TextWriter? fallback = null)
    {
        this.fallback = fallback ?? Console.Error;
        path = Path.Combine(directory, FileName);
        olderPath = Path.Combine(directory, OlderFileName);
        this.limit = limit;
        stream = OpenAppend();
    }

    public string FilePath => path;

    /// <summary>Called under the engine's log lock, from any thread.</summary>
    public void Write(LogLevel level, string message)
    {
        var line = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + level + " " + message + "\n";
        var bytes = Encoding.UTF8.GetBytes(line);
        try
        {
            if (stream.Length > 0 && stream.Length + bytes.Length > limit)
            {
                Rotate();
            }

            stream.Write(bytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk must not stop the game, nor lose what it says about it.
            fallback.Write(line.TrimEnd('\n') + " (not in the log: " + failure.Message + ")\n");
        }
    }

    public void Dispose() => stream.Dispose();

    /// <summary>Unbuffered: each line reaches the file as it is written, and one that cannot leaves nothing waiting.</summary>
    private FileStream OpenAppend() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    private void Rotate()
    {
        stream.Dispose();
        try
        {
            File.Move(path, olderPath, overwrite: true);
        }
        finally
        {
            stream = OpenAppend();
        }
    }
}
