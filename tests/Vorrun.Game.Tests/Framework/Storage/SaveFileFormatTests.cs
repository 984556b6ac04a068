/*
 * Checks the save file layout byte for byte, as well as the round trip through it. A file is a
 * four-byte payload length followed by a deflate stream; the payload is the record tree and then
 * four groups of named arrays, for bytes, shorts, ints and longs. PitToByteStorage and
 * NamedArraysToByteStorage must run in that order on one storage, since the second carries on at
 * the position the first left. SaveFiles supplies the sample data, the hex parser and the save and
 * load steps.
 */
using System.Buffers.Binary;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

public class SaveFileFormatTests
{
    // Every count is 4 bytes little-endian; a text is its byte count, then UTF-16LE units.
    private const string SmallSave = """
        02000000 5200                      # root name "R"
        02000000                           # two ints
          02000000 6100   01000000         #   "a" = 1
          02000000 6200   FEFFFFFF         #   "b" = -2
        02000000                           # two strings
          02000000 7300   06000000 4800 6900 7B30   # "s" = "Hiほ": three units, six bytes
          02000000 6E00   00000000         #   "n" = none, written as ""
        02000000                           # two child arrays
          02000000 6300   01000000         #   "c": one record
            02000000 6300                  #     name "c"
            01000000 02000000 7800 02010000 #    one int: "x" = 258
            00000000                       #     no strings
            00000000                       #     no children
          02000000 6500   00000000         #   "e": an empty array
        01000000 02000000 6200 01000000 FF # bytes: "b" = [255]
        01000000 02000000 6800 01000000 FEFF # shorts: "h" = [-2]
        01000000 02000000 6F00 02000000 01000000 FFFFFFFF # ints: "o" = [1, -1]
        01000000 02000000 6C00 01000000 0500000000000000  # longs: "l" = [5]
        """;

    [Fact]
    public void A_small_tree_is_written_byte_for_byte_as_the_format_says()
    {
        var root = Pit.Create<Pit>();
        root.Name = "R";
        root.Int["a"] = 1;
        root.Int["b"] = -2;
        root.String["s"] = "Hiほ";
        root.String["n"] = null;
        // Indexing creates the child and names it "c", which is why that name appears twice in the
        // expected bytes: as table key and as record name.
        root["c"].Int["x"] = 258;
        root.Set("e", Array.Empty<IPit>());
        var arrays = new NamedArrays();
        arrays.Bytes.Add(new NamedByteArray { Name = "b", Body = [255] });
        arrays.Shorts.Add(new NamedShortArray { Name = "h", Body = [-2] });
        arrays.SetIntArray("o", [1, -1]);
        arrays.Longs.Add(new NamedLongArray { Name = "l", Body = [5] });

        var payload = SaveFiles.Payload(root, arrays);
        var file = SaveFiles.Save(root, arrays);

        Assert.Equal(Convert.ToHexString(SaveFiles.Hex(SmallSave)), Convert.ToHexString(payload));
        // The length counts the payload alone, not the padded buffer that the stream inflates to,
        // so Decompress is given it as its limit.
        Assert.Equal(payload.Length, BinaryPrimitives.ReadInt32LittleEndian(file));
        Assert.Equal(payload, DeflateProcs.Decompress(file[4..], payload.Length).ToArray());
    }

