/*
 * Follows a blast from its reach to its result. GetBulkRemoves takes a centre and the offsets of a
 * bomb's pattern and gives one record per offset, in pattern order. In a record, Passed is
 * positive where the blast goes through, negative where it arrives but stops, and 0 where it never
 * arrives; its size is the ring, 1 at the centre. PreProcess turns such records into a prepared
 * blast, and ApplyExplosionResult digs a list of cells. BlastGame supplies the grass that the
 * tests then change cell by cell.
 */
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Game.Field.Blast;
using Vorrun.Game.Field.States;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Field;

/// <summary>
/// Blasts over a patch of meadow grass around (10, -10) on the first stage, with a few cells set
/// to a rock (stops the blast, stays), a hard clod (stops the blast, is cleared) or revealed.
/// </summary>
public sealed class BlastTests
{
    private static readonly Cell Centre = BlastGame.Centre;

    [Theory]
    [InlineData("7001", new[] { 1, 2, 2, 2, 2, 3, 3, 3, 3 })]
    [InlineData("7002", new[] { 1, 2, 2, 2, 2, 3, 3, 3, 3 })]
    [InlineData("7003", new[] { 1, 2, 2, 3, 3 })]
    [InlineData("7004", new[] { 1, 2, 2, 3, 3 })]
    [InlineData("9001", new[] { 1 })]
    public void On_open_ground_each_bomb_reaches_its_whole_pattern_ring_by_ring(string bomb, int[] rings) => FreshGame.Run(static args =>
    {
        // The body is a static lambda and can't capture, so the theory's arguments are handed to
        // Run and arrive as this tuple.
        var (bomb, rings) = args;
        using var game = new BlastGame();

        var records = game.Field.GetBulkRemoves(Centre, BombEffects.GetPatternOffsets(bomb));

        // Nothing stands in the way, so each value is simply the ring: 7001 has the centre, four
        // cells in ring 2 and four in ring 3.
        Assert.Equal(rings, records.Select(record => record.Passed));
        Assert.Equal(BombEffects.GetPatternOffsets(bomb).Select(offset => Centre + offset), records.Select(record => record.Pos));
        Assert.All(records, record => Assert.True(record.CanRemoveByItem));
    }, (bomb, rings));

    [Fact]
    public void Stopping_cells_are_reached_but_shield_what_lies_behind_them() => FreshGame.Run(static () =>
    {
        using var game = new BlastGame();
        // The cell to the right gets the clod, the one above the rock, and the one below becomes
        // already revealed, which is inner id 0.
        game.Set(Centre + new Cell(1, 0), "hard");
        game.Set(Centre + new Cell(0, 1), "rock");
        game.Set(Centre + new Cell(0, -1), 0);

        var cross = game.Field.GetBulkRemoves(Centre, BombEffects.GetPatternOffsets("7001"));

        // Order: centre, up, right, down, left, then two steps up, right, down, left.
        Assert.Equal([1, -2, -2, 2, 2, 0, 0, 3, 3], cross.Select(record => record.Passed));
        // Being reached is not enough to be cleared. The rock stays, and the revealed cell has
        // nothing left to clear although the blast goes on through it; the clod is cleared
        // although it stops the blast.
        Assert.Equal([true, false, true, false, true, false, false, true, true], cross.Select(record => record.CanRemoveByItem));
        Assert.Equal(16f, cross[1].ViewOffsetY);

        // A diagonal is met through a side neighbour that lets the blast through; up-right has none.
        var square = game.Field.GetBulkRemoves(Centre, BombEffects.GetPatternOffsets("7002"));
        Assert.Equal([1, -2, -2, 2, 2, 0, 3, 3, 3], square.Select(record => record.Passed));

        // A centre that stops the blast gets -1 and shields the other eight cells, yet a clod
        // there can itself still be cleared.
        game.Set(Centre, "hard");
        var blocked = game.Field.GetBulkRemoves(Centre, BombEffects.GetPatternOffsets("7002"));
        Assert.Equal([-1, 0, 0, 0, 0, 0, 0, 0, 0], blocked.Select(record => record.Passed));
        Assert.Single(blocked, record => record.CanRemoveByItem);
    });

    [Fact]
    public void A_blast_digs_its_cells_as_digs_and_counts_one_stage_dig() => FreshGame.Run(static () =>
    {
        using var game = new BlastGame();
        var root = game.Save.RootEntry;
        var plane = root.User.Field.Main!;
        var cells = new[] { Centre, Centre + new Cell(1, 0) };
        var junkBefore = root.User.Junks;
        // This is static state, so it is reset to make sure that the Explosion value comes from
        // the call below.
        ShowDigResultState.VrnsResultType = ShowDigResultState.VrnsResultTypes.None;

        var result = GameFieldSceneProcs.ApplyExplosionResult(cells, game.Field, root);

        Assert.Equal(ShowDigResultState.VrnsResultTypes.Explosion, ShowDigResultState.VrnsResultType);
        Assert.Equal(cells, result.Entries.Select(entry => entry.Position));
        // The junk of all the dug cells is paid out to the user, no more and no less.
        Assert.Equal(junkBefore + result.Entries.Sum(entry => entry.JunkAmount), root.User.Junks);
        // A dug cell changes in two places that must agree: the field's over layer becomes 0, and
        // the saved plane marks the cell as dug.
        Assert.All(cells, cell => Assert.Equal(0, game.Field.OverField[cell.ToArrayIndex()]));
        Assert.All(cells, cell => Assert.True(plane.IsStateDigged(cell.ToArrayIndex())));
        Assert.NotNull(result.BeforeOtakaraState);
        Assert.NotNull(result.AfterOtakaraState);
    });
}

