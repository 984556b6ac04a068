/*
 * Runs the save against a real temporary folder and checks the files it leaves. The newest state
 * is in r_a_data; a write puts the new state there, the one before it into copy 001 and the older
 * ones one place on, up to 010, while a load takes the first file that reads. The constructor
 * installs a platform over the folder and Dispose removes both. Frame, Flip and Damage make broken
 * files, FaultyDisk makes writes fail, and TutorialState serves as the mark that tells one saved
 * state from another.
 */
using System.Diagnostics;
using CsCheck;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Tests.Field;
using Vorrun.Game.Tests.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Data.Save;

/// <summary>The save file on a real folder: its copies, its fallback and what a failed read leaves.</summary>
public sealed class MainSaveDataTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance per test, so each test works in a folder of its own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vorrun-save-" + Guid.NewGuid().ToString("N"));
    private readonly TestPlatform platform;

    public MainSaveDataTests() => platform = TestPlatform.Install(storage: new FolderStorage(folder));

    public void Dispose()
    {
        platform.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_first_run_writes_a_fresh_base_file_in_an_owner_only_folder()
    {
        var save = new MainSaveData();

        save.LoadOrCreate();

        Assert.Equal(["r_a_data"], Files());
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
        var (root, _) = SaveFiles.Load(Read("r_a_data"));
        var fresh = Pit.Create<MainEntry>();
        fresh.BuildCache();
        Assert.Equal(SaveFiles.Dump(fresh), SaveFiles.Dump(root));
    }

    [Fact]
    public void Eleven_writes_keep_the_last_state_and_the_ten_before_it_newest_first()
    {
        var save = new MainSaveData();
        for (var step = 1; step <= 11; step++)
        {
            save.SaveWithTutorialProgress(step);
        }

        Assert.Equal(11, Files().Length);
        // Generation 0 is the base file with step 11 and generation 10 the oldest copy with step
        // 1.
        for (var age = 0; age <= 10; age++)
        {
            Assert.Equal(11 - age, TutorialStepIn(save.MSDGenerations[age]));
        }
    }

    [Fact]
    public void A_missing_copy_ends_nothing_but_its_own_shift()
    {
        var save = new MainSaveData();
        save.SaveWithTutorialProgress(4);
        // Leaves the base and copies 001 to 003 missing, so the load must go past the gaps to
        // reach 004.
        File.Move(Path.Combine(folder, "r_a_data"), Path.Combine(folder, "r_a_data_004"));

        var loaded = new MainSaveData();
        loaded.LoadOrCreate();
        loaded.Overwrite();

        Assert.Equal(4, loaded.RootEntry.User.TutorialState);
        // Copy 004 was copied on to 005 and stayed, since there was no 003 to replace it; there is
        // no 001 because there was no base file to copy.
        Assert.Equal(["r_a_data", "r_a_data_004", "r_a_data_005"], Files());
        Assert.Equal(4, TutorialStepIn("r_a_data_005"));
    }

    [Fact]
    public void A_failed_copy_ends_the_shifting_and_the_base_file_is_written_all_the_same()
    {
        // After three saves the base holds 3, copy 001 holds 2 and copy 002 holds 1.
        var save = new MainSaveData();
        save.SaveWithTutorialProgress(1);
        save.SaveWithTutorialProgress(2);
        save.SaveWithTutorialProgress(3);
        // A folder in the place of copy 001 makes the copy from the base file fail.
        File.Delete(Path.Combine(folder, "r_a_data_001"));
        Directory.CreateDirectory(Path.Combine(folder, "r_a_data_001"));
        using var log = new RecordingLog();

        save.SaveWithTutorialProgress(4);

        Assert.Equal(4, TutorialStepIn("r_a_data"));
        Assert.Equal(1, TutorialStepIn("r_a_data_002"));
        // The state before, 3, is gone with no copy of it: the log says so, and why.
        var why = Assert.Single(log.Warnings);
        Assert.StartsWith("The older copies of the save were not all shifted", why);
        Assert.Contains("r_a_data_001", why);
    }

    [Fact]
    public void A_disk_with_room_for_the_new_state_but_not_for_a_copy_writes_it_and_logs_the_copies_that_stopped()
    {
        var save = new MainSaveData();
        save.SaveWithTutorialProgress(1);
        save.SaveWithTutorialProgress(2);
        var size = Read("r_a_data").Length;
        // Room for one more file of this size with 8 bytes to spare, so a copy and the new state
        // do not both fit.
        var disk = new FaultyDisk(new FolderStorage(folder)) { FreeBytes = size + 8 };
        using var log = new RecordingLog();
        using (TestPlatform.Install(storage: disk))
        {
            save.RootEntry.User.TutorialState = 3;
            Assert.True(save.Overwrite());
        }

        Assert.Equal(3, TutorialStepIn("r_a_data"));
        // State 2 was in the base file and is now in neither of these two; copy 001 still holds
        // the one before it.
        Assert.Equal(1, TutorialStepIn("r_a_data_001"));
        Assert.Contains(log.Warnings, line => line.StartsWith("The older copies of the save were not all shifted", StringComparison.Ordinal) && line.Contains("No space left", StringComparison.Ordinal));
    }

    [Fact]
    public void A_write_on_a_full_or_read_only_disk_keeps_every_file_whole_and_the_last_state_loadable()
    {
        var save = new MainSaveData();
        for (var step = 1; step <= 3; step++)
        {
            save.SaveWithTutorialProgress(step);
        }

        var before = Snapshot();
        var size = Read("r_a_data").Length;
        var random = new Random(7);
        // Random numbers hardly compress, so the new file is several times the old size, and the
        // limits from 0 to 30 sizes fall on both sides of what it needs.
        int[] grown = [.. Enumerable.Range(0, size).Select(_ => random.Next())];
        Gen.Select(Gen.Int[0, size * 30], Gen.Int[0, 4]).Sample((free, fault) =>
        {
            // Samples share one folder and one save object, so the files are put back first and
            // the run uses one thread.
            Restore(before);
            var readOnly = fault == 0;
            var disk = new FaultyDisk(new FolderStorage(folder)) { FreeBytes = free, ReadOnly = readOnly };
            using var log = new RecordingLog();
            bool written;
            using (TestPlatform.Install(storage: disk))
            {
                // The new state is the larger one, as when a field has just been built.
                save.RootEntry.User.TutorialState = 4;
                save.Sub.SetIntArray("0_over", grown);
                written = save.Overwrite();
            }

            // DefaultIfEmpty turns no warning into null, so Single accepts none or one but not
            // two.
            var why = Assert.Single(log.Warnings.Where(line => line.StartsWith("The save could not be written", StringComparison.Ordinal)).DefaultIfEmpty());
            Assert.Equal(written, why is null);
            if (!written)
            {
                Assert.Contains(readOnly ? "denied" : "No space left", why);
                // A failed write must not have shifted the copies either, so the whole folder is
                // compared.
                Assert.Equal(before, Snapshot());
            }

            var loaded = new MainSaveData();
            loaded.LoadOrCreate();
            Assert.Equal(written ? 4 : 3, loaded.RootEntry.User.TutorialState);
            // No copy is cut short and nothing half-made is left behind.
            Assert.All(Files(), name => Assert.InRange(TutorialStepIn(name), 1, 4));
        }, iter: 120, threads: 1);
    }

    public static TheoryData<string> Damages => ["cut", "bit flipped", "oversized"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_base_file_falls_back_to_the_next_copy(string damage)
    {
        var save = new MainSaveData();
        save.SaveWithTutorialProgress(1);
        save.SaveWithTutorialProgress(2);
        var file = Read("r_a_data");
        File.WriteAllBytes(Path.Combine(folder, "r_a_data"), Damage(file, damage));

        var loaded = new MainSaveData();
        loaded.LoadOrCreate();

        Assert.Equal(1, loaded.RootEntry.User.TutorialState);
    }

    [Fact]
    public void Generated_damage_to_the_base_file_falls_back_to_the_copy_exactly_when_the_file_does_not_read()
    {
        var save = new MainSaveData();
        save.SaveWithTutorialProgress(1);
        save.RootEntry.User.Field.CurrentMainAreaId = "0101";
        save.SaveWithTutorialProgress(2);
        var file = Read("r_a_data");

        // Four kinds of damage: a file cut short, one flipped bit, a length field larger than the
        // contents, and records nested past the depth limit.
        Gen.OneOf(
                Gen.Int[0, file.Length - 1].Select(cut => file[..cut]),
                Gen.Int[0, (file.Length * 8) - 1].Select(bit => Flip(file, bit)),
                Gen.Int[1, 1 << 30].Select(grow => BitConverter.GetBytes(file.Length + grow).Concat(file[4..]).ToArray()),
                Gen.Int[PitToByteStorage.MaxDepth + 1, 100_000].Select(Nested))
            .Sample(damaged =>
            {
                File.WriteAllBytes(Path.Combine(folder, "r_a_data"), damaged);
                var loaded = new MainSaveData();
                var clock = Stopwatch.StartNew();
                // Counts the current thread alone, so the measure holds as long as loading stays
                // on this thread.
                var before = GC.GetAllocatedBytesForCurrentThread();

                loaded.LoadOrCreate();

                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"{clock.Elapsed} to load");
                // A false length can claim up to a gigabyte more than the file holds, and that
                // much must not be allocated just because the file says so.
                Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 100L * 1024 * 1024, "over 100 MB to load");
                // Damage that still reads gives whatever step the file holds; otherwise the answer
                // is step 1 from copy 001.
                Assert.Equal(StepOnItsOwn(damaged) ?? 1, loaded.RootEntry.User.TutorialState);
            }, iter: 200, threads: 1);
    }

    [Fact]
    public void A_shorter_save_over_a_longer_one_leaves_exactly_its_own_bytes()
    {
        var save = new MainSaveData();
        save.Sub.SetIntArray("0_over", [.. Enumerable.Range(0, 4096)]);
        save.Overwrite();
        // The first save holds 4096 numbers and the second none, so leftover bytes of the first
        // would show after the end of the second.
        save.Sub.SetIntArray("0_over", []);

        var written = save.SaveAndGetData();

        Assert.Equal(written, Read("r_a_data"));
        Assert.True(Read("r_a_data_001").Length > written.Length);
    }

    [Fact]
    public void The_targets_are_the_distinct_chips_of_the_cells_diggable_now_on_the_current_side()
    {
        _ = ChipTables.Over;
        var save = new MainSaveData();
        var field = save.RootEntry.User.Field;
        Assert.Null(save.GetCurrentTargetsValues());
        var plane = Pit.Create<VRNPlane>();
        plane.BuildCache();
        plane.AreaId = ChipTables.Area;
        plane.FieldMaxWidth = 8;
        plane.FieldMaxHeight = 8;
        field.TheFields!.Put(plane);
        field.CurrentSide = 1;
        field.CurrentFreeAreaId = ChipTables.Area;
        Assert.Equal([], save.GetCurrentTargetsValues()!);

        // Walls everywhere but the start at cell 0, revealed cells 1 and 64, and dirt, dirt and rock beside them.
        var over = Enumerable.Repeat(ChipTables.Wall, 4096).ToArray();
        (over[0], over[1], over[64]) = (ChipTables.Start, 0, 0);
        (over[2], over[65], over[128]) = (ChipTables.Dirt, ChipTables.Dirt, ChipTables.Rock);
        MainSaveDataSides(save, over);

        // Cells are 64 to a row, so 2 and 65 touch revealed cell 1, and 65 and 128 touch 64. Two
        // dirt and one rock give two distinct chips.
        Assert.Equal([ChipTables.Dirt, ChipTables.Rock], save.GetCurrentTargetsValues()!.Order());
        // Side 0 has an over array of zeros, with no chips to dig, so the list is empty.
        field.CurrentSide = 0;
        field.CurrentMainAreaId = ChipTables.Area;
        Assert.Equal([], save.GetCurrentTargetsValues()!);
    }

    [Fact]
    public void When_every_file_fails_a_fresh_tree_is_written_and_the_bad_files_shift_older()
    {
        var save = new MainSaveData();
        save.RootEntry.User.Junks = 77;
        save.SaveWithTutorialProgress(3);
        // Good frame and tree, then side arrays cut short: the tree alone reads before the error.
        var good = Read("r_a_data");
        var payload = SaveFiles.Payload(save.RootEntry, Arrays());
        // Cuts the payload before framing it, so the frame unpacks soundly and the error comes
        // late, in the arrays.
        var broken = Frame(payload[..^6]);
        File.WriteAllBytes(Path.Combine(folder, "r_a_data"), broken);

        var loaded = new MainSaveData();
        loaded.LoadOrCreate();

        // Zero instead of 77 shows that the tree which did read was thrown away with the failed
        // file.
        Assert.Equal(0, loaded.RootEntry.User.Junks);
        Assert.Equal(0, TutorialStepIn("r_a_data"));
        Assert.Equal(broken, Read("r_a_data_001"));
        Assert.NotEqual(good, broken);
    }

    [Fact]
    public void A_failed_memory_load_changes_nothing_and_a_sound_one_replaces_the_tree()
    {
        var save = new MainSaveData();
        save.RootEntry.User.Junks = 5;
        save.Sub.SetIntArray("0_over", [9]);
        var image = new MainSaveData();
        image.RootEntry.User.Junks = 40;
        var bytes = image.SaveAndGetData();
        var payload = SaveFiles.Payload(image.RootEntry, Arrays());

        // One image fails after its tree has been read, the other is cut in half; neither may
        // touch the tree or the arrays in memory.
        Assert.False(save.LoadFromMemory(Frame(payload[..^6])));
        Assert.False(save.LoadFromMemory(bytes[..(bytes.Length / 2)]));
        Assert.Equal(5, save.RootEntry.User.Junks);
        Assert.Equal([9], save.Sub.GetIntArray("0_over")!);

        Assert.True(save.LoadFromMemory(bytes));
        Assert.Equal(40, save.RootEntry.User.Junks);
        // The arrays are replaced along with the tree: the image has no 0_over, so the old one
        // with 9 is gone.
        Assert.Null(save.Sub.GetIntArray("0_over"));
        Assert.NotNull(save.RootEntry.User.Field.TheFields);
    }

    [Fact]
    public void A_tree_written_and_loaded_is_the_same()
    {
        var save = new MainSaveData();
        var user = save.RootEntry.User;
        user.Junks = 1234;
        user.ClearStage("0101");
        user.getPartsLevel(101);
        user.FirstReviewOrderedDate = new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.Zero);
        save.RootEntry.TheSystem.DPXPass = "pass";
        var plane = Pit.Create<VRNPlane>();
        plane.BuildCache();
        plane.AreaId = "0101";
        plane.StageNo = 2;
        user.Field.TheFields!.Put(plane);
        FieldEntry.CreateAndAddNewWorker(plane, worker => worker.Skills = "1,0,0,0,0");
        plane.IncrDigCount(new Cell(3, -2));
        save.Sub.SetIntArray("0_over", [1, 2, 3]);
        var written = save.SaveAndGetData();

        var loaded = new MainSaveData();
        loaded.LoadOrCreate();

        Assert.Equal(SaveFiles.Dump(save.RootEntry), SaveFiles.Dump(loaded.RootEntry));
        Assert.Equal([1, 2, 3], loaded.Sub.GetIntArray("0_over")!);
        Assert.Equal("010102", loaded.RootEntry.User.Field.TheFields!.Get("0101")!.FullIdString.ToString());
        // Saving the loaded state gives the same bytes, so the order of entries survives the trip
        // too.
        Assert.Equal(written, loaded.SaveAndGetData());
    }

    [Fact]
    public void A_second_load_in_a_run_reads_and_writes_nothing()
    {
        var save = new MainSaveData();
        save.LoadOrCreate();
        // With the file gone, a second real load would write a fresh one, and the empty folder
        // shows that it did not.
        File.Delete(Path.Combine(folder, "r_a_data"));

        save.LoadOrCreate();

        Assert.Empty(Files());
    }

    [Fact]
    public void Suppressed_saving_writes_only_the_tutorial_step_and_the_backup()
    {
        // GetInstance and SaveReserved are static state, so the test runs in a fresh game, and the
        // static lambda takes its folder as an argument.
        FreshGame.Run(static (string path) =>
        {
            using var fresh = TestPlatform.Install(storage: new FolderStorage(path));
            var save = MainSaveData.GetInstance();
            save.SuppressSaving = true;

            MainSaveData.Save();
            save.Overwrite();
            MainSaveData.SetSaveReserved();
            MainSaveData.SaveIfReserved();
            // The reservation is used up although nothing was written, so it does not fire later.
            Assert.False(MainSaveData.SaveReserved);
            Assert.False(File.Exists(Path.Combine(path, "r_a_data")));

            // Writes in spite of SuppressSaving, which makes this the base file that the later
            // save moves to 001.
            save.SaveWithTutorialProgress(5);
            Assert.Equal(5, save.RootEntry.User.TutorialState);
            Assert.True(File.Exists(Path.Combine(path, "r_a_data")));

            save.SuppressSaving = false;
            MainSaveData.SetSaveReserved();
            MainSaveData.SaveIfReserved();
            Assert.True(File.Exists(Path.Combine(path, "r_a_data_001")));
        }, Path.Combine(folder, "fresh"));
    }

    /// <summary>
    /// Array names start with the side: 1 gets the given cells over plain ground, 0 gets as many
    /// zeros.
    /// </summary>
    private static void MainSaveDataSides(MainSaveData save, int[] over)
    {
        var under = Enumerable.Repeat(ChipTables.Ground, over.Length).ToArray();
        save.Sub.SetIntArray("1_over", over);
        save.Sub.SetIntArray("1_under", under);
        save.Sub.SetIntArray("0_over", new int[over.Length]);
    }

    // Records nested far deeper than any save, each level one record in an array under "".
    private static byte[] Nested(int depth)
    {
        // One level is 24 bytes, so depth 100,000 makes a payload of 2,400,016 bytes, the last 16
        // of them zeros.
        var level = SaveFiles.Hex("00000000 00000000 00000000 01000000 00000000 01000000");
        var payload = new byte[(level.Length * depth) + 16];
        for (var i = 0; i < depth; i++)
        {
            level.CopyTo(payload, i * level.Length);
        }
        return Frame(payload);
    }

    private static NamedArrays Arrays()
    {
        var arrays = new NamedArrays();
        arrays.SetIntArray("0_over", [1, 2, 3]);
        return arrays;
    }

    // A sound frame around a payload that the tree reader does not accept to its end.
    private static byte[] Frame(byte[] payload)
    {
        var storage = new DeflateByteStorage();
        storage.Store(payload);
        return storage.Write(new MemoryStream());
    }

    /// <summary>
    /// Bits count from the lowest of each byte: for bit 33, 33 / 8 = 4 picks byte 4 and 33 % 8 = 1
    /// the bit in it. The input array stays as it was, since samples reuse it.
    /// </summary>
    private static byte[] Flip(byte[] file, int bit)
    {
        var copy = (byte[])file.Clone();
        copy[bit / 8] ^= (byte)(1 << (bit % 8));
        return copy;
    }

    /// <summary>
    /// The flip turns block type 1 or 2 into 3: type 2 needs bit 33 and type 1 bit 34. A name other
    /// than the first two gives a file whose first four bytes claim int.MaxValue.
    /// </summary>
    private static byte[] Damage(byte[] file, string damage) => damage switch
    {
        "cut" => file[..(file.Length / 2)],
        "bit flipped" => Flip(file, ReservedBlockTypeBit(file)),
        _ => [.. BitConverter.GetBytes(int.MaxValue), .. file[4..]],
    };

    // The first deflate block's type sits in bits 1 and 2 of byte 4; one flip makes it the reserved type 3.
    private static int ReservedBlockTypeBit(byte[] file) => (4 * 8) + (((file[4] >> 1) & 3) == 2 ? 1 : 2);

    // The frame carries no checksum: a damaged file that still reads is a save like any other.
    private static int? StepOnItsOwn(byte[] file)
    {
        // Any failure to read counts as no step, so the caller can fall back on the copy's.
        try
        {
            return SaveFiles.Load(file).Root.GetOrUpgrade<Pit>("User").Int["tutsta"];
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads the file without MainSaveData and its fallback, so an unreadable file throws instead
    /// of giving an older step.
    /// </summary>
    private int TutorialStepIn(string name)
    {
        var (root, _) = SaveFiles.Load(Read(name));
        return root.GetOrUpgrade<Pit>("User").Int["tutsta"];
    }

    private byte[] Read(string name) => File.ReadAllBytes(Path.Combine(folder, name));

    private Dictionary<string, string> Snapshot() => Files().ToDictionary(name => name, name => Convert.ToHexString(Read(name)));

    /// <summary>
    /// Empties the folder first, so copies made since the snapshot go too.
    /// </summary>
    private void Restore(Dictionary<string, string> files)
    {
        foreach (var name in Files())
        {
            File.Delete(Path.Combine(folder, name));
        }

        foreach (var (name, hex) in files)
        {
            File.WriteAllBytes(Path.Combine(folder, name), Convert.FromHexString(hex));
        }
    }

    private string[] Files() => [.. Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal)!];
}
