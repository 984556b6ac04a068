using System.Buffers.Binary;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vorrun.Game.Framework.Storage;

/// <summary>
/// A growable little-endian byte buffer with typed stores and loads, and a file frame: the
/// payload length, its CRC-32 and the scrambled payload. Every failure to read malformed bytes
/// is an <see cref="InvalidDataException"/>, which loading catches to fall back to an older copy.
/// </summary>
public class ByteStorage
{
    public const int InitialCapacity = 65536;

    /// <summary>
    /// The longest payload a file may announce or a writer may frame. A full save of every area's
    /// dig history is a few megabytes; a damaged length must not cost more memory than this.
    /// </summary>
    public const int MaxPayloadLength = 32 * 1024 * 1024;

    private const byte ScrambleStart = 0xA7;
    private const byte ScrambleStep = 0x3D;

    protected byte[] buffer = new byte[InitialCapacity];

    /// <summary>While writing, the capacity of the buffer; after a read, the payload length.</summary>
    protected int size = InitialCapacity;

    protected int pos;

    public int Size => size;

    public int Position => pos;

    public bool IsEoF => pos >= size;

    public void Rewind() => pos = 0;

    public void CopyToBuffer(byte[] bytes)
    {
        buffer = [.. bytes];
        size = bytes.Length;
        pos = 0;
    }

    /// <summary>A copy of the first <see cref="Size"/> bytes.</summary>
    public byte[] ReadWholeBuffer() => buffer.AsSpan(0, size).ToArray();

    public void Store(bool value) => Reserve(1)[0] = value ? (byte)1 : (byte)0;

    public void Store(int value) => BinaryPrimitives.WriteInt32LittleEndian(Reserve(4), value);

    public void Store(long value) => BinaryPrimitives.WriteInt64LittleEndian(Reserve(8), value);

    public void Store(float value) => BinaryPrimitives.WriteSingleLittleEndian(Reserve(4), value);

    public void Store(Vector2 value)
    {
        Store(value.X);
        Store(value.Y);
    }

    /// <summary>The byte count, then the text's 16-bit units, little-endian; none is stored as the empty text.</summary>
    public void Store(string? text)
    {
        var units = (text ?? "").AsSpan();
        Store(units.Length * 2);
        StoreElements(units);
    }

    public void Store(int[] values)
    {
        Store(values.Length);
        foreach (var value in values)
        {
            Store(value);
        }
    }

    public void Store(string[] texts)
    {
        Store(texts.Length);
        foreach (var text in texts)
        {
            Store(text);
        }
    }

    /// <summary>The bytes as they are, without a count.</summary>
    public void Store(byte[] bytes) => bytes.CopyTo(Reserve(bytes.Length));

    public void StoreArrayBlock(byte[] values) => StoreBlock<byte>(values);

    public void StoreArrayBlock(short[] values) => StoreBlock<short>(values);

    public void StoreArrayBlock(int[] values) => StoreBlock<int>(values);

    public void StoreArrayBlock(long[] values) => StoreBlock<long>(values);

    public bool LoadBool() => Take(1)[0] != 0;

    public int LoadInt() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    public long LoadLong() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

    public float LoadFloat() => BinaryPrimitives.ReadSingleLittleEndian(Take(4));

    public Vector2 LoadVector2()
    {
        var x = LoadFloat();
        return new Vector2(x, LoadFloat());
    }

    public string LoadString()
    {
        var byteCount = LoadCount(1);
        if (byteCount % 2 != 0)
        {
            throw new InvalidDataException($"A text of {byteCount} bytes is not made of 16-bit units.");
        }
        return new string(LoadElements<char>(byteCount / 2));
    }

