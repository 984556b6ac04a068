/*
 * Checks the record tree: a Pit holds int, string and child-array tables, and each child name maps
 * to an array of records. Indexing a name works on the first element of that array and creates it
 * when absent, while Children reads the array without creating anything. Typed records such as
 * Counted can wrap a plain record's tables, so two objects may show the same data. Create supplies
 * the tables; a record made with new has none until Read gives it some.
 */
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

public class PitTests
{
    [Fact]
    public void A_fresh_record_reads_defaults_without_storing_them()
    {
        var record = Pit.Create<Pit>();

        Assert.Equal(0, record.Int["coins"]);
        Assert.Null(record.String["nick"]);
        Assert.Empty(record.Children["planes"]);
        Assert.Equal(0, record.IntTable.Count + record.StringTable.Count + record.PitsTable.Count);
    }

    [Fact]
    public void A_record_made_without_tables_says_so_when_used()
    {
        var record = new Counted();

        var error = Assert.Throws<InvalidOperationException>(() => record.Int["x"]);
        Assert.Contains("no tables", error.Message);
    }

    [Fact]
    public void Indexing_an_absent_child_creates_it_once_and_adopts_it()
    {
        var root = Pit.Create<Pit>();

        var first = root["User"];
        var second = root["User"];

        Assert.Same(first, second);
        Assert.Equal("User", first.Name);
        Assert.Same(root, ((Pit)first).Parent);
        Assert.Single(root.Children["User"]);
    }

    [Fact]
    public void An_empty_array_counts_as_absent_for_the_indexer()
    {
        var root = Pit.Create<Pit>();
        root.Children["User"] = [];

        var child = root["User"];

        Assert.Equal([child], root.Children["User"]);
    }

    [Fact]
    public void Setting_a_child_replaces_only_the_first_element()
    {
        var root = Pit.Create<Pit>();
        IPit[] three = [Pit.Create<Pit>(), Pit.Create<Pit>(), Pit.Create<Pit>()];
        root.Children["w"] = three;
        var replacement = Pit.Create<Pit>();

        root["w"] = replacement;

        // The write goes into the stored array itself, so anyone holding that array sees element 0
        // change.
        Assert.Same(three, root.Children["w"]);
        Assert.Equal([replacement, three[1], three[2]], three);
    }

    [Fact]
    public void Setting_a_child_or_an_array_to_none_removes_the_name()
    {
        var root = Pit.Create<Pit>();
        _ = root["User"];

        _ = root["Field"];

        root["User"] = null;
        root.Children["Field"] = null;

        Assert.Equal(0, root.PitsTable.Count);
        Assert.False(root.PitsTable.ContainsOne("Field"));
        Assert.Empty(root.Children["User"]);
    }

    [Fact]
    public void Upgrading_a_plain_child_shares_its_tables_and_replaces_it_in_the_parent()
    {
        var root = Pit.Create<Pit>();
        var plain = root["User"];
        plain.Int["lv"] = 2;

        var typed = root.GetOrUpgrade<Counted>("User");
        typed.Int["lv"] = 5;

        Assert.Equal(5, plain.Int["lv"]);
        Assert.Same(typed, root["User"]);
        // GetOrUpgrade leaves Builds at 0, whereas Pit.Upgrade on a plain record brings it to 1; a
        // caller that relies on the built cache must choose accordingly.
        Assert.Equal(0, typed.Builds);
        Assert.Same(typed, root.GetOrUpgrade<Counted>("User"));
    }

    [Fact]
    public void Upgrade_builds_the_cache_only_for_a_plain_record()
    {
        var plain = Pit.Create<Pit>();
        plain.String["id"] = "2001";

        var typed = Pit.Upgrade<Counted>(plain);
        var again = Pit.Upgrade<Counted>(typed);

        Assert.Same(typed, again);
        // The second Upgrade finds a Counted already and returns it untouched, so the count stays
        // at 1.
        Assert.Equal(1, typed.Builds);
        Assert.Equal("2001", typed.String["id"]);
        Assert.Equal(0, Pit.Create<Counted>().Builds);
    }

    [Fact]
    public void Add_stores_a_new_longer_array_and_leaves_the_old_one()
    {
        var root = Pit.Create<Pit>();
        IPit[] two = [Pit.Create<Pit>(), Pit.Create<Pit>()];
        root.Children["r"] = two;
        var added = Pit.Create<Pit>();

        root.Add("r", added);
        // Adding null is ignored: the array stays at three elements instead of gaining an empty
        // slot.
        root.Add("r", null);

        Assert.Equal([two[0], two[1], added], root.Children["r"]);
        Assert.Equal(2, two.Length);
    }

    [Fact]
    public void Set_adopts_records_and_keeps_typed_arrays_safe_for_plain_records()
    {
        var root = Pit.Create<Pit>();
        Counted[] typed = [Pit.Create<Counted>(), Pit.Create<Counted>()];

        root.Set("c", typed);
        // Arrays are covariant in .NET: a Counted[] seen as IPit[] throws
        // ArrayTypeMismatchException when a plain Pit is written into it. Set therefore has to
        // store an array whose element type accepts any IPit, or this line would fail.
        root["c"] = Pit.Create<Pit>();

        Assert.All(typed, record => Assert.Same(root, record.Parent));
        Assert.Same(typed[1], root.Children["c"][1]);
        Assert.Throws<ArgumentNullException>(() => root.Set("c", (IPit[])null!));
    }

    [Fact]
    public void Read_takes_over_the_tables_so_writes_show_through_both()
    {
        var source = Pit.Create<Pit>();
        source.Name = "Env";
        // The reader starts without tables and ends up using those of source, so no copy separates
        // the two.
        var reader = new Pit();

        reader.Read(source);
        reader.String["k"] = "v";

        Assert.Equal("Env", reader.Name);
        Assert.Equal("v", source.String["k"]);
        // Read leaves the reader as its own parent, not as a child of source.
        Assert.Same(reader, reader.Parent);
    }

    [Fact]
    public void Clear_empties_the_tables_but_keeps_the_name()
    {
        var record = Pit.Create<Pit>();
        record.Name = "System";
        record.Set("a", 1);
        record.Set("b", "x");
        _ = record["c"];

        record.Clear();

        Assert.Equal("System", record.Name);
        Assert.Equal(0, record.IntTable.Count + record.StringTable.Count + record.PitsTable.Count);
    }
}
