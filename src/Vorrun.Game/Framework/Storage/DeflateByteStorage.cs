using System.Buffers.Binary;
using System.IO.Compression;

namespace Vorrun.Game.Framework.Storage;

/// <summary>
/// The save file's frame: the payload length L (4 bytes, little-endian), then a raw deflate
/// stream of the whole buffer. A reader takes the first L inflated bytes and ignores whatever
/// follows the stream, since a file is rewritten in place without being cut short.
/// </summary>
public class DeflateByteStorage : ByteStorage
{
    public override byte[] CreateBufferForWrite()
    {
        var length = PayloadLengthForWrite();
        using var compressed = DeflateProcs.Compress(buffer);
        var frame = new byte[4 + compressed.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, length);
        compressed.ToArray().CopyTo(frame, 4);
        return frame;
    }

    /// <summary>
    /// Reads a frame. A cut, damaged or oversized file fails with an
    /// <see cref="InvalidDataException"/>: a stream that inflates to fewer than L bytes is refused,
    /// never padded, so a cut file cannot pass for a good save.
    /// </summary>
    public override void Read(Stream stream)
    {
        var length = ReadPayloadLength(stream);
        using var inflater = new DeflateStream(stream, CompressionMode.Decompress, leaveOpen: true);
        TakePayload(ReadUpTo(inflater, length), length);
    }
}
