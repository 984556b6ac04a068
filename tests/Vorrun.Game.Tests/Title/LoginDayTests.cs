/*
 * Runs TitleMainState.CountLoginDay on a fresh MainEntry with chosen visit times and reads the
 * result from the save data that root holds. Each test installs a test platform and builds the
 * root's cache before it touches that data.
 */
using System.Globalization;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Game.Title;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Title;

/// <summary>The title counts one login a day on the server's time, the day turning five hours after midnight.</summary>
public sealed class LoginDayTests
{
    /// <summary>
    /// By the clock written in each value, the day turns between 18:59 and 19:01. At +09:00 the
    /// visits at 18:00 and 20:00 therefore count two, while 20:00 and 23:30 share a day.
    /// </summary>
    [Theory]
    [InlineData("2026-12-01T18:59:00+00:00", "2026-12-01T19:01:00+00:00", 2)]
    [InlineData("2026-12-01T10:00:00+00:00", "2026-12-01T18:00:00+00:00", 1)]
    [InlineData("2026-12-01T20:00:00+09:00", "2026-12-01T23:30:00+09:00", 1)]
    [InlineData("2026-12-01T18:00:00+09:00", "2026-12-01T20:00:00+09:00", 2)]
    public void Two_visits_count_one_login_unless_a_day_turned_between_them(string first, string second, int logins) => FreshGame.Run(static args =>
    {
        using var platform = TestPlatform.Install(activity: new RecordingActivity());
        var root = Pit.Create<MainEntry>();
        root.BuildCache();

        TitleMainState.CountLoginDay(root, Parse(args.first));
        // Read before the second visit, which may replace it; whatever offset the visit had, the
        // stored time has offset zero.
        var stored = root.Statistics.LastLoginTime;
        TitleMainState.CountLoginDay(root, Parse(args.second));

        Assert.Equal(TimeSpan.Zero, stored.Offset);
        Assert.Equal(args.logins, root.Statistics.GetLoginCount());
        Assert.Equal(1, root.Statistics.IsInstallDateSent);
        Assert.Equal(Parse(args.first), root.Statistics.InstallTime);
    }, (first, second, logins));

    [Theory]
    [InlineData(365, 0)]
    [InlineData(364, 1)]
    public void The_review_request_may_be_made_again_a_year_after_the_first(int days, int flag) => FreshGame.Run(static args =>
    {
        using var platform = TestPlatform.Install(activity: new RecordingActivity());
        var root = Pit.Create<MainEntry>();
        root.BuildCache();
        var first = Parse("2025-06-01T00:00:00+00:00");
        root.User.FirstReviewOrderedDateFlg = 1;
        root.User.FirstReviewOrderedDate = first;
        root.User.IsPushedReview = 1;

        // The visit falls five hours short of the full days, at 19:00 UTC where the day turns: 365
        // clears both flags, 364 leaves them at 1.
        TitleMainState.CountLoginDay(root, first.AddDays(args.days).AddHours(-5));

        Assert.Equal((args.flag, args.flag), (root.User.FirstReviewOrderedDateFlg, root.User.IsPushedReview));
    }, (days, flag));

    private static DateTimeOffset Parse(string text) => DateTimeOffset.Parse(text, CultureInfo.InvariantCulture);
}
