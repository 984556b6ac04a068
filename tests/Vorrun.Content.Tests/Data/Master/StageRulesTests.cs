/*
 * Runs TableRules.Check over temporary table folders and compares the fault texts it returns. One
 * test breaks many rules at once in a small two-area fixture; the other two build a single-block
 * stage and ask whether its cells and ship parts can be reached. Shipped copies real sheets where
 * a rule needs valid neighbours, while Detail, Reward and the header sheet from
 * StageHeaderTableTests draw the rest. The expected texts are written out in full, so a change to
 * a rule's wording, to a fixture or to a copied sheet can fail a test.
 */
using Vorrun.Content.Data;
using static Vorrun.Content.Tests.Data.SheetImport;

namespace Vorrun.Content.Tests.Data.Master;

/// <summary>The stage, area, store and reward rules, each shown to fail on a small broken fixture.</summary>
public sealed class StageRulesTests
{
    /// <summary>
    /// The letters used to draw blocks. "lava" is not a chip of area 0101 and stands here to cause
    /// a fault; a letter without an entry throws when the block is drawn.
    /// </summary>
    private static readonly Dictionary<char, string> Over = new() { ['g'] = "grass", ['s'] = "soil", ['R'] = "rock", ['S'] = "start", ['L'] = "lava", ['p'] = "sprout", ['e'] = "ene_a", ['.'] = "" };

