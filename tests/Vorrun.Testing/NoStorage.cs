/*
 * Backs a test platform that is given no storage: lookups find nothing, opening or changing a file
 * throws, and only deleting and flushing pass silently.
 */
using Vorrun.Engine.Platform;

namespace Vorrun.Testing;

/// <summary>Storage without files: nothing exists, nothing can be written.</summary>
public sealed class NoStorage : IStorage
{
    public string FilesDirectory => "";

    public bool Exists(string name) => false;

    /// <summary>
    /// The name becomes the exception's message; its FileName stays null.
    /// </summary>
    public Stream OpenRead(string name) => throw new FileNotFoundException(name);

    public Stream OpenWrite(string name) => throw new NotSupportedException();

    public void Copy(string from, string to, bool overwrite) => throw new NotSupportedException();

    public void Move(string from, string to) => throw new NotSupportedException();

    /// <summary>
    /// No throw, as with File.Delete on a missing file.
    /// </summary>
    public void Delete(string name)
    {
    }

    public void Flush(Stream written)
    {
    }
}
