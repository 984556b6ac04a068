using System.IO.Compression;

namespace Vorrun.Game.Framework.Storage;

/// <summary>Raw deflate (no zlib or gzip header) of byte arrays.</summary>
public static class DeflateProcs
{
    /// <summary>A new in-memory stream, at its start, holding the complete raw deflate stream of the bytes.</summary>
    public static MemoryStream Compress(byte[] bytes)
    {
        var compressed = new MemoryStream();
        using (var deflater = new DeflateStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflater.Write(bytes);
        }
        compressed.Position = 0;
        return compressed;
    }

    /// <summary>
    /// A new in-memory stream holding at most <paramref name="maxLength"/> bytes inflated from the
    /// raw deflate stream at the start of the bytes; damaged data fails with an <see cref="InvalidDataException"/>.
    /// </summary>
    public static MemoryStream Decompress(byte[] bytes, int maxLength)
    {
        using var inflater = new DeflateStream(new MemoryStream(bytes, writable: false), CompressionMode.Decompress);
        var (inflated, count) = ByteStorage.ReadUpTo(inflater, maxLength);
        return new MemoryStream(inflated, 0, count, writable: false);
    }
}
