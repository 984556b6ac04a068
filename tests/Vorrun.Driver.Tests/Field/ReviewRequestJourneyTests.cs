using System.Numerics;

namespace Vorrun.Driver.Tests.Field;

/// <summary>The beach's first stage asks for a review once its start story and start effect have played.</summary>
public sealed class ReviewRequestJourneyTests
{
    private static readonly Vector2 Page = new(320, 560);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_beachs_first_start_asks_for_a_review_after_its_start_effect_unless_the_game_was_rated(bool rated)
    {
        using var game = new GameDriver(new GameOptions { Scene = rated ? FieldSetup.ReviewStageRated : FieldSetup.ReviewStage, Installers = [typeof(FieldSetup)] });
        game.WaitUntil(() => game.View().Find("ForOnCliced") is { Area.IsEmpty: false }, TimeSpan.FromSeconds(20), "the beach's start story");
        for (var page = 0; page < 30 && game.View().Find("ForOnCliced") is { Area.IsEmpty: false }; page++)
        {
            game.Tap(Page);
            game.Wait(TimeSpan.FromSeconds(1.2));
        }

        if (rated)
        {
            // The start effect leads straight on to the stage's first mission.
            game.WaitUntil(() => game.View().Find("WinMissionDetail") is not null || game.View().Find("WinCongratulations") is not null, TimeSpan.FromSeconds(20), "the stage's mission");
            Assert.Null(game.View().Find("WinCongratulations"));
            return;
        }

        game.WaitUntil(() => game.State.Contains("WinCongratulations [", StringComparison.Ordinal), TimeSpan.FromSeconds(15), "the review request");
        Assert.Equal(FieldJourneyTests.FieldScene, game.Scene);
        Assert.DoesNotContain("ShipButton", game.TappableButtons);

        // A "no" gets a kind word; once it is closed the field is played again.
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("WinCongratulations/Panel/NoButton");
        game.WaitUntil(() => game.State.Contains("WinMsg [", StringComparison.Ordinal), TimeSpan.FromSeconds(5), "the kind word");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("WinMsg/Panel/OkButton");

        // The mission notices held back meanwhile come next: here the stage's first mission.
        game.WaitUntil(() => game.View().Find("WinMissionDetail") is not null, TimeSpan.FromSeconds(10), "the stage's mission");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinMissionDetail/Panel/OkButton");
        game.WaitUntil(() => game.TappableButtons.Contains("ShipButton"), TimeSpan.FromSeconds(15), "the field at play");
        Assert.DoesNotContain("WinCongratulations [", game.State, StringComparison.Ordinal);
    }
}