    [Fact]
    public void The_stage_rules_walk_every_draw_and_name_the_stage_and_the_draw_at_fault()
    {
        // Blocks 01 and 02 are alternatives for the unit (0, 0) and block 03 fills the unit (1,
        // 0), so stage 010101 has two draws. The creature's stamina is lowered by replacing exact
        // text in its shipped row. If that row changes, the replacement finds nothing and the
        // stamina fault goes missing.
        using var tables = Shipped(new TableFolder(), "SystemText", "TutorialDialog", "CharaMessage", "GameScenario", "Item")
            .With("MapChipOver.csv", FirstAreaRows("MapChipOver", row => row[2])).With("MapChipUnder.csv", FirstAreaRows("MapChipUnder", row => row[2]))
            .With("Treasure.csv", FirstAreaRows("Treasure", row => row[1][..4]))
            .With("Pluffin.csv", File.ReadAllLines(Path.Combine(TableAssets.ShippedFolder, "MD", "Pluffin.csv")).Select(line => line.StartsWith(",1,1,", StringComparison.Ordinal) ? line.Replace(",10,\"1,0,0,0,0\"", ",3,\"1,0,0,0,0\"") : line).ToArray())
            .With("StageHeader/0101.csv", StageHeaderTableTests.Sheet("0101", "5", "2", ("010101", 2), ("010102", 1))
                .Fill("B38", 1, 6, (_, y) => y < 2 ? "5" : $"{y * 10}").Fill("C38", 1, 6, (_, _) => "100")
                .Set("B51", "9001").Set("C51", "1").Set("C63", "yes").Lines())
            .With("StageStruct/0101.csv", new SheetGrid(21, 16).Set("C3", "0101")
                .Set("C6", "010101").Set("B9", "01 1\n02 1").Set("C9", "03 1")
                .Set("M6", "010103").Set("L9", "09 1").Lines())
            .With("StageDetail/0101.csv", Detail(
                ("01", ["gggggggg", "gggggggg", "ggggRggg", "gggsgggg", "gggSgggg", "gggggggg", "gggggggg", "gggggggg"], "D4", ["D3 parts"], ["D3\nrock\nA1"]),
                ("02", ["gggggggg", "gggggggg", "gggggggg", "gggsgggg", "gggSgggg", "gggggggg", "gggggggg", "gggggggS"], "", ["D4 junk:500"], []),
                ("03", ["Lggggggg", "gggggggg", "ggggRggg", "gggRgRgg", "ggggRggg", "gggggggg", "gggggggg", "gggggggg"], "-A1", ["E4 parts"], [])))
            .With("AreaList.csv", Row(14, "AreaList"), Row(14, "planet"),
                Row(14, "1", "星", "0101", "草原", "草原", "0", "0", "", "", "", "", "", "skip"),
                Row(14, "1", "星", "0102", "森", "森", "0", "0", "", "", "", "", "", ""),
                Row(14, "3", "星", "0301", "海", "海", "0", "0", "", "", "", "", "", ""))
            .With("PlanetList.csv", Row(7, "PlanetList"), Row(7, "planet"), Row(7, "1", "星", "", "", "a.png", "b.png"))
            .With("PluffinAllocation.csv", ",PluffinAllocation,", ",area,creatures", ",0101,000001")
            .With("OutOfBounds.csv", [.. new SheetGrid(29, 37).Fill("B7", 28, 28, (_, _) => "f").Lines(), Row(29, "0101", "lava")])
            .With("YorozuStoreItemInfo.csv", Row(10, "YorozuStoreItemInfo"), Row(10, "slot"),
                Row(10, "1", "3001", "ツール", "スコップ", "1", "1", "50", "init", "1"),
                Row(10, "1", "8888", "ツール", "なにか", "0", "4", "0", "later", "0"),
                Row(10, "3", "3001", "ツール", "スコップ", "1", "2", "0", "mission_clear: 1001", "0"))
            .With("DailyMovieRate.csv", Reward(("8888", "1"), ("9001", "0")))
            .With("ExtraBoxRate.csv", Reward(("9001", "10"), ("2001", "")));

        var faults = TableRules.Check(tables.Folder);

        // Cells are counted from 0 across the whole field, so E4 of the second unit is (8 + 4, 3)
        // = (12, 3). Four rocks close it in, which leaves one reachable part in the draw 01 and
        // none in the draw 02. The six amounts of 100 make 600 junk, while the two units have 128
        // cells: less the start, five rocks, the lava and two cells with fixed parts, 119 remain.
        string[] stageFaults =
        [
            "MD/StageHeader/0101.csv stage 010101: the junk prices 5, 5, 20, 30, 40, 50 must be six different amounts above 0",
            "MD/StageHeader/0101.csv stage 010101: the infinite yield \"9001\" must be \"non\" or an item of the item table other than junk",
            "MD/StageHeader/0101.csv stage 010101: the revival skills \"yes\" \"\" \"\" \"\" \"\" must each be empty, \"○\" or \"×\"",
            "MD/StageHeader/0101.csv stage 010102: the junk prices 0, 0, 0, 0, 0, 0 must be six different amounts above 0",
            "MD/StageHeader/0101.csv stage 010102: the stage has no layout in MD/StageStruct",
            "MD/StageHeader/0101.csv area 0101: I2 and L2 must be the 2 main stages and their 3 ship parts, not 5 and 2",
            "MD/StageHeader/0101.csv area 0101: the area has no free stage (50 or above), so leaving it builds a field of no stage",
            "MD/StageStruct/0101.csv stage 010103: the stage has no block in MD/StageHeader",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, the chip code \"lava\" is not a chip of the area",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, the unit (1, 0) has no under chip in its top-left cell, so the border is drawn over it",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, 1 ship parts can be dug up, not the goal of 2",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, the diggable cell (12, 3) can never be reached",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, the fixed items at (12, 3) can never be dug up",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, the junk fills 600 cells, but only 119 cells may hold items",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, the start's unit must have a single block, so that the tutorial cells never change",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, A at (3, 3) must be a finite chip of the skill \"dig 1\", not \"soil\"",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, B at (3, 2) must hold no ship part",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, B at (3, 2) must not be the target of a change row",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, the ground under A at (3, 3) must be accessible, or B never becomes diggable",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, A at (3, 3) must hold a fixed \"junk:N\" of at least the tutorial tool's price 0, the only junk before the purchase",
            "MD/StageStruct/0101.csv stage 010101: in the draw 01, the creature 1's stamina 3 must be above the 3 that A and B cost together",
            "MD/StageStruct/0101.csv stage 010101: in the draw 02, the field has 2 start cells, not 1",
            "MD/StageStruct/0101.csv stage 010101: in the draw 02, 0 ship parts can be dug up, not the goal of 2",
            "MD/StageStruct/0101.csv stage 010103: the unit (0, 0) names the block \"09\", which area 0101 does not have",
        ];
        // This finds expected faults that were not reported. Except works on sets, so neither
        // order nor repeats matter.
        Assert.Empty(stageFaults.Except(faults));
        // The other direction finds faults that were not expected, limited to the sheets whose
        // names begin with Stage. Together the two checks ask for the same set.
        Assert.Empty(faults.Where(fault => fault.StartsWith("MD/Stage", StringComparison.Ordinal)).Except(stageFaults));
        // Row numbers count the heading rows: the first area is row 3 after two headings, the
        // first reward is row 7 after six, and the out-of-bounds row is 38 because a grid of 37
        // rows stands above it.
        string[] otherFaults =
        [
            "MD/AreaList.csv row 3 (0101): the area lacks a free stage in MD/StageHeader",
            "MD/AreaList.csv row 3 (0101): the first area must not skip the initial bonus: the tutorial revives its withered worker with its can",
            "MD/AreaList.csv row 4 (0102): the area lacks main stages in MD/StageHeader, a free stage in MD/StageHeader, a sheet in MD/StageStruct, a sheet in MD/StageDetail,"
                + " chips in MD/MapChipOver.csv and MD/MapChipUnder.csv, a row in MD/OutOfBounds.csv, a row in MD/Treasure.csv, a row in MD/PluffinAllocation.csv",
            "MD/AreaList.csv row 5 (0301): the planet 3 is not in MD/PlanetList.csv",
            "MD/PlanetList.csv row 3 (1): the zh name text is empty",
            "MD/PlanetList.csv: the planet 2 is missing",
            "MD/OutOfBounds.csv row 38 (0101): the under chip \"lava\" is not a chip of the area in MD/MapChipUnder.csv",
            "MD/YorozuStoreItemInfo.csv row 4 (1): the slot must be a number above 0 that no other row has",
            "MD/YorozuStoreItemInfo.csv row 4 (1): the item 8888 is not in the item table",
            "MD/YorozuStoreItemInfo.csv row 4 (1): the store type \"4\" must be 1 (junk), 2 or 3 (video reward)",
            "MD/YorozuStoreItemInfo.csv row 4 (1): the amount \"0\" must be 1 to 99",
            "MD/YorozuStoreItemInfo.csv row 4 (1): the condition \"later\" must be init, tutorial_clear, \"mission_clear: \" and a mission or \"zivi_skin: on\"; any other stays locked",
            "MD/YorozuStoreItemInfo.csv row 5 (3): the last slot selling 3001 is the tutorial's: type 1, condition \"init\" and a price above 0 and at most the 0 junk of the first dig",
            "MD/DailyMovieRate.csv row 7 (8888): the reward must be an item of the item table and an amount above 0",
            "MD/DailyMovieRate.csv row 8 (9001): the reward must be an item of the item table and an amount above 0",
            "MD/ExtraBoxRate.csv: the sheet needs at least one item and an amount for each, not 2 items and 1 amounts",
        ];
        // This is checked in one direction only: the fixture may cause further faults in these
        // sheets without failing the test.
        Assert.Empty(otherFaults.Except(faults));
    }

