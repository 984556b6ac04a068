/*
 * Draws small fields as rows of letters, runs the search for diggable cells over them and checks
 * the cells found and the number of revealed cells reached. Field builds the map, Fill runs the
 * search, and At turns a cell into the array index that the results hold. Rows run downwards, so y
 * goes from 0 into the negative. Results of several cells are sorted before comparing, so expected
 * lists must stand in ascending index order: top row first, left to right within a row.
 */
using Vorrun.Engine.Tiles;
using Vorrun.Game.Field;
using static Vorrun.Game.Tests.Field.ChipTables;

namespace Vorrun.Game.Tests.Field;

public sealed class FloodFillTests
{
    /// <summary>A field from rows of letters, top row first: S start, d dirt, t tunnel, w wall, i infinite, . revealed ground, p revealed pond, space no ground.</summary>
    private static VorrunFieldData Field(params string[] rows)
    {
        var field = new VorrunFieldData { FullStageID = Area + "01" };
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                // Letter 1 of row 2 becomes cell (1, -2). The pair holds the chip on the cell and
                // the ground under it; ground with chip 0 counts as revealed.
                var i = new Cell(x, -y).ToArrayIndex();
                (field.OverFieldInnerId[i], field.UnderFieldInnderId[i]) = rows[y][x] switch
                {
                    'S' => (Start, Ground),
                    'd' => (Dirt, Ground),
                    't' => (Tunnel, Ground),
                    'w' => (Wall, Ground),
                    'i' => (Infinite, Ground),
                    '.' => (0, Ground),
                    'p' => (0, Pond),
                    _ => (0, 0),
                };
            }
        }

        // The bounds are 8 by 8 whatever the size of the drawing: cells not drawn have no ground,
        // and letters past column 7 or row 7 lie outside.
        field.SetMaxBounds(8, 8);
        return field;
    }

    private static (HashSet<int> Diggables, int Revealed) Fill(VorrunFieldData field) =>
        Over.GetDiggables(Area, new MapChipSet { MCOInstance = Over, MCUInstance = Under, OverRawData = field.OverField, UnderRawData = field.UnderField }, field.Bounds);

    private static int At(int x, int y) => new Cell(x, y).ToArrayIndex();

    [Fact]
    public void The_search_passes_revealed_ground_and_accessible_chips_and_stops_at_the_rest()
    {
        var field = Field(
            "S..t",
            "wpdt",
            "id..",
            "dddd");

        var (diggables, revealed) = Fill(field);

        // The pond at (1, -1) is revealed but shut: it is not entered, and as a candidate it is dropped.
        // The tunnels at (3, 0) and (3, -1) are entered, so the cells beyond them are counted and their neighbours found.
        Assert.Equal([At(3, 0), At(2, -1), At(3, -1), At(1, -2), At(2, -3), At(3, -3)], diggables.Order());
        // These are (1, 0), (2, 0), (3, -2) and (2, -2). The start and the two tunnels are passed
        // through but still carry a chip, so they do not count.
        Assert.Equal(4, revealed);
        Assert.DoesNotContain(At(0, 0), diggables);
        Assert.DoesNotContain(At(0, -2), diggables);
    }

    [Fact]
    public void An_infinite_chip_beside_a_reached_cell_stays_diggable()
    {
        var (diggables, _) = Fill(Field("Si", ".w"));

        // The wall at (1, -1) touches the revealed cell (0, -1) and is still left out.
        Assert.Equal([At(1, 0)], diggables);
    }

    [Fact]
    public void Without_a_start_chip_the_search_starts_at_cell_0()
    {
        var (diggables, revealed) = Fill(Field("..d", "ddd"));

        // (2, -1) touches only dirt, which the search does not enter, so it is missing here.
        Assert.Equal([At(2, 0), At(0, -1), At(1, -1)], diggables.Order());
        // Cell 0 is revealed in this field, so it counts itself, together with (1, 0).
        Assert.Equal(2, revealed);
    }

    [Fact]
    public void Only_the_down_and_right_steps_keep_to_the_bounds()
    {
        // Rows 0 and 1 are open up to column 7 and dirt begins at column 8, so a step right from
        // (7, 0) without a bound would report (8, 0).
        var field = Field("S.......dd", "........dd", "dddddddddd", "dddddddddd", "dddddddddd", "dddddddddd", "dddddddddd", "........dd", "dddddddddd");

        var (diggables, _) = Fill(field);

        // Width 8: column 7 has no right neighbour, so (8, 0) is never found; height 8: row 7 none below.
        Assert.DoesNotContain(At(8, 0), diggables);
        Assert.DoesNotContain(At(0, -8), diggables);
        Assert.Contains(At(0, -2), diggables);
    }

    [Fact]
    public void A_whole_revealed_field_is_counted_without_running_out_of_stack()
    {
        var field = new VorrunFieldData { FullStageID = Area + "01" };
        Array.Fill(field.UnderFieldInnderId, Ground);
        field.SetMaxBounds(64, 64);

        var (diggables, revealed) = Fill(field);

        Assert.Empty(diggables);
        // 64 * 64 cells form one connected area; a search that called itself for each neighbour
        // could nest thousands of calls deep.
        Assert.Equal(4096, revealed);
    }

    [Fact]
    public void The_field_keeps_the_count_of_revealed_cells_reached()
    {
        var field = Field("S..d", "dwdd");
        field.InitializeCellsCount(Area);
        Assert.Equal(2, field.RemainCells);
        Assert.Equal(64 - 2, field.AllCells);
        // Only the 4 by 2 drawn cells have ground, so the other 56 are impassable.
        Assert.Equal(64 - 8, field.ImpassableUnderCells);

        field.RemoveOverTile(new Cell(3, 0));
        // The bared cell (3, 0) touches the revealed (2, 0), so the refreshed count goes from 2 to
        // 3.
        field.RefreshRevealedCell();

        Assert.Equal(3, field.RemainCells);
    }

    [Fact]
    public void The_scene_marks_free_cells_and_is_complete_only_with_endless_cells_left()
    {
        var field = Field("S.i", "d..");

        // The set names cells already taken: they get no mark but still stand in the way of
        // completion. Here only the infinite chip is free, yet the dirt at (0, -1) remains, so the
        // field is not complete.
        var busy = GameFieldSceneProcs.GetDiggableFromStartPoint(field, Area, new HashSet<int> { At(0, -1) });
        var endless = GameFieldSceneProcs.GetDiggableFromStartPoint(field, Area, new HashSet<int>());
        field.RemoveOverTile(new Cell(0, -1));
        var done = GameFieldSceneProcs.GetDiggableFromStartPoint(field, Area, new HashSet<int> { At(2, 0) });

        Assert.Equal([At(2, 0)], busy.MarkPositions);
        Assert.False(busy.IsComplete);
        Assert.False(endless.IsComplete);
        Assert.True(done.IsComplete);
        Assert.Empty(done.MarkPositions);
    }

    [Fact]
    public void Required_skills_are_the_distinct_known_ones_of_the_ids()
    {
        // The value is dropped and only the effect of reading it matters: GetRequiredSkill is
        // static and is handed no chip table.
        _ = Over;

        Assert.Equal([0, 2], MapChipOver.GetRequiredSkill(Area, [0, Dirt, 99, Wall, Dirt, Rock, Start]));
        Assert.Empty(MapChipOver.GetRequiredSkill(Area, null));
    }
}
