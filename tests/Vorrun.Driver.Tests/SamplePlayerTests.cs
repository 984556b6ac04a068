using System.Numerics;

namespace Vorrun.Driver.Tests;

/// <summary>The players of the check scenes have the missions of their place in the game behind them.</summary>
public sealed class SamplePlayerTests
{
    [Fact]
    public void The_late_player_on_the_last_stage_meets_its_first_mission_and_not_the_first_of_the_game()
    {
        using var game = new GameDriver(new GameOptions { Scene = "Samples/Check/Late020401" });
        game.WaitUntil(() => game.Scene == Hub.HubJourneyTests.FieldScene, TimeSpan.FromSeconds(20), "the field");

        // Only the harbour's two main missions are left, and the first of them is the one that opens.
        Assert.Equal("2", game.Probe()["mainleft"]);
        for (var page = 0; page < 40 && game.View().Find("WinMissionDetail") is null; page++)
        {
            game.Tap(new Vector2(320, 560));
            game.Wait(TimeSpan.FromSeconds(1.2));
        }

        Assert.Contains(game.VisibleTexts, text => text.Contains("港1", StringComparison.Ordinal));
        Assert.DoesNotContain("はじめての発掘", game.VisibleTexts);
    }
}
