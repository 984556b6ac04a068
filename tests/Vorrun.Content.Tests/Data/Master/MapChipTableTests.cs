/*
 * Tests the two map chip tables, over and under, and the rules a single MapChipEntry applies to
 * its own cells. Table tests write sheets to a TableFolder, register it and only then fetch the
 * instance, which joins the sheets of its kind. Entry tests build a MapChipEntry directly and need
 * no sheets.
 */
using Vorrun.Content.Tests.Data;
using Vorrun.Game.Field;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class MapChipTableTests
{
    /// <summary>
    /// Attributes fill ten cells, so a replacement needs exactly nine commas; otherwise the file
    /// name after them shifts to another column.
    /// </summary>
    private static string Over(string id, string area, string code, string skill, string access = "", string attributes = ",,,,,,,,,") =>
        $",{id},{area},m,{code},名,名,1,{skill},90,3,0.5,12,{access},×,note,{attributes},mtu{code}.png";

    [Fact]
    public void An_over_sheet_fills_every_column_and_the_first_row_of_an_id_wins_over_all_sheets() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder()
            .With("MapChipOver/0101.csv", ",MapChipOver", ",id", Over("7", "101", "grass", "dig 2", attributes: "○,,○,,,,,,,"), Over("7", "0101", "soil", "dig 1"), Over("8", "a1", "stone", "cra 1"))
            .With("MapChipOver/0102.csv", ",MapChipOver", ",id", Over("7", "0102", "sand", "dig 1"), Over("9", "0102", "start", "x", "○"));
        tables.Register();
        var table = MapChipOver.GetInstantce()!;

        // Area 101 is padded to 0101. The later rows with id 7 lose, even the one from the other
        // sheet, and id 8 is dropped because its area a1 is not a number.
        Assert.Equal([(7, "0101", "grass"), (9, "0102", "start")], table.Entries.Select(chip => (chip.InnerID, chip.AreaID.ToString(), chip.ChipCode)));
        var grass = table.GetChipInfo("0101", 7)!;
        Assert.Equal(("dig 2", "90", "3", 0.5f, "12", "×", "mtugrass.png"), (grass.RequiredSkill, grass.RequiredTime, grass.RequiredStamina, grass.Height, grass.PluffinOffset, grass.BakuhaTsuuka, grass.PngName));
        Assert.Equal(("名", 1, 2), (grass.ChipName, grass.GetSkillNo(), grass.GetSkillLv()));
        Assert.True(grass.MatchAttr("c") && grass.MatchAttr("all") && !grass.MatchAttr("b") && !grass.MatchAttr("k"));
        Assert.False(grass.TransmitEffect);
        Assert.Equal("mtu0101_grass", table.GetChipFullName("0101", 7));
        // Chip 7 was kept for area 0101, so asking for it in 0102 finds nothing.
        Assert.Equal("", table.GetChipFullName("0102", 7));
        Assert.Equal(9, table.GetInnerCode("0102", "start"));
        // The 9 sits at index 2 + 64 = 66. With rows of 64 cells that is column 2 of the second
        // row, and rows count downwards, giving (2, -1).
        Assert.Equal(new Vorrun.Engine.Tiles.Cell(2, -1), table.GetStartPoint("0102", [0, 0, .. Enumerable.Repeat(0, 64), 9]));
    });

    [Fact]
    public void An_under_sheet_reads_its_nine_columns() => FreshGame.Run(static () =>
    {
        using var tables = new TableFolder().With("MapChipUnder.csv", ",MapChipUnder", ",id", ",3,0101,m,ground,dropped,1,○,note,mtbground.png", ",4,x,m,pond,,1,,,p.png");
        tables.Register();
        var table = MapChipUnder.GetInstantce()!;

        var ground = Assert.Single(table.Entries);
        Assert.Equal(("ground", "1", "note", "mtbground.png"), (ground.ChipCode, ground.Variation, ground.Note, ground.PngName));
        Assert.True(table.isAccessible("0101", 3));
        Assert.True(table.isAccessible("0101", "ground"));
        // The row of chip 4 has the area x and was dropped, so a chip without a row is not
        // accessible.
        Assert.False(table.isAccessible("0101", 4));
        // Built from the area and the chip code, not from the file name mtbground.png.
        Assert.Equal("mtb0101_ground", table.GetChipFullName("0101", 3));
    });

    [Theory]
    [InlineData("dig", 0, "", 0)]
    [InlineData("rep 4", 5, "4", 4)]
    [InlineData("fly 2", 0, "2", -1)]
    public void A_skill_text_is_a_code_and_a_level(string skill, int skillNo, string level, int skillIndex)
    {
        var chip = new MapChipEntry { RequiredSkill = skill };

        // The entry counts skills from 1, with 0 for none, and needs a level: "dig" alone gives 0.
        // The static lookup counts from 0 and gives -1 for an unknown code, so rep is 5 in one and
        // 4 in the other.
        Assert.Equal((skillNo, level, skillIndex), (chip.GetSkillNo(), chip.GetSkillLvString(), MapChipOver.GetSkillNo(skill)));
    }

    [Fact]
    public void Chip_codes_decide_digging_and_aliens()
    {
        var start = new MapChipEntry { ChipCode = "start", RequiredSkill = "dig 1" };
        var infinite = new MapChipEntry { ChipCode = "infinite", RequiredSkill = "dig 1", RequiredTime = "3725" };
        var wall = new MapChipEntry { ChipCode = "wall", RequiredSkill = "box" };

        // The code start blocks digging despite a valid skill, infinite can be dug but not
        // removed, and box is no digging skill.
        Assert.Equal((false, false, true, false), (start.IsDiggable, infinite.IsRemovable, infinite.IsDiggable, wall.IsDiggable));
        // 3725 seconds are 62 full minutes, the odd 5 being cut off, or 1 hour, 2 minutes and 5
        // seconds.
        Assert.Equal((9, "62", "01:02:05"), (infinite.GetSkillNoForIcon(), infinite.GetRequiredTimeInMinutes(), infinite.GetRequiredTimeInFormatted()));
        Assert.Equal(3, new MapChipEntry { ChipCode = "ene_c" }.GetAlienId());
        // The letter after ene_ gives the number, b being 2. With two such parts the first one
        // counts, and a name without any gives 1.
        Assert.Equal(2, MapChipEntry.GuessAlienId("mtu0101_ene_b_ene_d"));
        Assert.Equal(1, MapChipEntry.GuessAlienId("grass"));
    }
}
