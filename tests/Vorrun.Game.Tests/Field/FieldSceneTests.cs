/*
 * Checks the parts of GameFieldScene that work without a running loop: the window stack, the
 * display lock, the target list, the queue of work done before the main wait, and the day key.
 * Most tests create a bare scene or call a static method and compare plain values. The last test
 * runs a small state machine with two registered states to see that the arguments of a delayed
 * change survive. Window and Recorder are the test doubles that note what the scene or machine
 * does to them.
 */
using Vorrun.Engine.Tiles;
using Vorrun.Game.App;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Field.States;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Ui.Lists;
using Vorrun.Game.Ui.Windows;

namespace Vorrun.Game.Tests.Field;

/// <summary>The field scene's window stack, its target list rows, its pre-wait queue and its day key.</summary>
public sealed class FieldSceneTests
{
    private static readonly Cell Selected = new(3, -4);
    private static readonly Cell Other = new(9, -9);

    /// <summary>
    /// Logs how it was asked to close and does nothing more. In particular it does not pop itself,
    /// so the stack changes only when the test pops it.
    /// </summary>
    private sealed class Window(string name, List<string> log) : IClosableFromOutside
    {
        public IClosableFromOutside? Parent { get; set; }

        public Cell SelectedFieldPos { get; set; }

        public void ForceClose() => log.Add(name + " closed");

        public void PrepareAutoClose() => log.Add(name + " asked");
    }

    [Fact]
    public void The_stack_carries_its_root_cell_closes_top_first_and_pops_safely_when_empty()
    {
        var log = new List<string>();
        var scene = new GameFieldScene();
        var (root, middle, top) = (new Window("root", log), new Window("middle", log), new Window("top", log));

        // Popping and closing with no window open must neither throw nor call anything.
        scene.PopForefront();
        scene.ForceCloseProcess();
        Assert.Null(scene.ForefrontWindowFromPlfFkds);
        Assert.Empty(log);

        scene.SetRootForefront(root, Selected);
        scene.PushForefront(middle);
        scene.PushForefront(top);
        // Only the root was given a cell; each push hands it on, so it reaches the top window
        // through the middle one.
        Assert.Equal(Selected, top.SelectedFieldPos);
        Assert.Equal(Selected, scene.GetForefrontWindowPosition());

        // Only the top window is closed by force. Those below are asked to close themselves, from
        // the top down, and the top stays in front until it is popped.
        scene.ForceCloseProcess();
        Assert.Equal(["top closed", "middle asked", "root asked"], log);
        Assert.Same(top, scene.ForefrontWindowFromPlfFkds);

        scene.PopForefront();
        Assert.Same(middle, scene.ForefrontWindowFromPlfFkds);
        // A new root drops the windows still open: middle and root were left, yet two pops are
        // enough to end with none.
        scene.SetRootForefront(new Window("new", log), Other);
        Assert.Equal(Other, scene.GetForefrontWindowPosition());
        scene.PopForefront();
        scene.PopForefront();
        Assert.Null(scene.ForefrontWindowFromPlfFkds);
    }

    [Fact]
    public void The_display_lock_reports_whether_it_was_already_set()
    {
        var scene = new GameFieldScene();

        Assert.False(scene.lockDisplayObject());
        // The return value is the state before the call, so true tells the caller that someone
        // else holds the lock.
        Assert.True(scene.lockDisplayObject());
        scene.unlockDisplayObject();
        Assert.False(scene.lockDisplayObject());
    }

    private static ReservedItem Buried(string id, int index)
    {
        var item = Pit.Create<ReservedItem>();
        item.ItemID = id;
        item.positionIndex = index;
        return item;
    }

    private static VorrunFieldData FieldWith(params ReservedItem[] items)
    {
        var field = new VorrunFieldData { ReservedItems = [.. items] };
        // A non-zero chip on each cell means nothing has been dug yet, so the buried items count
        // until a test sets a cell to 0.
        Array.Fill(field.OverFieldInnerId, 1);
        return field;
    }

    [Fact]
    public void The_target_list_puts_twelve_tools_five_and_five_and_drops_the_last_two()
    {
        // 3043 comes first in the input but is dropped with 3032, so the tools are sorted by id
        // before they are split. Ids one to five go to the upper row and six to ten to the lower.
        string[] tools = ["3043", "3001", "3002", "3003", "3011", "3012", "3013", "3021", "3022", "3023", "3031", "3032"];
        var field = FieldWith([.. tools.Select((id, i) => Buried(id, i))]);

        var rows = GameFieldScene.BuildTargetRows(field, null, 0);

        Assert.Equal(["3001", "3002", "3003", "3011", "3012"], rows[(int)ListTargetRoot.ContainerId.VrnsToolUpper].Select(row => row.ItemId));
        Assert.Equal(["3013", "3021", "3022", "3023", "3031"], rows[(int)ListTargetRoot.ContainerId.VrnsToolLower].Select(row => row.ItemId));
    }

