/*
 * Drives a new game from its title with taps and back presses, then checks which texts stand on
 * screen and whether quitting was asked for. Each test starts its own GameDriver and has to tap
 * the alert away before the title answers. The waits between a press and its check give the screen
 * time to change.
 */
using System.Numerics;

namespace Vorrun.Driver.Tests;

/// <summary>A new player at the title: the alert, the title, the terms and the question before quitting.</summary>
public sealed class TitleTests
{
    private static readonly Vector2 Meadow = new(320, 900);

    [Fact]
    public void A_tap_ends_the_alert_and_a_tap_on_the_title_asks_for_the_terms_until_they_are_agreed()
    {
        using var game = new GameDriver();
        game.Wait(TimeSpan.FromSeconds(0.5));

        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.Contains("タップしてスタート", game.VisibleTexts);

        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Contains("AGREE", game.VisibleTexts);
        game.Tap("DisagreeButton");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain("AGREE", game.VisibleTexts);

        // Disagreeing settles nothing, so the same tap on the title has to bring the terms up
        // again.
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Contains("AGREE", game.VisibleTexts);
    }

    [Fact]
    public void The_back_key_on_the_title_asks_whether_to_quit_and_a_cancel_keeps_the_game()
    {
        using var game = new GameDriver();
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(3));

        game.Back();
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Contains("ゲームを終了しますか？", game.VisibleTexts);
        // With the question open, a second back press counts as its cancel. QuitRequested must
        // stay false until OkButton is tapped.
        game.Back();
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.DoesNotContain("ゲームを終了しますか？", game.VisibleTexts);
        Assert.False(game.QuitRequested);

        game.Back();
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.True(game.QuitRequested);
    }
}
