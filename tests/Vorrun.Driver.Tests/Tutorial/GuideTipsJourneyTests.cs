/*
 * Checks that the guide tips come up at their moments, in order, and do not come back once seen. A
 * test starts from a prepared scene, usually through Start, reaches the moment by taps, and closes
 * the tip by its OK; most then repeat the moment, often after a restart, and expect no tip. Tips
 * are told apart by their Japanese message, looked up by number through DialogTexts.Tip, while
 * OpenTip only says which tips window is open. Seen marks last over a restart only once the field
 * has saved, so the steps before a restart matter. Cells are kept as places on the field, not on
 * screen, because the camera moves.
 */
using System.Numerics;

namespace Vorrun.Driver.Tests.Tutorial;

/// <summary>The one-shot tips after the tutorial, met by pointer at their moments.</summary>
public sealed class GuideTipsJourneyTests
{
    private const string FieldScene = "Game/Scenes/GameField/TheGameFieldScene";

    /// <summary>
    /// OpenTip looks for these names only. A tip shown in a window not listed here would go
    /// unnoticed, and the checks that no tip is open would pass wrongly.
    /// </summary>
    private static readonly string[] TipWindows = ["WinTipsImginclude", "WinTipsTextonly"];

    /// <summary>The cell just above the start, an ordinary cell of skill 1.</summary>
    private static readonly Vector2 AboveStart = new(320, 700);

    /// <summary>The same cell once the camera has come back from the menu.</summary>
    private static readonly Vector2 AboveStartOnceBack = new(320, 570);

    [Fact]
    public void The_first_dig_menu_after_the_tutorial_shows_its_tip_once_and_keeps_the_skill_and_endless_tips_for_later()
    {
        using var game = Start(TutorialSetup.TipsAhead);
        var (menu, skill, endless) = (DialogTexts.Tip("ja", 9), DialogTexts.Tip("ja", 8), DialogTexts.Tip("ja", 10));

        game.Tap(AboveStart);
        game.WaitUntil(() => game.VisibleTexts.Contains(menu), TimeSpan.FromSeconds(5), "the dig menu's tip");
        // The window needs time to come in, because a tap on its OK before that is not taken.
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap(game.Locate(OpenTip(game) + "/Panel/OkButton"));
        game.Wait(TimeSpan.FromSeconds(1.5));
        // The wait before this leaves room for a second tip to follow the first, so finding none
        // means the skill and endless tips really were held back.
        Assert.Null(OpenTip(game));
        Assert.DoesNotContain(skill, game.VisibleTexts);
        Assert.DoesNotContain(endless, game.VisibleTexts);
        // The dig time still showing proves that the OK closed only the tip and left the dig menu
        // open.
        Assert.Contains("00:00:05", game.VisibleTexts);

        // The menu closes and opens again: no tip this time.
        game.Back();
        game.Wait(TimeSpan.FromSeconds(1.5));
        game.Tap(AboveStartOnceBack);
        // The menu must be seen open first; otherwise the check for no tip could pass simply
        // because nothing had opened yet.
        game.WaitUntil(() => game.VisibleTexts.Contains("00:00:05"), TimeSpan.FromSeconds(5), "the dig menu again");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Null(OpenTip(game));
    }

    [Fact]
    public void The_first_cell_of_another_skill_brings_its_tip_once_after_a_dig_has_reached_it()
    {
        using var game = Start(TutorialSetup.TipsAhead);
        // Taking the field's origin from the screen point gives a place that stays true when the
        // camera moves. Adding the current origin turns it back into a point to tap.
        var aboveStart = AboveStart - Hub.HubJourneyTests.FieldOrigin(game);

        // The stone beside the cell above the start asks for crushing: out of reach until that cell is dug.
        var stone = aboveStart - new Vector2(128, 0);
        OpenDigMenu(game, aboveStart);
        // Naming only 9 also makes this fail if the skill tip 8 or the endless tip 10 shows on
        // this ordinary cell.
        SeeTipsInTurn(game, 9);
        game.Tap("VrnsmenuBtnPlfRoot");
        // Eight seconds outlast the five-second dig, so the next tap on the cell finds it finished
        // and opens the result.
        game.Wait(TimeSpan.FromSeconds(8));
        game.Tap(Hub.HubJourneyTests.FieldOrigin(game) + aboveStart);
        game.WaitUntil(() => game.VisibleTexts.Contains("ジャンク"), TimeSpan.FromSeconds(10), "the dig result");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("CloseButton");
        game.Wait(TimeSpan.FromSeconds(3));

        // The stone takes 20 seconds to dig, so its own time has to be passed: the default
        // "00:00:05" would never appear and the wait would run out.
        OpenDigMenu(game, stone, "00:00:20");
        // The menu's tip 9 was used up on the first cell, which leaves 8 alone to come here.
        SeeTipsInTurn(game, 8);
        game.Back();
        game.Wait(TimeSpan.FromSeconds(1.5));

        // Kept with the next save: after a restart the stone's menu opens without it.
        Hub.HubJourneyTests.RestartToTheField(game);
        OpenDigMenu(game, stone, "00:00:20");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Assert.Null(OpenTip(game));
    }

