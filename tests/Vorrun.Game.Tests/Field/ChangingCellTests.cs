/*
 * Checks which cell changes GameFieldSceneProcs derives from a field's HenkouSwitch list, either
 * for dug cells or for a mission id. Each test builds a field with Switch and Field, passes it in
 * with a list of busy cells, and compares the target index and chip id of the entries that come
 * back. The chip ids come from the tables in ChipTables, which must be registered before a lookup.
 */
using Vorrun.Engine.Tiles;
using Vorrun.Game.Field;
using static Vorrun.Game.Tests.Field.ChipTables;

namespace Vorrun.Game.Tests.Field;

public sealed class ChangingCellTests
{
    private static readonly Cell Trigger = new(1, -1);
    private static readonly Cell Other = new(2, -1);
    private static readonly Cell Target = new(5, -5);

    /// <summary>
    /// A switch has one kind of trigger. With a mission id the address becomes -1 and the trigger
    /// argument is ignored; otherwise the address is the cell's index, such as 65 for (1, -1).
    /// </summary>
    private static HenkouSwitch Switch(Cell trigger, Cell target, string chip, string missionId = "")
    {
        var change = Vorrun.Game.Framework.Storage.Pit.Create<HenkouSwitch>();
        change.TriggerAddress = missionId.Length > 0 ? -1 : trigger.ToArrayIndex();
        change.TriggerId = missionId;
        change.TargetAddress = target.ToArrayIndex();
        change.Inst = chip;
        return change;
    }

    private static VorrunFieldData Field(params HenkouSwitch[] switches)
    {
        // Reading Over loads and registers the chip tables, which the chip codes of the switches
        // are looked up in. The stage id becomes "090101", whose front part names the area.
        _ = Over;
        return new VorrunFieldData { FullStageID = Area + "01", Henkous = [.. switches] };
    }

    private static DigResultEntity Dug(params Cell[] cells)
    {
        var result = new DigResultEntity();
        foreach (var cell in cells)
        {
            result.Add(0, [], cell);
        }

        return result;
    }

    [Fact]
    public void Two_dug_triggers_of_one_target_give_two_changes_in_the_order_dug()
    {
        // The switches are listed in the opposite order to the digging, so tunnel before dirt
        // shows that the dug cells set the order. Both changes of the one target are kept.
        var field = Field(Switch(Other, Target, "dirt"), Switch(Trigger, Target, "tunnel"));

        var info = GameFieldSceneProcs.GetWillBeChangingCellEvents(field, Dug(Trigger, Other), new List<Cell>());

        Assert.Equal(
            [(Target.ToArrayIndex(), Tunnel, "mtu0901_tunnel"), (Target.ToArrayIndex(), Dirt, "mtu0901_dirt")],
            info.Entries.Select(entry => (entry.ChangeTarget, entry.InnerId, entry.UpperChipFullName)));
    }

    [Fact]
    public void A_busy_target_is_skipped_until_its_worker_has_left_unless_it_is_the_dug_cell()
    {
        var field = Field(Switch(Trigger, Target, "dirt"), Switch(Trigger, Trigger, "infinite"));

        // Both targets are busy, yet the switch that changes the dug cell itself still fires; only
        // the other one is held back.
        var busy = GameFieldSceneProcs.GetWillBeChangingCellEvents(field, Dug(Trigger), new List<Cell> { Target, Trigger });
        var free = GameFieldSceneProcs.GetWillBeChangingCellEvents(field, Dug(Trigger), new List<Cell>());

        Assert.Equal([Trigger.ToArrayIndex()], busy.Entries.Select(entry => entry.ChangeTarget));
        Assert.Equal([Target.ToArrayIndex(), Trigger.ToArrayIndex()], free.Entries.Select(entry => entry.ChangeTarget));
    }

    [Fact]
    public void A_mission_trigger_fires_only_its_own_switches_and_never_by_a_dig()
    {
        var field = Field(Switch(default, Target, "missing", missionId: "12"), Switch(default, Other, "dirt", missionId: "13"), Switch(Trigger, Other, "dirt"));

        var fired = GameFieldSceneProcs.GetWillBeChangingCellEventsByMission(field, "12", new List<Cell>());
        var none = GameFieldSceneProcs.GetWillBeChangingCellEventsByMission(field, "99", new List<Cell>());

        // A mission whose effect names no trigger (such as the tutorial's) fires no switch; the cell switches' empty id is no match.
        var noTrigger = GameFieldSceneProcs.GetWillBeChangingCellEventsByMission(field, "", new List<Cell>());
        // Index -1 maps to cell (-1, 0) and back to -1, the address that mission switches carry.
        // Matching by address alone would fire them here.
        var byDig = GameFieldSceneProcs.GetWillBeChangingCellEvents(field, Dug((-1).ToInGameCell()), new List<Cell>());
        var busy = GameFieldSceneProcs.GetWillBeChangingCellEventsByMission(field, "12", new List<Cell> { Target });

        // A chip missing from the area's table reveals the target.
        Assert.Equal([(Target.ToArrayIndex(), 0)], fired.Entries.Select(entry => (entry.ChangeTarget, entry.InnerId)));
        Assert.Empty(none.Entries);
        Assert.Empty(noTrigger.Entries);
        Assert.Empty(byDig.Entries);
        Assert.Empty(busy.Entries);
    }
}