    /// <summary>
    /// The change row turns the wall at C2 into grass once the trigger cell is dug. F6 lies outside
    /// the ring of rocks and can be dug, so the pocket opens. C3 is the pocket itself, so its
    /// trigger would need the wall to be open already.
    /// </summary>
    [Theory]
    [InlineData("F6", false)]
    [InlineData("C3", true)]
    public void A_pocket_counts_as_reached_when_a_switch_outside_it_opens_its_wall(string trigger, bool sealedForGood)
    {
        using var tables = OneBlockStage(1, ["gggggggg", "gRRRgggg", "gRgRgggg", "gRRRgggg", "ggggSggg", "gggggggg", "gggggggg", "gggggggg"], ["C3 parts"], [$"C2\ngrass\n{trigger}"]);

        // The fixture leaves out many sheets that the checker may ask for, so only the faults of
        // the stage layout are compared.
        var faults = TableRules.Check(tables.Folder).Where(fault => fault.StartsWith("MD/StageStruct", StringComparison.Ordinal)).ToList();

        // One sealed cell gives three faults: the part goal is missed, the cell is out of reach,
        // and so are the items fixed in it. The texts name no draw, since the stage has a single
        // one.
        string[] sealedFaults =
        [
            "MD/StageStruct/0101.csv stage 010102: 0 ship parts can be dug up, not the goal of 1",
            "MD/StageStruct/0101.csv stage 010102: the diggable cell (2, 2) can never be reached",
            "MD/StageStruct/0101.csv stage 010102: the fixed items at (2, 2) can never be dug up",
        ];
        Assert.Equal(sealedForGood ? sealedFaults : [], faults);
    }

