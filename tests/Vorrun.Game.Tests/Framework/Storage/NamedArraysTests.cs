/*
 * Checks that NamedArrays keeps arrays under their names by reference, so a caller who gets one
 * edits the stored array itself, and that a name nobody set reads as null.
 */
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

public class NamedArraysTests
{
    [Fact]
    public void Setting_a_name_again_keeps_its_place_and_takes_the_new_array()
    {
        var arrays = new NamedArrays();
        int[] second = [2];

        arrays.SetIntArray("0_over", [1]);
        arrays.SetIntArray("0_under", [9]);
        // The second set swaps the array but leaves "0_over" at index 0, ahead of "0_under".
        arrays.SetIntArray("0_over", second);

        Assert.Equal(["0_over", "0_under"], arrays.Ints.Select(named => named.Name));
        Assert.Same(second, arrays.GetIntArray("0_over"));
        Assert.Null(arrays.GetIntArray("1_over"));
    }

    [Fact]
    public void The_arrays_are_handed_out_by_reference()
    {
        var arrays = new NamedArrays();
        arrays.SetIntArray("0_over", new int[4096]);

        arrays.GetIntArray("0_over")![7] = 3;

        Assert.Equal(3, arrays.GetIntArray("0_over")![7]);
    }

    [Fact]
    public void ClearCache_forgets_every_name()
    {
        var arrays = new NamedArrays();
        arrays.SetIntArray("a", [1]);
        arrays.Bytes.Add(new NamedByteArray { Name = "b" });

        arrays.ClearCache();
        // A name lookup left over from before the clear would point at entries that are gone, so
        // one more set and get follows it.
        arrays.SetIntArray("c", [2]);

        Assert.Null(arrays.GetIntArray("a"));
        Assert.Empty(arrays.Bytes);
        Assert.Equal([2], arrays.GetIntArray("c")!);
    }
}
