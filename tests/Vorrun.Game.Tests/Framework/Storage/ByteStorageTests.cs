/*
 * Checks the binary format that saves are built on: how values are laid out in the growing buffer,
 * the CRC over them, and the frame that wraps them in a stream. Values carry no type marks, so
 * loads must follow the order of the stores, after a Rewind to the start. Damaged or short data
 * has to surface as InvalidDataException.
 */
using System.Numerics;
using System.Text;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

public class ByteStorageTests
{
    [Fact]
    public void Every_kind_of_value_is_stored_little_endian_and_loads_back()
    {
        var storage = new ByteStorage();

        storage.Store(true);
        storage.Store(-2);
        storage.Store(0x0102030405060708L);
        storage.Store(1f);
        storage.Store(new Vector2(-2f, 0.5f));
        storage.Store("ab");
        storage.Store("");
        storage.Store((string?)null);
        storage.Store(new[] { 7, -1 });
        storage.Store(new[] { "x" });
        storage.Store(new byte[] { 0xAA, 0xBB });
        storage.StoreArrayBlock(new byte[] { 9 });
        storage.StoreArrayBlock(new short[] { -2 });
        storage.StoreArrayBlock(new[] { 0x01020304 });
        storage.StoreArrayBlock(new[] { -1L });

        // Compared as hex text, so a failure shows the differing bytes. Only the part before
        // Position counts, as the buffer is larger than what was stored.
        Assert.Equal(Convert.ToHexString(SaveFiles.Hex("""
            01                                  # true
            FEFFFFFF                            # -2
            0807060504030201                    # a long
            0000803F                            # 1.0f
            000000C0 0000003F                   # (-2, 0.5)
            04000000 6100 6200                  # "ab": four bytes
            00000000                            # ""
            00000000                            # none, as ""
            02000000 07000000 FFFFFFFF          # [7, -1]
            01000000 02000000 7800              # ["x"]
            AABB                                # raw bytes, no count
            01000000 09                         # byte block
            01000000 FEFF                       # short block
            01000000 04030201                   # int block
            01000000 FFFFFFFFFFFFFFFF           # long block
            """)), Convert.ToHexString(storage.ReadWholeBuffer()[..storage.Position]));

        storage.Rewind();
        Assert.True(storage.LoadBool());
        Assert.Equal(-2, storage.LoadInt());
        Assert.Equal(0x0102030405060708L, storage.LoadLong());
        Assert.Equal(1f, storage.LoadFloat());
        Assert.Equal(new Vector2(-2f, 0.5f), storage.LoadVector2());
        Assert.Equal("ab", storage.LoadString());
        Assert.Equal("", storage.LoadString());
        Assert.Equal("", storage.LoadString());
        Assert.Equal([7, -1], storage.LoadIntArray());
        Assert.Equal(["x"], storage.LoadStringArray());
        // The raw bytes have no count, so an int read here takes AA BB and the first two bytes of
        // the next block's count, 01 00. The mask keeps the low half, which is 0xBBAA in
        // little-endian order.
        Assert.Equal(0xBBAA, storage.LoadInt() & 0xFFFF);
    }

    [Fact]
    public void Texts_keep_every_16_bit_unit_even_a_lone_surrogate()
    {
        var storage = new ByteStorage();
        // Three 16-bit units make 6 bytes. A UTF-8 encoder would replace the lone surrogate, and
        // the text would not come back equal.
        var text = "ぷ\uD800x";

        storage.Store(text);
        storage.Rewind();

        Assert.Equal(6, storage.LoadInt());
        storage.Rewind();
        Assert.Equal(text, storage.LoadString());
    }

    [Fact]
    public void Any_non_zero_byte_loads_as_true()
    {
        var storage = new ByteStorage();
        storage.CopyToBuffer([0, 1, 0x80]);

        Assert.Equal([false, true, true], [storage.LoadBool(), storage.LoadBool(), storage.LoadBool()]);
    }

    [Fact]
    public void The_buffer_doubles_when_full_and_stays_zero_past_the_last_store()
    {
        var storage = new ByteStorage();

        // Leaves one byte free in a buffer of 65536. The int then needs 4 and ends at 65539, so
        // the buffer doubles to 131072 and the value lies across the old end.
        storage.Store(new byte[65535]);
        storage.Store(-1);

        Assert.Equal(131072, storage.Size);
        Assert.All(storage.ReadWholeBuffer()[storage.Position..], b => Assert.Equal(0, b));
    }

    [Fact]
    public void Loading_past_the_end_is_a_read_error()
    {
        var storage = new ByteStorage();
        // Three bytes are one short of an int.
        storage.CopyToBuffer([1, 0, 0]);

        Assert.Throws<InvalidDataException>(() => storage.LoadInt());
    }

    [Fact]
    public void The_crc_is_the_standard_crc_32()
    {
        var digits = Encoding.ASCII.GetBytes("123456789");
        var running = new CRC32();

        running.Begin();
        // The same nine digits in pieces of 4, 1 and 4, through each overload; the running value
        // must equal the CRC taken in one go.
        running.InputData(digits, 0, 4);
        running.InputData(digits[4]);
        running.InputData(digits[5..]);
        running.End();

        Assert.Equal(0xCBF43926u, CRC32.Compute(digits));
        Assert.Equal(0xCBF43926u, running.Value);
        Assert.Equal(CRC32.Compute(digits[2..5]), CRC32.Compute(digits, 2, 3));
        // A negative count gives 0 and does not throw.
        Assert.Equal(0u, CRC32.Compute(digits, 3, -1));
    }

    [Fact]
    public void The_base_frame_carries_length_crc_and_a_scrambled_payload()
    {
        var storage = new ByteStorage();
        storage.Store("secret");
        var plain = storage.ReadWholeBuffer()[..storage.Position];

        // The frame is a 4-byte length, a 4-byte CRC of the plain bytes, then the scrambled
        // payload. "secret" stores as 4 + 12 = 16 bytes, so the frame has 24.
        var frame = storage.Write(new MemoryStream());
        var back = new ByteStorage();
        back.Read(new MemoryStream(frame));

        Assert.Equal(plain.Length + 8, frame.Length);
        Assert.Equal(plain.Length, BitConverter.ToInt32(frame, 0));
        Assert.Equal(CRC32.Compute(plain), BitConverter.ToUInt32(frame, 4));
        Assert.NotEqual(plain, frame[8..]);
        Assert.Equal("secret", back.LoadString());
        Assert.True(back.IsEoF);
    }

    [Fact]
    public void The_base_frame_refuses_a_changed_payload_or_a_cut_header()
    {
        var storage = new ByteStorage();
        storage.Store(12345);
        var frame = storage.Write(new MemoryStream());
        var stored = BitConverter.ToUInt32(frame, 4);
        // Byte 9 is the second payload byte, after the 8 of the header. Length and stored CRC stay
        // as they were, so only the comparison of CRCs can notice the change.
        frame[9] ^= 0x10;

        var changed = Assert.Throws<InvalidDataException>(() => new ByteStorage().Read(new MemoryStream(frame)));
        // Six bytes hold the whole length but only 2 of the 4 CRC bytes, hence the size in the
        // message.
        var cut = Assert.Throws<InvalidDataException>(() => new ByteStorage().Read(new MemoryStream(frame[..6])));

        Assert.StartsWith($"invalid CRC {stored} vs ", changed.Message);
        Assert.Equal("invalid CRC position: read size:2", cut.Message);
    }
}