    // Creature 1 pays soil's missing dig level with its stamina; the rarity-2 fighter is too weak for
    // the alien, and only the rarity-3 creature mends a sprout, the trigger of the pocket's switch.
    [Theory]
    [InlineData("60,30,8,2", false)]
    [InlineData("40,30,30,0", true)]
    public void Every_ship_part_can_be_dug_by_the_creatures_the_plain_can_wakes_often(string weights, bool rarity3Common)
    {
        // The four parts test different ways: G5 lies behind plain soil, F2 behind the alien at
        // E2, B2 under a sprout, and B6 behind a wall that opens when B2 is dug. The fourth and
        // fifth skill numbers of a creature are bat and rep. Creature 10102 can fight but has 2
        // stamina where the alien costs 3, and 10103 has both skills and 9 stamina.
        using var tables = OneBlockStage(4, ["RRRRRRRR", "RpRgegRR", "RgRgRRRR", "RggggRRR", "RRRRSsgR", "RgRRRRRR", "RRRRRRRR", "RRRRRRRR"], ["B2 parts", "F2 parts", "B6 parts", "G5 parts"], ["B5\ngrass\nB2"])
            .With("Pluffin.csv", Row(15, "Pluffin"), Row(15, "id"),
                Row(15, "1", "1", "ププ", "噗噗", "一", "一", "二", "二", "1", "3", "\"1,0,0,0,0\"", "1", "1", "1"),
                Row(15, "10102", "2", "ハットン", "帽帽", "一", "一", "二", "二", "1", "2", "\"1,0,0,1,0\"", "2", "1", "1"),
                Row(15, "10103", "3", "チビマル", "小圆", "一", "一", "二", "二", "1", "9", "\"1,0,0,1,1\"", "3", "1", "1"))
            .With("PluffinAllocation.csv", ",PluffinAllocation,", ",area,creatures", ",0101,\"000001,010102,010103\"")
            .With("KandumeRate.csv", Row(10, "KandumeRate"), Row(10, "can"), Row(10, ["2001", "ふつう", .. weights.Split(','), "0", "0", "0"]));

        var faults = TableRules.Check(tables.Folder).Where(fault => fault.StartsWith("MD/StageStruct", StringComparison.Ordinal)).ToList();

        // With the weights 60,30,8,2 the rarities 1 and 2 count as common and a weight of 8 does
        // not. With 40,30,30,0 the rarity 3 joins them.
        const string Crew = "which no common Pluffin of the area 0101 (rarity 1, 2) can dig";
        // The part at G5 is missing from this list because creature 1 can reach it. B6 is blamed
        // on the sprout at (1, 1), the trigger of its wall, and not on its own grass.
        string[] rareOnly =
        [
            $"MD/StageStruct/0101.csv stage 010102: the ship part at (1, 1) lies under \"sprout\" (rep 1, 2 stamina), {Crew}: none of them has rep",
            $"MD/StageStruct/0101.csv stage 010102: the ship part at (5, 1) needs \"ene_a\" (bat 1, 3 stamina) at (4, 1) dug first, {Crew}: those with bat are too weak for it",
            $"MD/StageStruct/0101.csv stage 010102: the ship part at (1, 5) needs \"sprout\" (rep 1, 2 stamina) at (1, 1) dug first, {Crew}: none of them has rep",
        ];
        Assert.Equal(rarity3Common ? [] : rareOnly, faults);
    }

