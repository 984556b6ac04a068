/*
 * Plays a long stretch of the game through GameDriver, finding windows and buttons by node name
 * and reading game state from Probe. The run clears a stage, passes through the hub and planet map
 * to the next area, visits the first area's free side, returns, and restarts. Steps depend on the
 * state left by those before them, so their order matters. Travel and TapThroughStory hold the
 * parts that repeat, and waits with a description mark the points the run must reach.
 */
using System.Numerics;
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests;

/// <summary>From the last stage of one area to the first of the next by the hub and the planet map, and between the main and the free side.</summary>
public sealed class AreaJourneyTests
{
    private const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";
    private const string HubScene = "Game/Scenes/InsideShip/TheInsideShipScene";
    /// <summary>
    /// Story pages turn on a tap here; it is a bare point, not a named button.
    /// </summary>
    private static readonly Vector2 Page = new(320, 560);

    [Fact]
    public void Clearing_the_meadows_last_stage_leads_by_the_planet_map_to_the_beach_then_to_the_meadows_free_stage_and_back()
    {
        // The scene name selects a prepared save at the meadow's last stage with the digging done,
        // and the installer makes that scene known to the game.
        using var game = new GameDriver(new GameOptions { Scene = FieldScenes.LastMeadowStageDug, Installers = [typeof(FieldScenes)] });

        // The stage's start story, then its mission.
        game.WaitUntil(() => game.View().Find("ForOnCliced") is { Area.IsEmpty: false }, TimeSpan.FromSeconds(20), "the stage's start story");
        TapThroughStory(game);
        game.WaitUntil(() => game.View().Find("WinMissionDetail") is not null, TimeSpan.FromSeconds(20), "the stage's mission");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinMissionDetail/Panel/OkButton");
        game.Wait(TimeSpan.FromSeconds(2));

        // Every fragment is dug: the clear, its question and the hub's parts result.
        game.Tap("DoneButton");
        game.WaitUntil(() => game.View().Find("WinMsgYn") is not null, what: "the clear question");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("WinMsgYn/Panel/OkButton");
        game.WaitUntil(() => game.Scene == HubScene, TimeSpan.FromSeconds(20), "the hub");
        game.WaitUntil(() => game.View().Find("WinMapDetailResult") is not null, TimeSpan.FromSeconds(10), "the parts result");
        // The button takes a press once the fragments have joined.
        for (var press = 0; press < 12 && game.View().Find("WinMapDetailResult") is not null; press++)
        {
            // The loop allows up to 12 rounds of 1.5 seconds and presses only when the driver
            // reports no obstacle. It does not fail by itself: if the window never closes, the
            // wait for the planet map does.
            game.Wait(TimeSpan.FromSeconds(1.5));
            if (game.WhyNotTappable("WinMapDetailResult/Panel/OkButton") is null)
            {
                game.Tap("WinMapDetailResult/Panel/OkButton");
            }
        }

        // The planet map opens on the next area, whose window offers its first stage.
        game.WaitUntil(() => game.View().Find("WinMapRoot") is not null, TimeSpan.FromSeconds(10), "the planet map");
        game.WaitUntil(() => game.View().Find("WinMapDetailMain") is not null, TimeSpan.FromSeconds(15), "the beach's window");
        // Stage ids are three pairs of digits for planet, area and stage, so this is the first
        // stage of the first planet's second area.
        Assert.Equal("010201", game.Probe()["stage"]);
        game.Wait(TimeSpan.FromSeconds(2.5));
        game.Tap("Buttons/ButtonStartCenter");
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the beach's field");
        // The scene name is the same for every field, so the word for sea is what shows that the
        // beach's story, not another, is on the screen.
        game.WaitUntil(() => game.VisibleTexts.Any(text => text.Contains("海", StringComparison.Ordinal)), TimeSpan.FromSeconds(20), "the beach's start story");
        TapThroughStory(game);

        // The beach's first start asks for a review; a "no" gets a kind word.
        game.WaitUntil(() => game.View().Find("WinCongratulations") is not null, TimeSpan.FromSeconds(15), "the review request");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("WinCongratulations/Panel/NoButton");
        game.WaitUntil(() => game.View().Find("WinMsg") is not null, TimeSpan.FromSeconds(5), "the kind word");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("WinMsg/Panel/OkButton");
        game.Wait(TimeSpan.FromSeconds(1));
        // The mission window gets up to six more seconds but is not required; the block after the
        // loop closes it only if it came.
        for (var i = 0; i < 3 && game.View().Find("WinMissionDetail") is null; i++)
        {
            game.Wait(TimeSpan.FromSeconds(2));
        }

        if (game.View().Find("WinMissionDetail") is not null)
        {
            game.Tap("WinMissionDetail/Panel/OkButton");
            game.Wait(TimeSpan.FromSeconds(2));
        }

        // The cleared meadow is now a free area: off to it, and back to the beach.
        Travel(game, areaButton: 0, "WinMapDetailFree");
        Assert.StartsWith("0101", game.Probe()["here"], StringComparison.Ordinal);
        // The last two digits are the stage, and 50 or more means the free side: "010150" would
        // give 50 and pass.
        Assert.True(int.Parse(game.Probe()["here"][4..], System.Globalization.CultureInfo.InvariantCulture) >= 50, "a free stage");
        Travel(game, areaButton: 1, "WinMapDetailMain");
        Assert.Equal("010201", game.Probe()["here"]);

        // The place must survive a restart, which shows that the move back was saved and not just
        // held in memory.
        game.Restart();
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(20), "the field again");
        Assert.Equal("010201", game.Probe()["here"]);
    }

    /// <summary>From the field by the ship menu and the planet map to the area of that name button, by its window's start.</summary>
    private static void Travel(GameDriver game, int areaButton, string window)
    {
        // Kept from before the move, because a change in this value is how the arrival is
        // recognised later.
        var from = game.Probe()["here"];
        // MapButton can exist with an empty area while the menu is closed, so its area is tested,
        // not just its presence. ShipButton is pressed up to four times until it shows.
        for (var tap = 0; tap < 4 && game.View().Find("MapButton") is not { Area.IsEmpty: false }; tap++)
        {
            game.Tap("ShipButton");
            game.Wait(TimeSpan.FromSeconds(1.5));
        }

        game.Tap("MapButton");
        game.WaitUntil(() => game.View().Find("WinMapRoot") is not null, TimeSpan.FromSeconds(5), "the planet map");
        game.Wait(TimeSpan.FromSeconds(1.5));
        // The areas' buttons share one name, so the index picks one, 0 for the meadow and 1 for
        // the beach, and the tap goes to its centre.
        var name = game.View().FindAll("NameButton").ElementAt(areaButton).Area!.Value.Centre;
        game.Tap(name);
        game.WaitUntil(() => game.View().Find(window) is not null, TimeSpan.FromSeconds(5), "the area's window");
        game.Wait(TimeSpan.FromSeconds(2.5));
        // Start buttons differ in what follows "ButtonStart", so the first one in the window with
        // a visible area is taken.
        var start = game.View().Find(window)!.Descendants().First(node => node.Name.StartsWith("ButtonStart", StringComparison.Ordinal) && node.Area is { IsEmpty: false });
        game.Tap(start.Area!.Value.Centre);
        // The game may ask before moving or leave the field directly; either ends this wait, and
        // only the question needs an answer.
        game.WaitUntil(() => game.View().Find("WinMsgYn") is not null || game.Scene != FieldScene, TimeSpan.FromSeconds(5), "the question before moving");
        if (game.View().Find("WinMsgYn") is not null)
        {
            game.Wait(TimeSpan.FromSeconds(0.6));
            game.Tap("WinMsgYn/Panel/OkButton");
        }

        game.WaitUntil(() => game.Probe()["here"] != from, TimeSpan.FromSeconds(20), "the move");
        // The recorded place can change before the screen is ready, so this also waits for the map
        // to go and the ship button to be on screen.
        game.WaitUntil(() => game.View().Find("WinMapRoot") is null && game.View().Find("ShipButton") is { Area.Y: >= 0 }, TimeSpan.FromSeconds(20), "the new field");
        game.Wait(TimeSpan.FromSeconds(2));
        TapThroughStory(game);
        for (var i = 0; i < 3 && game.View().Find("WinMissionDetail") is null; i++)
        {
            game.Wait(TimeSpan.FromSeconds(1));
        }

        if (game.View().Find("WinMissionDetail") is not null)
        {
            game.Tap("WinMissionDetail/Panel/OkButton");
            game.Wait(TimeSpan.FromSeconds(2));
        }
    }

    /// <summary>
    /// Taps until the story's click area is gone or empty, for at most 30 pages. With no story
    /// showing it returns at once, so it can be called after any move.
    /// </summary>
    private static void TapThroughStory(GameDriver game)
    {
        for (var page = 0; page < 30 && game.View().Find("ForOnCliced") is { Area.IsEmpty: false }; page++)
        {
            game.Tap(Page);
            game.Wait(TimeSpan.FromSeconds(1.2));
        }
    }
}