    /// <summary>
    /// Name 4, int count 4, key 4 + 10, value 4, string count 4 and child count 4 add up to 34.
    /// </summary>
    [Fact]
    public void The_example_record_is_34_bytes_and_reads_back()
    {
        var expected = SaveFiles.Hex("""
            00000000                            # name ""
            01000000                            # one int
            0A000000 5000 6800 6100 7300 6500   # "Phase": ten bytes
            03000000                            # = 3
            00000000                            # no strings
            00000000                            # no children
            """);
        var root = Pit.Create<Pit>();
        root.Int["Phase"] = 3;
        var storage = new ByteStorage();

        PitToByteStorage.Write(root, storage);
        // The buffer can be larger than what was written; Position marks the end of the used part.
        var written = storage.ReadWholeBuffer()[..storage.Position];
        var back = Pit.Create<Pit>();
        // Read has to begin at the first copied byte, although writing left Position at 34.
        storage.CopyToBuffer(expected);
        PitToByteStorage.Read(back, storage);

        Assert.Equal(34, written.Length);
        Assert.Equal(expected, written);
        Assert.Equal(3, back.Int["Phase"]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_tree_with_every_table_kind_and_named_arrays_comes_back_the_same(int seed)
    {
        var (root, arrays) = SaveFiles.Sample(seed);

        var (loaded, loadedArrays) = SaveFiles.Load(SaveFiles.Save(root, arrays));

        // A null string is stored with length 0 and cannot be told from "" on loading, so the
        // dump's mark for null is blanked before the comparison.
        Assert.Equal(SaveFiles.Dump(root).Replace("(none)", ""), SaveFiles.Dump(loaded));
        Assert.Equal(SaveFiles.Dump(arrays), SaveFiles.Dump(loadedArrays));
        Assert.Equal("", loaded["User"].String["none"]);
        // The format carries no type names, so children load as exactly Pit and need an upgrade to
        // become typed records again.
        Assert.All(loaded.Children["User"], child => Assert.Equal(typeof(Pit), child.GetType()));
    }

    [Fact]
    public void Tables_are_written_in_table_order_and_read_back_in_file_order()
    {
        var root = Pit.Create<Pit>();
        root.Int["a"] = 1;
        root.Int["b"] = 2;
        root.Int["c"] = 3;
        // The freed first slot goes to "d", so the table order is d, b, c. Loading into an empty
        // record adds keys in file order and so keeps it.
        root.IntTable.Remove("a");
        root.Int["d"] = 4;

        var (loaded, _) = SaveFiles.Load(SaveFiles.Save(root));

        Assert.Equal(["d", "b", "c"], loaded.IntTable.Keys);
    }

    [Fact]
    public void A_payload_that_ends_after_the_root_reads_with_empty_named_arrays()
    {
        var root = Pit.Create<Pit>();
        root.Int["Phase"] = 3;
        var storage = new DeflateByteStorage();
        // Only the tree is written here, so the loader meets the end of the payload where the
        // named array counts would be.
        PitToByteStorage.Write(root, storage);
        var file = storage.Write(new MemoryStream());

        var (loaded, arrays) = SaveFiles.Load(file);

        Assert.Equal(3, loaded.Int["Phase"]);
        Assert.Empty(arrays.Ints);
        // A normal save with no named arrays still writes four zero counts, 4 x 4 = 16 bytes,
        // after the 34 of the tree.
        Assert.Equal(new byte[16], SaveFiles.Payload(root)[34..]);
    }

    [Fact]
    public void Reading_into_an_existing_record_adds_keys_while_ReadAsNew_starts_empty()
    {
        var file = SaveFiles.Save(OneInt("new", 2));
        var added = OneInt("old", 1);
        var renewed = OneInt("old", 1);

        // Reading moves the storage's position, so each call gets a frame of its own.
        PitToByteStorage.Read(added, Frame(file));
        PitToByteStorage.ReadAsNew(renewed, Frame(file));

        Assert.Equal(["old", "new"], added.IntTable.Keys);
        Assert.Equal(["new"], renewed.IntTable.Keys);
    }

    [Fact]
    public void A_key_written_twice_takes_the_later_value_in_its_first_place()
    {
        var payload = SaveFiles.Hex("""
            00000000                                   # name ""
            03000000                                   # three ints
            02000000 6100 01000000                     # "a" = 1
            02000000 6200 02000000                     # "b" = 2
            02000000 6100 03000000                     # "a" = 3
            00000000 00000000                          # no strings, no children
            00000000 00000000                          # no bytes, no shorts
            02000000                                   # two int arrays
            02000000 6F00 01000000 01000000            # "o" = [1]
            02000000 6F00 01000000 02000000            # "o" = [2]
            00000000                                   # no longs
            """);
        var storage = new ByteStorage();
        storage.CopyToBuffer(payload);
        var root = Pit.Create<Pit>();
        var arrays = new NamedArrays();

        PitToByteStorage.Read(root, storage);
        NamedArraysToByteStorage.ReadAsNew(arrays, storage);

        // "a" keeps index 0 but takes 3, and the second "o" replaces the first one's body instead
        // of adding an entry.
        Assert.Equal([new("a", 3), new KeyValuePair<string, int>("b", 2)], root.IntTable);
        Assert.Equal([2], Assert.Single(arrays.Ints).Body);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1000)]
    [InlineData(200_000)]
    public void Bytes_after_the_deflate_stream_are_ignored(int tail)
    {
        var (root, arrays) = SaveFiles.Sample(7);
        var longerOldFile = SaveFiles.Save(root, arrays);
        var file = SaveFiles.Save(OneInt("Phase", 3));
        // Builds what remains when a short save is written over a longer one without truncating
        // it: new bytes first, then the old file's tail. The length test avoids a slice start
        // beyond the old file's end.
        var rewritten = longerOldFile.Length > file.Length ? [.. file, .. longerOldFile[file.Length..]] : file;

        var (fromZeros, _) = SaveFiles.Load([.. file, .. new byte[tail]]);
        var (fromOldTail, _) = SaveFiles.Load(rewritten);

        Assert.Equal(3, fromZeros.Int["Phase"]);
        Assert.Equal(3, fromOldTail.Int["Phase"]);
    }

    [Fact]
    public void The_deflate_stream_holds_the_whole_zero_padded_buffer()
    {
        var file = SaveFiles.Save(OneInt("Phase", 3));

        // The limit is set out of reach so that the padding comes out too, not just the payload.
        var inflated = DeflateProcs.Decompress(file[4..], int.MaxValue).ToArray();

        Assert.Equal(65536, inflated.Length);
        Assert.All(inflated[(34 + 16)..], b => Assert.Equal(0, b));
    }

    [Fact]
    public void IsEoF_turns_true_exactly_when_the_payload_is_used_up()
    {
        var storage = Frame(SaveFiles.Save(OneInt("Phase", 3)));

        PitToByteStorage.Read(Pit.Create<Pit>(), storage);
        // Four counts follow the tree. After three of them 4 bytes are left, and only the fourth
        // load brings the position to 34 + 16 = 50, the payload size rather than the buffer's
        // 65536.
        for (var i = 0; i < 3; i++)
        {
            Assert.False(storage.IsEoF);
            storage.LoadInt();
        }
        Assert.False(storage.IsEoF);
        storage.LoadInt();

        Assert.True(storage.IsEoF);
        Assert.Equal(50, storage.Size);
    }

    private static DeflateByteStorage Frame(byte[] file)
    {
        var storage = new DeflateByteStorage();
        storage.Read(new MemoryStream(file));
        return storage;
    }

    private static Pit OneInt(string key, int value)
    {
        var root = Pit.Create<Pit>();
        root.Int[key] = value;
        return root;
    }
}
