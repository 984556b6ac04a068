namespace Vorrun.Game.Framework.Storage;

/// <summary>64-bit values and date-times kept in two int keys: key + "1" (low half) and key + "2" (high half).</summary>
public static class PitExtLong
{
    public static void SetLong(this IPit record, string key, long value)
    {
        record.Int[SubKeys.Of(key, "1")] = unchecked((int)value);
        record.Int[SubKeys.Of(key, "2")] = (int)(value >> 32);
    }

    /// <summary>Missing keys read 0.</summary>
    public static long GetLong(this IPit record, string key)
    {
        var low = unchecked((uint)record.Int[SubKeys.Of(key, "1")]);
        var high = (long)record.Int[SubKeys.Of(key, "2")];
        return (high << 32) | low;
    }

    public static void SetDateTimeOffset(this IPit record, string key, DateTimeOffset when) =>
        record.SetLong(key, when.UtcTicks);

    /// <summary>
    /// The stored instant with zero offset; a missing one is the first instant of the calendar.
    /// Ticks outside the calendar (a damaged file) are held to its first or last instant.
    /// </summary>
    public static DateTimeOffset GetDateTimeOffset(this IPit record, string key)
    {
        var ticks = Math.Clamp(record.GetLong(key), DateTimeOffset.MinValue.UtcTicks, DateTimeOffset.MaxValue.UtcTicks);
        return new DateTimeOffset(ticks, TimeSpan.Zero);
    }
}
