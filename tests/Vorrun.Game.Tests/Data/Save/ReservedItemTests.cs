/*
 * Checks how ReservedItem, the record of a find lying in a numbered cell, is made from fixed item
 * texts, from a random spread over free cells and from an owned item, and how VRNResultReserved
 * stores such finds for a dug cell. The tests call the static factories directly; CreateItem and
 * CreateOtakara append to a list the test passes in, so several calls build up one result. Tests
 * that draw at random first put a seeded PlatformRandom in place and assert what holds whatever is
 * drawn: counts, distinct cells and permitted ids.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Ids;
using Vorrun.Game.Data.Master;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Data.Save;

public sealed class ReservedItemTests
{
    private static readonly FullStageId Stage = "010101";

    /// <summary>
    /// The word before the colon picks the item id. For junk the part after it is the amount, where
    /// text that is no number gives 0 and not a failure; for item it is the id itself, so "item:"
    /// yields an empty id, not null. "partsX" still counts as parts, while "plfX" yields an item
    /// whose id is null.
    /// </summary>
    [Theory]
    [InlineData("plf", "9002", 0)]
    [InlineData("junk:15", "9001", 15)]
    [InlineData("junk:lots", "9001", 0)]
    [InlineData("item:2001", "2001", 0)]
    [InlineData("item:", "", 0)]
    [InlineData("parts", "9003", 0)]
    [InlineData("partsX", "9003", 0)]
    [InlineData("plfX", null, 0)]
    public void A_fixed_item_text_gives_an_item_at_its_cell(string text, string? itemId, int junk)
    {
        var item = ReservedItem.FromKoteiString(text, 70, Stage, Treasures())!;

        Assert.Equal((itemId, junk, 70), (item.ItemID, item.JunkAmount, item.positionIndex));
        Assert.False(item.HasTreasureID);
        Assert.False(item.IsOtakaraTreasure || item.IsOtakaraKaseki);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void An_empty_fixed_item_text_gives_nothing(string? text) => Assert.Null(ReservedItem.FromKoteiString(text, 3, Stage, Treasures()));

    [Fact]
    public void A_named_treasure_is_padded_to_seven_digits_and_a_bare_one_is_drawn_from_the_stage_area()
    {
        using var random = new PlatformRandom(new SeededRandom(1));

        var named = ReservedItem.FromKoteiString("treasure:102501", 5, Stage, Treasures())!;
        // Stage 010101 lies in area 0101, so of the two ids offered only 0101001 can be drawn, and
        // the result is the same for any seed.
        var drawn = ReservedItem.FromKoteiString("treasure", 5, Stage, Treasures("0101001", "0102501"))!;

        Assert.Equal(("0102501", "0102501"), (named.ItemID, named.String["TreasureId"]));
        Assert.True(named.IsOtakaraTreasure);
        Assert.Equal(("0101001", true), (drawn.ItemID, drawn.IsOtakaraKaseki));
        Assert.Equal(1, drawn.TreasureTypeNo);
        // With no treasure in the stage's area, or with no table, the answer is null and not an
        // item without an id.
        Assert.Null(ReservedItem.FromKoteiString("treasure", 5, "010201", Treasures("0101001")));
        Assert.Null(ReservedItem.FromKoteiString("treasure", 5, Stage, null));
    }

    [Fact]
    public void Items_of_one_kind_go_to_different_cells_less_those_already_fixed()
    {
        // The generator is not handed to any call below, so it can only act by being in place
        // while they run. Keep it declared before them.
        using var random = new PlatformRandom(new SeededRandom(7));
        var result = new List<ReservedItem>();

        // The last number is the count wanted, less what the dictionary says is already fixed for
        // that id: 3 - 1 gives two, 8 - 0 is cut to the five cells there are, and 2 - 2 adds
        // nothing. Cells are kept apart only within one call, so 2001 and 9002 can share a cell.
        ReservedItem.CreateItem([1, 2, 3, 4, 5], "2001", new Dictionary<string, int> { ["2001"] = 1 }, 3, result);
        ReservedItem.CreateItem([1, 2, 3, 4, 5], "9002", new Dictionary<string, int> { ["2001"] = 1 }, 8, result);
        ReservedItem.CreateItem([1, 2, 3, 4, 5], "6001", new Dictionary<string, int> { ["6001"] = 2 }, 2, result);

        Assert.Equal(["2001", "2001", "9002", "9002", "9002", "9002", "9002"], result.Select(item => item.ItemID));
        Assert.Equal(2, result.Take(2).Select(item => item.positionIndex).Distinct().Count());
        Assert.Equal([1, 2, 3, 4, 5], result.Skip(2).Select(item => item.positionIndex).Order());
    }

    [Fact]
    public void Treasures_are_buried_less_those_fixed_each_drawn_for_the_stage()
    {
        using var random = new PlatformRandom(new SeededRandom(2));
        var result = new List<ReservedItem>();

        // Four wanted less one fixed gives three, and in the next call four less four gives none.
        // 0102001 is offered but belongs to area 0102, so it must not turn up.
        ReservedItem.CreateOtakara([10, 11, 12, 13], Stage, 1, 4, result, Treasures("0101001", "0101501", "0102001"));
        ReservedItem.CreateOtakara([10, 11, 12, 13], Stage, 4, 4, result, Treasures("0101001"));

        Assert.Equal(3, result.Count);
        Assert.All(result, item => Assert.Equal(item.ItemID, item.TreasureId.ToString()));
        Assert.All(result, item => Assert.Contains(item.ItemID, new[] { "0101001", "0101501" }));
        Assert.Equal(3, result.Select(item => item.positionIndex).Distinct().Count());
    }

    [Fact]
    public void An_area_without_treasures_gets_no_buried_treasure_rather_than_finds_of_nothing()
    {
        using var random = new PlatformRandom(new SeededRandom(2));
        var result = new List<ReservedItem>();

        ReservedItem.CreateOtakara([10, 11, 12], "010201", 0, 2, result, Treasures("0101001"));
        ReservedItem.CreateOtakara([10, 11, 12], Stage, 0, 2, result, null);

        Assert.Empty(result);
    }

    [Fact]
    public void A_reserved_result_keeps_its_cell_items_worker_and_box_in_the_record()
    {
        var result = Pit.Create<VRNResultReserved>();
        var find = ReservedItem.FromKoteiString("junk:4", 130, Stage, Treasures())!;
        result.Address = new Cell(2, -2);
        result.Items = [find];
        result.Junk = 9;
        result.WorkerInnerID = 3;
        result.HakoState = 2;

        // The address (2, -2) is kept as the single int 130 under "addr", which is also the
        // record's key and the number the find carries as its cell index.
        Assert.Equal((130, 130), (result.KeyItem, result.Int["addr"]));
        Assert.Equal(new Cell(2, -2), result.Address);
        Assert.Equal(["9001"], result.Items.Select(item => item.ItemID));
        Assert.Equal((9, 3, 2), (result.Junk, result.WorkerInnerID.IntValue, result.HakoState));

        // Writing null empties the list but keeps the "items" key, whereas a null HakoItem removes
        // its key.
        result.Items = null!;
        Assert.Empty(result.Items);
        Assert.True(result.PitsTable.ContainsKey("items"));
    }

    [Fact]
    public void A_result_without_a_box_item_reads_an_empty_one_and_writing_none_removes_it()
    {
        var result = Pit.Create<VRNResultReserved>();

        Assert.Equal((0, null), (result.HakoItem!.Amount, result.HakoItem.ItemId));

        var box = Pit.Create<VRNItem>();
        box.ItemId = "6001";
        box.Amount = 1;
        result.HakoItem = box;
        Assert.Equal("6001", result.HakoItem!.ItemId);

        result.HakoItem = null;
        Assert.False(result.PitsTable.ContainsKey("vrItem"));
    }

    [Fact]
    public void An_owned_item_becomes_a_find_that_lies_in_no_cell()
    {
        var medicine = Pit.Create<VRNItem>();
        medicine.ItemId = "6001";

        var item = ReservedItem.FromVRNItem(medicine);

        Assert.Equal(("6001", -1), (item.ItemID, item.positionIndex));
    }

    /// <summary>
    /// Called without ids it gives an empty table, which is a different case from passing null.
    /// </summary>
    private static Treasure Treasures(params string[] ids)
    {
        var table = new Treasure { Entries = [.. ids.Select(id => new TreasureEntry { ID = id })] };
        table.BuildCache();
        return table;
    }
}
