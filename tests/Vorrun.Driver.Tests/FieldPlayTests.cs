/*
 * Plays digs on the field through screen points and named buttons, then reads the outcome from
 * visible texts, node names in the game's state and tile names. Open starts a prepared scene and
 * closes its first mission, so a test begins with the field free to be tapped. A dig goes from the
 * cell to the menu's worker button, then to the finished worker and the result list, in that
 * order. The points are fixed, so they hold only for the camera position and zoom of that moment.
 */
using System.Numerics;
using Vorrun.Driver.Tests.Scenes;

namespace Vorrun.Driver.Tests;

/// <summary>The dig field played by pointer: choosing a cell, sending a worker, its balloon and its tools.</summary>
public sealed class FieldPlayTests
{
    /// <summary>The cell above the start, where the camera first looks.</summary>
    private static readonly Vector2 CellAboveStart = new(320, 697);

    [Fact]
    public void A_used_tool_is_confirmed_even_when_the_list_is_tapped_again_while_it_closes()
    {
        using var game = Open(FieldScenes.Busy);
        game.Tap(CellAboveStart);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("ItemButton");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Contains("スコップ", game.VisibleTexts);

        game.Tap("ListBannerItem");
        game.WaitUntil(() => game.State.Contains("WinItemUse [", StringComparison.Ordinal), what: "the item-use window");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("WinItemUse/Panel/OkButton");
        // No settling pause follows here, unlike after the other windows: the next tap has to land
        // while the list is still moving.
        game.WaitUntil(() => !game.State.Contains("WinItemUse [", StringComparison.Ordinal), what: "the item-use window to close");

        // The list is on its way out: this tap finds it moving and uses nothing.
        game.Tap("ListBannerItem");

        game.WaitUntil(() => game.VisibleTexts.Any(text => text.StartsWith("どうぐを つかいました！", StringComparison.Ordinal)), what: "the confirmation");
        // Had the moving list taken the second tap, the item-use window would be open again.
        Assert.DoesNotContain("WinItemUse [", game.State, StringComparison.Ordinal);
    }

    [Fact]
    public void The_back_key_in_the_pause_after_the_medicine_does_not_stop_the_worker_from_leaving()
    {
        using var game = Open(FieldScenes.Tired);
        game.Tap(CellAboveStart);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("VrnsmenuBtnPlfRoot");
        game.WaitUntil(() => game.State.Contains("WinRecoverRe [", StringComparison.Ordinal), what: "the recovery question");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("CheckBox");
        game.Tap("WinRecoverRe/Panel/UseButton");
        game.WaitUntil(() => !game.State.Contains("WinRecoverRe [", StringComparison.Ordinal), what: "the recovery question to close");
        // The presses come two frames apart, right after the question closes, so that they fall
        // before the worker has left.
        for (var press = 0; press < 3; press++)
        {
            game.WaitFrames(2);
            game.Back();
        }

        game.Wait(TimeSpan.FromSeconds(3));
        Assert.DoesNotContain("VrnsMenuRoot [", game.State, StringComparison.Ordinal);
        // A worker out on a dig shows as this node, the same one that must be gone once its finds
        // are taken.
        Assert.Contains("OverUIPluffin [", game.State, StringComparison.Ordinal);
    }

    [Fact]
    public void A_dig_is_chosen_sent_and_taken_when_the_camera_reaches_its_finished_worker()
    {
        using var game = Open(FieldScenes.Ready);
        game.Tap(CellAboveStart);
        game.Wait(TimeSpan.FromSeconds(1));
        // The dig lasts five seconds, so the pauses of 3 and 6 seconds below, 9 in all, see it
        // finished before the worker is tapped.
        Assert.Contains("00:00:05", game.VisibleTexts);
        game.Tap("VrnsmenuBtnPlfRoot");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.DoesNotContain("VrnsMenuRoot [", game.State, StringComparison.Ordinal);

        // The camera has zoomed back out, so the cell is now one row above the middle.
        game.Wait(TimeSpan.FromSeconds(6));
        game.Tap(new Vector2(320, 566));
        game.WaitUntil(() => game.VisibleTexts.Contains("ほりだしたものを しらべたよ！"), what: "the dig result");
        game.Wait(TimeSpan.FromSeconds(4));
        game.Tap("ListResultRoot/Panel/CloseButton");
        game.WaitUntil(() => !game.State.Contains("ListResultRoot [", StringComparison.Ordinal), what: "the result to close");
        game.Wait(TimeSpan.FromSeconds(3));
        Assert.DoesNotContain("OverUIPluffin [", game.State, StringComparison.Ordinal);
    }

