/*
 * Checks the list view over a child array, which has no keys and leaves the stored records as they
 * are when it is built. PitsListProxy makes typed records on demand: AsArray makes new ones per
 * call, while ForEach passes one reused record. Set and Clear store through to the parent under
 * the same name. The last test covers the index arguments of the ForEach extensions on plain
 * lists.
 */
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

public class PitsListProxyTests
{
    [Fact]
    public void Building_the_view_stores_a_new_array_of_the_same_records()
    {
        var plane = Pit.Create<Pit>();
        IPit[] stored = [Pit.Create<Pit>(), Pit.Create<Pit>()];
        plane.Children["ritems"] = stored;

        var view = new PitsListProxy<Counted>(plane, "ritems");

        Assert.NotSame(stored, view.RawData);
        Assert.Equal(stored, view.RawData);
    }

    [Fact]
    public void Set_and_Clear_write_through_to_the_parent()
    {
        var plane = Pit.Create<Pit>();
        var view = new PitsListProxy<Counted>(plane, "sces");
        IPit[] records = [Pit.Create<Pit>(), Pit.Create<Pit>()];

        view.Set(records);
        var afterSet = plane.Children["sces"];
        view.Clear();

        // Compared only after Clear, so it also shows that Clear stores another array and leaves
        // the earlier one filled.
        Assert.Equal(records, afterSet);
        Assert.Empty(plane.Children["sces"]);
        Assert.True(plane.PitsTable.ContainsKey("sces"));
    }

    [Fact]
    public void AsArray_gives_new_typed_records_that_are_not_stored()
    {
        var plane = Pit.Create<Pit>();
        var plain = Pit.Create<Pit>();
        plane.Add("vrs", plain);
        var view = new PitsListProxy<Counted>(plane, "vrs");

        var first = view.AsArray()[0];
        var second = view.AsArray()[0];

        Assert.NotSame(first, second);
        Assert.Equal(1, first.Builds);
        Assert.Same(plain, plane.Children["vrs"][0]);
    }

    [Fact]
    public void ForEach_reuses_one_record_and_builds_its_cache_each_time()
    {
        var plane = Pit.Create<Pit>();
        plane.Add("rjunks", Pit.Create<Pit>());
        plane.Add("rjunks", Pit.Create<Pit>());
        var view = new PitsListProxy<Counted>(plane, "rjunks");
        var passed = new List<Counted>();

        view.ForEach(passed.Add);

        Assert.Single(passed.Distinct());
        // Two records went through the same object, with one cache build for each.
        Assert.Equal(2, passed[0].Builds);
    }

    [Fact]
    public void LoadArray_upgrades_the_view_but_always_makes_new_records_from_a_sequence()
    {
        var plane = Pit.Create<Pit>();
        var typed = Pit.Create<Counted>();
        plane.Add("ritems", typed);
        plane.Add("ritems", Pit.Create<Pit>());
        var fromView = new List<Counted>();
        var fromRecords = new List<Counted>();

        PitExt.LoadArray(fromView, new PitsListProxy<Counted>(plane, "ritems"));
        PitExt.LoadArray(fromRecords, plane.Children["ritems"]);

        // The stored record already is a Counted, so the view path returns that very object; the
        // sequence path makes another one even then.
        Assert.Same(typed, fromView[0]);
        Assert.NotSame(typed, fromRecords[0]);
        Assert.All(fromRecords, record => Assert.Equal(1, record.Builds));
    }

    [Fact]
    public void ListReadExt_passes_indices_in_list_order()
    {
        List<List<string>> rows = [["a", "b"], ["c"]];
        var flat = new List<string>();
        var nested = new List<string>();

        rows[0].ForEach((text, i) => flat.Add($"{text}{i}"));
        rows.ForEachS<string>((text, i, j) => nested.Add($"{text}{i}{j}"));

        Assert.Equal(["a0", "b1"], flat);
        // The first index is the place within the inner list and the second is that list's place
        // in the outer one: "b" gives 1 and 0, "c" gives 0 and 1.
        Assert.Equal(["a00", "b10", "c01"], nested);
    }
}
