/*
 * Checks the owned-item records and the VRNItemsCacheProxy that indexes them over a named child
 * array of a user pit. An item's kind is "i" for plain or "o" for treasure, and the proxy keys
 * treasures with an "o:" prefix so equal ids do not collide. Put merges amounts into a held
 * record, and the counting methods then filter by kind, id and amount. The remaining tests cover
 * tool use, turning a find into an item, and the ordering of list rows.
 */
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Data.Save;

public sealed class OwnedItemTests
{
    [Fact]
    public void Plain_items_and_treasures_are_keyed_apart_and_a_record_without_a_kind_is_a_plain_item()
    {
        var user = Pit.Create<Pit>();
        var bare = Pit.Create<Pit>();
        // No ItemType is set here, and the record must still be read as kind "i".
        bare.Set("ItemId", "0101501");
        bare.Set("ItemAmount", 2);
        user.Set("Items", [bare]);

        var items = new VRNItemsCacheProxy(user, "Items");
        items.Put(Treasure("0101501", 3));

        Assert.Equal(2, items.GetAmount("0101501"));
        Assert.Equal(3, items.GetAmount("o:0101501"));
        // The numeric lookup pads 101501 to the seven-digit id "0101501" and searches the
        // treasures, so it finds 3 and not the plain item's 2.
        Assert.Equal(3, items.GetTreasureEntry(101501)!.Amount);
        Assert.Equal("i", items.Get("0101501")!.ItemType);
    }

    [Fact]
    public void Putting_an_item_that_is_held_adds_to_its_amount_also_when_the_save_holds_it_twice()
    {
        var user = Pit.Create<Pit>();
        // Item 2001 is saved twice, and its amounts 1 + 2 are merged to 3. Item 3001 grows from 4
        // by 2 and 3 to 9, leaving two records in the save.
        user.Set("Items", [Plain("2001", 1), Plain("3001", 4), Plain("2001", 2)]);

        var items = new VRNItemsCacheProxy(user, "Items");
        items.Put(Plain("3001", 2));
        items.Put(Plain("3001", 3));

        Assert.Equal((3, 9), (items.GetAmount("2001"), items.GetAmount("3001")));
        Assert.Equal(2, user.Children["Items"].Length);
        Assert.Equal(0, items.GetAmount("2002"));
    }

    [Fact]
    public void Consuming_more_than_is_held_changes_nothing()
    {
        var medicine = Plain("6001", 2);

        Assert.False(medicine.Consume(3));
        Assert.Equal(2, medicine.Amount);
        Assert.True(medicine.Consume(2));
        Assert.Equal(0, medicine.Amount);
    }

    /// <summary>
    /// For "3011" the third digit 1 plus one gives skill 2. An id such as "2001" is refused
    /// although its third digit would fit skill 1, and "30" is too short to have a third digit.
    /// </summary>
    [Theory]
    [InlineData("3001", 1, true)]
    [InlineData("3003", 1, true)]
    [InlineData("3011", 1, false)]
    [InlineData("3011", 2, true)]
    [InlineData("3043", 5, true)]
    [InlineData("2001", 1, false)]
    [InlineData("3001", 0, false)]
    [InlineData("30", 1, false)]
    public void A_dig_tool_serves_the_skill_of_its_third_digit_plus_one(string id, int skillNo, bool canUse) =>
        Assert.Equal(canUse, Plain(id, 1).CanUse(skillNo));

    [Fact]
    public void Treasures_and_fossils_count_as_analysed_from_five_copies()
    {
        var user = Pit.Create<Pit>();
        var items = new VRNItemsCacheProxy(user, "Items");
        items.Put(Treasure("0101500", 5));
        items.Put(Treasure("0101501", 4));
        items.Put(Treasure("0101499", 5));
        items.Put(Treasure("0101001", 7));
        items.Put(Treasure("junk", 9));
        items.Put(Plain("0101502", 9));

        // Four treasures reach five copies: one otakara and three kaseki. 0101501 stops at four,
        // the plain item is ignored whatever its amount, and the malformed id "junk" falls on the
        // kaseki side.
        Assert.Equal(1, items.GetAnalysedOtakaraAmount());
        Assert.Equal(3, items.GetAnalysedKasekiAmount());
        Assert.True(items.Get("o:junk")!.IsKasekiTreasure);
    }

