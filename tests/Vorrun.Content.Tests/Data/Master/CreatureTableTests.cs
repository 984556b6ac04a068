/*
 * Covers the creature sheet, the allocation of creatures to areas, the rarity weights of cans and
 * the skill list. The helpers Creatures, Allocation and Rates put header rows before the test
 * rows, import them and call BuildCache, after which the tests use the lookups. Allocation holds
 * only ids per area, so its draws and sums also take the creature table. Draws are made while a
 * seeded PlatformRandom is alive, which keeps them repeatable.
 */
using Vorrun.Content.Data.Master;
using Vorrun.Engine.Platform;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Data.Master;

public sealed class CreatureTableTests
{
    private static readonly string[] PluffinHeader = [",Pluffin,,,,,,,,,,,,,", ",id,book,nj,nz,t1j,t1z,t2j,t2z,open,st,skill,rare,h,form"];
    private static readonly string[] RateHeader = [",KandumeRate,,,,,,,,", ",can,name,1,2,3,4,4ex,5,5ex"];

    /// <summary>
    /// The locale matters while BuildCache runs: the texts are cached in it, and it is set back to
    /// 0 before the table is returned. The rows include a repeated id, 10103, and an "x" where a
    /// number belongs.
    /// </summary>
    private static Pluffin Creatures(int locale = 0)
    {
        var table = SheetImport.Import<Pluffin, PluffinInfo>(
            [
                .. PluffinHeader,
                ",1,1,ププ,噗噗,一ja,一zh,二ja,二zh,1,10,\"1,0,0,0,0\",1,1.0,1",
                ",10102,2,ハットン,帽帽,a,b,c,d,3,14,\"2,1,0,0,0\",2,1.25,2",
                ",10103,3,トサカン,冠冠,a,b,c,d,2,12,\"1,2,0,0,0\",2,1.3,3",
                ",10195,6,ツル,镐,a,b,c,d,x,20,\"4,2,0,1,0\",4,1.2,1",
                ",10103,4,トサカン2,冠冠2,a,b,c,d,2,12,\"1,2,0,0,0\",2,1.3,3",
            ]);
        PlainData.DefaultLocaleIndex = locale;
        table.BuildCache();
        PlainData.DefaultLocaleIndex = 0;
        return table;
    }

    [Theory]
    [InlineData(0, "ププ", "一ja", "二ja")]
    [InlineData(1, "噗噗", "一zh", "二zh")]
    public void A_creature_reads_its_row_in_the_locale_of_the_lookup(int locale, string name, string text1, string text2)
    {
        var creatures = Creatures(locale);
        var first = creatures.GetValue(1)!;

        // Looked up after the locale went back to 0, so these texts come from the cache. "1" and
        // "000001" reach the same row because ids are compared as numbers.
        Assert.Equal((name, text1, text2), (creatures.GetNameById("1"), creatures.GetNameByZukanText1("000001"), creatures.GetNameByZukanText2("1")));
        Assert.Equal((1, 1, 10, "1,0,0,0,0", 1, 1.0f, PluffinType.Normal), (first.ZukanID, first.ZukanKaihouHukkatsuNum, first.Stamina, first.Skill, first.Rarity, first.PhysHeight, first.Form));
        Assert.Equal((1.25f, PluffinType.Mame), (creatures.GetValue("010102")!.PhysHeight, creatures.GetValue(10102)!.Form));
        Assert.Equal(PluffinType.Muscle, creatures.GetValue(10103)!.Form);
    }

    [Fact]
    public void A_later_row_with_an_id_replaces_the_earlier_and_missing_ids_give_defaults()
    {
        var creatures = Creatures();

        // Entries keeps both rows of 10103; only the lookup prefers the later one, whose book
        // number is 4 rather than 3.
        Assert.Equal(5, creatures.Entries.Count);
        Assert.Equal(4, creatures.GetValue(10103)!.ZukanID);
        // The row exists, but its cell holds "x", which reads as 0 instead of failing the import.
        Assert.Equal(0, creatures.GetZukanKaihouHukkatsuNum("10195"));
        Assert.Null(creatures.GetValue(9));
        Assert.Equal(("", "", "", "", 0, 0), (creatures.GetNameById("9"), creatures.GetNameByZukanText1("9"), creatures.GetNameByZukanText2("x"), creatures.GetNameByZukanSkill("9"), creatures.GetRarityById("9"), creatures.GetZukanKaihouHukkatsuNum("9")));
        Assert.Equal(("2,1,0,0,0", 2), (creatures.GetNameByZukanSkill("10102"), creatures.GetRarityById("10102")));
    }

