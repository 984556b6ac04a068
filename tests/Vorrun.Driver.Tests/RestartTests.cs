/*
 * Checks what a restart keeps and what it ends: the data folder and clock go on, while the frame
 * count starts over and the earlier run's timer no longer fires.
 */
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests;

public sealed class RestartTests
{
    [Fact]
    public void A_restart_plays_on_the_same_data_folder_and_clock()
    {
        var game = TapTests.Start(TestScenes.Runs);
        Assert.Equal(["Runs: 1"], game.VisibleTexts);
        game.Wait(TimeSpan.FromMinutes(1));

        game.Restart();

        Assert.Equal(["Runs: 2"], game.VisibleTexts);
        Assert.Equal(0, game.Frame);
        // The minute waited before the restart still counts.
        Assert.Equal(GameOptions.DefaultStart.AddMinutes(1), game.Clock.GetUtcNow());
        Assert.Equal("2", File.ReadAllText(Path.Combine(game.DataFolder, RunCounter.FileName)));
        game.Dispose();
        Assert.False(Directory.Exists(game.DataFolder));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_timer_of_the_game_fires_in_its_own_run_only(bool restart, bool fired)
    {
        using var game = TapTests.Start(TestScenes.Timer);

        if (restart)
        {
            game.Restart();
        }

        // Twice the due time, so a timer that survived the restart would have fired by now.
        game.Wait(FirstRunTimer.Due * 2);

        Assert.Equal(fired, File.Exists(Path.Combine(game.DataFolder, FirstRunTimer.FiredFile)));
    }
}