    /// <summary>The stage 010102 of one block over the shipped chips of area 0101, with its goal of ship parts.</summary>
    private static TableFolder OneBlockStage(int parts, string[] art, string[] kotei, string[] changes) =>
        Shipped(new TableFolder(), "SystemText", "TutorialDialog", "CharaMessage", "GameScenario", "MapChipOver", "MapChipUnder")
            .With("StageHeader/0101.csv", StageHeaderTableTests.Sheet("0101", "1", $"{parts}", ("010102", parts)).Fill("B38", 1, 6, (_, y) => $"{(y + 1) * 10}").Lines())
            .With("StageStruct/0101.csv", new SheetGrid(11, 16).Set("C3", "0101").Set("C6", "010102").Set("B9", "01 1").Lines())
            .With("StageDetail/0101.csv", Detail(("01", art, "", kotei, changes)));

    // The shipped rows of the first area alone, so that the fixture's second area has nothing of its own.
    private static string[] FirstAreaRows(string table, Func<string[], string> area) =>
        [.. File.ReadAllText(Path.Combine(TableAssets.ShippedFolder, "MD", table + ".csv")).TrimEnd('\n').Split('\n').Where((line, i) => i < 2 || area(line.Split(',')) == "0101")];

    /// <summary>
    /// Adds the named shipped sheets to the given folder and returns that same folder, so that
    /// calls can be chained.
    /// </summary>
    private static TableFolder Shipped(TableFolder tables, params string[] sheets)
    {
        foreach (var table in sheets)
        {
            // The final line break is trimmed before splitting; otherwise the sheet would gain an
            // empty last row.
            tables.With(table + ".csv", File.ReadAllText(Path.Combine(TableAssets.ShippedFolder, "MD", table + ".csv")).TrimEnd('\n').Split('\n'));
        }

        return tables;
    }

    /// <summary>A detail sheet of area 0101: blocks drawn with one letter a chip, under ground but at one cell pond (or none, written "-" and the cell), and their fixed items and change rows.</summary>
    private static string[] Detail(params (string Id, string[] Art, string Pond, string[] Kotei, string[] Changes)[] blocks)
    {
        // Each block takes 11 rows: its id, a gap, and eight rows of chips. The width of 26 ends
        // at column Z, which leaves V to Z for at most five fixed items and five change rows per
        // block.
        var sheet = new SheetGrid(26, 3 + (11 * blocks.Length)).Set("C3", "0101");
        for (var k = 0; k < blocks.Length; k++)
        {
            var (id, art, pond, kotei, changes) = blocks[k];
            // The first block has its id in row 5 and its chips from row 7; the next begins at row
            // 16.
            var top = 5 + (11 * k);
            sheet.Set($"C{top}", id)
                .Fill($"B{top + 2}", 8, 8, (x, y) => Over[art[y][x]])
                .Fill($"L{top + 2}", 8, 8, (x, y) => pond == PlainCell(x, y) ? "pond" : pond == "-" + PlainCell(x, y) ? "" : "ground");
            // Fixed items stand side by side in the block's first chip row, one to a column.
            for (var i = 0; i < kotei.Length; i++)
            {
                sheet.Set($"{(char)('V' + i)}{top + 2}", kotei[i]);
            }

            // Change rows start two rows below the fixed items. Each is one cell with three lines:
            // the cell to change, its new chip and the trigger cell.
            for (var i = 0; i < changes.Length; i++)
            {
                sheet.Set($"{(char)('V' + i)}{top + 4}", changes[i]);
            }
        }

        return sheet.Lines();
    }

    /// <summary>
    /// Turns zero-based places into a cell name inside the block, not in the sheet: (3, 2) becomes
    /// "D3".
    /// </summary>
    private static string PlainCell(int x, int y) => $"{(char)('A' + x)}{y + 1}";

    /// <summary>
    /// Six rows come before the data: the table name, four blank rows and the column heads. The
    /// amount sits in the third column, after an empty one.
    /// </summary>
    private static string[] Reward(params (string Id, string Amount)[] rows) =>
        [Row(5, "Reward"), Row(5), Row(5), Row(5), Row(5), Row(5, "item", "", "amount"), .. rows.Select(row => Row(5, row.Id, "", row.Amount))];
}
