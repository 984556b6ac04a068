/*
 * Checks that an error the game logs comes out as a GameFailureException from the driver call
 * under way, be it a tap or the dispose.
 */
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests;

public sealed class ErrorTests
{
    [Fact]
    public void An_error_the_game_logs_fails_the_call_that_caused_it_once()
    {
        using var game = TapTests.Start(TestScenes.Buttons);

        var failure = Assert.Throws<GameFailureException>(() => game.Tap("Breaker"));

        Assert.StartsWith("The game logged an error:\n", failure.Message);
        Assert.Contains("System.InvalidOperationException: The breaker broke.", failure.Message);
        // This step would throw if the error the tap has already reported were raised again.
        game.Step();
    }

    [Fact]
    public void An_error_logged_while_closing_fails_the_dispose()
    {
        var game = TapTests.Start(TestScenes.BadSave);

        var failure = Assert.Throws<GameFailureException>(game.Dispose);

        Assert.Equal("The game logged an error:\nThe save failed.", failure.Message);
        // The data folder is removed even though the dispose threw.
        Assert.False(Directory.Exists(game.DataFolder));
    }
}
