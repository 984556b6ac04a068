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
    private readonly TextWriter fallback;

    // Null while the file could not be opened; each later line tries again.
    private FileStream? stream;

    // The length past which the file is rotated: the limit, or further on when a rotation failed,
    // so that a folder which refuses it costs one try per limit's worth of lines, not one a line.
    private long rotateAt;

    /// <param name="fallback">Where a line goes that the file does not take; standard error by default.</param>
    public FileLog(string directory, long limit = Limit, TextWriter? fallback = null)
    {
        this.fallback = fallback ?? Console.Error;
        path = Path.Combine(directory, FileName);
        olderPath = Path.Combine(directory, OlderFileName);
        this.limit = limit;
        rotateAt = limit;
        stream = OpenAppend();
    }

    public string FilePath => path;

    /// <summary>Called under the engine's log lock, from any thread.</summary>
    public void Write(LogLevel level, string message)
    {
        var line = Line(level, message);
        var bytes = Encoding.UTF8.GetBytes(line);
        try
        {
            stream ??= OpenAppend();
            if (stream.Length > 0 && stream.Length + bytes.Length > rotateAt)
            {
                Rotate();
            }

            stream.Write(bytes);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A full disk must not stop the game, nor lose what it says about it.
            fallback.Write(line.TrimEnd('\n') + " (not in the log: " + failure.Message + ")\n");
        }
    }

    public void Dispose() => stream?.Dispose();

    private static string Line(LogLevel level, string message) =>
        DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + level + " " + message + "\n";

    /// <summary>Unbuffered: each line reaches the file as it is written, and one that cannot leaves nothing waiting.</summary>
    private FileStream OpenAppend() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0);

    /// <summary>
    /// Makes the file the older log and starts a new one. When the older log can't be replaced, the
    /// file goes on growing for another limit's worth, and the reason is the next line in it.
    /// </summary>
    private void Rotate()
    {
        stream!.Dispose();
        stream = null;
        string? refused = null;
        try
        {
            File.Move(path, olderPath, overwrite: true);
            rotateAt = limit;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            refused = failure.Message;
        }

        stream = OpenAppend();
        if (refused is not null)
        {
            rotateAt = stream.Length + limit;
            stream.Write(Encoding.UTF8.GetBytes(Line(LogLevel.Warning, "The log could not become the older one, so it goes on growing: " + refused)));
        }
    }
}
