using System.Diagnostics.CodeAnalysis;

namespace Vorrun.Engine.Platform;

/// <summary>
/// One game per data folder: an exclusive lock on a file in the folder, held open for the run.
/// The file stays behind after the run on purpose: deleting it on close would let a starting game
/// lock a file that is about to vanish while a third one locks a new one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = ".lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the data folder for this run. When another game holds it, or it cannot be locked,
    /// returns false with <paramref name="error"/> as one line the host can print.
    /// </summary>
    public static bool TryAcquire(string folder, [NotNullWhen(true)] out DataFolderLock? acquired, [NotNullWhen(false)] out string? error)
    {
        acquired = null;
        try
        {
            var path = Path.Combine(Path.GetFullPath(folder), FileName);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            acquired = new DataFolderLock(file);
            error = null;
            return true;
        }
        catch (IOException failure) when (IsHeldElsewhere(failure))
        {
            error = "Another game is already running with the data folder " + folder + ".";
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "The data folder " + folder + " cannot be locked: " + failure.Message;
        }

        return false;
    }

    /// <summary>A lock held by another open file: a would-block on Unix, a sharing or lock violation on Windows.</summary>
    private static bool IsHeldElsewhere(IOException failure)
    {
        const int WouldBlockLinux = 11;
        const int WouldBlockMac = 35;
        const int SharingViolation = 32;
        const int LockViolation = 33;
        var code = failure.HResult & 0xFFFF;
        return failure.HResult is WouldBlockLinux or WouldBlockMac || code is SharingViolation or LockViolation;
    }

    public void Dispose() => stream.Dispose();
}