    [Fact]
    public void The_first_spring_brings_the_endless_cells_tip_once_after_the_menus_own()
    {
        using var game = Start(TutorialSetup.TipsAheadAtTheSpring);
        var spring = ToTheSpring(game);
        OpenDigMenu(game, spring, "00:00:30");
        // The spring's menu owes two tips, its own first. The skill tip 8 is not named, so seeing
        // it would fail the test.
        SeeTipsInTurn(game, 9, 10);
        game.Back();
        game.Wait(TimeSpan.FromSeconds(1.5));

        Hub.HubJourneyTests.RestartToTheField(game);
        // Called for its sliding alone, since the restarted field may have the spring under a
        // button again. The place found before the restart still holds, as it does not depend on
        // the camera.
        ToTheSpring(game);
        OpenDigMenu(game, spring, "00:00:30");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Assert.Null(OpenTip(game));
    }

    [Fact]
    public void A_dig_menu_due_all_three_of_its_tips_brings_them_in_turn_menu_skill_endless()
    {
        using var game = Start(TutorialSetup.TipsAheadAtACuttingSpring);
        OpenDigMenu(game, ToTheSpring(game), "00:00:30");
        // The order is 9, 8, 10 and not that of the numbers. With all three named, none is left
        // over as unexpected.
        SeeTipsInTurn(game, 9, 8, 10);
    }

    [Fact]
    public void The_second_areas_opening_story_is_followed_by_its_tip()
    {
        // The mission window is left alone because Start would otherwise tap an OkButton, and the
        // tip under test has one too.
        using var game = Start(TutorialSetup.TipsAheadSecondArea, closeMissionWindow: false);
        var tip = DialogTexts.Tip("ja", 13);
        // Turns story pages until the tip shows, for at most 40 rounds of 0.8 seconds, about 32
        // seconds. The loop also ends quietly when the rounds run out, so the assertions after it
        // decide the result.
        for (var page = 0; page < 40 && !game.VisibleTexts.Contains(tip); page++)
        {
            if (game.CentreOf("ActLayerRoot") is not null)
            {
                game.Tap(new Vector2(320, 300));
            }

            game.Wait(TimeSpan.FromSeconds(0.8));
        }

        Assert.Contains(tip, game.VisibleTexts);
        Assert.NotNull(OpenTip(game));
    }