    [Theory]
    [InlineData(12, "000012", "0000")]
    [InlineData(10195, "010195", "0101")]
    [InlineData(-1, "NONE", "NONE")]
    public void A_full_id_has_6_digits_and_its_first_4_name_the_area(int id, string full, string area)
    {
        // The area is cut from the padded text, not from the number: 10195 becomes 010195 and then
        // 0101. A negative id gives NONE for both.
        var entry = new PluffinEntry { ID = id };

        Assert.Equal((full, area), (entry.StringFullID, entry.IDForStage));
    }

    /// <summary>
    /// A level's position is its skill number, counted from 1. In "x,3,0,0,9" the unreadable first
    /// piece still takes position 1, so 3 belongs to skill 2 and 9 to skill 5.
    /// </summary>
    [Theory]
    [InlineData("2,0,1", "1:2 3:1")]
    [InlineData("", "")]
    [InlineData(null, "")]
    [InlineData("x,3,0,0,9", "2:3 5:9")]
    public void A_skill_text_gives_the_skill_numbers_and_levels_above_0(string? skill, string expected) =>
        Assert.Equal(expected, string.Join(" ", Pluffin.ParseSkill(skill).Select(pair => $"{pair.Skill}:{pair.Level}")));

    [Fact]
    public void The_allocation_pads_areas_and_ids_and_drops_empty_pieces()
    {
        var allocation = Allocation(",101,\"1,10102,,10103,\"", ",0102,");

        // The sheet says 101 and 1, yet lookups need 0101 and give 000001. An area listed without
        // ids gives an empty list, an unlisted one gives null, so callers must tell the two apart.
        Assert.Equal(["000001", "010102", "010103"], allocation.GetPluffinIDListAtArea("0101")!);
        Assert.Empty(allocation.GetPluffinIDListAtArea("0102")!);
        Assert.Null(allocation.GetPluffinIDListAtArea("0103"));
    }

    [Fact]
    public void An_area_draws_only_its_creatures_of_the_rarity()
    {
        var creatures = Creatures();
        var allocation = Allocation(",0101,\"000001,010102,010103,010195,019999\"", ",0102,000001");
        // Not passed to any draw; it only has to stay alive while the test draws.
        using var random = new PlatformRandom(new SeededRandom(3));

        Assert.True(allocation.GetAreaPluffins("0101", 2, creatures, out var rarity2));
        // 019999 is allocated but has no creature row and is skipped; 010195 has rarity 4 and is
        // filtered out.
        Assert.Equal([10102, 10103], rarity2.Select(entry => entry.ID));
        // Forty draws give both candidates ample chance to turn up, so the distinct ids show that
        // neither is left out.
        Assert.Equal([10102, 10103], Enumerable.Range(0, 40).Select(_ => allocation.Draw("0101", creatures, 2)!.ID).Distinct().Order());
        Assert.Equal(1, allocation.Draw("0101", creatures, 1)!.ID);
        Assert.Null(allocation.Draw("0101", creatures, 5));
        Assert.False(allocation.GetAreaPluffins("0109", 1, creatures, out var none));
        Assert.Empty(none);
        Assert.Null(allocation.Draw("0109", creatures, 1));
    }

    [Fact]
    public void The_revivals_that_open_an_area_s_book_add_up_its_creatures()
    {
        var allocation = Allocation(",0101,\"000001,010102,019999\"");

        // Creature 1 needs 1 revival, 10102 needs 3, and 019999 has no row and adds 0.
        Assert.Equal(1 + 3 + 0, allocation.GetRequiredFktsNumForZukanKaihou("0101", Creatures()));
        Assert.Equal(0, allocation.GetRequiredFktsNumForZukanKaihou("0109", Creatures()));

        // Revivals are counted under the creature's number without its leading zeros; extra ones open nothing more.
        var user = Pit.Create<UserEntry>();
        user.AddPluffinFukkatsuCount("10102");
        user.AddPluffinFukkatsuCount("1");
        user.AddPluffinFukkatsuCount("1");
        // 10102 needs 3 and has 1, leaving 2. Creature 1 needs 1 and has 2, which counts as 0; a
        // raw -1 would lower the sum to 1.
        Assert.Equal(0 + 2 + 0, allocation.GetRemainingFktsNumForZukanKaihou("0101", user, Creatures()));
    }

