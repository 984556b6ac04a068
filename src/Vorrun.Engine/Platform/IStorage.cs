namespace Vorrun.Engine.Platform;

/// <summary>
/// The app's private files. Names are plain file names inside the data folder:
/// a name with a path separator, "..", or other characters that could leave the
/// folder is refused with an <see cref="ArgumentException"/>.
/// </summary>
public interface IStorage
{
    /// <summary>The folder that holds the player's files.</summary>
    string FilesDirectory { get; }

    bool Exists(string name);

    Stream OpenRead(string name);

    /// <summary>Opens for writing without truncating; the caller sets the length.</summary>
    Stream OpenWrite(string name);

    void Copy(string from, string to, bool overwrite);

    void Delete(string name);

    /// <summary>Makes sure a written file has reached the disk.</summary>
    void Flush(Stream written);
}