    [Fact]
    public void The_treasure_room_takes_items_held_as_often_as_their_row_asks()
    {
        var table = new Treasure
        {
            Entries =
            [
                new TreasureEntry { ID = 101001, OtakaraRoomConditions = 3 },
                new TreasureEntry { ID = 101501, OtakaraRoomConditions = 1 },
                new TreasureEntry { ID = 101502, OtakaraRoomConditions = 0 },
            ],
        };
        // The rows are looked up by ID, so the table's cache is built before the proxy queries it.
        table.BuildCache();
        var items = new VRNItemsCacheProxy(Pit.Create<Pit>(), "Items");
        items.Put(Treasure("0101001", 2));
        items.Put(Treasure("0101501", 1));
        items.Put(Treasure("0101502", 8));
        items.Put(Treasure("0101503", 8));

        // Only 0101501 qualifies at first: 0101001 has 2 of the 3 it needs, a condition of 0 keeps
        // 0101502 out, and 0101503 has no row. One more 0101001 raises the result to 2.
        Assert.Equal(1, items.GetOtakaraRoomAmount(table));
        items.Put(Treasure("0101001", 1));
        Assert.Equal(2, items.GetOtakaraRoomAmount(table));
        Assert.Equal(0, items.GetOtakaraRoomAmount(null));
    }

    [Fact]
    public void A_find_becomes_one_treasure_one_item_or_its_junk_amount()
    {
        var junk = Pit.Create<ReservedItem>();
        junk.ItemID = "9001";
        junk.JunkAmount = 12;
        var treasure = Pit.Create<ReservedItem>();
        treasure.SetTreasureId("101501");
        treasure.JunkAmount = 12;
        var can = Pit.Create<ReservedItem>();
        can.ItemID = "2001";
        can.JunkAmount = 12;

        // JunkAmount is 12 in all three finds but becomes the amount only for item 9001; the
        // others yield a single piece. The treasure id also comes out padded to seven digits.
        Assert.Equal(("i", "9001", 12), Found(junk));
        Assert.Equal(("o", "0101501", 1), Found(treasure));
        Assert.Equal(("i", "2001", 1), Found(can));
    }

    [Fact]
    public void List_rows_read_the_live_amount_and_usable_tools_sort_first_each_group_by_id()
    {
        var shovel = Plain("3001", 1);
        // The row is made while the amount is 1 and must later show 4, so it has to read through
        // to the item instead of copying the number.
        var row = new VRNItemForList(shovel);
        shovel.Amount = 4;

        Assert.Equal(("3001", 4, false, false, ""), (row.ItemId, row.ItemAmount, row.IsOtakara, row.Disabled, row.ExtraData));
        Assert.True(new VRNItemForList(Treasure("0101501", 1)).IsOtakara);

        // The second argument says whether the tool is usable, and Disabled is its opposite.
        // Usable rows come first, then ids ascend within each group.
        List<VRNItemForItemSelectList> rows = [new(Plain("3001", 1), false), new(Plain("3043", 1), true), new(Plain("3002", 1), false), new(Plain("3041", 1), true)];
        rows.Sort();

        Assert.Equal(["3041", "3043", "3001", "3002"], rows.Select(entry => entry.ItemId));
        Assert.Equal([false, false, true, true], rows.Select(entry => entry.Disabled));
    }

    private static (string, string?, int) Found(ReservedItem find)
    {
        var item = Pit.Create<VRNItem>();
        item.FromReservedItem(find);
        return (item.ItemType, item.ItemId, item.Amount);
    }

    private static VRNItem Plain(string id, int amount)
    {
        var item = Pit.Create<VRNItem>();
        item.ItemType = "i";
        item.ItemId = id;
        item.Amount = amount;
        return item;
    }

    private static VRNItem Treasure(string id, int amount)
    {
        var item = Plain(id, amount);
        item.ItemType = "o";
        return item;
    }
}