    [Fact]
    public void A_can_s_stored_weights_of_rarities_4_and_5_include_their_special_share()
    {
        var rates = Rates(",2002,いい,0,500,350,100,30,15,5");
        var can = rates.GetValue(2002)!;

        // Rarity 4 is 100 + 30 = 130 and rarity 5 is 15 + 5 = 20; the special shares stay readable
        // on their own below.
        Assert.Equal([0, 500, 350, 130, 20], can.Rarity);
        Assert.Equal(("いい", 30, 5), (can.Name, can.ex4Rarerity, can.ex5Rarerity));
        Assert.Null(rates.GetValue(2001));
    }

    [Fact]
    public void A_can_draws_rarities_by_its_weights_and_the_tutorial_rate_overrides_them()
    {
        // Can 2001 has weight on rarity 1 alone and 2002 has none at all. Can 2003 weighs 3, 4 and
        // 5 equally, with rarity 5 coming purely from its special share.
        var rates = Rates(",2001,a,10,0,0,0,0,0,0", ",2002,b,0,0,0,0,0,0,0", ",2003,c,0,0,1,1,0,0,1");
        using var random = new PlatformRandom(new SeededRandom(7));

        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(1, rates.DrawEntry(2001)));
        // -1 stands for no result, both when the weights sum to 0 and when the can is unknown.
        Assert.Equal(-1, rates.DrawEntry(2002));
        Assert.Equal(-1, rates.DrawEntry(2999));
        Assert.Equal([3, 4, 5], Enumerable.Range(0, 60).Select(_ => rates.DrawEntry(2003)).Distinct().Order());

        rates.SetTutorialRate();
        // The tutorial rate applies before the can is looked up: even the weightless can and the
        // unknown 2999 give rarity 1.
        Assert.Equal((1, 1, 1), (rates.DrawEntry(2003), rates.DrawEntry(2002), rates.DrawEntry(2999)));
        rates.SetDefaultRate();
        Assert.Equal(-1, rates.DrawEntry(2002));
    }

    [Fact]
    public void Only_the_special_share_of_rarities_4_and_5_gets_the_special_presentation()
    {
        // Can 2001 has only ordinary weight on rarities 4 and 5, can 2002 only special weight, so
        // each outcome below is certain whatever the random numbers are.
        var rates = Rates(",2001,none,0,0,0,10,0,10,0", ",2002,all,0,0,0,0,10,0,10");
        using var random = new PlatformRandom(new SeededRandom(11));

        Assert.Equal((3, 3), (rates.DrawExDirecting(2001, 3), rates.DrawExDirecting(2002, 3)));
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal((4, 5), (rates.DrawExDirecting(2001, 4), rates.DrawExDirecting(2001, 5))));
        // A special 4 is returned as 6 and a special 5 as 7; other rarities, and those of an
        // unknown can, come back unchanged.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal((6, 7), (rates.DrawExDirecting(2002, 4), rates.DrawExDirecting(2002, 5))));
        Assert.Equal(5, rates.DrawExDirecting(2999, 5));
    }

    [Fact]
    public void A_skill_row_keeps_its_code_names_and_icons_and_a_short_row_is_refused()
    {
        var skills = SheetImport.Import<SkillList, SkillListInfo>(",SkillList,,,,,", ",id,nj,nz,code,l,s", ",1,ほる,挖掘,dig,icon_skill1_L,icon_skill1_S");
        var dig = Assert.Single(skills.Entries);

        Assert.Equal(("1", "ほる", "挖掘", "dig", "icon_skill1_L", "icon_skill1_S"), (dig.SkillId, dig.SkillNames[0], dig.SkillNames[1], dig.SkillCode, dig.SkillIconL, dig.SkillIconS));
        // The row ends one cell early, without the small icon, and the import throws rather than
        // leaving the field empty.
        Assert.Throws<SheetReadException>(() => SheetImport.Import<SkillList, SkillListInfo>(",SkillList,,,,,", ",id,nj,nz,code,l,s", ",1,ほる,挖掘,dig,icon"));
    }

    private static PluffinAllocation Allocation(params string[] rows)
    {
        var table = SheetImport.Import<PluffinAllocation, PluffinAllocationInfo>([",PluffinAllocation,", ",area,ids", .. rows]);
        table.BuildCache();
        return table;
    }

    private static KandumeRate Rates(params string[] rows)
    {
        var table = SheetImport.Import<KandumeRate, KandumeRateInfo>([.. RateHeader, .. rows]);
        table.BuildCache();
        return table;
    }
}
