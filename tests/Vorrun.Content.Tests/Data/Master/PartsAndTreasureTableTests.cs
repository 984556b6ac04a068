/*
 * Checks the ship-part and treasure tables on small sheets written in the tests. Part builds one
 * parts row, and LoadParts and LoadTreasures add two heading rows, import the sheet and build the
 * caches before a lookup is made. The parts tests cover unlock conditions, buttons and the values
 * per level; the treasure tests cover row filtering, id padding and random draws by area. Draws
 * run under a seeded generator, so that their results repeat.
 */
using Vorrun.Content.Data.Master;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Testing;
using static Vorrun.Content.Tests.Data.SheetImport;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class PartsAndTreasureTableTests
{
    [Fact]
    public void A_part_is_filed_by_its_condition_an_area_clear_padded_to_four_digits()
    {
        var parts = LoadParts(
            Part("101", "stage_clear: 101", "dig", "10", "-20"),
            Part("102", "mission_clear: M010", "cut", "", "5"),
            Part("103", "stage_clear", "cra", "x", "3"),
            Part("104", "ship_ready: 2 3", "fly", "1", "1"));

        // The condition says "101" and the lookup "0101": the area is padded when the part is
        // filed. Part 103 names no area, so it can't be found this way.
        Assert.Equal(101, parts.GetPartsIDByJoukenAreaID("0101"));
        Assert.Equal(101, parts.GetPartsEntryByJoukenAreaID("0101")!.ID);
        Assert.Null(parts.GetPartsEntryByJoukenAreaID("0102"));
        Assert.Equal(102, parts.GetPartsIDByJoukenMissionID("M010"));
        Assert.Equal(("stage_clear", 0), (parts.GetJoukenByID("103"), parts.GetJoukenParamsByID("103").Length));
        Assert.Equal(["2", "3"], parts.GetJoukenParamsByID("104"));
        // Part 101 is found by its area and reads as having no condition here. Part 103, whose
        // "stage_clear" has no area, keeps its code.
        Assert.Equal(("", 0), (parts.GetJoukenByID("101"), parts.GetJoukenParamsByID("101").Length));
        // The skill names dig, cut and cra give 1, 2 and 3; a name outside the known ones, such as
        // "fly", gives 0.
        Assert.Equal([1, 2, 3, 0], new[] { 101, 102, 103, 104 }.Select(parts.GetKoukaSkillNo));
    }

    [Fact]
    public void A_part_has_a_button_only_with_both_cells_and_a_cell_that_is_no_number_reads_0()
    {
        var parts = LoadParts(Part("101", "stage_clear: 0101", "dig", "10", "-20"), Part("102", "stage_clear: 0102", "cut", "", "5"), Part("103", "stage_clear: 0103", "cra", "x", "3"));

        Assert.Equal((true, 10, -20), (parts.ButtonExists(101), parts.GetButton_X(101), parts.GetButton_Y(101)));
        // The empty X cell alone takes the button away, yet Y still reads 5. Callers must ask
        // ButtonExists first, because a coordinate of 0 can mean empty, unreadable or a real 0.
        Assert.Equal((false, 0, 5), (parts.ButtonExists(102), parts.GetButton_X(102), parts.GetButton_Y(102)));
        // The test for a button is whether the cells are filled, not whether they are numbers, so
        // "x" counts and reads as 0.
        Assert.Equal((true, 0), (parts.ButtonExists(103), parts.GetButton_X(103)));
        Assert.Equal((false, 0, 0), (parts.ButtonExists(109), parts.GetButton_X(109), parts.GetGazou_X(109)));
        Assert.Equal((7, 8), (parts.GetGazou_X(101), parts.GetGazou_Y(101)));
    }

    [Fact]
    public void Effects_and_costs_are_read_per_level_from_1_to_10()
    {
        var parts = LoadParts(Part("101", "stage_clear: 0101", "dig", "", ""));

        // Levels count from 1. Part writes the level itself as the effect and a hundred times the
        // level as the cost, so level 10 must give 10 and 1000, and the levels 0 and 11 on either
        // side give 0.
        Assert.Equal([1, 10, 0, 0], new[] { 1, 10, 0, 11 }.Select(level => parts.GetKoukaryou(101, level)));
        Assert.Equal([100, 1000, 0], new[] { 1, 10, 11 }.Select(level => parts.GetCstmCost(101, level)));
        // For an unknown part the numbers are 0 but the name is null, unlike a treasure's name,
        // which is empty.
        Assert.Equal((0, 0, null), (parts.GetKoukaryou(105, 1), parts.GetCstmCost(105, 1), parts.GetName(105)));
        Assert.Equal("部品101", parts.GetName(101));
    }

    [Fact]
    public void Treasure_rows_without_a_number_are_skipped_and_a_short_id_is_padded_to_seven_digits()
    {
        // The log must be listening before the import, which is when the warning is written.
        using var log = new RecordingLog();
        var treasures = LoadTreasures(
            Row(11, "101501", "航海図", "航海图", "地図", "地图", "", "1", "2", "-5", "6"),
            Row(11, "0", "ゼロ", "零", "", "", "", "1", "1", "0", "0"),
            Row(11, "abc", "文字", "文字", "", "", "", "1", "1", "0", "0"),
            Row(11),
            Row(11, "0101001", "化石", "化石", "説明", "说明", "", "x", "3", "0", "0"));

        Assert.Equal(["0101501", "0101001"], treasures.Entries.Select(row => row.ID.ToString()));
        var chart = treasures.GetValue(101501)!;
        Assert.Equal((1, 2, -5, 6), (chart.OtakaraRoomConditions, chart.RoomNo, chart.PicRoomPosX, chart.PicRoomPosY));
        Assert.Equal(("航海図", "地図"), (treasures.GetNameById(101501), treasures.GetDescriptionById(101501)));
        Assert.Equal(0, treasures.GetValue(101001)!.OtakaraRoomConditions);
        // The bad cell is the seventh value of the fifth data row. Two heading rows and one empty
        // leading column make that row 7 and column H. The skipped rows log nothing, so this is
        // the sole warning.
        Assert.Equal(["MD/Treasure.csv: cell H7: the treasure room count \"x\" is not a number; read as 0"], log.Warnings);
        // The row with the unreadable count is still kept, and its room number 3 sets the maximum.
        Assert.Equal(3, treasures.MaxRoomNo);
        Assert.Equal(("", ""), (treasures.GetNameById(101502), treasures.GetDescriptionById(101502)));
    }

    [Fact]
    public void An_area_without_treasures_has_no_list_and_draws_the_empty_id()
    {
        var treasures = LoadTreasures(Row(11, "0101001", "化石", "化石", "", "", "", "1", "1", "0", "0"), Row(11, "0102501", "宝", "宝", "", "", "", "1", "1", "0", "0"));
        using var random = new PlatformRandom(new SeededRandom(3));

        Assert.Null(treasures.getTreasureListByAreaId("0103"));
        // A stage id begins with its area, so "010301" draws from the area 0103, which has no
        // treasures. The draw then gives the empty id, while the list lookup gives null.
        Assert.Equal(TreasureId.Empty, treasures.Draw("010301"));
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("0101001", treasures.Draw("010150").ToString()));
        Assert.Equal(["0102501"], treasures.getTreasureListByAreaId("0102")!.Select(row => row.ID.ToString()));
    }

    [Fact]
    public void A_draw_reaches_every_treasure_of_the_area_and_no_other()
    {
        var treasures = LoadTreasures(
            Row(11, "0101001", "a", "a", "", "", "", "1", "1", "0", "0"),
            Row(11, "0102001", "b", "b", "", "", "", "1", "1", "0", "0"),
            Row(11, "0101501", "c", "c", "", "", "", "1", "1", "0", "0"));
        using var random = new PlatformRandom(new SeededRandom(11));

        // Fifty draws from two treasures make it very unlikely that one is missed, and the fixed
        // seed keeps the outcome the same from run to run. The treasure of area 0102 must not turn
        // up.
        Assert.Equal(["0101001", "0101501"], Enumerable.Range(0, 50).Select(_ => treasures.Draw("010102").ToString()).Distinct().Order());
    }

    /// <summary>
    /// The lookups answer from the caches, so BuildCache has to follow the import.
    /// </summary>
    private static PartsInfo LoadParts(params string[] rows)
    {
        var parts = Import<PartsInfo, PartsInfoInfo>("PartsInfo", [Row(33, "PartsInfo"), Row(33, "id"), .. rows]);
        parts.BuildCache();
        return parts;
    }

    private static Treasure LoadTreasures(params string[] rows)
    {
        var treasures = Import<Treasure, TreasureInfo>("Treasure", [Row(11, "Treasure"), Row(11, "id"), .. rows]);
        treasures.BuildCache();
        return treasures;
    }

    /// <summary>
    /// The cells must keep the sheet's column order: id, two names, the condition in the sixth
    /// place, the picture position 7 and 8, the button position, the skill, then ten effects and
    /// ten costs for the levels 1 to 10.
    /// </summary>
    private static string Part(string id, string condition, string skill, string buttonX, string buttonY) =>
        Row(33, [id, "部品" + id, "零件" + id, "", "", condition, "", "7", "8", buttonX, buttonY, skill,
            .. Enumerable.Range(1, 10).Select(n => n.ToString()), .. Enumerable.Range(1, 10).Select(n => (n * 100).ToString())]);
}
