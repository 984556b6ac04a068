using System.Numerics;

namespace Vorrun.Driver.Tests.Tutorial;

/// <summary>The last steps of the tutorial, played by following the pointer from the end of the ninth.</summary>
public sealed class LateStepsJourneyTests
{
    private const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";

    private static readonly Vector2 Meadow = new(320, 900);

    [Theory]
    [InlineData("ja")]
    [InlineData("zh")]
    public void From_the_ninth_step_the_pointer_alone_leads_to_the_free_game(string language)
    {
        using var game = AfterStep9(language);
        var follower = new TutorialFollower(game);

        follower.FollowUntil(17);

        Assert.All(DialogTexts.Tutorial(language, 11, 15), text => Assert.Contains(text, follower.Seen));

        // The cell, the worker, the digging worker, the tool button, the shovel, the OK, the message,
        // the finished worker and the result's close: each came through a hole.
        Assert.InRange(follower.HolesTapped, 9, 30);
        FreeGame(game);
    }

    [Theory]
    [InlineData("ja")]
    [InlineData("zh")]
    public void From_an_empty_folder_the_pointer_leads_through_the_opening_and_all_seventeen_steps(string language)
    {
        using var game = new GameDriver(new GameOptions { Language = language });
        game.Wait(TimeSpan.FromSeconds(0.5));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(3));
        game.Tap(Meadow);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("AgreeButton");
        var follower = new TutorialFollower(game);

        follower.FollowUntil(17, maxActions: 800);

        Assert.All(DialogTexts.Tutorial(language, 1, 15), text => Assert.Contains(text, follower.Seen));
        FreeGame(game);
    }

    [Fact]
    public void A_restart_after_each_of_the_saves_9_to_16_goes_on_to_the_end()
    {
        using var game = AfterStep9("ja");
        var follower = new TutorialFollower(game);
        var restarts = new List<int>();
        for (var step = 10; step <= 16; step++)
        {
            follower.FollowUntil(step);
            game.Restart();
            restarts.Add(follower.Progress);
            game.WaitUntil(() => game.Scene == TutorialFollower.Title, TimeSpan.FromSeconds(10), "the title after the restart");
        }

        follower.FollowUntil(17);

        // Step 15 only saves, in the same frame as step 14: the restart after 14 finds 15.
        Assert.Equal([10, 11, 12, 13, 15, 15, 16], restarts);
        FreeGame(game);
    }

    [Fact]
    public void Stray_taps_and_back_presses_on_the_way_never_stall_the_last_steps()
    {
        using var game = AfterStep9("zh");
        var follower = new TutorialFollower(game) { StrayEvery = 2 };

        follower.FollowUntil(17);

        Assert.Contains("back", follower.Actions);
        FreeGame(game);
    }

    [Fact]
    public void The_tool_list_of_step_12_can_be_neither_closed_nor_tapped_away_while_no_guide_is_on_it()
    {
        using var game = AfterStep9("ja");
        var follower = new TutorialFollower(game);

        // The guided tool button opens the list: its close button and the back key, tried while it comes in.
        FollowUntil(follower, game, () => HoleOver(game, "VrnsplfFkds/Body/ItemButton"), "the guide on the tool button");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap(game.CentreOf(TutorialFollower.Hole)!.Value);
        Assert.True(TryWhileListShows(game, "ListVrnsitemRoot/Panel/CloseButton") > 0, "the tool list never showed");

        // The guided OK uses the tool, and the list goes out: a banner tapped meanwhile.
        FollowUntil(follower, game, () => game.CentreOf("WinItemUse") is not null && HoleOver(game, "OkButton"), "the guide on the OK of the tool");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap(game.CentreOf(TutorialFollower.Hole)!.Value);
        Assert.True(TryWhileListShows(game, "ListVrnsitemRoot/Panel/Scroll/Content/ListBannerItem") > 0, "the tool list was gone before its banner could be tapped");

        follower.FollowUntil(17);
        FreeGame(game);
    }

    /// <summary>Follows the pointer until the condition holds, looking at every frame between two actions.</summary>
    private static void FollowUntil(TutorialFollower follower, GameDriver game, Func<bool> done, string what)
    {
        for (var action = 0; action < 200; action++)
        {
            for (var frame = 0; frame < 12; frame++)
            {
                if (done())
                {
                    return;
                }

                game.Step();
            }

            follower.Act();
        }

        Assert.Fail("never reached " + what + ":\n" + string.Join("\n", follower.Actions.TakeLast(20)));
    }

    /// <summary>
    /// For two seconds, taps the named part of the tool list and presses back whenever the list
    /// shows and no guide is on that part; gives the number of tries.
    /// </summary>
    private static int TryWhileListShows(GameDriver game, string part)
    {
        var tries = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            if (game.CentreOf("ListVrnsitemRoot") is not null && game.CentreOf(part) is { } at && !HoleOver(game, part))
            {
                tries++;
                game.Tap(at);
                game.Back();
            }
            else
            {
                game.Step();
            }
        }

        return tries;
    }

    /// <summary>Whether the overlay's hole lies on the centre of the named object.</summary>
    private static bool HoleOver(GameDriver game, string name) =>
        game.CentreOf(TutorialFollower.Hole) is { } hole && game.CentreOf(name) is { } target && Vector2.Distance(hole, target) < 4;

    /// <summary>After the tutorial: progress 17 saved, no overlay, and the field is the free game's.</summary>
    private static void FreeGame(GameDriver game)
    {
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.Equal(17, TutorialFollower.SavedProgress(game.DataFolder));
        Assert.Null(game.CentreOf(TutorialFollower.Overlay));
        Assert.Equal(FieldScene, game.Scene);
    }

    private static GameDriver AfterStep9(string language) =>
        new(new GameOptions { Language = language, Scene = TutorialSetup.AfterStep9, Installers = [typeof(TutorialSetup)] });
}
