/*
 * Pins the order in which the storage dictionaries list their keys, and how they tell keys apart.
 * A small script of steps drives puts, removals and clears, and the resulting key order is
 * compared with a literal list. The order matters because SaveFiles.Dump prints tables in it.
 */
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

public class TableOrderTests
{
    // A script of steps: "+k" puts k (with the step's number as value), "-k" removes k, "!" clears.
    [Theory]
    [InlineData("+a +b +c", "a b c")]
    [InlineData("+a +b +a", "a b")]
    [InlineData("+a +b +c -b +d", "a d c")]
    [InlineData("+a +b +c -a -c +d +e +f", "e b d f")]
    [InlineData("+a +b -a +a", "a b")]
    [InlineData("+a +b +c -b !  +d +e", "d e")]
    [InlineData("+a -a -a +b +c", "b c")]
    public void Keys_follow_table_order(string script, string expected)
    {
        // Freed places are reused, the last freed first. In "+a +b +c -a -c +d +e +f", d takes the
        // place of c, e that of a, and f goes to the end, which gives "e b d f".
        var table = new MyStructDictionary<int>();
        var step = 0;
        foreach (var word in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            step++;
            switch (word[0])
            {
                case '+':
                    table.Put(word[1..], step);
                    break;
                case '-':
                    table.Remove(word[1..]);
                    break;
                default:
                    table.Clear();
                    break;
            }
        }

        Assert.Equal(expected.Split(' '), table.Keys);
    }

    [Fact]
    public void Replacing_a_value_keeps_its_place()
    {
        var table = new MyClassDictionary<string>();
        table.Put("x", "1");
        table.Put("y", "2");
        table.Put("x", "3");

        Assert.Equal([new("x", "3"), new KeyValuePair<string, string?>("y", "2")], table);
    }

    [Fact]
    public void Keys_compare_by_their_units_not_by_culture_or_case()
    {
        var table = new MyStructDictionary<int>();
        table.Put("Key", 1);
        table.Put("key", 2);
        // These two keys look alike on screen but differ in their chars: e with a combining accent
        // against one composed letter. A culture-aware comparison could merge them and the count
        // would drop below 4.
        table.Put("e\u0301", 3);
        table.Put("\u00e9", 4);

        Assert.Equal(4, table.Count);
        Assert.Null(table.Get("KEY"));
    }
}
