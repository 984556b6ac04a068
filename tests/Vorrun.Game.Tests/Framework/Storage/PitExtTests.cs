/*
 * Checks the helpers that store wider values in a record's int table and that parse text without
 * throwing. A long becomes two int keys, a date-time becomes the long of its UTC ticks, and a cell
 * becomes three int keys, so SetDateTimeOffset and SetLong share the same keys under a name.
 * Absent keys read as zero, which is why a missing date-time comes back as the smallest value and
 * a missing cell as (0, 0, 0).
 */
using System.Globalization;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Framework.Storage;

public class PitExtTests
{
    /// <summary>
    /// The low 32 bits go under the name plus "1" and the high 32 under the name plus "2", both as
    /// signed ints. 4294967295 is 2^32 - 1, so its low half is all ones and reads as -1 with 0
    /// above it; joining the halves must not sign-extend that -1 into the high half.
    /// </summary>
    [Theory]
    [InlineData(-1L, -1, -1)]
    [InlineData(4294967296L, 0, 1)]
    [InlineData(4294967295L, -1, 0)]
    [InlineData(long.MinValue, 0, int.MinValue)]
    [InlineData(long.MaxValue, -1, int.MaxValue)]
    public void Longs_keep_their_halves_in_two_int_keys(long value, int low, int high)
    {
        var record = Pit.Create<Pit>();

        record.SetLong("t", value);

        Assert.Equal(low, record.Int["t1"]);
        Assert.Equal(high, record.Int["t2"]);
        Assert.Equal(value, record.GetLong("t"));
    }

    [Fact]
    public void Date_times_come_back_as_the_same_instant_in_utc()
    {
        var record = Pit.Create<Pit>();
        var tokyo = new DateTimeOffset(2026, 12, 29, 9, 30, 0, TimeSpan.FromHours(9));

        record.SetDateTimeOffset("ft", tokyo);
        var back = record.GetDateTimeOffset("ft");

        Assert.Equal(tokyo.UtcTicks, record.GetLong("ft"));
        Assert.Equal(tokyo, back);
        Assert.Equal(TimeSpan.Zero, back.Offset);
        Assert.Equal(DateTimeOffset.MinValue, record.GetDateTimeOffset("missing"));
    }

    [Theory]
    [InlineData(-5L)]
    [InlineData(long.MaxValue)]
    public void Ticks_outside_the_calendar_are_held_to_its_ends(long ticks)
    {
        var record = Pit.Create<Pit>();
        record.SetLong("ft", ticks);

        var when = record.GetDateTimeOffset("ft");

        Assert.Equal(ticks < 0 ? DateTimeOffset.MinValue : DateTimeOffset.MaxValue, when);
    }

    /// <summary>Every digging worker reads its finish time and cell each frame: that must leave no garbage.</summary>
    [Fact]
    public void Reading_a_date_time_or_a_cell_again_allocates_nothing()
    {
        var record = Pit.Create<Pit>();
        record.SetDateTimeOffset("ft", new DateTimeOffset(2026, 12, 29, 9, 30, 0, TimeSpan.Zero));
        record.SetVec3Int("fp", (3, -4, 0));
        // A first read outside the measured span lets one-time allocations happen before the
        // counter is taken.
        _ = (record.GetDateTimeOffset("ft"), record.getVector3Int("fp"));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            _ = (record.GetDateTimeOffset("ft"), record.getVector3Int("fp"));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Vectors_keep_one_key_per_axis()
    {
        var record = Pit.Create<Pit>();

        record.SetVec3Int("cam", (3, -4, 7));

        Assert.Equal(["camx", "camy", "camz"], record.IntTable.Keys);
        Assert.Equal((3, -4, 7), record.getVector3Int("cam"));
        Assert.Equal((0, 0, 0), record.getVector3Int("none"));
    }

    [Theory]
    [InlineData(" 42 ", -1, 42)]
    [InlineData("-17", -1, -17)]
    [InlineData("+8", -1, 8)]
    [InlineData("4.2", -1, -1)]
    [InlineData("abc", -1, -1)]
    [InlineData("", -1, -1)]
    [InlineData(null, -1, -1)]
    [InlineData("2147483648", -1, -1)]
    [InlineData("1,000", -1, -1)]
    public void Texts_become_ints_or_the_default(string? text, int fallback, int expected)
    {
        Assert.Equal(expected, text.ToInt(fallback));
        // No row holds the text "-1", so an expected -1 means the fallback was used, and ToInt
        // without an argument must then give 0.
        Assert.Equal(expected == -1 ? 0 : expected, text.ToInt());
    }

    [Theory]
    [InlineData("1.5", 1.5f)]
    [InlineData(" -0.25 ", -0.25f)]
    [InlineData("2e3", 2000f)]
    [InlineData("1,5", 0f)]
    [InlineData("x", 0f)]
    [InlineData(null, 0f)]
    public void Texts_become_floats_in_any_culture(string? text, float expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma as its decimal sign, so a culture-bound parse would take "1,5"
            // as 1.5 instead of failing to 0.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(expected, text.ToFloat());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
