/*
 * Checks how a driver comes up: the default scene, the data folder's rights, the refusals for bad
 * options, and the hold a running game has on its folder. The run-counting scene serves as the
 * witness, since its number tells how often a folder has been played.
 */
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests;

public sealed class StartTests
{
    [Fact]
    public void The_game_starts_in_its_first_scene_by_default()
    {
        using var game = new GameDriver();

        Assert.Equal("Game/Title/TheTitle", game.Scene);
        Assert.Contains(game.VisibleTexts, text => text.StartsWith("このゲームは自動でセーブされます。", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fresh_game_starts_on_an_owner_only_data_folder()
    {
        using var game = TapTests.Start(TestScenes.Runs);

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(game.DataFolder));
        Assert.Equal(["Runs: 1"], game.VisibleTexts);
    }

    /// <summary>
    /// Each row has one wrong option: the second names a registered scene, so just the language can
    /// be refused.
    /// </summary>
    [Theory]
    [InlineData("Test/Nowhere", "ja", "There is no scene Test/Nowhere.")]
    [InlineData(TestScenes.Keys, "fr", "The game speaks \"ja\" or \"zh\", not \"fr\".")]
    public void A_game_that_cannot_start_says_why(string scene, string language, string reason)
    {
        var failure = Assert.Throws<ArgumentException>(
            () => new GameDriver(new GameOptions { Scene = scene, Language = language, Installers = [typeof(TestScenes)] }));

        Assert.StartsWith(reason, failure.Message);
    }

    [Fact]
    public void Two_games_cannot_play_on_one_data_folder_at_once()
    {
        using var first = TapTests.Start(TestScenes.Runs);

        var failure = Assert.Throws<InvalidOperationException>(() => new GameDriver(new GameOptions { DataFolder = first.DataFolder }));

        Assert.Equal("Another game is already running with the data folder " + first.DataFolder + ".", failure.Message);
        // The restart keeps the folder, so the count goes from 1 to 2; the refused game added no
        // run of its own.
        first.Restart();
        Assert.Equal(["Runs: 2"], first.VisibleTexts);
    }
}
