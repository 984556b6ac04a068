/*
 * Checks that a data folder can be locked by one holder at a time, and that a refusal returns no
 * lock and a one-line reason.
 */
using Vorrun.Engine.Platform;
using Vorrun.Testing;

namespace Vorrun.Engine.Tests.Platform;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void One_game_holds_a_data_folder_at_a_time()
    {
        // FolderStorage creates the folder, which must exist before a lock can be taken in it.
        var folder = new FolderStorage(temp.Sub("data")).FilesDirectory;

        Assert.True(DataFolderLock.TryAcquire(folder, out var first, out var error), error);
        Assert.False(DataFolderLock.TryAcquire(folder, out var second, out error));
        Assert.Null(second);
        Assert.Equal("Another game is already running with the data folder " + folder + ".", error);

        // Disposing the holder releases the folder, so the same path can be locked again.
        first.Dispose();
        Assert.True(DataFolderLock.TryAcquire(folder, out var third, out error), error);
        third.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_lock_gives_one_clear_line()
    {
        Assert.False(DataFolderLock.TryAcquire(temp.Sub("missing"), out var acquired, out var error));
        Assert.Null(acquired);
        Assert.StartsWith("The data folder ", error);
        Assert.DoesNotContain('\n', error);
    }
}
