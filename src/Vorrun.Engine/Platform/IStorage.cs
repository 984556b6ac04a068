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

    /// <summary>
    /// Copies a file. Where the target exists it keeps its old bytes until the copy is whole: a copy
    /// cut short by a full disk or the end of the process leaves it as it was.
    /// </summary>
    void Copy(string from, string to, bool overwrite);

    /// <summary>Puts a file in the place of another in one step: the target holds either all its old bytes or all the new.</summary>
    void Move(string from, string to);

    void Delete(string name);

    /// <summary>Makes sure a written file has reached the disk.</summary>
    void Flush(Stream written);
}
