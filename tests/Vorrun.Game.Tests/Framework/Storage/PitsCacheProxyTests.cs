/*
 * Checks the keyed view over one child array of a record. Building a PitsCacheProxy reads the
 * stored records, wraps them in typed entries over the same tables, folds entries with equal keys
 * and stores the result back in the parent. Adding or removing an entry through the view stores a
 * fresh array, so one fetched earlier from Children is then out of date. Editing an entry's values
 * needs no such store, because they land directly in the record's tables.
 */
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

public class PitsCacheProxyTests
{
    [Fact]
    public void Duplicate_keys_fold_into_the_first_entry_and_the_array_shrinks()
    {
        var user = UserWith(("2001", 3), ("3001", 1), ("2001", 5));

        var things = new PitsCacheProxy<string, Thing>(user, "Items");
        // Heaps need a user of their own, since building the first view has already cut the other
        // array down to two. The merge rule belongs to the entry type: Thing keeps the first
        // amount, 3, while Heap sums to 3 + 5 = 8.
        var heaps = new PitsCacheProxy<string, Heap>(UserWith(("2001", 3), ("2001", 5)), "Items");

        Assert.Equal(2, things.Count);
        Assert.Equal(2, user.Children["Items"].Length);
        Assert.Equal(3, things.Get("2001")!.Amount);
        Assert.Equal(8, heaps.Get("2001")!.Amount);
    }

    [Fact]
    public void A_view_over_a_missing_name_stores_an_empty_array()
    {
        var plane = Pit.Create<Pit>();

        _ = new PitsCacheProxy<string, Thing>(plane, "Workers");

        Assert.True(plane.PitsTable.ContainsKey("Workers"));
        Assert.Empty(plane.Children["Workers"]);
    }

    [Fact]
    public void Every_change_stores_a_new_array_of_the_entries_in_table_order()
    {
        var user = Pit.Create<Pit>();
        var view = new PitsCacheProxy<string, Thing>(user, "Items");
        var seen = new List<IPit[]>();

        view.Put(Thing.Of("a", 1));
        seen.Add(user.Children["Items"]);
        view.Put(Thing.Of("b", 2));
        seen.Add(user.Children["Items"]);
        view.Put(Thing.Of("c", 3));
        view.Remove("b");
        // Removing "b" frees the middle slot and "d" takes it, so the order becomes a, d, c and
        // not insertion order.
        view.Put(Thing.Of("d", 4));
        seen.Add(user.Children["Items"]);

        Assert.Equal(["a", "d", "c"], Ids(user));
        Assert.Equal(3, seen.Distinct().Count());
        Assert.Equal(["a", "d", "c"], view.AsArray().Select(thing => thing.KeyItem));
    }

    [Fact]
    public void Put_merges_in_place_while_Set_replaces_the_object_in_its_place()
    {
        var user = UserWith(("a", 1), ("b", 2), ("c", 3));
        var view = new PitsCacheProxy<string, Thing>(user, "Items");
        var replacement = Thing.Of("b", 20);

        // The key exists already, so Put falls to the merge rule of Thing, which keeps the 2 and
        // drops the 99.
        view.Put(Thing.Of("b", 99));
        var afterPut = view.Get("b")!.Amount;
        view.Set(replacement);

        Assert.Equal(2, afterPut);
        Assert.Equal(["a", "b", "c"], Ids(user));
        Assert.Same(replacement, user.Children["Items"][1]);
    }

    [Fact]
    public void Removing_a_missing_key_rewrites_nothing()
    {
        var user = UserWith(("a", 1));
        var view = new PitsCacheProxy<string, Thing>(user, "Items");
        var stored = user.Children["Items"];

        Assert.False(view.Remove("zz"));
        Assert.Same(stored, user.Children["Items"]);
        Assert.True(view.Remove("a"));
        Assert.Null(view.Get("a"));
    }

    [Fact]
    public void Clear_stores_an_empty_array()
    {
        var user = UserWith(("a", 1), ("b", 2));
        var view = new PitsCacheProxy<string, Thing>(user, "Items");

        view.Clear();

        Assert.Equal(0, view.Count);
        Assert.Empty(user.Children["Items"]);
        Assert.True(user.PitsTable.ContainsKey("Items"));
    }

    [Fact]
    public void ForEach_passes_one_reused_entry_that_writes_through_to_the_records()
    {
        var user = UserWith(("a", 1), ("b", 2), ("c", 3));
        var view = new PitsCacheProxy<string, Thing>(user, "Items");
        var passed = new List<Thing>();

        view.ForEach(thing =>
        {
            passed.Add(thing);
            thing.Amount *= 10;
        });

        Assert.Single(passed.Distinct());
        // The one entry is pointed at each record in turn and ends on the third, so a reference
        // kept after the callback shows "c" rather than the record it was passed for.
        Assert.Equal("c", passed[0].KeyItem);
        Assert.Equal([10, 20, 30], view.AsArray(thing => thing.Amount));
    }

    [Fact]
    public void ForEach_with_a_predicate_stops_after_the_first_false()
    {
        var view = new PitsCacheProxy<string, Thing>(UserWith(("a", 1), ("b", 2), ("c", 3)), "Items");
        var visited = new List<string>();

        view.ForEach(thing =>
        {
            visited.Add(thing.KeyItem);
            // The callback runs before its result is looked at, so "b" itself is still visited.
            return thing.KeyItem != "b";
        });

        Assert.Equal(["a", "b"], visited);
    }

    [Fact]
    public void Building_a_view_turns_the_stored_records_into_entries_over_the_same_tables()
    {
        var user = UserWith(("a", 1));
        // Taken before the view is built, because building it puts a Thing in this slot.
        var plain = user.Children["Items"][0];

        var view = new PitsCacheProxy<string, Thing>(user, "Items");
        view.Get("a")!.Amount = 7;

        Assert.IsType<Thing>(user.Children["Items"][0]);
        Assert.Equal(7, plain.Int["n"]);
    }

    /// <summary>
    /// Add does no key check, so passing the same id twice gives the duplicate records that the
    /// folding test needs.
    /// </summary>
    private static Pit UserWith(params (string Id, int Amount)[] things)
    {
        var user = Pit.Create<Pit>();
        foreach (var (id, amount) in things)
        {
            var record = Pit.Create<Pit>();
            record.String["id"] = id;
            record.Int["n"] = amount;
            user.Add("Items", record);
        }
        return user;
    }

    private static IEnumerable<string?> Ids(Pit user) => user.Children["Items"].Select(record => record.String["id"]);
}
