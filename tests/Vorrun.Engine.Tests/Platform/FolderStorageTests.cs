/*
 * Holds the folder-backed and the in-memory storage to the same contract for writing, copying,
 * deleting and refusing names, and checks how a data folder is prepared. Shared tests work through
 * IStorage, with Write and Read doing a whole open-use-close cycle. Folder tests stay inside a
 * temporary folder that xUnit disposes after each case, since it makes a new instance of the class
 * for each one.
 */
using System.Text;
using Vorrun.Engine.Platform;
using Vorrun.Testing;

namespace Vorrun.Engine.Tests.Platform;

public sealed class FolderStorageTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void The_data_folder_is_made_for_the_owner_alone()
    {
        var storage = new FolderStorage(temp.Sub("data"));

        Assert.True(Directory.Exists(storage.FilesDirectory));
        // Unix file modes are not supported on Windows, where reading one throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(storage.FilesDirectory));
        }
    }

    /// <summary>The player's folder, and the throwaway save the samples run on, keep files alike.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("memory")]
    public void Files_are_written_without_truncating_read_back_copied_and_deleted(string kind)
    {
        IStorage storage = kind == "memory" ? new MemoryStorage() : new FolderStorage(temp.Sub("data"));
        Write(storage, "save.dat", "long first version");
        Write(storage, "save.dat", "short");
        // OpenWrite starts at the beginning and keeps the old length: the 5 bytes of "short"
        // replace "long " and the tail "first version" stays.
        Assert.Equal("shortfirst version", Read(storage, "save.dat"));

        using (var stream = storage.OpenWrite("save.dat"))
        {
            // A caller that wants to replace the content must cut the length itself, or old bytes
            // remain behind the new ones.
            stream.SetLength(0);
            stream.Write("fresh"u8);
            storage.Flush(stream);
        }

        Write(storage, "backup.dat", "old backup");
        storage.Copy("save.dat", "backup.dat", overwrite: true);
        Assert.Equal("fresh", Read(storage, "backup.dat"));
        Assert.Throws<IOException>(() => storage.Copy("save.dat", "backup.dat", overwrite: false));

        storage.Delete("save.dat");
        Assert.False(storage.Exists("save.dat"));
        Assert.True(storage.Exists("backup.dat"));
        // Deleting a file that is already gone must pass quietly, unlike opening it for reading.
        storage.Delete("save.dat");
        Assert.Throws<FileNotFoundException>(() => storage.OpenRead("save.dat"));
        if (storage is MemoryStorage memory)
        {
            Assert.Equal(["backup.dat"], memory.Names);
            Assert.False(Directory.Exists(memory.FilesDirectory));
        }
    }

    /// <summary>
    /// Backslashes, drive prefixes and control characters are refused on all platforms, even where
    /// the file system would accept them, so a name means the same everywhere.
    /// </summary>
    public static TheoryData<string> BadNames => ["", " ", ".", "..", "../outside.dat", "sub/inner.dat", "sub\\inner.dat", "/etc/passwd", "C:save.dat", "bad\0name", "line\nbreak"];

    [Theory]
    [MemberData(nameof(BadNames))]
    public void Anything_but_a_plain_file_name_is_refused(string name)
    {
        var storage = new FolderStorage(temp.Sub("data"));
        Refuses(storage, name);
        // The folder itself must be the sole entry under the root: a refused name may leave
        // nothing beside it or in it.
        Assert.Equal([storage.FilesDirectory], Directory.GetFileSystemEntries(temp.Root));
        Assert.Empty(Directory.GetFileSystemEntries(storage.FilesDirectory));

        var memory = new MemoryStorage();
        Refuses(memory, name);
        Assert.Empty(memory.Names);
    }

    private static void Refuses(IStorage storage, string name)
    {

        Assert.Throws<ArgumentException>(() => storage.Exists(name));
        Assert.Throws<ArgumentException>(() => storage.OpenWrite(name));
        Assert.Throws<ArgumentException>(() => storage.OpenRead(name));
        // The source does not exist, so an ArgumentException here shows that the target name is
        // checked before the source is looked up.
        Assert.Throws<ArgumentException>(() => storage.Copy("a.dat", name, overwrite: true));
        Assert.Throws<ArgumentException>(() => storage.Delete(name));
    }

    [Fact]
    public void A_folder_that_can_be_written_passes_the_check_and_keeps_no_trace()
    {
        Assert.True(FolderStorage.TryPrepareFolder(temp.Sub("data"), out var error), error);
        Assert.Empty(Directory.GetFileSystemEntries(temp.Sub("data")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_gives_one_clear_line()
    {
        Directory.CreateDirectory(temp.Root);
        File.WriteAllText(temp.Sub("taken"), "a file where the folder should be");

        // A directory cannot be created beneath a plain file, which makes the failure certain
        // without relying on permissions.
        Assert.False(FolderStorage.TryPrepareFolder(Path.Combine(temp.Sub("taken"), "data"), out var error));
        Assert.StartsWith("The data folder ", error);
        Assert.DoesNotContain('\n', error);
    }

    private static void Write(IStorage storage, string name, string text)
    {
        using var stream = storage.OpenWrite(name);
        stream.Write(Encoding.UTF8.GetBytes(text));
        storage.Flush(stream);
    }

    private static string Read(IStorage storage, string name)
    {
        using var reader = new StreamReader(storage.OpenRead(name));
        return reader.ReadToEnd();
    }
}
