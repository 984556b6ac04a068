/*
 * Follows a cleared stage from the dig field or the map sample to the parts result, the next
 * stage's window and the field, then restarts to see what was kept; a further test goes through
 * the review request. Progress is read from State and Scene: the steps wait for a window or scene
 * to appear, pause while it opens, then press a button. The pauses matter, as a press made while a
 * window is opening or locked does nothing.
 */
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests;

/// <summary>
/// The hub's map played by pointer on a player who has just cleared the first stage: the fragments
/// counted into the ship part, the next stage's window, the dig field, and after a restart the map
/// showing where the player is.
/// </summary>
public sealed class MapJourneyTests
{
    private const string Scene = "Samples/Check/Maps";
    private const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";

    private const string HubScene = "Game/Scenes/InsideShip/TheInsideShipScene";

    /// <summary>
    /// Nothing is dug here: the start scene leaves the stage ready to clear, and DoneButton brings
    /// up the question. The clear has to carry over into the hub scene, which shows the result
    /// without being asked.
    /// </summary>
    [Fact]
    public void A_stage_cleared_on_the_field_shows_its_part_in_the_hub_and_the_next_stage_starts()
    {
        using var game = new GameDriver(new GameOptions { Scene = FieldScenes.PartsDug, Installers = [typeof(FieldScenes)] });
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the dig field");
        // The first stage greets with its mission.
        game.WaitUntil(() => game.State.Contains("WinMissionDetail [", StringComparison.Ordinal), TimeSpan.FromSeconds(20), "the stage's mission");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinMissionDetail/Panel/OkButton");
        // The space and bracket after the name keep longer names from matching: "WinMsg [" is not
        // found in "WinMsgYn [".
        game.WaitUntil(() => !game.State.Contains("WinMissionDetail [", StringComparison.Ordinal), what: "the mission to close");
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Tap("DoneButton");
        game.WaitUntil(() => game.State.Contains("WinMsgYn [", StringComparison.Ordinal), what: "the clear question");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("WinMsgYn/Panel/OkButton");
        game.WaitUntil(() => game.Scene == HubScene, TimeSpan.FromSeconds(20), "the hub");
        game.WaitUntil(() => game.State.Contains("WinMapDetailResult [", StringComparison.Ordinal), TimeSpan.FromSeconds(10), "the parts result");
        // The result's button is locked while the fragments join, so a much shorter wait would
        // lose the tap and the next window would not come.
        game.Wait(TimeSpan.FromSeconds(7));
        game.Tap("WinMapDetailResult/Panel/OkButton");
        game.WaitUntil(() => game.State.Contains("WinMapDetailMain [", StringComparison.Ordinal), TimeSpan.FromSeconds(10), "the next stage's window");
        game.Wait(TimeSpan.FromSeconds(2.5));
        game.Tap("Buttons/ButtonStartCenter");
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the next stage's field");
        game.Wait(TimeSpan.FromSeconds(2));

        game.Restart();
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the dig field again");
        game.Wait(TimeSpan.FromSeconds(2));
        // The result was closed before the restart and must not come back with the reloaded save.
        Assert.DoesNotContain("WinMapDetailResult [", game.State, StringComparison.Ordinal);
    }

    /// <summary>
    /// Both languages go through the same steps, because windows and buttons are found by name and
    /// not by their translated text.
    /// </summary>
    [Theory]
    [InlineData("ja")]
    [InlineData("zh")]
    public void A_cleared_stage_builds_its_part_and_leads_on_to_the_next_stage(string language)
    {
        using var game = new GameDriver(new GameOptions { Scene = Scene, Language = language });
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Tap("OpenStageClear");
        game.WaitUntil(() => game.State.Contains("WinMapDetailResult [", StringComparison.Ordinal), what: "the parts result");

        // The close button is locked while the fragments join: a press now does nothing.
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Tap("WinMapDetailResult/Panel/OkButton");
        // The back key is tried as well as the tap, since the lock has to hold against both ways
        // of closing.
        game.Back();
        game.Wait(TimeSpan.FromSeconds(0.5));
        Assert.Contains("WinMapDetailResult [", game.State, StringComparison.Ordinal);

        // With the two seconds already spent this makes about seven since the result opened, by
        // when the lock is off.
        game.Wait(TimeSpan.FromSeconds(5));
        game.Tap("WinMapDetailResult/Panel/OkButton");
        game.WaitUntil(() => game.State.Contains("WinMapDetailMain [", StringComparison.Ordinal), what: "the next stage's window");
        Assert.DoesNotContain("WinMapDetailResult [", game.State, StringComparison.Ordinal);

        // After a stage clear the window has no way back: the back key waits for the next stage to unlock, then starts it.
        game.Wait(TimeSpan.FromSeconds(2.5));
        game.Back();
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the dig field");
        game.Wait(TimeSpan.FromSeconds(2));

        // The restart goes back to the sample scene with the save kept, so the map now takes the
        // player to be on the field.
        game.Restart();
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Tap("OpenMap");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("NameButton");
        game.WaitUntil(() => game.State.Contains("WinMapDetailMain [", StringComparison.Ordinal), what: "the area's window");
        game.Wait(TimeSpan.FromSeconds(1));

        // On the field already: restarting it is refused, closing goes back to the map.
        game.Tap("Buttons/ButtonRestart");
        game.Wait(TimeSpan.FromSeconds(0.5));
        // An accepted restart would leave the sample scene, so staying on it is the sign of the
        // refusal.
        Assert.Equal(Scene, game.Scene);
        game.Tap("Buttons/ButtonClose");
        game.WaitUntil(() => !game.State.Contains("WinMapDetailMain [", StringComparison.Ordinal), what: "the window to close");
        Assert.Contains("WinMapRoot [", game.State, StringComparison.Ordinal);
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Back();
        game.WaitUntil(() => !game.State.Contains("WinMapRoot [", StringComparison.Ordinal), what: "the map to close");
    }

    /// <summary>
    /// Covers both answers to the congratulation: yes leads to the review request, while the back
    /// key counts as no and goes straight to the kind word.
    /// </summary>
    [Fact]
    public void The_review_request_without_a_store_page_opens_nothing_and_a_no_gets_a_kind_word()
    {
        using var game = new GameDriver(new GameOptions { Scene = Scene });
        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Tap("OpenReview");
        game.WaitUntil(() => game.State.Contains("WinCongratulations [", StringComparison.Ordinal), what: "the congratulation");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("WinCongratulations/Panel/YesButton");
        game.WaitUntil(() => game.State.Contains("WinReview [", StringComparison.Ordinal), what: "the review request");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Tap("WinReview/Panel/ReviewButton");
        game.WaitUntil(() => !game.State.Contains("WinReview [", StringComparison.Ordinal), what: "the request to close");
        // Checked after the request has closed, so the press was taken and the list is empty
        // because no page was opened, not because the tap missed.
        Assert.Empty(game.OpenedUrls);

        game.Wait(TimeSpan.FromSeconds(0.3));
        game.Tap("OpenReview");
        game.WaitUntil(() => game.State.Contains("WinCongratulations [", StringComparison.Ordinal), what: "the congratulation again");
        game.Wait(TimeSpan.FromSeconds(0.6));
        game.Back();
        game.WaitUntil(() => game.State.Contains("WinMsg [", StringComparison.Ordinal), what: "the kind word");
        Assert.DoesNotContain("WinReview [", game.State, StringComparison.Ordinal);
    }
}
