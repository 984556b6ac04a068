/*
 * Builds damaged save files and loads them, expecting InvalidDataException and a bounded amount of
 * allocated memory. A file is a 4-byte payload length followed by a deflate stream, and the damage
 * is aimed at each layer in turn: the header, the stream, and the counts and nesting inside the
 * payload. Fixed cases pin down single rules, and CsCheck then tries random bytes, cuts and
 * flipped bits. The writer is held to the same limits, so that it refuses what the reader could
 * not load.
 */
using System.Text;
using CsCheck;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

/// <summary>
/// A restore feeds the reader downloaded bytes, and a file may be cut or damaged on the disk:
/// every such file must fail as an ordinary read error, so loading falls back to an older copy.
/// </summary>
public class MalformedSaveFileTests
{
    /// <summary>
    /// Bounds all bytes allocated during a load, garbage included, not the peak in use.
    /// </summary>
    private const long MemoryBudget = 100L * 1024 * 1024;

    /// <summary>
    /// Must stand before RealFile: static fields are initialized in textual order, and the file is
    /// made from this sample.
    /// </summary>
    private static readonly (Pit Root, NamedArrays Arrays) Real = SaveFiles.Sample(11);
    private static readonly byte[] RealFile = SaveFiles.Save(Real.Root, Real.Arrays);

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_file_too_short_for_its_header_names_the_bytes_read(int length)
    {
        var error = Assert.Throws<InvalidDataException>(() => SaveFiles.Load(new byte[length]));

        Assert.Equal("invalid file format: read size:" + length, error.Message);
    }

    /// <summary>
    /// Read as little-endian lengths, "&lt;!DO" is about 1.3 billion, FFFFFFFF is -1, and 01000002
    /// is 33,554,433, one more than 32 MiB.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE html><html><body>Not Found</body></html>")]
    [InlineData("FFFFFFFF 00")]
    [InlineData("01000002 00")]
    public void An_absurd_or_negative_length_is_refused_before_anything_is_allocated(string start)
    {
        // A leading '<' marks literal text; the other cases are hex.
        var file = start.StartsWith('<') ? Encoding.ASCII.GetBytes(start) : SaveFiles.Hex(start);

        var allocated = Allocated(() => Assert.Throws<InvalidDataException>(() => SaveFiles.Load(file)));

        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated");
    }

    [Fact]
    public void A_length_beyond_the_inflated_data_costs_only_the_data_that_is_there()
    {
        var file = RealFile.ToArray();
        // Announces the largest length allowed, so the header check passes and the shortage shows
        // only while inflating.
        BitConverter.GetBytes(ByteStorage.MaxPayloadLength).CopyTo(file, 0);

        var allocated = Allocated(() =>
        {
            var error = Assert.Throws<InvalidDataException>(() => SaveFiles.Load(file));
            // The sample inflates to 65536 bytes. The memory limit below shows that the buffer
            // grows with the data found, not with the length announced.
            Assert.Contains("ends after 65536 of", error.Message);
        });

        Assert.True(allocated < 4 * 1024 * 1024, $"{allocated} bytes allocated");
    }

    [Fact]
    public void The_largest_length_accepted_stays_within_the_memory_budget()
    {
        // All zeros read as a record with an empty name and zero counts, so this load succeeds.
        // The frame is built outside the measured part.
        var file = Frame(new byte[ByteStorage.MaxPayloadLength]);

        var allocated = Allocated(() => SaveFiles.Load(file));

        Assert.True(allocated < MemoryBudget, $"{allocated} bytes allocated");
    }

    [Fact]
    public void A_save_too_large_to_load_again_is_refused_before_a_byte_is_written()
    {
        var storage = new DeflateByteStorage();
        var megabyte = new byte[1024 * 1024];
        // The <= stores one megabyte more than fit in the limit.
        for (var i = 0; i <= ByteStorage.MaxPayloadLength / megabyte.Length; i++)
        {
            storage.Store(megabyte);
        }
        var file = new MemoryStream();

        Assert.Throws<InvalidOperationException>(() => storage.Write(file));
        Assert.Equal(0, file.Length);
    }

    [Fact]
    public void A_stream_that_inflates_to_fewer_bytes_than_announced_is_not_padded_into_a_save()
    {
        var storage = new DeflateByteStorage();
        PitToByteStorage.Write(Real.Root, storage);
        var length = storage.Position;
        // Compresses all but the last byte, while the header below announces the full length. A
        // reader that filled the gap with a zero would take this for a whole save.
        var whole = DeflateProcs.Compress(storage.ReadWholeBuffer()[..(length - 1)]).ToArray();
        byte[] file = [.. BitConverter.GetBytes(length), .. whole];

        Assert.Throws<InvalidDataException>(() => SaveFiles.Load(file));
    }

    // Payloads that announce more than they hold, each behind a valid deflate frame.
    [Theory]
    [InlineData("FFFFFF7F")] // a name of 2 GB
    [InlineData("01000000 41")] // a name of one byte: not a 16-bit text
    [InlineData("00000000 FFFFFF7F")] // two billion ints
    [InlineData("00000000 FFFFFFFF")] // a negative int count
    [InlineData("00000000 00000000 00000040")] // a billion strings
    [InlineData("00000000 00000000 00000000 01000000 00000000 FFFFFF7F")] // an array of two billion records
    [InlineData("00000000 00000000 00000000 00000000 01000000 00000000 FFFFFF7F")] // a byte block of 2 GB
    [InlineData("00000000 00000000 00000000 00000000 00000000 00000000 01000000 00000000 00000020")] // a huge int block
    public void A_count_above_the_bytes_left_is_a_read_error(string payload)
    {
        // The outer length is right, so the reader gets as far as the bad count; the leading zeros
        // are empty sections on the way to it. Checking by multiplication could overflow:
        // 0x20000000 ints of 4 bytes make 2^31, and 0x40000000 strings of at least 4 bytes make
        // 2^32, which wraps to 0 in 32 bits.
        var file = Frame(SaveFiles.Hex(payload));

        var allocated = Allocated(() => Assert.Throws<InvalidDataException>(() => SaveFiles.Load(file)));

        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated");
    }

