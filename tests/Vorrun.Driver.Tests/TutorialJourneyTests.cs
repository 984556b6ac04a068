/*
 * Plays the opening of the tutorial through a real GameDriver and judges it by the save file and
 * the screen. Each test gets past the title with AgreeToTheTerms, then hands the game to a
 * TutorialFollower, whose FollowUntil taps the guided spots until the saved progress reaches a
 * step. The first test compares the texts seen with those Dialogs reads from the shipped table,
 * the second restarts between steps, and the third takes over the tapping to try points around the
 * guide. The terms must be agreed to before the follower starts.
 */
using System.Numerics;
using Vorrun.Content.Data;
using Vorrun.Game.Data.Master;
using Vorrun.Testing;

namespace Vorrun.Driver.Tests;

/// <summary>A new player's tutorial, played by following the pointer from the title.</summary>
public sealed class TutorialJourneyTests
{
    /// <summary>
    /// The point tapped to get through the title; the follower taps the same coordinates for title
    /// and story pages.
    /// </summary>
    private static readonly Vector2 Meadow = new(320, 900);

    /// <summary>
    /// With strayEvery 3 the follower strays when its action count modulo 3 is 2; with 0 it never
    /// does.
    /// </summary>
    [Theory]
    [InlineData("ja", 0)]
    [InlineData("zh", 3)]
    public void A_new_player_follows_the_pointer_from_the_opening_through_the_first_purchase(string language, int strayEvery)
    {
        using var game = new GameDriver(new GameOptions { Language = language });
        AgreeToTheTerms(game);
        var follower = new TutorialFollower(game) { StrayEvery = strayEvery };

        follower.FollowUntil(9);

        // The range is inclusive, so 1 to 10 asks for ten dialogs, each of which must match a seen
        // text in full.
        Assert.All(Dialogs(language, 1, 10), text => Assert.Contains(text, follower.Seen));

        // Ship, revival, can, OK, dig, the cell, the worker, the finished worker, the result's close,
        // the store, the shovel, trade, the got-item OK and the store's close: each came through a hole,
        // unless a back press closed a guided window first.
        Assert.InRange(follower.HolesTapped, strayEvery == 0 ? 14 : 8, 40);
        Assert.Equal("Game/Scenes/GameField/TheGameFieldScene", game.Scene);
    }

    [Fact]
    public void A_player_who_quits_after_any_early_step_takes_the_tutorial_up_again_where_it_stood()
    {
        using var game = new GameDriver();
        AgreeToTheTerms(game);
        var follower = new TutorialFollower(game);
        // Holds the progress read from the save file after each restart, so it shows what reached
        // the disk and not what the game had in memory.
        var restarts = new List<int>();

        // Step 9 ends the run without a restart, which leaves eight entries. A step lost or
        // skipped over a restart would break the sequence 1 to 8.
        for (var step = 1; step <= 9; step++)
        {
            follower.FollowUntil(step);
            if (step < 9)
            {
                game.Restart();
                restarts.Add(follower.Progress);
                // The terms are not agreed to again: on the next pass the follower itself taps the
                // title.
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
        AgreeToTheTerms(game);
        var follower = new TutorialFollower(game);
        follower.FollowUntil(4);
        // The save can hold step 4 before the next guide is shown, so the hole's position is read
        // only after this wait.
        game.WaitUntil(() => game.CentreOf(TutorialFollower.Hole) is not null, TimeSpan.FromSeconds(10), "the guide on the first cell");
        var hole = game.CentreOf(TutorialFollower.Hole)!.Value;

        // Three points lie 128 units from the hole's centre and two are fixed places far from it.
        foreach (var beside in new[] { hole + new Vector2(128, 0), hole - new Vector2(128, 0), hole + new Vector2(0, 128), new Vector2(40, 40), new Vector2(560, 60) })
        {
            game.Tap(beside);
            game.Wait(TimeSpan.FromSeconds(1));
            Assert.DoesNotContain("VrnsmenuRoot", game.State, StringComparison.Ordinal);
            Assert.Equal("Game/Scenes/GameField/TheGameFieldScene", game.Scene);
            // An unchanged centre shows that the tap neither advanced nor dismissed the guide.
            Assert.Equal(hole, game.CentreOf(TutorialFollower.Hole));
        }

        // The same state text is searched as in the loop, so this also proves that the menu's
        // absence there meant something.
        game.Tap(hole);
        game.WaitUntil(() => game.State.Contains("VrnsmenuRoot", StringComparison.Ordinal), TimeSpan.FromSeconds(5), "the dig menu");
    }

    /// <summary>
    /// Needs a game just started on an empty save. The waits between taps are game time and let
    /// each screen arrive before the next tap.
    /// </summary>
    private static void AgreeToTheTerms(GameDriver game)
    {
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(3));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("AgreeButton");
    }

    /// <summary>The texts of the tutorial dialogs first to last, as the shipped table gives them in a language.</summary>
    private static string[] Dialogs(string language, int first, int last)
    {
        var texts = new string[last - first + 1];
        // The static lambda captures nothing: its inputs travel in the tuple, and the array inside
        // that tuple brings the texts back.
        FreshGame.Run(static args =>
        {
            TableAssets.Register(TableAssets.ShippedFolder);
            PlainData.DefaultLocaleIndex = args.Language == "zh" ? 1 : 0;
            for (var i = 0; i < args.Texts.Length; i++)
            {
                // Keys carry three digits, so first 1 and index 9 give TUT_DIALOG010. A missing
                // row yields an empty text instead of an exception.
                args.Texts[i] = TutorialDialog.GetData("TUT_DIALOG" + (args.First + i).ToString("000", System.Globalization.CultureInfo.InvariantCulture))?.Message ?? "";
            }
        }, (Language: language, First: first, Texts: texts));
        return texts;
    }
}
