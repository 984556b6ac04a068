/*
 * Each case puts a save file in a fresh temporary folder, opens the storage chosen for a scene and
 * writes through it. The file on disk then shows whether the write reached the player's folder.
 */
using Vorrun.Desktop.Startup;
using Vorrun.Engine.Platform;

namespace Vorrun.Desktop.Tests.Startup;

public sealed class SampleStorageTests
{
    /// <summary>The samples menu and every scene it lists run on a throwaway save: the player's folder is never read or written.</summary>
    [Theory]
    [InlineData("samples", true)]
    [InlineData("Samples/Check/Windows/WinBoxSample", true)]
    [InlineData("SAMPLES/check/hub", true)]
    [InlineData("Game/Title/TheTitle", false)]
    [InlineData("SamplesElsewhere", false)]
    public void Only_the_samples_leave_the_players_save_alone(string scene, bool throwaway)
    {
        var folder = Path.Combine(Path.GetTempPath(), "vorrun-samples-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            Check(scene, throwaway, folder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// A sample is matched by its whole first path segment, ignoring case, so "SamplesElsewhere"
    /// counts as the player's own game.
    /// </summary>
    private static void Check(string scene, bool throwaway, string folder)
    {
        File.WriteAllText(Path.Combine(folder, "save.dat"), "the player's game");

        var storage = DesktopGame.StorageFor(scene, folder);
        // Throwaway storage starts empty and must not see the file just written to disk; folder
        // storage must.
        Assert.Equal(throwaway, !storage.Exists("save.dat"));
        using (var stream = storage.OpenWrite("save.dat"))
        {
            // The new text is two bytes shorter than the old, so leftover bytes would spoil the
            // comparison if the stream kept them.
            stream.SetLength(0);
            stream.Write("a sample's game"u8);
            storage.Flush(stream);
        }

        Assert.Equal(throwaway ? "the player's game" : "a sample's game", File.ReadAllText(Path.Combine(folder, "save.dat")));
        Assert.Equal(throwaway, storage is MemoryStorage);
    }
}
