/*
 * Checks where private files are placed and how they are opened, against real files in a temporary
 * folder. A class fixture installs one platform whose storage counts the reads of its directory,
 * since the paths are looked up once and then reused. The tests that depend on that first lookup
 * run through FreshGame with a platform of their own, and the others use the shared one. The
 * folder is handed over in an untidy form, so the expected paths also prove that it is made
 * canonical.
 */
using Vorrun.Engine.Platform;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Framework.Storage;

/// <summary>The storage paths are read once per run, so every test here shares one platform.</summary>
public sealed class LocalStorageTests(LocalStorageTests.Platform platform) : IClassFixture<LocalStorageTests.Platform>
{
    // The paths are read once per process, so these two start a fresh game: other tests may have read them already.
    [Fact]
    public void The_first_path_reads_the_directories_and_later_ones_reuse_them() => FreshGame.Run(static (string folder) =>
    {
        var storage = new FolderStorage(folder);
        // The delegate is static and captures nothing, so it installs its own platform from the
        // folder passed in.
        using var fresh = TestPlatform.Install(storage: storage);

        // Three lookups, one of them repeated, must cost a single read of the directory.
        var paths = new[] { LocalStorage.PrivatePath("r_a_data"), LocalStorage.PrivatePath("r_a_data_001"), LocalStorage.PrivatePath("r_a_data") };

        Assert.Equal(Canonical(folder) + "/r_a_data", paths[0]);
        Assert.Equal(Canonical(folder) + "/r_a_data_001", paths[1]);
        Assert.Equal(1, storage.DirectoryReads);
    }, HostGiven(platform.Folder));

    [Fact]
    public void The_debug_lines_show_that_no_external_directory_is_allowed() => FreshGame.Run(static (string folder) =>
    {
        using var fresh = TestPlatform.Install(storage: new FolderStorage(folder));
        StoragePathes.GetFilesDir();

        var lines = StoragePathes.DebugString.Split('\n');

        // Four lines: the canonical files directory, an empty one, and a refusal for each of the
        // last two.
        Assert.Equal([Canonical(folder), "", "permission not allowed", "permission not allowed"], lines);
    }, HostGiven(platform.Folder));

    [Fact]
    public void Writing_over_a_longer_file_keeps_its_older_bytes_beyond_the_new_ones()
    {
        File.WriteAllBytes(Path.Combine(platform.Folder, "long"), [.. Enumerable.Repeat((byte)0xEE, 100)]);

        // Opening for writing does not truncate: 10 zero bytes go over the first 10 of 100, and
        // the other 90 keep 0xEE. A reader cannot take the file's length as the length of the last
        // write.
        using (var stream = LocalStorage.CreatePrivate("long", FileAccess.Write))
        {
            stream.Write(new byte[10]);
        }

        var bytes = File.ReadAllBytes(Path.Combine(platform.Folder, "long"));
        Assert.Equal(100, bytes.Length);
        Assert.Equal([.. new byte[10], .. Enumerable.Repeat((byte)0xEE, 90)], bytes);
    }

    [Fact]
    public void Opening_a_missing_file_creates_it()
    {
        Assert.False(LocalStorage.ExistsPrivate("fresh"));

        // FolderStorage.OpenRead fails for a file that does not exist, so CreatePrivate has to
        // create the empty file before it opens it for reading.
        using (var stream = LocalStorage.CreatePrivate("fresh", FileAccess.Read))
        {
            Assert.Equal(0, stream.Length);
        }

        Assert.True(LocalStorage.ExistsPrivate("fresh"));
        // The file exists by now, so the refusal is about the access mode alone.
        Assert.Throws<NotSupportedException>(() => LocalStorage.CreatePrivate("fresh", FileAccess.ReadWrite));
    }

    // Given the way a host might: not canonical, with a trailing separator.
    private static string HostGiven(string folder) => Path.Combine(folder, "..", Path.GetFileName(folder)) + Path.DirectorySeparatorChar;

    private static string Canonical(string folder) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));

    /// <summary>
    /// xUnit builds one instance for the whole class and disposes it after the last test, so files
    /// made by one test are visible to the others; each test uses its own file names.
    /// </summary>
    public sealed class Platform : IDisposable
    {
        private readonly TestPlatform platform;

        public Platform()
        {
            // A new GUID per run keeps leftovers of an earlier run from being found.
            Folder = Path.Combine(Path.GetTempPath(), "vorrun-storage-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Folder);
            // The storage gets the untidy path while Folder keeps the plain one; both lead to the
            // same files, so tests can prepare and inspect them directly.
            Storage = new FolderStorage(HostGiven(Folder));
            platform = TestPlatform.Install(storage: Storage);
        }

        public string Folder { get; }

        public FolderStorage Storage { get; }

        public void Dispose()
        {
            // The platform goes first, so it is no longer installed when its folder is deleted.
            platform.Dispose();
            Directory.Delete(Folder, recursive: true);
        }
    }

    /// <summary>Plain files in one folder, counting how often the folder is asked for.</summary>
    public sealed class FolderStorage(string folder) : IStorage
    {
        private int directoryReads;

        public int DirectoryReads => directoryReads;

        public string FilesDirectory
        {
            get
            {
                // Counted atomically, so the number stays exact even if several threads ask at
                // once.
                Interlocked.Increment(ref directoryReads);
                return folder;
            }
        }

        public bool Exists(string name) => File.Exists(Path.Combine(folder, name));

        public Stream OpenRead(string name) => File.OpenRead(Path.Combine(folder, name));

        /// <summary>
        /// OpenOrCreate keeps the existing content and length, which the test of writing over a
        /// longer file relies on; FileMode.Create would cut the file to zero.
        /// </summary>
        public Stream OpenWrite(string name) => new FileStream(Path.Combine(folder, name), FileMode.OpenOrCreate, FileAccess.Write);

        public void Copy(string from, string to, bool overwrite) => File.Copy(Path.Combine(folder, from), Path.Combine(folder, to), overwrite);

        /// <summary>
        /// Replaces an existing target, whereas Copy leaves that choice to its caller.
        /// </summary>
        public void Move(string from, string to) => File.Move(Path.Combine(folder, from), Path.Combine(folder, to), overwrite: true);

        public void Delete(string name) => File.Delete(Path.Combine(folder, name));

        public void Flush(Stream written) => written.Flush();
    }
}