    [Fact]
    public void The_tile_at_a_point_of_the_screen_is_the_tile_of_the_cell_drawn_there()
    {
        using var game = Open(FieldScenes.Ready);

        // The cell above the start is (11, -4); the screen's y grows upwards as the map's does, a cell a row.
        foreach (var (point, cell) in new[] { (CellAboveStart, (11, -4)), (CellAboveStart + new Vector2(0, 128), (11, -3)), (CellAboveStart - new Vector2(0, 128), (11, -5)), (CellAboveStart + new Vector2(128, 0), (12, -4)) })
        {
            var tile = game.TileName("OverTilemap", cell.Item1, cell.Item2);
            // Two empty names would also be equal, so an empty one is ruled out before the
            // comparison.
            Assert.NotEqual("", tile);
            // One name is asked by cell and the other by screen point. For example, (448, 697)
            // lies 128 to the right of the first point, one cell, and must give the tile of (12,
            // -4).
            Assert.Equal(tile, game.TileAt("OverTilemap", point));
        }

        Assert.Null(game.TileAt("NoSuchTilemap", CellAboveStart));
    }

    [Fact]
    public void A_dug_switch_grows_a_sprout_on_its_rock_and_the_save_keeps_it()
    {
        // The cell above the start is (11, -4) on the first stage.
        var (x, y) = (11 + FieldScenes.SwitchTargetOffset.X, -4 + FieldScenes.SwitchTargetOffset.Y);
        using var game = Open(FieldScenes.Switch);
        // The rock is checked first, so that the sprout seen later can only have come from the
        // dig.
        Assert.Equal("mtu0101_rock", game.TileName("OverTilemap", x, y));
        game.Tap(CellAboveStart);
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("VrnsmenuBtnPlfRoot");
        game.Wait(TimeSpan.FromSeconds(9));
        game.Tap(new Vector2(320, 566));
        game.WaitUntil(() => game.VisibleTexts.Contains("ほりだしたものを しらべたよ！"), what: "the dig result");
        game.Wait(TimeSpan.FromSeconds(4));
        game.Tap("ListResultRoot/Panel/CloseButton");
        game.WaitUntil(() => game.TileName("OverTilemap", x, y) == "mtu0101_sprout", what: "the sprout on the rock");
        game.Wait(TimeSpan.FromSeconds(3));

        // Nothing is dug after the restart, so a sprout found then comes from the save.
        game.Restart();
        game.WaitUntil(() => game.Scene == Field.FieldJourneyTests.FieldScene, TimeSpan.FromSeconds(10), "the field after the restart");
        game.Wait(TimeSpan.FromSeconds(1));
        Assert.Equal("mtu0101_sprout", game.TileName("OverTilemap", x, y));
    }

    /// <summary>
    /// Returns a running game with the first mission closed. The caller owns it and has to dispose
    /// of it, as the tests here do with using.
    /// </summary>
    private static GameDriver Open(string scene)
    {
        var game = new GameDriver(new GameOptions { Scene = scene, Installers = [typeof(FieldScenes)] });
        game.WaitUntil(() => game.State.Contains("WinMissionDetail [", StringComparison.Ordinal), what: "the first mission");
        game.Wait(TimeSpan.FromSeconds(1));
        game.Tap("OkButton");
        game.Wait(TimeSpan.FromSeconds(2));
        return game;
    }
}