    [Fact]
    public void Records_nested_absurdly_deep_are_a_read_error_not_a_stack_overflow()
    {
        // Each level: an empty name, no ints, no strings, one array under "" holding one record.
        var level = SaveFiles.Hex("00000000 00000000 00000000 01000000 00000000 01000000");
        // A level is 24 bytes, so the payload has 4,800,016; the last 16 stay zero. A stack
        // overflow could not be caught and would end the whole test process.
        var payload = new byte[(level.Length * 200_000) + 16];
        for (var i = 0; i < 200_000; i++)
        {
            level.CopyTo(payload, i * level.Length);
        }
        var file = Frame(payload);

        var allocated = Allocated(() =>
        {
            var error = Assert.Throws<InvalidDataException>(() => SaveFiles.Load(file));
            Assert.Contains("deeper than", error.Message);
        });

        Assert.True(allocated < MemoryBudget, $"{allocated} bytes allocated");
    }

    [Fact]
    public void Nesting_up_to_the_limit_round_trips_and_deeper_is_refused_by_the_writer()
    {
        var root = Pit.Create<Pit>();
        var deepest = root;
        // Reading a child creates it, so the loop builds a chain of exactly MaxDepth levels below
        // the root.
        for (var i = 0; i < PitToByteStorage.MaxDepth; i++)
        {
            deepest = (Pit)deepest["n"];
        }
        deepest.Int["bottom"] = 1;

        var (loaded, _) = SaveFiles.Load(SaveFiles.Save(root));
        // Adds one level too many just by reading it, so it has to come after the save above.
        _ = deepest["n"];

        Assert.Equal(1, FollowDown(loaded, PitToByteStorage.MaxDepth).Int["bottom"]);
        Assert.Throws<InvalidOperationException>(() => SaveFiles.Save(root));
    }

    [Fact]
    public void Random_bytes_are_a_read_error()
    {
        Gen.Byte.Array[0, 4096].Sample(bytes => ExpectReadError(bytes));
    }

    [Fact]
    public void Random_bytes_behind_a_plausible_length_are_a_read_error()
    {
        // Lengths up to 1,048,576 get past the header check, so the random bytes reach the
        // inflater.
        Gen.Select(Gen.Int[0, 1 << 20], Gen.Byte.Array[0, 4096])
            .Sample((length, bytes) => ExpectReadError([.. BitConverter.GetBytes(length), .. bytes]));
    }

    [Fact]
    public void A_cut_save_is_a_read_error_unless_the_whole_payload_survived()
    {
        var expected = SaveFiles.Dump(Real.Root);

        // Each cut drops at least one byte. A short cut may remove only the end of the deflate
        // stream, after the whole payload, and then a load may succeed.
        Gen.Int[0, RealFile.Length - 1].Sample(cut =>
        {
            var loaded = LoadWithinBudget(RealFile[..cut]);
            if (loaded is not null)
            {
                // A null text is stored like an empty one, so (none) in the expected dump has to
                // become empty before comparing.
                Assert.Equal(expected.Replace("(none)", ""), SaveFiles.Dump(loaded.Value.Root));
            }
        }, iter: 500);
    }

    [Fact]
    public void A_save_with_flipped_bits_is_a_read_error_or_some_tree()
    {
        // Picks one to four bit positions in the file; position 10 is byte 1 with mask 4. The same
        // position drawn twice cancels out, so even an unchanged file can occur, and a successful
        // load is accepted.
        Gen.Int[0, (RealFile.Length * 8) - 1].Array[1, 4].Sample(bits =>
        {
            var file = RealFile.ToArray();
            foreach (var bit in bits)
            {
                file[bit / 8] ^= (byte)(1 << (bit % 8));
            }
            LoadWithinBudget(file);
        }, iter: 1000);
    }

    private static IPit FollowDown(IPit record, int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            // Also asserts that each level holds exactly one record, so a duplicated or lost level
            // fails here.
            record = Assert.Single(record.Children["n"]);
        }
        return record;
    }

    private static void ExpectReadError(byte[] file)
    {
        var allocated = Allocated(() => Assert.Throws<InvalidDataException>(() => SaveFiles.Load(file)));
        Assert.True(allocated < MemoryBudget, $"{allocated} bytes allocated");
    }

    /// <summary>Loads the file, giving none for a read error; any other failure fails the test.</summary>
    private static (Pit Root, NamedArrays Arrays)? LoadWithinBudget(byte[] file)
    {
        (Pit, NamedArrays)? loaded = null;
        var allocated = Allocated(() =>
        {
            // Only read errors are swallowed, leaving loaded null; anything else passes through
            // the measurement and fails the test.
            try
            {
                loaded = SaveFiles.Load(file);
            }
            catch (InvalidDataException)
            {
            }
        });
        Assert.True(allocated < MemoryBudget, $"{allocated} bytes allocated");
        return loaded;
    }

    /// <summary>
    /// Gives a payload a matching length and a valid deflate stream, so that a failure can come
    /// only from its content.
    /// </summary>
    private static byte[] Frame(byte[] payload) =>
        [.. BitConverter.GetBytes(payload.Length), .. DeflateProcs.Compress(payload).ToArray()];

    private static long Allocated(Action action)
    {
        // The counter covers the current thread alone and does not fall when garbage is collected,
        // so the action has to do its work synchronously on this thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
