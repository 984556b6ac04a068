/*
 * Checks the urn of junk tickets: drawing until it is empty, refunding by worth, and the draw made
 * when a cell is dug. A ticket's order is its place in the price list counted from 1, and order 0
 * stands for no junk, so with Prices order 1 is worth 10 and order 2 is worth 50. The random
 * source is never passed to the urn or the field; it only has to be alive while they draw.
 */
using Vorrun.Engine.Platform;
using Vorrun.Engine.Tiles;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Field;

public sealed class JunkTicketTests
{
    private static readonly int[] Prices = [10, 50];

    private static ReservedJunkPartsCache Urn(params (int Order, int Amount)[] entries)
    {
        var urn = new ReservedJunkPartsCache();
        urn.Add(entries.Select(entry => ReservedJunkPartsEntry.Of(entry.Order, entry.Amount)));
        return urn;
    }

    [Fact]
    public void Every_ticket_comes_out_once_and_an_empty_urn_gives_no_junk_and_stays_empty()
    {
        using var random = new PlatformRandom(new SeededRandom(7));
        var urn = Urn((0, 2), (1, 1), (2, 1));

        // Both queries are lazy, so the tickets are drawn inside the asserts below. The assert on
        // drawn must come first, or the other would take the tickets it expects.
        var drawn = Enumerable.Range(0, 4).Select(_ => urn.DrawOne()).Order();
        var afterwards = Enumerable.Range(0, 3).Select(_ => urn.DrawOne());

        Assert.Equal([0, 0, 1, 2], drawn);
        Assert.Equal([0, 0, 0], afterwards);
        Assert.Equal(0, urn.Total);
        Assert.All(urn.Entries, entry => Assert.Equal(0, entry.Amount));

        // A ticket given back after the urn ran dry comes out again at once.
        urn.Refund(Prices, 50);
        // 50 is the worth of order 2, and its ticket is the only one in the urn, so the random
        // number does not matter.
        Assert.Equal(2, urn.DrawOne());
    }

    [Theory]
    [InlineData(50, 2)]
    [InlineData(10, 1)]
    [InlineData(0, 0)]
    public void A_refund_goes_to_the_first_order_of_its_worth(int junk, int order)
    {
        var urn = Urn((0, 0), (1, 0), (2, 0));

        urn.Refund(Prices, junk);

        Assert.Equal(1, urn.Total);
        Assert.Equal(1, urn.Entries.Single(entry => entry.JunkPartsOrder == order).Amount);
    }

    [Fact]
    public void A_refund_of_a_worth_no_order_has_changes_nothing()
    {
        var urn = Urn((0, 1), (1, 1));

        // 30 is neither 0, 10 nor 50, so no entry takes the ticket.
        urn.Refund(Prices, 30);

        Assert.Equal(2, urn.Total);
        Assert.Equal([1, 1], urn.Entries.Select(entry => entry.Amount));
    }

    [Fact]
    public void Digging_a_cell_with_placed_items_draws_no_ticket_and_any_other_cell_one()
    {
        using var random = new PlatformRandom(new SeededRandom(3));
        var item = Pit.Create<ReservedItem>();
        item.ItemID = "2001";
        item.positionIndex = new Cell(2, -1).ToArrayIndex();
        var field = new VorrunFieldData { ReservedItems = [item], ReservedJunks = [ReservedJunkPartsEntry.Of(2, 2)] };
        // Called once the lists are set and before the first dig, which looks up items by cell and
        // draws from the junk entries.
        field.BuildCache();

        var placed = field.DigCell(new Cell(2, -1), Prices);
        var plain = field.DigCell(new Cell(3, -1), Prices);

        Assert.Equal(0, placed.Junk);
        Assert.Equal([item], placed.Items!);
        Assert.Equal((50, null), plain);
        // Two digs took one of the two tickets, which shows that the cell with the item drew none.
        Assert.Equal(1, field.ReservedJunks[0].Amount);
    }
}
