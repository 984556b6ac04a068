/*
 * Starts the game from prepared saves of players at later stages and checks the progress they
 * carry, read from Probe at the title. The second-planet case then plays on into the field, to
 * show that the save can be continued and that starting the stage changes what is open.
 */
using System.Numerics;
using Vorrun.Driver.Players;

namespace Vorrun.Driver.Tests;

/// <summary>The saves of players arriving at a later area, that a run can go on from.</summary>
public sealed class ArrivalTests
{
    private const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";
    private static readonly Vector2 Page = new(320, 560);

    [Fact]
    public void A_player_arriving_on_the_second_planet_has_the_first_behind_them_and_meets_the_caves_first_mission()
    {
        // The text after the prefix is the stage to arrive at, here the first stage of the second
        // planet.
        using var game = new GameDriver(new GameOptions { Scene = Arrivals.ScenePrefix + "020101", Installers = [typeof(Arrivals)] });
        game.WaitUntil(() => game.Scene == "Game/Title/TheTitle", what: "the title");
        // Read before any tap, so the values describe the save itself and not what starting the
        // stage adds.
        var probe = game.Probe();
        Assert.Equal("020101", probe["stage"]);

        // The caves' twenty main missions are still ahead; the bombs open when the caves' first stage starts.
        Assert.Equal("20", probe["mainleft"]);
        Assert.Equal("0", probe["bombs"]);
        Assert.Equal("17", probe["tutorial"]);
        Assert.Equal("1", probe["withered"]);

        // Taps the title at 1.5 second intervals until the field loads, for at most ten tries; the
        // wait below reports a failure.
        for (var tap = 0; tap < 10 && game.Scene != FieldScene; tap++)
        {
            game.Wait(TimeSpan.FromSeconds(1.5));
            game.Tap(Page);
        }

        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(20), "the caves' field");
        // Story pages are tapped away until the mission window appears, with 40 taps as the limit
        // so that a stuck story cannot hang the test.
        for (var page = 0; page < 40 && game.View().Find("WinMissionDetail") is null; page++)
        {
            game.Tap(Page);
            game.Wait(TimeSpan.FromSeconds(1.2));
        }

        Assert.True(game.VisibleTexts.Any(text => text.Contains("洞くつ1", StringComparison.Ordinal)), "the caves' first mission: " + string.Join(" | ", game.VisibleTexts));
        // Probe is asked again because the dictionary from the title still says 0; the count has
        // gone up by starting the stage.
        Assert.Equal("1", game.Probe()["bombs"]);
    }

    [Theory]
    [InlineData("010301")]
    [InlineData("010701")]
    public void A_player_arriving_later_on_the_first_planet_is_past_the_tutorial_with_junk_left_and_no_bombs_yet(string stage)
    {
        using var game = new GameDriver(new GameOptions { Scene = Arrivals.ScenePrefix + stage, Installers = [typeof(Arrivals)] });
        game.WaitUntil(() => game.Scene == "Game/Title/TheTitle", what: "the title");
        var probe = game.Probe();
        Assert.Equal(stage, probe["stage"]);
        Assert.Equal("17", probe["tutorial"]);
        Assert.Equal("0", probe["bombs"]);
        // The exact amount is left open, since only having some junk left matters here.
        Assert.True(int.Parse(probe["junk"], System.Globalization.CultureInfo.InvariantCulture) > 0, "junk left over: " + probe["junk"]);
    }
}
