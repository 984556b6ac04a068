/*
 * Checks what DigResultEntity reads out of the treasure counts before and after a dig, and how a
 * duplicate relates to its source. The target tests build a result from two dictionaries keyed by
 * treasure id and expect only the treasures whose count crossed a mark in this dig.
 */
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Field;

namespace Vorrun.Game.Tests.Field;

public sealed class DigResultTests
{
    private static DigResultEntity Result(Dictionary<string, int> before, Dictionary<string, int> after) =>
        new() { BeforeOtakaraState = before, AfterOtakaraState = after };

    [Fact]
    public void First_finds_and_solved_treasures_are_told_apart()
    {
        // 0101502 has no earlier count, so it is a first find. 0101501 goes from 3 to 5 and is
        // solved, while 0101503 was already at 5 and is not reported again.
        var result = Result(
            new() { ["0101501"] = 3, ["0101503"] = 5 },
            new() { ["0101501"] = 5, ["0101502"] = 1, ["0101503"] = 6 });

        Assert.Equal([new TreasureId("0101502")], result.GetFirstOtakaraTargets());
        Assert.Equal([new TreasureId("0101501")], result.GetOtakaraSolveTargets());
    }

    [Fact]
    public void A_room_target_is_one_that_just_reached_its_condition()
    {
        // With a condition of 10, going from 9 to 10 counts, but 10 to 11 had met it before.
        var result = Result(new() { ["0101501"] = 9, ["0101502"] = 10, ["0101503"] = 0 }, new() { ["0101501"] = 10, ["0101502"] = 11, ["0101503"] = 20 });

        // 0101503 has no treasure row, so it never counts.
        var targets = result.GetOtakaraRoomTargets(id => id == new TreasureId("0101503") ? null : 10);

        Assert.Equal([new TreasureId("0101501")], targets);
    }

    [Fact]
    public void A_result_without_treasure_counts_has_no_targets()
    {
        var empty = new DigResultEntity();

        Assert.Empty(empty.GetFirstOtakaraTargets());
        Assert.Empty(empty.GetOtakaraSolveTargets());
        Assert.Empty(empty.GetOtakaraRoomTargets(_ => 1));
    }

    [Fact]
    public void A_duplicate_shares_the_entries_but_keeps_its_own_box()
    {
        var source = new DigResultEntity { HakoState = 2 };
        source.Add(40, [], new Cell(3, -2));

        var copy = DigResultEntity.DuplicateFrom(source);
        copy.HakoState = 1;
        // The dummy entry goes into the copy's list alone: the source still has one entry, and the
        // copy's second has no junk and sits at the origin.
        copy.AddDummyItems([]);

        Assert.Equal(2, source.HakoState);
        Assert.Single(source.Entries);
        Assert.Equal(source.Entries[0], copy.Entries[0]);
        Assert.Equal((0, new Cell(0, 0, 0)), (copy.Entries[1].JunkAmount, copy.Entries[1].Position));
    }
}
