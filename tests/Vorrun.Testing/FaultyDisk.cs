using Vorrun.Engine.Platform;

namespace Vorrun.Testing;

/// <summary>
/// Real files behind a disk that fills up or turns read-only on the test's word. A full disk takes a
/// write up to its last free byte and then refuses the rest, as a real one does; a copy that does not
/// fit is refused before its target is touched, as <see cref="FolderStorage"/> copies whole or not at all.
/// </summary>
public sealed class FaultyDisk(IStorage files) : IStorage
{
    /// <summary>The bytes the disk still takes; null for no limit. Freed space is not given back.</summary>
    public long? FreeBytes { get; set; }

    /// <summary>Every change is refused, as in a folder that cannot be written.</summary>
    public bool ReadOnly { get; set; }

    public string FilesDirectory => files.FilesDirectory;

    public bool Exists(string name) => files.Exists(name);

    public Stream OpenRead(string name) => files.OpenRead(name);

    public Stream OpenWrite(string name)
    {
        RefuseIfReadOnly(name);
        return new Filling(this, files.OpenWrite(name));
    }

    public void Copy(string from, string to, bool overwrite)
    {
        RefuseIfReadOnly(to);
        long length;
        using (var source = files.OpenRead(from))
        {
            length = source.Length;
        }

        Take(length, all: true);
        files.Copy(from, to, overwrite);
    }

    public void Move(string from, string to)
    {
        RefuseIfReadOnly(to);
        files.Move(from, to);
    }

    public void Delete(string name)
    {
        RefuseIfReadOnly(name);
        files.Delete(name);
    }

    public void Flush(Stream written) => files.Flush(written is Filling filling ? filling.Inner : written);

    private void RefuseIfReadOnly(string name)
    {
        if (ReadOnly)
        {
            throw new UnauthorizedAccessException("Access to the path '" + name + "' is denied.");
        }
    }

    /// <summary>How many of the wanted bytes fit; throws the disk's error when not all do and <paramref name="all"/> is set.</summary>
    private long Take(long wanted, bool all)
    {
        if (FreeBytes is not { } free || wanted <= free)
        {
            FreeBytes -= wanted;
            return wanted;
        }

        if (all)
        {
            throw Full();
        }

        FreeBytes = 0;
        return free;
    }

    private static IOException Full() => new("No space left on device");

    private sealed class Filling(FaultyDisk disk, Stream inner) : Stream
    {
        public Stream Inner => inner;

        public override bool CanRead => false;

        public override bool CanSeek => inner.CanSeek;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position
        {
            get => inner.Position;
            set => inner.Position = value;
        }

        public override void Write(byte[] buffer, int offset, int count)
        {
            var fits = (int)disk.Take(Math.Max(0, inner.Position + count - inner.Length), all: false);
            var written = (int)Math.Min(count, inner.Length - inner.Position + fits);
            inner.Write(buffer, offset, written);
            if (written < count)
            {
                throw Full();
            }
        }

        public override void SetLength(long value)
        {
            disk.Take(Math.Max(0, value - inner.Length), all: true);
            inner.SetLength(value);
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);

        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                inner.Dispose();
            }

            base.Dispose(disposing);
        }
    }
}