    [Fact]
    public void The_last_stage_brings_its_three_tips_in_turn_and_never_again()
    {
        using var game = Start(TutorialSetup.TipsAheadLastStage, closeMissionWindow: false);
        // Each tip gets up to 60 rounds of 0.8 seconds, and its OK must be tapped before the next
        // number is looked for.
        foreach (var state in new[] { 14, 15, 16 })
        {
            var tip = DialogTexts.Tip("ja", state);
            for (var wait = 0; wait < 60 && !game.VisibleTexts.Contains(tip); wait++)
            {
                // The stage's start story turns its pages by a tap; the tips wait for it.
                if (game.CentreOf("ActLayerRoot") is not null && OpenTip(game) is null)
                {
                    game.Tap(new Vector2(320, 300));
                }

                game.Wait(TimeSpan.FromSeconds(0.8));
            }

            Assert.Contains(tip, game.VisibleTexts);
            game.Wait(TimeSpan.FromSeconds(1));
            game.Tap(game.Locate(OpenTip(game) + "/Panel/OkButton"));
            game.Wait(TimeSpan.FromSeconds(1.5));
        }

        // After a restart the stage starts without them.
        game.Restart();
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(20), "the field again");
        // Six seconds give a tip the chance to appear; a check made as soon as the field loads
        // would prove little.
        game.Wait(TimeSpan.FromSeconds(6));
        Assert.Null(OpenTip(game));
        Assert.DoesNotContain(DialogTexts.Tip("ja", 14), game.VisibleTexts);
    }

    [Fact]
    public void The_hub_greets_with_its_tip_on_the_first_visit_only()
    {
        using var game = Start(TutorialSetup.TipsAhead);
        Hub.HubJourneyTests.GoToHub(game);
        CloseTip(game, 3);

        // To the field and back: the hub opens without its tip.
        game.Tap("DigButton");
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the field");
        game.Wait(TimeSpan.FromSeconds(3));
        Hub.HubJourneyTests.GoToHub(game, menuOpen: true);
        game.Wait(TimeSpan.FromSeconds(2));
        Assert.Null(OpenTip(game));
        Assert.DoesNotContain(DialogTexts.Tip("ja", 3), game.VisibleTexts);
    }

    [Fact]
    public void The_hub_brings_the_first_equipment_the_equipment_menu_and_the_map_tips_once_each()
    {
        using var game = Hub.HubJourneyTests.OpenField(Scenes.HubScenes.OutfittedTipsAhead);
        Hub.HubJourneyTests.GoToHub(game);
        CloseTip(game, 3);
        // Tip 11 follows the closing of tip 3 with no press in between, so the two must be closed
        // in this order.
        CloseTip(game, 11);
        OpenWithATip(game, "EquipButton", "CstmHkbnRoot", 4);
        OpenWithATip(game, "MapButton", "WinMapRoot", 5);

        // The marks are kept with the field's next save. After a restart the hub, its equipment
        // menu and its map open without a tip.
        game.Tap("DigButton");
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(10), "the field");
        game.Wait(TimeSpan.FromSeconds(3));
        Hub.HubJourneyTests.RestartToTheField(game);
        Hub.HubJourneyTests.GoToHub(game);
        Assert.Null(OpenTip(game));
        OpenWithoutATip(game, "EquipButton", "CstmHkbnRoot");
        OpenWithoutATip(game, "MapButton", "WinMapRoot");
    }

    [Fact]
    public void The_target_list_the_collection_and_the_mission_tab_bring_their_tips_once_each()
    {
        using var game = Start(TutorialSetup.TipsAhead);
        OpenWithATip(game, "GoalsButton", "ListTargetRoot", 12);
        OpenWithATip(game, "BookButton", "ListDataRoot", 2);
        // This tip belongs to the mission tab and not to the store list itself, so the tab is
        // tapped before the tip is awaited.
        OpenWithATip(game, "StoreButton", "ListYrsRoot", 1, then: "MissionTab");

        Hub.HubJourneyTests.RestartToTheField(game);
        OpenWithoutATip(game, "GoalsButton", "ListTargetRoot");
        OpenWithoutATip(game, "BookButton", "ListDataRoot");
        OpenWithoutATip(game, "StoreButton", "ListYrsRoot", then: "MissionTab");
    }

    [Fact]
    public void The_first_bomb_list_brings_its_tip_after_the_dig_menus_and_never_again()
    {
        using var game = Start(TutorialSetup.TipsAheadWithBombs);
        var cell = AboveStart - Hub.HubJourneyTests.FieldOrigin(game);
        OpenDigMenu(game, cell);
        CloseTip(game, 9);
        OpenBy(game, "VrnsmenuBtnBombRoot", "ListBombshopRoot");
        CloseTip(game, 7);
        // The first back press closes only the bomb list; the one after it is for the dig menu
        // beneath.
        CloseByBack(game, "ListBombshopRoot");
        game.Back();
        game.Wait(TimeSpan.FromSeconds(1.5));

        // After a restart the menu and its bomb list open without a tip.
        Hub.HubJourneyTests.RestartToTheField(game);
        OpenDigMenu(game, cell);
        game.Wait(TimeSpan.FromSeconds(1.5));
        Assert.Null(OpenTip(game));
        OpenBy(game, "VrnsmenuBtnBombRoot", "ListBombshopRoot");
        game.Wait(TimeSpan.FromSeconds(1.5));
        Assert.Null(OpenTip(game));
    }

    [Fact]
    public void A_free_stage_brings_its_tip_when_it_starts_and_not_after_a_restart()
    {
        using var game = Start(TutorialSetup.TipsAheadOnAFreeStage, closeMissionWindow: false);
        CloseTip(game, 6);
        // Only the start of the value is compared. The same check after the restart shows that the
        // game came back to the same place, so the missing tip is not due to being elsewhere.
        Assert.StartsWith("010150", game.Probe()["here"], StringComparison.Ordinal);

        // The first mission starts after the tip, even here; the field saves once it takes input.
        game.WaitUntil(() => game.View().Find("WinMissionDetail") is not null, TimeSpan.FromSeconds(10), "the first mission");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinMissionDetail/Panel/OkButton");
        // Leaves time for the field's save. Restarting before it would lose the tip's mark, and
        // the tip would come again.
        game.Wait(TimeSpan.FromSeconds(3));

        game.Restart();
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(20), "the field again");
        game.Wait(TimeSpan.FromSeconds(6));
        Assert.Null(OpenTip(game));
        Assert.StartsWith("010150", game.Probe()["here"], StringComparison.Ordinal);
    }

    /// <summary>Opens the dig menu of a cell, a place on the field, wherever the camera has gone.</summary>
    private static void OpenDigMenu(GameDriver game, Vector2 cell, string digTime = "00:00:05")
    {
        // The origin is read at the moment of the tap, so an earlier camera move does not send the
        // tap to another cell.
        game.Tap(Hub.HubJourneyTests.FieldOrigin(game) + cell);
        // The dig time stands for the menu being open, so a wrong digTime fails here as a menu
        // that never came.
        game.WaitUntil(() => game.VisibleTexts.Contains(digTime), TimeSpan.FromSeconds(5), "the dig menu");
    }

    /// <summary>
    /// Slides the field until the spring that the way leads to is clear of the buttons, and gives
    /// its place on the field.
    /// </summary>
    private static Vector2 ToTheSpring(GameDriver game)
    {
        for (var slide = 0; slide < 6; slide++)
        {
            // Keeps the centres of the dig marks that lie on a tile whose name ends in
            // "_infinite". OfType drops marks without a frame or an area, and a point with no tile
            // compares as false and drops out too.
            var springs = game.View().FindAll("DiggableEffect")
                .Select(mark => mark.Find("Frame")?.Area)
                .OfType<ScreenRect>()
                .Select(area => area.Centre)
                .Where(point => game.TileAt("OverTilemap", point)?.EndsWith("_infinite", StringComparison.Ordinal) == true)
                .ToList();
            // Exactly one reachable spring must be found at every slide; none or two fails at once
            // instead of sliding towards the wrong cell.
            Assert.Single(springs);
            var spring = springs[0];
            // The bounds are exclusive, and nothing of the UI may cover the point, or the later
            // tap would hit a button instead of the cell.
            if (spring is { X: > 100 and < 540, Y: > 250 and < 850 } && game.UiAt(spring) is null)
            {
                return spring - Hub.HubJourneyTests.FieldOrigin(game);
            }

            // Aims to bring the spring to (320, 560), moving at most 250 on each axis per slide. A
            // spring at (700, 500) needs (-380, 60), which is clamped to (-250, 60), so the drag
            // runs from (445, 530) to (195, 590).
            var shift = Vector2.Clamp(new Vector2(320, 560) - spring, new Vector2(-250), new Vector2(250));
            game.Drag(new Vector2(320, 560) - (shift / 2), new Vector2(320, 560) + (shift / 2), frames: 60);
            game.Wait(TimeSpan.FromSeconds(1.5));
        }

        throw new Xunit.Sdk.XunitException("the spring never came clear of the buttons");
    }

    /// <summary>Sees each tip open alone, in this order, and closes it.</summary>
    private static void SeeTipsInTurn(GameDriver game, params int[] states)
    {
        // Those of the dig menu's three tips that the caller did not name. For states 9 and 10
        // this holds the message of 8, which must not show at any check.
        var others = new[] { 9, 8, 10 }.Except(states).Select(state => DialogTexts.Tip("ja", state)).ToList();
        for (var i = 0; i < states.Length; i++)
        {
            var tip = DialogTexts.Tip("ja", states[i]);
            game.WaitUntil(() => game.VisibleTexts.Contains(tip), TimeSpan.FromSeconds(8), "tip " + states[i]);
            var later = states.Skip(i + 1).Select(state => DialogTexts.Tip("ja", state));
            // Tips still to come must not show beside the current one. For 9, 8, 10 the first
            // round forbids 8 and 10, the second only 10.
            Assert.DoesNotContain(game.VisibleTexts, text => later.Contains(text) || others.Contains(text));
            CloseTip(game, states[i]);
        }

        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Null(OpenTip(game));
        Assert.DoesNotContain(game.VisibleTexts, others.Contains);
    }

    /// <summary>Opens a window (and taps a button in it), closes the tip that comes, then the window.</summary>
    private static void OpenWithATip(GameDriver game, string button, string window, int state, string? then = null)
    {
        OpenOnField(game, button, window);
        if (then is not null)
        {
            game.Tap(then);
        }

        // The tip goes first, so that the back press after it is left for the window.
        CloseTip(game, state);
        CloseByBack(game, window);
    }

    /// <summary>Opens a window (and taps a button in it), sees that no tip comes, and closes it.</summary>
    private static void OpenWithoutATip(GameDriver game, string button, string window, string? then = null)
    {
        OpenOnField(game, button, window);
        if (then is not null)
        {
            game.Tap(then);
        }

        // A tip comes a little after its window, so looking at once would miss it.
        game.Wait(TimeSpan.FromSeconds(1.5));
        Assert.Null(OpenTip(game));
        CloseByBack(game, window);
    }

    /// <summary>Opens a window of the field by its button, from the ship menu when the button is in it.</summary>
    private static void OpenOnField(GameDriver game, string button, string window)
    {
        // Any reason for the button not being tappable is taken to mean that the ship menu is
        // closed. If opening that menu does not bring the button, the failure shows in OpenBy.
        if (game.WhyNotTappable(button) is not null)
        {
            game.Tap("ShipButton");
            game.Wait(TimeSpan.FromSeconds(1));
        }

        OpenBy(game, button, window);
    }

    private static void OpenBy(GameDriver game, string button, string window)
    {
        game.Tap(button);
        // The window's name serves both as the object to find and as the wording of the failure.
        // The second after it lets the window finish coming in.
        game.WaitUntil(() => game.View().Find(window) is not null, TimeSpan.FromSeconds(5), window);
        game.Wait(TimeSpan.FromSeconds(1));
    }

    private static void CloseByBack(GameDriver game, string window)
    {
        game.Back();
        game.WaitUntil(() => game.View().Find(window) is null, TimeSpan.FromSeconds(5), window + " to close");
        game.Wait(TimeSpan.FromSeconds(1.5));
    }

    /// <summary>
    /// Waits for the message of this very tip, so a different tip in the same window fails instead
    /// of being closed by mistake. It returns only when the message is gone, which lets callers
    /// expect the next tip straight away.
    /// </summary>
    private static void CloseTip(GameDriver game, int state)
    {
        var tip = DialogTexts.Tip("ja", state);
        game.WaitUntil(() => game.VisibleTexts.Contains(tip), TimeSpan.FromSeconds(8), "tip " + state);
        game.Wait(TimeSpan.FromSeconds(1));
        // OpenTip gives whichever of the two windows is open, for example
        // "WinTipsTextonly/Panel/OkButton", so an OkButton in another window is not tapped.
        game.Tap(game.Locate(OpenTip(game) + "/Panel/OkButton"));
        game.WaitUntil(() => !game.VisibleTexts.Contains(tip), TimeSpan.FromSeconds(5), "tip " + state + " to close");
        game.Wait(TimeSpan.FromSeconds(1));
    }

    /// <summary>The name of the tips window on screen, or null.</summary>
    private static string? OpenTip(GameDriver game) => TipWindows.FirstOrDefault(name => game.CentreOf(name) is not null);

    /// <summary>
    /// Starts the game in a prepared scene and returns once the field is reached; the caller owns
    /// the driver and disposes it. Pass false for closeMissionWindow where a story or a tip comes
    /// before the first mission's window, since the wait for "OK" and the tap would then meet the
    /// wrong window.
    /// </summary>
    private static GameDriver Start(string setup, bool closeMissionWindow = true)
    {
        var game = new GameDriver(new GameOptions { Scene = setup, Installers = [typeof(TutorialSetup)] });
        game.WaitUntil(() => game.Scene == FieldScene, TimeSpan.FromSeconds(20), "the field");
        if (closeMissionWindow)
        {
            game.WaitUntil(() => game.VisibleTexts.Contains("OK"), TimeSpan.FromSeconds(20), "the first mission's window");
            game.Wait(TimeSpan.FromSeconds(1));
            game.Tap("OkButton");
            game.Wait(TimeSpan.FromSeconds(2));
        }

        return game;
    }
}
