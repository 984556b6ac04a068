/*
 * Checks a set of ints kept in the int table of a record, and 32 flags packed into one int of such
 * a table. A member is a key in decimal text whose value is normally 1; membership and listing go
 * by the key, while the bounds look at the value too. The tests also write to the table directly
 * to make entries that SetValue would not.
 */
using Vorrun.Game.Framework.Storage;
using static Vorrun.Game.Data.Save.UserSaveData.PitExt;

namespace Vorrun.Game.Tests.Data.Save;

public class IntSetTests
{
    [Fact]
    public void Members_are_decimal_keys_holding_1()
    {
        var set = Pit.Create<Pit>();

        SetValue(set, 101);
        SetValue(set, -7);
        SetValue(set, 101);

        Assert.Equal([new("101", 1), new KeyValuePair<string, int>("-7", 1)], set.IntTable);
        Assert.True(CheckValue(set, -7));
        Assert.False(CheckValue(set, 7));
        RemoveValue(set, 101);
        // Removing a number that is not in the set does nothing.
        RemoveValue(set, 5);
        Assert.False(CheckValue(set, 101));
        Assert.Equal([-7], ListValues(set));
    }

    [Fact]
    public void A_key_is_a_member_whatever_its_value_but_only_non_zero_ones_count_for_the_bounds()
    {
        var set = Pit.Create<Pit>();
        SetValue(set, 102);
        set.Int["300"] = 0;
        set.Int["201"] = 5;
        SetValue(set, 101);

        Assert.True(CheckValue(set, 300));
        Assert.Equal([102, 300, 201, 101], ListValues(set));
        // Key 300 holds 0, so it is listed but passed over here, and 201 with its 5 becomes the
        // largest.
        Assert.Equal(201, GetMaxKeyForInt(set));
        Assert.Equal(101, GetMinKeyForInt(set));
    }

    [Fact]
    public void An_empty_set_has_bounds_0_and_negative_members_count_as_they_are()
    {
        var empty = Pit.Create<Pit>();
        var negative = Pit.Create<Pit>();
        SetValue(negative, -5);
        SetValue(negative, -2);

        Assert.Equal(0, GetMaxKeyForInt(empty));
        Assert.Equal(0, GetMinKeyForInt(empty));
        Assert.Empty(ListValues(empty));
        // The 0 above stands for an empty set; a search for the largest that started from 0 would
        // miss -2.
        Assert.Equal(-2, GetMaxKeyForInt(negative));
        Assert.Equal(-5, GetMinKeyForInt(negative));
    }

    [Fact]
    public void Keys_that_are_not_numbers_read_as_0()
    {
        var record = Pit.Create<Pit>();
        record.Int["tutsta"] = 4;
        SetValue(record, 3);

        Assert.Equal([0, 3], ListValues(record));
    }

    [Fact]
    public void The_listed_members_are_a_copy_so_the_set_can_change_while_walking_them()
    {
        var set = Pit.Create<Pit>();
        SetValue(set, 1);
        SetValue(set, 2);

        // Walks a snapshot, so 11 and 12, added on the way, are not visited.
        foreach (var member in ListValues(set))
        {
            RemoveValue(set, member);
            SetValue(set, member + 10);
        }

        Assert.Equal([11, 12], ListValues(set));
    }

    /// <summary>
    /// The shift uses the low five bits of the index: 32 is bit 0, and -1 is bit 31, the sign bit,
    /// which gives int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(31, int.MinValue)]
    [InlineData(32, 1)]
    [InlineData(33, 2)]
    [InlineData(-1, int.MinValue)]
    public void A_flag_index_picks_its_bit_modulo_32(int idx, int word)
    {
        var flags = Pit.Create<Pit>();

        Set32BitsFlag(flags, "flags", idx, true);

        Assert.Equal(word, flags.Int["flags"]);
        Assert.True(Check32BitsFlag(flags, "flags", idx));
        Assert.True(Check32BitsFlag(flags, "flags", idx + 64));
    }

    [Fact]
    public void Clearing_a_flag_leaves_the_others_and_an_int_key_is_its_decimal_text()
    {
        var record = Pit.Create<Pit>();
        record.Int["42"] = 0b1011;

        Set32BitsFlag(record, 42, 1, false);
        Set32BitsFlag(record, 42, 2, true);
        Set32BitsFlag(record, 42, 2, true);

        // 1011 without bit 1 is 1001, and with bit 2 it is 1101; setting bit 2 twice changes
        // nothing more.
        Assert.Equal(0b1101, record.Int["42"]);
        Assert.False(Check32BitsFlag(record, 42, 1));
        Assert.True(Check32BitsFlag(record, 42, 3));
        Assert.False(Check32BitsFlag(record, "missing", 0));
        // Asking for a missing key must not create it.
        Assert.Equal(["42"], record.IntTable.Keys);
    }
}
