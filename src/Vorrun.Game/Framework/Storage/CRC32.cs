namespace Vorrun.Game.Framework.Storage;

/// <summary>The CRC-32 of zlib and PNG (reflected, initial value and final XOR all ones).</summary>
public sealed class CRC32
{
    public const uint CRC32_MASK = 0xFFFFFFFF;

    private const uint Polynomial = 0xEDB88320;

    public static readonly uint[] TABLE = BuildTable();

    private uint crc_;

    public uint Value => crc_;

    public static uint Compute(byte[] bytes) => Compute(bytes, 0, bytes.Length);

    /// <summary>The CRC-32 of <paramref name="count"/> bytes from <paramref name="start"/>; nothing is read for a count of 0 or less.</summary>
    public static uint Compute(byte[] bytes, int start, int count)
    {
        var crc = new CRC32();
        crc.Begin();
        crc.InputData(bytes, start, count);
        crc.End();
        return crc.Value;
    }

    public void Begin() => crc_ = CRC32_MASK;

    public void InputData(byte value) => crc_ = TABLE[(crc_ ^ value) & 0xFF] ^ (crc_ >> 8);

    public void InputData(byte[] bytes) => InputData(bytes, 0, bytes.Length);

    public void InputData(byte[] bytes, int start, int count)
    {
        for (var i = start; i < start + count; i++)
        {
            InputData(bytes[i]);
        }
    }

    public void End() => crc_ ^= CRC32_MASK;

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < table.Length; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? Polynomial ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
