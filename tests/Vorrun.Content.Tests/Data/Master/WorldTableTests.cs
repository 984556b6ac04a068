/*
 * Checks the area and planet tables and the cleared progress worked out from them and a user's
 * save. The helpers at the end build area rows 14 cells wide, and each test writes its sheets to a
 * TableFolder and registers it before the first GetInstance loads them. Several sheets hold
 * duplicate, unordered or unreadable ids on purpose, since the expected values show which row wins
 * and which order results keep.
 */
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;
using static Vorrun.Content.Tests.Data.SheetImport;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class WorldTableTests
{
    [Fact]
    public void The_area_list_answers_by_area_number_and_planet_in_ascending_stable_order() => FreshGame.Run(static () =>
    {
        PlainData.DefaultLocaleIndex = 1;
        using var tables = new TableFolder().With("AreaList.csv", AreaSheet(
            Area("1", "103", "三", "三", bonus: "Skip"),
            Area("1", "101", "一", "一·zh"),
            Area("1", "0102", "二", "二·zh", bonus: "skip"),
            Area("1", "x", "迷子", "迷路"),
            Area("1", "102", "二の後", "二后", bonus: " skip"),
            Area("2", "201", "四", "四")));
        tables.Register();

        var table = AreaList.GetInstance()!;
        // The table was loaded under index 1, so the area names below stay in zh after this
        // switch.
        PlainData.DefaultLocaleIndex = 0;

        // Entries keep the sheet order without the row whose area is x, and 0102 reads as 102.
        // AreaIdList holds the same numbers sorted, duplicates included.
        Assert.Equal([103, 101, 102, 102, 201], table.Entries.Select(entry => entry.AreaID));
        Assert.Equal([101, 102, 102, 103, 201], table.AreaIdList);
        Assert.Equal(("0101", (101, 201)), (table.GetValue(101)!.AreaIdString.ToString(), table.GetValue(101)!.Pos));
        // GetValue answers with the later of the two 102 rows, while GetAreaName further down
        // answers with the first.
        Assert.Equal("二后", table.GetValue(102)!.AreaName);
        Assert.Null(table.GetValue(104));
        Assert.Equal([101, 102, 102, 103], table.GetAreas(1));
        Assert.Equal(["0101", "0102", "0102", "0103"], table.GetAreaIds(1).Select(id => id.ToString()));
        // The two rows of area 102 compare equal, so only a stable sort keeps them in sheet order.
        Assert.Equal(["一·zh", "二·zh", "二后", "三"], table.GetAreasInfo(1).Select(entry => entry.AreaName));
        Assert.Equal(("二·zh", ""), (table.GetAreaName("0102"), table.GetAreaName("0104")));
        Assert.Equal(("0103", "0201", "0000"), (table.GetLastAreaId(1).ToString(), table.GetLastAreaId(2).ToString(), table.GetLastAreaId(3).ToString()));
        // The number is a position in the sorted list in which the duplicate 102 takes a place of
        // its own, so 0103 gets 3 and not 2; an unknown area gives -1.
        Assert.Equal((0, 1, 3, -1), (table.getAscendingNumber("0101"), table.getAscendingNumber("0102"), table.getAscendingNumber("0103"), table.getAscendingNumber("0104")));
        // The mark must be exactly skip: Skip and a leading space do not count. Area 0102 has the
        // exact word in its first row, but the later row decides.
        Assert.Equal([false, false, false, false], new[] { "0101", "0102", "0103", "0104" }.Select(id => table.IsSkipInitialBonus(id)));
        // No stage header is registered for area 0101 here, so the stage id comes back unchanged.
        Assert.Equal("010101", table.GetNextFullStageId("010101").ToString());
    });

    [Fact]
    public void An_area_marked_skip_skips_the_bonus_and_the_next_stage_comes_from_the_stage_header() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder()
            .With("AreaList.csv", AreaSheet(Area("1", "101", "一", "一", bonus: "skip")))
            .With("StageHeader/0101.csv", StageHeaderTableTests.Sheet("0101", "2", "2", ("010101", 1), ("010102", 1)).Lines());
        tables.Register();

        Assert.True(AreaList.GetInstance()!.IsSkipInitialBonus("0101"));
        Assert.Equal("010102", AreaList.GetInstance()!.GetNextFullStageId("010101").ToString());
    });

    [Fact]
    public void Cleared_progress_covers_each_planet_above_0_and_a_planet_without_areas_counts_as_all_cleared() => FreshGame.Run(static () =>
    {
        PlainData.DefaultLocaleIndex = 1;
        using var tables = new TableFolder()
            .With("AreaList.csv", AreaSheet(Area("1", "101", "一", "一"), Area("1", "102", "二", "二"), Area("3", "301", "三", "三"), Area("0", "1", "零", "零")))
            .With("PlanetList.csv", Row(7, "PlanetList"), Row(7, "id"), Row(7, "2", "緑の星", "绿星", "", "main2.png", "map2.png"), Row(7, "1", "始まりの星", "起始之星"), Row(7, "0", "無", "无"), Row(7, "x", "謎", "谜"));
        tables.Register();
        var user = Pit.Create<UserEntry>();
        // Only area 101 is cleared at first, which leaves planet 1 half done.
        UserSaveData.PitExt.SetValue(user.ClearedAreas, 101);

        var progress = PlanetList.GetCleared(user, "0102");
        var planets = PlanetList.GetInstance()!.Entries;

        Assert.Equal("0102", progress.CurrenAreaId.ToString());
        Assert.Equal([("0101", true), ("0102", false)], progress.Areas.Select(area => (area.Key.ToString(), area.Value)));
        // Planets come in ascending order although the sheet lists 2 first. Planet 2 has no areas
        // and counts as cleared, those numbered 0 are left out, and planet 3 is missing because
        // only the area sheet names it.
        Assert.Equal([(1, false), (2, true)], progress.Planets.Select(planet => (planet.Key, planet.Value)));
        UserSaveData.PitExt.SetValue(user.ClearedAreas, 102);
        Assert.True(PlanetList.GetCleared(user, "0101").Planets[1]);
        // An id that is not a number is padded like the others, x to 0x, and its raw number
        // becomes 0.
        Assert.Equal(["02", "01", "00", "0x"], planets.Select(planet => planet.PlanetID));
        Assert.Equal([2, 1, 0, 0], planets.Select(planet => planet.PlanetIDRaw));
        Assert.Equal(("緑の星", "main2.png", "map2.png"), (planets[0].PlanetName, planets[0].MainNamePng, planets[0].MapNamePng));
    });

    /// <summary>
    /// The two rows in front take the place of the sheet's headings, so the areas start at row 3.
    /// </summary>
    private static string[] AreaSheet(params string[] rows) => [Row(14, "AreaList"), Row(14, "planet"), .. rows];

    /// <summary>
    /// The area number is used again as the first position cell, which is why Pos of area 101 is
    /// (101, 201). Ids of one or two characters, such as x, put 0 there instead, so the area cell
    /// is the only unreadable one in that row.
    /// </summary>
    private static string Area(string planet, string area, string ja, string zh, string bonus = "") =>
        Row(14, planet, "星", area, ja, zh, area.Length > 2 ? area : "0", "201", "", "", "", "", "init", bonus);
}
