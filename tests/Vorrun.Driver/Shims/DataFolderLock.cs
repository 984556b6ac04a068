/*
 * Keeps two games from using one data folder at once. TryAcquire opens the lock file and hands the
 * open stream to the returned object, whose owner must keep it until Dispose closes the stream and
 * frees the folder.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorrun.Engine.Platform;

/// <summary>Holds a data folder for one game at a time, through an exclusively opened lock file.</summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    public static bool TryAcquire(string folder, [NotNullWhen(true)] out DataFolderLock? acquired, [NotNullWhen(false)] out string? error)
    {
        try
        {
            // FileShare.None makes a second open fail while this stream lives; a file left by an
            // earlier run is simply reopened.
            var stream = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            acquired = new DataFolderLock(stream);
            error = null;
            return true;
        }
        catch (IOException)
        {
            acquired = null;
            error = "Another game is already running with the data folder " + folder + ".";
            return false;
        }
    }

    public void Dispose() => stream.Dispose();
}
