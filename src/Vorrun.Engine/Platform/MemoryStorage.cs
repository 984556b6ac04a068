namespace Vorrun.Engine.Platform;

/// <summary>
/// Files that live only as long as the run: a throwaway save for runs that must leave the player's
/// own save alone. Names follow the rules of <see cref="FolderStorage"/>; nothing reaches the disk.
/// </summary>
public sealed class MemoryStorage : IStorage
{
    private readonly Dictionary<string, byte[]> files = new(StringComparer.Ordinal);
    private readonly Lock gate = new();

    /// <summary>A folder name for the game's paths; no such folder is made or read.</summary>
    public string FilesDirectory { get; } = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "vorrun-in-memory"));

    /// <summary>The names of the files written so far.</summary>
    public IReadOnlyList<string> Names
    {
        get
        {
            lock (gate)
            {
                return [.. files.Keys.Order(StringComparer.Ordinal)];
            }
        }
    }

    public bool Exists(string name)
    {
        Check(name);
        lock (gate)
        {
            return files.ContainsKey(name);
        }
    }

    public Stream OpenRead(string name)
    {
        Check(name);
        lock (gate)
        {
            return files.TryGetValue(name, out var bytes) ? new MemoryStream(bytes, writable: false) : throw new FileNotFoundException("No file " + name + ".", name);
        }
    }

    public Stream OpenWrite(string name)
    {
        Check(name);
        byte[] existing;
        lock (gate)
        {
            existing = files.GetValueOrDefault(name) ?? [];
        }

        var stream = new FileLike(this, name);
        stream.Write(existing);
        stream.Position = 0;
        return stream;
    }

    public void Copy(string from, string to, bool overwrite)
    {
        Check(from);
        Check(to);
        lock (gate)
        {
            if (!files.TryGetValue(from, out var bytes))
            {
                throw new FileNotFoundException("No file " + from + ".", from);
            }

            if (!overwrite && files.ContainsKey(to))
            {
                throw new IOException("The file " + to + " exists.");
            }

            files[to] = bytes;
        }
    }

    public void Move(string from, string to)
    {
        Check(from);
        Check(to);
        lock (gate)
        {
            if (!files.Remove(from, out var bytes))
            {
                throw new FileNotFoundException("No file " + from + ".", from);
            }

            files[to] = bytes;
        }
    }

    public void Delete(string name)
    {
        Check(name);
        lock (gate)
        {
            files.Remove(name);
        }
    }

    public void Flush(Stream written) => written.Flush();

    private static void Check(string name)
    {
        if (!FolderStorage.IsPlainName(name))
        {
            throw new ArgumentException("\"" + name + "\" is not a plain file name.", nameof(name));
        }
    }

    private void Store(string name, byte[] bytes)
    {
        lock (gate)
        {
            files[name] = bytes;
        }
    }

    /// <summary>A file being written: what it holds is kept at each flush and when it is closed.</summary>
    private sealed class FileLike(MemoryStorage owner, string name) : MemoryStream
    {
        public override void Flush()
        {
            base.Flush();
            owner.Store(name, ToArray());
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                owner.Store(name, ToArray());
            }

            base.Dispose(disposing);
        }
    }
}
