/*
 * Checks the rules that compare two times by hour and by day, and the count of days since install.
 * The cases are written as text with an offset, because the offset is part of what is compared.
 */
using System.Globalization;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Field;
using Vorrun.Game.Framework.Storage;

namespace Vorrun.Game.Tests.Field;

public sealed class TimeRuleTests
{
    /// <summary>
    /// The second case has the same hour number on another day and fails, so the hour test includes
    /// the date. In the last case both are the same instant, but they read 19 and 10 o'clock.
    /// </summary>
    [Theory]
    [InlineData("2026-12-01T10:05:00+00:00", "2026-12-01T10:59:59+00:00", true, true)]
    [InlineData("2026-12-01T10:05:00+00:00", "2026-12-02T10:05:00+00:00", false, false)]
    [InlineData("2026-12-01T10:59:00+00:00", "2026-12-01T11:00:00+00:00", false, true)]
    [InlineData("2026-12-01T19:00:00+09:00", "2026-12-01T10:00:00+00:00", false, true)]
    public void Times_compare_as_each_reads_in_its_own_offset(string first, string second, bool sameHour, bool sameDay)
    {
        var (a, b) = (DateTimeOffset.Parse(first, CultureInfo.InvariantCulture), DateTimeOffset.Parse(second, CultureInfo.InvariantCulture));

        Assert.Equal((sameHour, sameDay), (VRNLogics.CheckSameTimeInHour(a, b), VRNLogics.CheckSameTimeInDay(a, b)));
    }

    /// <summary>
    /// The expected days fit adding five hours to both times, counting the dates between them and
    /// adding 1. For the second case, 17:00 on the 1st and 00:30 on the 3rd give 2 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData("2026-12-01T23:00:00+00:00", "2026-12-02T05:30:00+00:00", 1)]
    [InlineData("2026-12-01T12:00:00+00:00", "2026-12-02T19:30:00+00:00", 3)]
    [InlineData("2026-12-01T18:00:00+00:00", "2026-12-01T19:30:00+00:00", 2)]
    [InlineData("2026-12-01T12:00:00+00:00", "2026-12-11T12:00:00+00:00", 11)]
    public void The_day_since_install_turns_five_hours_after_midnight(string install, string now, int day)
    {
        var root = Pit.Create<MainEntry>();
        root.Statistics.IsInstallDateSent = 1;
        root.Statistics.InstallTime = DateTimeOffset.Parse(install, CultureInfo.InvariantCulture);

        Assert.Equal(day, VRNLogics.getTotalDaysFromInstalldate(root, DateTimeOffset.Parse(now, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Without_an_install_time_the_day_is_0()
    {
        var root = Pit.Create<MainEntry>();

        // 0 cannot be mistaken for the install day, which counts as 1.
        Assert.Equal(0, VRNLogics.getTotalDaysFromInstalldate(root, DateTimeOffset.UnixEpoch));
    }
}
