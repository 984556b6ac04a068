using System.Diagnostics.CodeAnalysis;

namespace Vorrun.Engine.Platform;

/// <summary>
/// The player's private files in a data folder. The folder is made for the owner alone; a name
/// is always a plain file name inside it, so no name can reach another place on the disk.
/// </summary>
public sealed class FolderStorage : IStorage
{
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>The end of the name of a copy being made.</summary>
    private const string PartSuffix = ".part";

    /// <summary>Uses <paramref name="folder"/>, creating it for the owner alone when it does not exist.</summary>
    public FolderStorage(string folder)
    {
        FilesDirectory = Path.GetFullPath(folder);
        CreateFolder(FilesDirectory);
    }

    public string FilesDirectory { get; }

    /// <summary>
    /// Creates the data folder when needed and checks that a file can be written in it. On failure
    /// <paramref name="error"/> is one line the host can print.
    /// </summary>
    public static bool TryPrepareFolder(string folder, [NotNullWhen(false)] out string? error)
    {
        string probe;
        try
        {
            var full = Path.GetFullPath(folder);
            CreateFolder(full);
            probe = Path.Combine(full, ".write-check-" + Environment.ProcessId);
            using (var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.WriteByte(1);
                stream.Flush(flushToDisk: true);
            }

            File.Delete(probe);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "The data folder " + folder + " cannot be written: " + failure.Message;
            return false;
        }

        error = null;
        return true;
    }

    public bool Exists(string name) => File.Exists(PathOf(name));

    public Stream OpenRead(string name) => new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.Read);

    public Stream OpenWrite(string name)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnlyFile;
        }

        return new FileStream(PathOf(name), options);
    }

    public void Copy(string from, string to, bool overwrite)
    {
        var source = PathOf(from);
        var target = PathOf(to);
        if (!overwrite && File.Exists(target))
        {
            throw new IOException("The file " + to + " exists.");
        }

        // The copy is made beside the target and takes its place only when whole.
        var part = target + PartSuffix;
        try
        {
            File.Copy(source, part, overwrite: true);
            File.Move(part, target, overwrite: true);
        }
        catch
        {
            TryDelete(part);
            throw;
        }
    }

    public void Move(string from, string to) => File.Move(PathOf(from), PathOf(to), overwrite: true);

    public void Delete(string name) => File.Delete(PathOf(name));

    public void Flush(Stream written)
    {
        if (written is FileStream file)
        {
            file.Flush(flushToDisk: true);
        }
        else
        {
            written.Flush();
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A piece left behind is overwritten by the next copy to the same name.
        }
    }

    /// <summary>Only a folder this creates is narrowed to the owner; an existing one keeps its rights.</summary>
    private static void CreateFolder(string folder)
    {
        if (Directory.Exists(folder))
        {
            return;
        }

        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, OwnerOnlyFolder);
        }
    }

    private string PathOf(string name)
    {
        if (!IsPlainName(name))
        {
            throw new ArgumentException("\"" + name + "\" is not a plain file name.", nameof(name));
        }

        return Path.Combine(FilesDirectory, name);
    }

    internal static bool IsPlainName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || Path.IsPathRooted(name))
        {
            return false;
        }

        foreach (var c in name)
        {
            if (c is '/' or '\\' or ':' || char.IsControl(c))
            {
                return false;
            }
        }

        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;
    }
}
