/*
 * Covers the item sheet: ids with branches, missing ids, effect cells, skins, bombs and locales.
 * Load puts the header before the given rows, imports them and builds the cache under the chosen
 * locale, and the tests then query the table. Rows are built with a width of 14, so tests can
 * leave out trailing cells.
 */
using Vorrun.Content.Data.Master;
using Vorrun.Game.Data.Master;
using static Vorrun.Content.Tests.Data.SheetImport;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class ItemTableTests
{
    private static readonly string[] Header = [Row(14, "Item"), Row(14, "id", "genre")];

    [Fact]
    public void Branch_rows_give_one_id_several_names_and_lookups_take_the_first_branch()
    {
        // An id cell such as 9003_2 holds the id 9003 and the branch 2; a plain 2001 has no
        // branch.
        var table = Load(
            0,
            Row(14, "9003_1", "とくしゅ", "船体", "船体zh", "", "", "", "", "0"),
            Row(14, "9003_2", "とくしゅ", "帆柱", "桅杆", "", "", "", "", "0"),
            Row(14, "2001", "缶", "カンヅメ", "罐头", "説明", "说明", "短い", "简短", "100", "99"));

        Assert.Equal((9003, 1), (table.GetItem(9003)!.ID, table.GetItem(9003)!.Edaban));
        Assert.Equal("帆柱", table.GetNameByIDAndEdaban("9003", 2));
        // No branch 3 exists, so the name falls back to the first branch instead of being empty.
        Assert.Equal("船体", table.GetNameByIDAndEdaban("9003", 3));
        Assert.Equal("カンヅメ", table.GetNameByIDAndEdaban("2001", 0));
        // The price is the 100; the 99 in the next cell does not appear as the junk cost, which is
        // 0.
        Assert.Equal(("説明", "短い", 100, 0), (table.GetDescriptionByID("2001"), table.GetSimpleDescriptionByID("2001"), table.GetPriceByID("2001"), table.GetJunkCostByID("2001")));
    }

    [Fact]
    public void A_missing_id_reads_as_empty_texts_zeros_and_no_row()
    {
        var table = Load(0, Row(14, "2001", "缶", "カンヅメ", "罐头"));

        Assert.Null(table.GetItem(2002));
        Assert.Equal(("", "", ""), (table.GetNameByID("2002"), table.GetDescriptionByID("2002"), table.GetSimpleDescriptionByID("2002")));
        // An id that is no number is treated like a missing one and does not throw.
        Assert.Equal((0, 0, 0, 0), (table.GetPriceByID("x"), table.GetJunkCostByID("x"), table.GetKoukaSkill("x"), table.GetKoukaryou("x")));
        Assert.Equal("", table.GetNameByIDAndEdaban("9003", 2));
    }

    [Theory]
    [InlineData("cut 15", 2, 15)]
    [InlineData("  rep 7 ", 5, 7)]
    [InlineData("cut", 0, 0)]
    [InlineData("fly 5", 0, 5)]
    [InlineData("", 0, 0)]
    public void The_effect_cell_gives_a_skill_and_a_percent_only_with_two_words(string cell, int skill, int percent)
    {
        // Outer blanks are ignored. One word alone gives 0 for both, while the unknown code in
        // "fly 5" gives skill 0 but keeps its 5 percent.
        var table = Load(0, Row(14, "4001", "きせかえ", "ぼうし", "帽子", "", "", "", "", "500", "", cell, "ch001_004"));

        Assert.Equal((skill, percent), (table.GetKoukaSkill("4001"), table.GetKoukaryou("4001")));
    }

    [Fact]
    public void A_skin_names_its_look_after_the_character_prefix_and_no_skin_is_the_plain_look()
    {
        var table = Load(
            0,
            Row(14, "4001", "きせかえ", "ぼうし", "帽子", "", "", "", "", "500", "", "", "ch001_004"),
            Row(14, "4002", "きせかえ", "マント", "斗篷", "", "", "", "", "500", "", "", "ch002_005"),
            Row(14, "4003", "きせかえ", "なし", "无", "", "", "", "", "500", "", "", ""));

        // Only the ch001_ prefix yields its suffix, 004. A look for ch002, an empty cell and the
        // unknown id 4999 all fall back to 001.
        Assert.Equal(["004", "001", "001", "001"], new[] { 4001, 4002, 4003, 4999 }.Select(table.GetZiviPrefabSkinType));
    }

    [Fact]
    public void Bombs_are_listed_by_id_and_equal_ids_keep_their_sheet_order()
    {
        var table = Load(
            0,
            Row(14, "7003", "ばくだん", "c", "c"),
            Row(14, "6001", "くすり", "m", "m"),
            Row(14, "7001", "ばくだん", "a1", "a1"),
            Row(14, "8000", "", "x", "x"),
            Row(14, "7001", "ばくだん", "a2", "a2"));

        // Rows of another genre or none are left out. The sort by id is stable, so a1 stays before
        // a2 and both come before 7003.
        Assert.Equal(["a1", "a2", "c"], table.GetBombList().Select(row => row.Names[0]));
    }

    [Theory]
    [InlineData(1, "罐头")]
    [InlineData(2, "")]
    public void Names_come_from_the_locale_of_the_first_use_and_the_third_locale_is_empty(int locale, string name)
    {
        var table = Load(locale, Row(14, "2001", "缶", "カンヅメ", "罐头", "説明", "说明", "短い", "简短"));

        // Load has already restored the previous locale, so the name can only come from what
        // BuildCache stored. The sheet has no third language, hence the empty text for locale 2.
        Assert.Equal(name, table.GetNameByID("2001"));
        Assert.Equal(locale == 2 ? "" : "说明", table.GetDescriptionByID("2001"));
    }

    private static Item Load(int locale, params string[] rows)
    {
        var table = Import<Item, ItemInfo>("Item", [.. Header, .. rows]);
        var saved = PlainData.DefaultLocaleIndex;
        // Set only around BuildCache and then put back, because the index is static and would
        // otherwise carry over into other tests.
        PlainData.DefaultLocaleIndex = locale;
        table.BuildCache();
        PlainData.DefaultLocaleIndex = saved;
        return table;
    }
}
