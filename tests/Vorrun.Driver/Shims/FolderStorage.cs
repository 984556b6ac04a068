/*
 * Maps plain file names to files in one folder, which is made absolute once at construction. Each
 * operation that takes a name passes it through PathOf first, so a refused name throws before the
 * disk is touched.
 */
namespace Vorrun.Engine.Platform;

/// <summary>The player's private files in one folder; names that could leave it are refused.</summary>
public sealed class FolderStorage(string directory) : IStorage
{
    public string FilesDirectory { get; } = Path.GetFullPath(directory);

    public bool Exists(string name) => File.Exists(PathOf(name));

    public Stream OpenRead(string name) => File.OpenRead(PathOf(name));

    public Stream OpenWrite(string name) => new FileStream(PathOf(name), FileMode.OpenOrCreate, FileAccess.Write);

    public void Copy(string from, string to, bool overwrite) => File.Copy(PathOf(from), PathOf(to), overwrite);

    public void Delete(string name) => File.Delete(PathOf(name));

    public void Flush(Stream written)
    {
        if (written is FileStream file)
        {
            // Also has the system write its own buffers to disk; other kinds of stream are left
            // alone.
            file.Flush(flushToDisk: true);
        }
    }

    private string PathOf(string name)
    {
        // "save.dat" passes, while "../save.dat" throws because of the slash.
        if (name.Length == 0 || name is "." or ".." || name.IndexOfAny(['/', '\\', '\0', ':']) >= 0)
        {
            throw new ArgumentException("Not a plain file name: " + name, nameof(name));
        }

        return Path.Combine(FilesDirectory, name);
    }
}