    public int[] LoadIntArray()
    {
        var values = new int[LoadCount(4)];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = LoadInt();
        }
        return values;
    }

    public string[] LoadStringArray()
    {
        var texts = new string[LoadCount(4)];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = LoadString();
        }
        return texts;
    }

    public byte[] LoadByteArrayBlock() => LoadElements<byte>(LoadCount(1));

    public short[] LoadShortArrayBlock() => LoadElements<short>(LoadCount(2));

    public int[] LoadIntArrayBlock() => LoadElements<int>(LoadCount(4));

    public long[] LoadLongArrayBlock() => LoadElements<long>(LoadCount(8));

    /// <summary>The frame: L, the CRC-32 of the L payload bytes, then the scrambled payload.</summary>
    public virtual byte[] CreateBufferForWrite()
    {
        var length = PayloadLengthForWrite();
        var crc = CRC32.Compute(buffer, 0, length);
        Encrypt();
        var frame = new byte[length + 8];
        BinaryPrimitives.WriteInt32LittleEndian(frame, length);
        BinaryPrimitives.WriteUInt32LittleEndian(frame.AsSpan(4), crc);
        buffer.AsSpan(0, length).CopyTo(frame.AsSpan(8));
        return frame;
    }

    /// <summary>Writes the frame to the stream and returns its bytes.</summary>
    public virtual byte[] Write(Stream stream)
    {
        var frame = CreateBufferForWrite();
        stream.Write(frame);
        return frame;
    }

    public virtual void Read(Stream stream)
    {
        var length = ReadPayloadLength(stream);
        var stored = new byte[4];
        var crcRead = stream.ReadAtLeast(stored, 4, throwOnEndOfStream: false);
        if (crcRead < 4)
        {
            throw new InvalidDataException("invalid CRC position: read size:" + crcRead.ToString(CultureInfo.InvariantCulture));
        }
        TakePayload(ReadUpTo(stream, length), length);
        Decrypt();
        var expected = BinaryPrimitives.ReadUInt32LittleEndian(stored);
        var computed = CRC32.Compute(buffer, 0, size);
        if (expected != computed)
        {
            throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture, "invalid CRC {0} vs {1}", expected, computed));
        }
    }

    protected virtual void Encrypt() => Scramble(buffer);

    protected virtual void Decrypt() => Scramble(buffer.AsSpan(0, size));

    /// <summary>The payload length to frame; one that no reader would accept fails before anything is written.</summary>
    protected int PayloadLengthForWrite()
    {
        if (pos > MaxPayloadLength)
        {
            throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture,
                "The save has grown to {0} bytes, past the {1} that loading accepts.", pos, MaxPayloadLength));
        }
        return pos;
    }

    /// <summary>The frame's first four bytes: a payload length that is neither negative nor absurd.</summary>
    protected static int ReadPayloadLength(Stream stream)
    {
        var header = new byte[4];
        var read = stream.ReadAtLeast(header, 4, throwOnEndOfStream: false);
        if (read < 4)
        {
            throw new InvalidDataException("invalid file format: read size:" + read.ToString(CultureInfo.InvariantCulture));
        }
        var length = BinaryPrimitives.ReadInt32LittleEndian(header);
        if (length is < 0 or > MaxPayloadLength)
        {
            throw new InvalidDataException("invalid file format: payload length:" + length.ToString(CultureInfo.InvariantCulture));
        }
        return length;
    }

    /// <summary>
    /// Reads at most <paramref name="length"/> bytes, growing the buffer as they arrive, so a
    /// damaged length costs no more memory than the data that is really there.
    /// </summary>
    internal static (byte[] Bytes, int Count) ReadUpTo(Stream source, int length)
    {
        var bytes = new byte[Math.Min(length, InitialCapacity)];
        var count = 0;
        while (count < length)
        {
            if (count == bytes.Length)
            {
                Array.Resize(ref bytes, (int)Math.Min(2L * bytes.Length, length));
            }
            var read = source.Read(bytes, count, bytes.Length - count);
            if (read == 0)
            {
                break;
            }
            count += read;
        }
        return (bytes, count);
    }

    /// <summary>Makes the bytes read the payload; fewer than announced means a cut file.</summary>
    protected void TakePayload((byte[] Bytes, int Count) read, int length)
    {
        if (read.Count < length)
        {
            throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture,
                "invalid file format: the data ends after {0} of {1} bytes", read.Count, length));
        }
        buffer = read.Bytes;
        size = length;
        pos = 0;
    }

    /// <summary>A count of elements that each take at least the given bytes, refused when the rest cannot hold them.</summary>
    internal int LoadCount(int minBytesEach)
    {
        var count = LoadInt();
        if (count < 0 || count > (size - pos) / minBytesEach)
        {
            throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture,
                "invalid count {0} at byte {1} of {2}", count, pos - 4, size));
        }
        return count;
    }

    private static void Scramble(Span<byte> bytes)
    {
        var key = ScrambleStart;
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] ^= key;
            key = unchecked((byte)(key + ScrambleStep));
        }
    }

    private void StoreBlock<T>(T[] values)
        where T : unmanaged
    {
        Store(values.Length);
        StoreElements<T>(values);
    }

    private void StoreElements<T>(ReadOnlySpan<T> values)
        where T : unmanaged
    {
        var target = Reserve(values.Length * Unsafe.SizeOf<T>());
        MemoryMarshal.AsBytes(values).CopyTo(target);
        if (!BitConverter.IsLittleEndian)
        {
            ReverseEndianness<T>(target);
        }
    }

    private T[] LoadElements<T>(int count)
        where T : unmanaged
    {
        var source = Take(count * Unsafe.SizeOf<T>());
        var values = MemoryMarshal.Cast<byte, T>(source).ToArray();
        if (!BitConverter.IsLittleEndian)
        {
            ReverseEndianness<T>(MemoryMarshal.AsBytes(values.AsSpan()));
        }
        return values;
    }

    private static void ReverseEndianness<T>(Span<byte> bytes)
        where T : unmanaged
    {
        var width = Unsafe.SizeOf<T>();
        for (var i = 0; i + width <= bytes.Length; i += width)
        {
            bytes.Slice(i, width).Reverse();
        }
    }

    /// <summary>Room for n bytes at the position, doubling the buffer until they fit; the position moves past them.</summary>
    private Span<byte> Reserve(int n)
    {
        while (size < pos + n)
        {
            Array.Resize(ref buffer, Math.Max(buffer.Length * 2, 1));
            size = buffer.Length;
        }
        var room = buffer.AsSpan(pos, n);
        pos += n;
        return room;
    }

    private ReadOnlySpan<byte> Take(int n)
    {
        if (n > size - pos)
        {
            throw new InvalidDataException(string.Format(CultureInfo.InvariantCulture,
                "invalid file format: {0} bytes wanted at byte {1} of {2}", n, pos, size));
        }
        var taken = buffer.AsSpan(pos, n);
        pos += n;
        return taken;
    }
}
