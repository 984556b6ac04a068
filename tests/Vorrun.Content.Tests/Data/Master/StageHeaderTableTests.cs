/*
 * Checks how stage header sheets become areas, stage blocks and a stage order. Each test writes
 * sheets into a temporary TableFolder, registers it and reads StageHeader through its shared
 * instance, inside FreshGame.Run. Sheet lays out the grid with one block of three columns per
 * stage, and a test sets further cells before turning it into lines. StageRulesTests builds its
 * header sheets with Sheet as well, so a change to the layout reaches both classes.
 */
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class StageHeaderTableTests
{
    [Fact]
    public void The_sheets_of_an_area_give_its_stages_in_order_with_running_part_sums_and_the_area_s_totals() => FreshGame.Run(static () =>
    {
        // Area 0101 is split over two sheets, with the free stages in "0101f". The first sheet
        // writes its area as "101" and lists 10102 before 10101, so the result depends on padding
        // and sorting.
        using var tables = new TableFolder()
            .With("StageHeader/0101.csv", Sheet("101", "3", "6", ("10102", 1), ("10101", 2), ("10103", 3)).Lines())
            .With("StageHeader/0101f.csv", Sheet("0101", "5", "99", ("010151", 0), ("010150", 0)).Lines())
            .With("StageHeader/0102.csv", Sheet("0102", "", "", ("010201", 4)).Lines());
        tables.Register();

        var table = StageHeader.GetInstance()!;

        Assert.Equal(["0101", "0102"], table.Entries.Select(group => group.AreaID.ToString()));
        Assert.Equal(["010101", "010102", "010103", "010150", "010151"], table.GetEntryList("0101")!.Select(entry => entry.FullStageID.ToString()));
        // The sum includes the stage itself: 2, then 2 + 1 = 3, then 3 + 3 = 6. The free stages
        // have a goal of 0 and stay at 6.
        Assert.Equal([2, 3, 6, 6, 6], table.GetEntryList("0101")!.Select(entry => entry.HakobunePartsSum));
        // The value at the beginning leaves out the stage's own goal: 010103 starts with the 3
        // parts of the two stages before it.
        Assert.Equal(3, table.GetEntry("010103")!.HakobunePartsWhenBeginning);
        Assert.Equal(6, table.TotalPartsGoalOfArea("0101"));
        Assert.Equal(0, table.TotalPartsGoalOfArea("0103"));
        Assert.Null(table.GetEntryList("0103"));
        Assert.Equal(["010101", "010102", "010103", "010150", "010151", "010201"], table.StageOrder.Select(id => id.ToString()));

        var area = table.GetAreaEntry("0101")!;
        // The totals 3 and 6 are I2 and L2 of the main sheet. The limit 5 is I2 of the free sheet,
        // whose L2 of 99 shows up nowhere.
        Assert.Equal((3, 6, 5, false), (area.TotalStages, area.TotalHakobunePartsFragments, area.MaxPluffinLimit, area.IsEmpty));
        var empty = table.GetAreaEntry("0102")!;
        // Empty cells read as -1 and mark the area entry as empty, which differs from an unknown
        // area, for which there is no entry at all.
        Assert.Equal((-1, -1, -1, true), (empty.TotalStages, empty.TotalHakobunePartsFragments, empty.MaxPluffinLimit, empty.IsEmpty));
        Assert.Null(table.GetAreaEntry("0103"));
    });

    [Fact]
    public void A_stage_block_reads_its_counts_junk_infinite_yields_and_revival_skills() => FreshGame.Run(static () =>
    {
        // The first stage block has its values in column C, with a second column B for junk prices
        // and infinite yields. The "x" in C17 is there to read as 0.
        var sheet = Sheet("0101", "1", "2", ("010101", 2))
            .Set("C13", "4").Set("C14", "1").Set("C15", "2").Set("C16", "3").Set("C17", "x")
            .Set("C20", "5").Set("C22", "6").Set("C25", "7").Set("C26", "8").Set("C31", "9").Set("C34", "10")
            .Fill("B38", 1, 6, (_, y) => $"{(y + 1) * 10}").Fill("C38", 1, 6, (_, y) => $"{y}")
            .Set("C47", "3")
            .Set("B51", "2001").Set("C51", "3").Set("B52", "non").Set("C52", "1").Set("B53", " ").Set("B54", "6001").Set("C54", "9")
            .Set("C63", "○").Set("C64", "×").Set("C65", " ○").Set("C66", "○").Set("C67", "");
        using var tables = new TableFolder().With("StageHeader/0101.csv", sheet.Lines());
        tables.Register();

        var entry = StageHeader.GetInstance()!.GetEntry("010101")!;

        Assert.Equal((4, 1, 2, 3, 0), (entry.ItemKare, entry.ItemCanN, entry.ItemCanS, entry.ItemCanG, entry.ItemKai));
        Assert.Equal((5, 6, 7, 8, 9, 10), (entry.HDTsuruB, entry.HDTsuruG, entry.HDTakaG, entry.HDHamB, entry.HDAraG, entry.HDTebiG));
        Assert.Equal([10, 20, 30, 40, 50, 60], entry.JunkPrices);
        Assert.Equal([0, 1, 2, 3, 4, 5], entry.JunkAmounts);
        Assert.Equal((2, 3), (entry.HakobuneParts, entry.MinOtakara));
        // The list of yields ends at the first blank id. B53 holds just a space, so 6001 in the
        // row below is not read, while "non" is a real entry with its own weight.
        Assert.Equal(["2001", "non"], entry.MugenItemsID);
        Assert.Equal([3, 1], entry.MugenWeights);
        // The skills are the zero-based places of the cells that are exactly "○". C63 gives 0 and
        // C66 gives 3; C65 has a leading space and does not count.
        Assert.Equal([0, 3], StageHeader.GetInstance()!.GetRandomSkills("010101"));
        Assert.Empty(StageHeader.GetInstance()!.GetRandomSkills("010102"));
        // Junk kinds count from 1 while the prices are stored from 0, so kind 2 gives the second
        // price, 20. Kinds below 1 give 0.
        Assert.Equal([0, 0, 20, 60], new[] { -1, 0, 2, 6 }.Select(kind => StageHeader.GetInstance()!.GetJunkPartsAmount("010101", kind)));
    });

    [Fact]
    public void The_stage_order_links_main_stages_across_areas_and_gathers_each_area_s_free_stages() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder()
            .With("StageHeader/0101.csv", Sheet("0101", "3", "3", ("010101", 1), ("010102", 1), ("010103", 1)).Lines())
            .With("StageHeader/0101f.csv", Sheet("0101", "5", "", ("010150", 0), ("010151", 0), ("010152", 0)).Lines())
            .With("StageHeader/0102.csv", Sheet("0102", "1", "1", ("010201", 1)).Lines());
        tables.Register();
        var table = StageHeader.GetInstance()!;

        // The order starts again at 0 in each area. The first free stage, 010150, takes the place
        // 3 after the three main stages, and 010151 gives 0.
        Assert.Equal([0, 1, 2, 3, 0, 0], new FullStageId[] { "010101", "010102", "010103", "010150", "010151", "010201" }.Select(table.GetStageOrder));
        // The last main stage of area 0101 leads on to 010201. The final main stage, a free stage
        // and an unknown stage have no successor and give back their own id.
        Assert.Equal(("010102", "010201", "010201", "010151", "019999"), (
            table.GetNextStage("010101").ToString(), table.GetNextStage("010103").ToString(), table.GetNextStage("010201").ToString(),
            table.GetNextStage("010151").ToString(), table.GetNextStage("019999").ToString()));
        Assert.Equal("010201", table.FinalMainStageId.ToString());
        Assert.True(table.IsFinalMainStage("010201"));
        Assert.False(table.IsFinalMainStage("010103"));

        using var random = new PlatformRandom(new Engine.Platform.SeededRandom(3));
        var drawn = Enumerable.Range(0, 60).Select(_ => table.DrawFreeStage("0101").ToString()).ToHashSet();
        // Sixty draws from three stages make it very likely that each comes up, and the fixed seed
        // makes the result repeat. The set drops duplicates before the comparison.
        Assert.Equal(["010150", "010151", "010152"], drawn.Order());
        Assert.True(table.DrawFreeStage("0102").IsEmpty);
    });

    /// <summary>A stage header sheet of an area with I2 and L2, and one block per stage with its id and ship-part goal.</summary>
    internal static SheetGrid Sheet(string area, string i2, string l2, params (string Id, int Parts)[] stages)
    {
        // Three columns per stage after the first column, but at least 13, so that L2 lies inside
        // the grid even with one stage. Row 67 holds the last revival skill.
        var sheet = new SheetGrid(Math.Max(13, 1 + (3 * stages.Length) + 2), 67).Set("C2", area).Set("I2", i2).Set("L2", l2);
        for (var k = 0; k < stages.Length; k++)
        {
            var column = (char)('C' + (3 * k));
            sheet.Set($"{column}6", stages[k].Id).Set($"{column}46", stages[k].Parts.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return sheet;
    }
}
