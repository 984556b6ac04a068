/*
 * Checks how the stage structure, stage detail and out-of-bounds tables read their CSV sheets and
 * answer lookups. Each table test fills a sheet, puts it in a TableFolder, registers that folder
 * and then loads the table; the structure and detail tables also get their cache built before a
 * lookup. Broken input surfaces at two points: a row that is too short gives no table and one
 * logged error at load, while a bad cell address still loads and throws when the cache is built.
 */
using Vorrun.Content.Data.Master;
using Vorrun.Content.Tests.Data;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Field;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class StageTableTests
{
    [Fact]
    public void A_structure_sheet_gives_each_stage_of_its_area_a_layout_of_weighted_block_names()
    {
        // Fill passes the column first and then the row. For layout[2][1] that means column 1 and
        // row 2, so the cell reads "02 3", "01 1", "lonely": the layout is indexed row first, and
        // the line without a weight gives no entry. The block under M6 has an empty stage id and
        // so adds no stage.
        var sheet = new SheetGrid(20, 30)
            .Set("C3", "101")
            .Set("C6", "10101").Fill("B9", 8, 8, (x, y) => $"0{x % 2 + 1} 3\n0{y % 2 + 1} 1\nlonely")
            .Set("M6", "").Fill("L9", 8, 8, (_, _) => "99 1")
            .Set("C19", "010102").Fill("B22", 8, 8, (_, _) => "05 x");
        // The area id 101 of the first sheet is padded to 0101, so both sheets feed one area, and
        // the stage of the second sheet comes after those of the first.
        using var tables = new TableFolder()
            .With("StageStruct/0101.csv", sheet.Lines())
            .With("StageStruct/0101b.csv", new SheetGrid(10, 16).Set("C3", "0101").Set("C6", "010103").Fill("B9", 8, 8, (_, _) => "07 1").Lines());
        tables.Register();

        var table = Assets.Load<StageStruct>(StageStruct.AssetPath)!;
        table.BuildCache();

        Assert.Equal(["0101"], table.Entries.Select(area => area.AreaId.ToString()));
        Assert.Equal(["010101", "010102", "010103"], table.Entries[0].EntriesByMap.Select(stage => stage.FullStageId.ToString()));
        var layout = table.DrawStructInfo("010101");
        Assert.Equal((8, 8), (layout.Count, layout[0].Count));
        Assert.Equal([("02", 3), ("01", 1)], layout[2][1].Entries);
        // A weight that is no number counts as 0, but its entry stays in the list.
        Assert.Equal([("05", 0)], table.DrawStructInfo("010102")[7][7].Entries);
        Assert.Empty(table.DrawStructInfo("010150"));
        // Two draws of one stage hand out different cell objects.
        Assert.NotSame(layout[0][0], table.DrawStructInfo("010101")[0][0]);
    }

    [Fact]
    public void A_weighted_choice_walks_its_entries_by_the_drawn_number()
    {
        // The leading blank of " C 5" makes the name empty and puts "C" where the weight belongs,
        // hence the entry ("", 0). The one-word line is dropped.
        var choice = StageStruct.Parse("A 3\r\nB 1\nsingle\n C 5");

        Assert.Equal([("A", 3), ("B", 1), ("", 0)], choice.Entries);
        // The weights 3 and 1 add up to 4, so the draws 0 to 2 fall on A and 3 falls on B. "only
        // words" has the weight 0, so no draw can reach it and the choice is empty.
        Assert.Equal(["A", "A", "A", "B"], Enumerable.Range(0, 4).Select(r => Draw(choice, r)));
        Assert.Equal("", Draw(StageStruct.Parse("only words"), 0));
    }

    [Fact]
    public void A_detail_sheet_gives_its_area_blocks_of_chips_fixed_items_stories_and_changes()
    {
        // Two cells may name the same address: V7 and W7 both say A1, and their words are
        // collected in cell order. In Y7 only the word after the address is kept, so "extra" is
        // lost. A change cell needs its three lines; W9 has two and parses to empty parts.
        var sheet = DetailSheet("101", blocks: 2)
            .Set("V7", "A1 plf").Set("W7", "A1 parts").Set("X7", "").Set("Y7", "H8 junk:30 extra")
            .Set("V8", "C2 !ON_PARTS_AFTER_010101")
            .Set("V9", "B1\nclear\nmapchip_change:3").Set("W9", "B1\nonly two");
        using var tables = new TableFolder()
            .With("StageDetail/0101.csv", sheet.Lines())
            .With("StageDetail/0102.csv", DetailSheet("0102", blocks: 0).Lines());
        tables.Register();
        var table = Assets.Load<StageDetail>(StageDetail.AssetPath)!;

        table.BuiildCache();
        var block = table.GetChipset("0101", "01")!;

        // Chip lookups take the column first, unlike the row-first layout of the structure table.
        Assert.Equal(("o01_70", "u01_07"), (block.Over.Get(7, 0), block.Under.Get(0, 7)));
        Assert.Equal(["plf", "parts"], block.GetKotei(0, 0));
        Assert.Equal(["junk:30"], block.GetKotei(7, 7));
        Assert.False(block.IsKotei(1, 0));
        Assert.Equal(("C2", "!ON_PARTS_AFTER_010101"), StageDetailSet.ParseScenario(block.Scenario[0]));
        Assert.Equal(("B1", "clear", "mapchip_change:3"), StageDetailSet.ParseHenkou(block.Jousou[0]));
        Assert.Equal(("", "", ""), StageDetailSet.ParseHenkou(block.Jousou[1]));
        Assert.Equal(("", ""), StageDetailSet.ParseScenario(""));
        Assert.Equal("o02_00", table.GetChipset("0101", "02")!.Over.Get(0, 0));
        // The sheet writes the block number as 2, but the key is the padded "02", and the lookup
        // does not pad what it is given.
        Assert.Null(table.GetChipset("0101", "2"));
        Assert.Null(table.GetChipset("0103", "01"));
        Assert.Empty(table.MySet[1].Sets);
    }

    [Fact]
    public void Of_two_detail_sheets_for_one_area_the_later_one_answers()
    {
        // Both sheets claim area 0101 and differ only in B7, the first over chip, so that chip
        // tells which sheet answered.
        using var tables = new TableFolder()
            .With("StageDetail/a.csv", DetailSheet("0101", blocks: 1).Set("B7", "first").Lines())
            .With("StageDetail/b.csv", DetailSheet("0101", blocks: 1).Set("B7", "second").Lines());
        tables.Register();
        var table = Assets.Load<StageDetail>(StageDetail.AssetPath)!;

        table.BuiildCache();

        Assert.Equal("second", table.GetChipset("0101", "01")!.Over.Get(0, 0));
    }

    [Fact]
    public void A_fixed_item_without_a_cell_address_stops_the_cache_build()
    {
        // "11" has no column letter. The load accepts it, since addresses are parsed only while
        // the cache is built.
        using var tables = new TableFolder().With("StageDetail/0101.csv", DetailSheet("0101", blocks: 1).Set("V7", "11 plf").Lines());
        tables.Register();
        var table = Assets.Load<StageDetail>(StageDetail.AssetPath)!;

        Assert.Equal("ParseAddress Error: 11", Assert.Throws<FormatException>(table.BuiildCache).Message);
    }

    [Fact]
    public void A_detail_row_that_stops_short_of_column_V_is_a_broken_sheet()
    {
        // Index 7 is sheet row 8. Twenty cells reach column T, so V, the 22nd column, is missing.
        var lines = DetailSheet("0101", blocks: 1).Lines();
        lines[7] = string.Join(",", lines[7].Split(',').Take(20));
        using var tables = new TableFolder().With("StageDetail/0101.csv", lines);
        using var log = new RecordingLog();
        tables.Register();

        Assert.Null(Assets.Load<StageDetail>(StageDetail.AssetPath));
        Assert.Equal(["MD/StageDetail/0101.csv: cell V8: missing; row 8 ends after 20 cells"], log.TakeErrors());
    }

    [Fact]
    public void The_out_of_bounds_table_gives_border_chunks_by_direction_and_each_area_s_base_tile() => FreshGame.Run(static () =>
    {
        var sheet = new SheetGrid(30, 40);
        // The eight 8x8 chunks form a ring with a step of ten columns and ten rows; the middle, at
        // L17, stays blank.
        foreach (var (a1, name) in new[] { ("B7", "TL"), ("L7", "TC"), ("V7", "TR"), ("B17", "ML"), ("V17", "MR"), ("B27", "BL"), ("L27", "BC"), ("V27", "BR") })
        {
            sheet.Fill(a1, 8, 8, (x, y) => $"{name}{x}{y}");
        }

        // Area 0101 stands on two rows and the later tile, Z, answers. The empty area becomes
        // 0000. The entry list still keeps the three rows in sheet order.
        sheet.Set("B38", "101").Set("C38", "X").Set("B39", "").Set("C39", "Y").Set("B40", "0101").Set("C40", "Z");
        using var tables = new TableFolder().With("OutOfBounds.csv", sheet.Lines());
        tables.Register();

        var table = OutOfBounds.GetInstance()!;

        // Directions are laid out like a number pad: 7, 8, 9 on top and 1, 2, 3 at the bottom. The
        // values 0 and 5 have no chunk of their own and give the middle left one, while 10 is out
        // of range.
        Assert.Equal(["TL00", "TC70", "TR07", "ML00", "BL00", "BC00", "BR77", "MR00", "TC00", "ML00", "ML00"], new[]
        {
            table.OverInfo.GetChunkByDirection(7).Get(0, 0), table.OverInfo.GetChunkByDirection(8).Get(7, 0), table.OverInfo.GetChunkByDirection(9).Get(0, 7),
            table.OverInfo.GetChunkByDirection(4).Get(0, 0), table.OverInfo.GetChunkByDirection(1).Get(0, 0), table.OverInfo.GetChunkByDirection(2).Get(0, 0),
            table.OverInfo.GetChunkByDirection(3).Get(7, 7), table.OverInfo.GetChunkByDirection(6).Get(0, 0), table.OverInfo.GetChunkByDirection(8).Get(0, 0),
            table.OverInfo.GetChunkByDirection(0).Get(0, 0), table.OverInfo.GetChunkByDirection(5).Get(0, 0),
        });
        Assert.Throws<IndexOutOfRangeException>(() => table.OverInfo.GetChunkByDirection(10));
        Assert.Equal(("obu0007_", "obu0002_"), (OutOfBounds.GetPrefix(7), OutOfBounds.GetPrefix(2)));
        Assert.Equal(("mtb0101_Z", "mtb0000_Y"), (table.GetBaseTileName("0101"), table.GetBaseTileName("0000")));
        Assert.Equal(["0101", "0000", "0101"], table.Entries.Select(entry => entry.Area.ToString()));
    });

    [Fact]
    public void An_area_row_without_its_chip_cell_is_a_broken_sheet() => FreshGame.Run(static () =>
    {
        var lines = new SheetGrid(30, 38).Fill("B7", 28, 28, (_, _) => "t").Set("B38", "0101").Lines();
        // Cutting the row after column B removes the chip cell C38, which an area row must have.
        lines[37] = ",0101";
        using var tables = new TableFolder().With("OutOfBounds.csv", lines);
        using var log = new RecordingLog();
        tables.Register();

        Assert.Null(OutOfBounds.GetInstance());
        Assert.Equal(["MD/OutOfBounds.csv: cell C38: missing; row 38 ends after 2 cells"], log.TakeErrors());
    });

    /// <summary>A detail sheet with the given number of blocks, each with its over and under chips named by block, column and row.</summary>
    private static SheetGrid DetailSheet(string area, int blocks)
    {
        // A block takes 11 rows: its number in row 5 + 11k and its chips from row 7 + 11k. With
        // two blocks the chips of the last one end on row 25, which is 3 + 22. The 26 columns
        // leave room for the item, story and change cells from V on.
        var sheet = new SheetGrid(26, 3 + (11 * blocks)).Set("C3", area);
        for (var k = 0; k < blocks; k++)
        {
            // The chip names use the padded number while the sheet cell holds the plain one, so a
            // lookup by "01" also proves the padding.
            var name = (k + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            sheet.Set($"C{5 + (11 * k)}", (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Fill($"B{7 + (11 * k)}", 8, 8, (x, y) => $"o{name}_{x}{y}")
                .Fill($"L{7 + (11 * k)}", 8, 8, (x, y) => $"u{name}_{x}{y}");
        }

        return sheet;
    }

    private static string Draw(WeightedString choice, int number)
    {
        // Choose takes no random source, so the fixed number reaches it through the PlatformRandom
        // that lives for this call.
        using var platform = new PlatformRandom(new FixedRandom(number));
        return choice.Choose();
    }

    private sealed class FixedRandom(int number) : IRandomSource
    {
        /// <summary>
        /// The bounds are ignored, so a test must pass a number that lies within the total weight.
        /// </summary>
        public int Range(int min, int max) => number;

        public float Range(float min, float max) => min;

        public float Value() => 0;
    }
}
