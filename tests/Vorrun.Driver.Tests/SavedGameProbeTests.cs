/*
 * Checks what the probe reports about the game's save file, once as the game wrote it and once
 * overwritten with eight stray bytes.
 */
namespace Vorrun.Driver.Tests;

public sealed class SavedGameProbeTests
{
    [Theory]
    [InlineData(false, "r_a_data", "")]
    [InlineData(true, "", "r_a_data")]
    public void The_probe_of_the_saved_game_reads_the_files_as_the_next_start_does(bool damaged, string file, string unreadable)
    {
        using var game = new GameDriver();
        game.WaitUntil(() => File.Exists(Path.Combine(game.DataFolder, "r_a_data")), what: "the title's first save");
        if (damaged)
        {
            File.WriteAllBytes(Path.Combine(game.DataFolder, "r_a_data"), [1, 2, 3, 4, 5, 6, 7, 8]);
        }

        var saved = game.ProbeSavedGame();

        Assert.Equal(file, saved["file"]);
        Assert.Equal(unreadable, saved["unreadable"]);
        // For the damaged save the lookup must give null, so no junk count is reported.
        Assert.Equal(damaged ? null : "0", saved.GetValueOrDefault("junk"));
    }
}