public sealed class BlastPreparationTests
{
    [Fact]
    public void Preparing_a_blast_calls_off_the_worker_digging_a_blasted_cell_and_refunds_its_ticket() => FreshGame.Run(static () =>
    {
        using var game = new BlastGame();
        var root = game.Save.RootEntry;
        var fields = root.User.Field;
        var worker = fields.Main!.Workers[0];
        // One step above the centre, so the cross is sure to hit the cell this worker is digging.
        var busy = BlastGame.Centre + new Cell(0, 1);
        var chip = MapChipOver.GetInstantce()!.GetChipInfo("0101", game.Field.OverField[busy.ToArrayIndex()])!;
        // Read before the reservation, since DigCell on the next line already draws a ticket for
        // the worker's dig.
        var tickets = game.Field.ReservedJunkCache.Total;
        // A dig in progress lives both in the reservation of the cell and in the worker's state.
        // Both are set here because calling it off has to undo both.
        fields.SetReserved(busy, worker.InnerID, game.Field.DigCell(busy, game.Field.FullStageID), 0, null);
        worker.SetWorking(DateTimeOffset.UnixEpoch, busy, chip);

        var records = game.Field.GetBulkRemoves(BlastGame.Centre, BombEffects.GetPatternOffsets(BombEffects.CrossBombId));
        var prepared = Vorrun.Game.Field.States.ExplosionState.PreProcess(game.Field, game.Save, records);

        Assert.Equal([worker.InnerID], prepared.PluffinsWillBeRemoved);
        Assert.Equal(0, worker.State);
        Assert.Null(fields.CurrentReserved!.Get(busy.ToArrayIndex()));
        // The cross has nine cells on open grass, and the one taken from the worker is blasted
        // along with the others.
        Assert.Equal(9, prepared.Targets.Length);
        // Results are in the same order as the targets, so the two lists can be matched by index.
        Assert.Equal(prepared.Targets.Select(target => target.Pos), prepared.DigResults.Entries.Select(entry => entry.Position));
        Assert.All(prepared.Targets, target => Assert.Equal(0, game.Field.OverField[target.Pos.ToArrayIndex()]));

        // The cancelled dig's ticket went back before the blast drew one for each of its cells.
        Assert.Equal(tickets - 9, game.Field.ReservedJunkCache.Total);
    });

    [Fact]
    public void A_pattern_that_clears_nothing_prepares_an_empty_blast() => FreshGame.Run(static () =>
    {
        using var game = new BlastGame();
        // A rock at the centre is not cleared and lets nothing through, so none of the nine
        // records can become a target.
        game.Set(BlastGame.Centre, "rock");

        var prepared = Vorrun.Game.Field.States.ExplosionState.PreProcess(game.Field, game.Save, game.Field.GetBulkRemoves(BlastGame.Centre, BombEffects.GetPatternOffsets("7002")));

        Assert.Empty(prepared.Targets);
        Assert.Empty(prepared.DigResults.Entries);
        // The rock must still be there: an empty blast leaves the over layer as it was.
        Assert.NotEqual(0, game.Field.OverField[BlastGame.Centre.ToArrayIndex()]);
    });
}

/// <summary>The first stage with a patch of grass around the blast centre and one more meadow chip, "hard": diggable, but it stops a blast.</summary>
internal sealed class BlastGame : FieldGame
{
    public static readonly Cell Centre = new(10, -10);

    public BlastGame()
        : base(",101099,0101,草原,hard,固い土,硬土,1,dig 1,5,1,0,0,,×,a clod that stops a blast,,,,,,,,,,,mtu0101_soil.png")
    {
        // Covers 7 by 7 cells. The cross reaches two steps from the centre, so the patch leaves
        // one more ring of grass around it, and tests overwrite single cells afterwards.
        for (var x = -3; x <= 3; x++)
        {
            for (var y = -3; y <= 3; y++)
            {
                Set(Centre + new Cell(x, y), "grass");
            }
        }
    }

    /// <summary>
    /// Looks the code up among the chips of area 0101, the area that the extra hard row in the
    /// constructor belongs to.
    /// </summary>
    public void Set(Cell cell, string code) => Set(cell, MapChipOver.GetInstantce()!.GetInnerCode("0101", code));

    /// <summary>
    /// Takes the inner id directly, which allows 0 for a revealed cell. It changes only the over
    /// layer and marks nothing as dug in the save.
    /// </summary>
    public void Set(Cell cell, int innerId) => Field.ChangeOverTile(cell.ToArrayIndex(), innerId);
}
