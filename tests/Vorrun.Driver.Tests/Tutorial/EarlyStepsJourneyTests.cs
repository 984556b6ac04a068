using System.Numerics;

namespace Vorrun.Driver.Tests.Tutorial;

/// <summary>The first steps of the tutorial, played by following the pointer from the title of a new game.</summary>
public sealed class EarlyStepsJourneyTests
{
    private static readonly Vector2 Meadow = new(320, 900);

    [Fact]
    public void Stray_taps_and_back_presses_from_the_opening_to_the_first_purchase_never_stall_it()
    {
        using var game = new GameDriver(new GameOptions { Language = "zh" });
        OpeningStory.AgreeToTheTerms(game);
        var follower = new TutorialFollower(game) { StrayEvery = 3 };

        follower.FollowUntil(9);

        Assert.All(DialogTexts.Tutorial("zh", 1, 10), text => Assert.Contains(text, follower.Seen));
        Assert.Contains("back", follower.Actions);

        // Ship, revival, can, OK, dig, the cell, the worker, the finished worker, the result's close,
        // the store, the shovel, trade, the got-item OK and the store's close come through holes,
        // unless a back press closed a guided window first.
        Assert.InRange(follower.HolesTapped, 8, 40);
        Assert.Equal("Game/Scenes/GameField/TheGameFieldScene", game.Scene);
    }

    [Fact]
    public void A_player_who_quits_after_any_early_step_takes_the_tutorial_up_again_where_it_stood()
    {
        using var game = new GameDriver();
        OpeningStory.AgreeToTheTerms(game);
        var follower = new TutorialFollower(game);
        var restarts = new List<int>();

        for (var step = 1; step <= 9; step++)
        {
            follower.FollowUntil(step);
            if (step < 9)
            {
                game.Restart();
                restarts.Add(follower.Progress);
                game.WaitUntil(() => game.Scene == TutorialFollower.Title, TimeSpan.FromSeconds(10), "the title after the restart");
            }
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], restarts);
        Assert.True(follower.Progress >= 9, "the tutorial stopped at step " + follower.Progress);
    }

    [Fact]
    public void Under_the_overlay_a_tap_beside_the_guided_cell_does_nothing_and_the_guided_cell_opens_the_dig_menu()
    {
        using var game = new GameDriver();
        OpeningStory.AgreeToTheTerms(game);
        var follower = new TutorialFollower(game);
        follower.FollowUntil(4);
        game.WaitUntil(() => game.CentreOf(TutorialFollower.Hole) is not null, TimeSpan.FromSeconds(10), "the guide on the first cell");
        var hole = game.CentreOf(TutorialFollower.Hole)!.Value;

        foreach (var beside in new[] { hole + new Vector2(128, 0), hole - new Vector2(128, 0), hole + new Vector2(0, 128), new Vector2(40, 40), new Vector2(560, 60) })
        {
            game.Tap(beside);
            game.Wait(TimeSpan.FromSeconds(1));
            Assert.DoesNotContain("VrnsmenuRoot", game.State, StringComparison.Ordinal);
            Assert.Equal("Game/Scenes/GameField/TheGameFieldScene", game.Scene);
            Assert.Equal(hole, game.CentreOf(TutorialFollower.Hole));
        }

        game.Tap(hole);
        game.WaitUntil(() => game.State.Contains("VrnsmenuRoot", StringComparison.Ordinal), TimeSpan.FromSeconds(5), "the dig menu");
    }

    [Theory]
    [InlineData("GoalsButton")]
    [InlineData("BaseButton")]
    [InlineData("ReviveButton")]
    public void A_press_on_the_open_menu_bar_between_two_guides_opens_nothing_and_the_tutorial_goes_on(string button)
    {
        using var game = new GameDriver();
        OpeningStory.AgreeToTheTerms(game);
        var follower = new TutorialFollower(game);
        follower.FollowUntil(8);

        // From the store's close to the second dig's cell the bar stands open with no overlay on it
        // for a few frames at a time: the button is pressed whenever it can be.
        var presses = 0;
        for (var action = 0; follower.Progress < 10; action++)
        {
            Assert.True(action < 300, "the tutorial stalled at step " + follower.Progress + " after " + presses + " presses");
            for (var frame = 0; frame < 12; frame++)
            {
                if (game.CentreOf(TutorialFollower.Overlay) is null && game.TappableButtons.Contains(button))
                {
                    presses++;
                    game.Tap(button);
                }
                else
                {
                    game.Step();
                }

                Assert.Equal("Game/Scenes/GameField/TheGameFieldScene", game.Scene);
                Assert.All(["ListTargetRoot", "WinTipsImginclude"], window => Assert.Null(game.CentreOf(window)));
            }

            follower.Act();
        }

        Assert.True(presses > 0, "the bar was never open without an overlay");
    }
}