    [Fact]
    public void The_target_list_counts_only_covered_undug_cells_and_sums_treasures_into_one_row_after_the_ship_part()
    {
        var field = FieldWith(
            Buried("1010001", 1),
            Buried("1010002", 2),
            Buried("1010003", 3),
            Buried("1010004", 4),
            Buried(Item.ItemIDHakobuneParts, 5),
            Buried(Item.ItemIDCanN, 6),
            Buried(Item.ItemIDCanN, 7),
            Buried(Item.ItemIDKarepluffin, 8),
            Buried(Item.ItemIDKaifukuYaku, 9));
        // Digging cell 4 uncovers 1010004, which leaves three of the four treasures for the summed
        // row.
        field.OverFieldInnerId[4] = 0;

        var rows = GameFieldScene.BuildTargetRows(field, null, 2);

        var target = rows[(int)ListTargetRoot.ContainerId.Target];
        // The 2 passed to BuildTargetRows comes back as the ship part's pattern; the treasure row
        // has 0.
        Assert.Equal([(Item.ItemIDHakobuneParts, 1, 2), (GameFieldScene.TreasureRowId, 3, 0)], target.Select(row => (row.ItemId, row.ItemAmount, row.PartsPattern)));
        Assert.Equal((Item.ItemIDCanN, 2), rows[(int)ListTargetRoot.ContainerId.Can].Select(row => (row.ItemId, row.ItemAmount)).Single());
        Assert.Single(rows[(int)ListTargetRoot.ContainerId.Pluffin]);
        Assert.Single(rows[(int)ListTargetRoot.ContainerId.Potion]);
    }

    [Fact]
    public void A_story_is_taken_from_the_queue_past_a_waiting_tile_change_which_keeps_its_place()
    {
        var scene = new GameFieldScene();
        // An empty or null story and a change without details are not queued, so they cannot hold
        // up the main wait.
        scene.PushReservedStory("");
        scene.PushReservedStory(null);
        scene.PushReservedChangeOverTile(new KoukaDetails());
        Assert.Empty(scene.ReservedPreWaitProcesses);

        scene.PushReservedChangeOverTile(new KoukaDetails { Type = "mapchip_change", Param = "12" });
        scene.PushReservedStory("STORY_A");
        scene.PushReservedStory("STORY_B");

        // Taking a story removes the first one wherever it stands. The tile change ahead of it
        // stays first in the queue, and is still there once the stories run out and null is
        // returned.
        Assert.Equal("STORY_A", scene.TakeFirstReservedStory());
        Assert.Equal(
            [(PreMainWaitUserInputEvent.EventType.ChangeOverTile, "12"), (PreMainWaitUserInputEvent.EventType.PlayStory, "STORY_B")],
            scene.ReservedPreWaitProcesses.Select(queued => (queued.thisEventType, queued.TargetId)));
        Assert.Equal("STORY_B", scene.TakeFirstReservedStory());
        Assert.Null(scene.TakeFirstReservedStory());
        Assert.Single(scene.ReservedPreWaitProcesses);
    }

    /// <summary>
    /// The key is the date five hours later on the server's own clock: 19:30 becomes 00:30 of the
    /// next day, while 18:59:59 becomes 23:59:59 of the same one. Converted to UTC, the first case
    /// would be 10:30 and stay on 20271231.
    /// </summary>
    [Theory]
    [InlineData("2027-12-31T19:30:00+09:00", "20280101")]
    [InlineData("2027-12-31T18:59:59+09:00", "20271231")]
    [InlineData("2027-06-01T19:00:00+00:00", "20270602")]
    public void The_day_turns_five_hours_early_in_the_servers_own_offset(string serverTime, string day) =>
        Assert.Equal(day, GameFieldScene.DayKey(DateTimeOffset.Parse(serverTime, System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// 1001 to 1009 give the last digit as the event's number. The rows at 1000 and 1010 fix both
    /// ends of the range.
    /// </summary>
    [Theory]
    [InlineData(1001, "mission_1_1")]
    [InlineData(1009, "mission_1_9")]
    [InlineData(1000, null)]
    [InlineData(1010, null)]
    [InlineData(10001, null)]
    public void Only_the_first_nine_main_missions_send_a_numbered_event(int mission, string? name) =>
        Assert.Equal(name, AutoFinishMainMissionState.FinishEventName(mission));

    [Fact]
    public void A_change_asked_for_with_arguments_while_a_story_plays_keeps_them_until_the_story_ends()
    {
        var scene = new GameFieldScene();
        var machine = new SceneStates<GameFieldStates, GameFieldScene>(scene);
        var story = machine.RegisterClass<ExitPluffinState>();
        var leave = new Recorder();
        machine.Register(leave);
        machine.SetState(GameFieldStates.ExitPluffin);
        machine.Execute();

        // LockNext plays the part of the running story: the change is held back and the current
        // state remains.
        story.LockNext = true;
        machine.NextWith(GameFieldStates.LeaveScene, 1);
        Assert.Equal(GameFieldStates.ExitPluffin, machine.CurrentState);

        story.LockNext = false;
        // GetLockedNext hands back only the state, and Next is called without arguments. The 1
        // must therefore have been kept from the earlier NextWith.
        Assert.True(story.GetLockedNext(out var next));
        machine.Next(next);
        machine.Execute();

        Assert.Equal(1, leave.Destination);
    }

    /// <summary>
    /// Stands in for the leave state under its id and keeps the first argument it is entered with.
    /// Destination starts at 0, so reading 1 proves that the argument arrived.
    /// </summary>
    private sealed class Recorder : GameFieldBase
    {
        public int Destination { get; private set; }

        public override GameFieldStates SceneID => GameFieldStates.LeaveScene;

        public override void OnEnter(object?[]? args)
        {
            base.OnEnter(args);
            Destination = ForceGetArgVal<int>(0);
        }
    }
}
