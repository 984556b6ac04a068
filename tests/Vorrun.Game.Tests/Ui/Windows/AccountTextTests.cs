/*
 * Checks the static WinOption helpers that turn an account id, a pass and a date into display
 * text. Each test compares the returned text with a fixed one; the date test first installs a
 * clock with a zone of its own, so the machine's zone cannot change the result.
 */
using Vorrun.Game.Ui.Windows;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Ui.Windows;

public sealed class AccountTextTests
{
    /// <summary>
    /// Characters past the ninth are dropped, a shorter id comes back ungrouped, and null gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData("ABCDEFGHJKLM", "ABC.DEF.GHJ")]
    [InlineData("ABCDEFGHJ", "ABC.DEF.GHJ")]
    [InlineData("ABCDEFGH", "ABCDEFGH")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void An_id_shows_in_three_groups_of_three_once_it_has_nine_characters(string? id, string shown) =>
        Assert.Equal(shown, WinOption.getIdPeriodText(id));

    [Theory]
    [InlineData("ABCDEFGHJKLMNP", "ABCD-EFGH-JKLM")]
    [InlineData("ABCDEFGHJKLM", "ABCD-EFGH-JKLM")]
    [InlineData("ABCDEFGHJKL", "ABCDEFGHJKL")]
    public void A_pass_shows_in_three_groups_of_four_once_it_has_twelve_characters(string pass, string shown) =>
        Assert.Equal(shown, WinOption.getPassHyphenText(pass));

    [Fact]
    public void The_date_is_the_devices_local_time_without_leading_zeros()
    {
        var clock = new ZonedClock(TimeZoneInfo.CreateCustomTimeZone("plus9", TimeSpan.FromHours(9), "plus9", "plus9"));
        using var platform = TestPlatform.Install(clock: clock);

        // 18:05 UTC plus nine hours is 3:05 on the next day, so the expected text also proves the
        // date rolls over.
        Assert.Equal("2027/4/2 3:05", WinOption.getDateText(new DateTimeOffset(2027, 4, 1, 18, 5, 0, TimeSpan.Zero)));
    }

    private sealed class ZonedClock(TimeZoneInfo zone) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => zone;
    }
}
