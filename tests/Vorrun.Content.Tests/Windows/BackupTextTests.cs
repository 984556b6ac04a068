/*
 * Checks the finish message and the progress steps of a backup by calling WinOption's static
 * methods directly, with no window open. Each test first installs a test platform and registers
 * the shipped tables.
 */
using Vorrun.Content.Data;
using Vorrun.Engine.Platform;
using Vorrun.Game.Ui.Windows;
using Vorrun.Testing;

namespace Vorrun.Content.Tests.Windows;

public sealed class BackupTextTests
{
    [Fact]
    public void The_finish_message_shows_the_account_in_its_display_forms_at_the_local_time() => FreshGame.Run(static () =>
    {
        using var platform = TestPlatform.Install(clock: new ZonedClock());
        TableAssets.Register(TableAssets.ShippedFolder);

        // The ID is cut to nine letters in threes and the password to twelve in fours, so KL and
        // XY are not shown. 18:05 UTC plus nine hours is 3:05 on the next day.
        var text = WinOption.FinishText("ABCDEFGHJKL", "KLMNPQRSTUVWXY", new DateTimeOffset(2027, 4, 1, 18, 5, 0, TimeSpan.Zero));

        Assert.Equal("バックアップしました。\nID：ABC.DEF.GHJ\nパスワード：KLMN-PQRS-TUVW\n2027/4/2 3:05\nメールで控えておくと安心です。", text);
    });

    [Fact]
    public void The_upload_runs_in_sixths_with_its_steps_counted_from_the_upload() => FreshGame.Run(static () =>
    {
        using var platform = TestPlatform.Install();
        TableAssets.Register(TableAssets.ShippedFolder);

        string[] messages = [.. Enumerable.Range(0, 7).Select(phase => WinOption.Progress(phase).Message)];
        float[] fills = [.. Enumerable.Range(0, 7).Select(phase => WinOption.Progress(phase).Fill)];

        // The step shown is the phase minus 1, so phase 2 reads 1/3; the fill is the phase divided
        // by 6.
        Assert.Equal(["じゅんび中…", "アカウントを作っています…", "通信中… 1/3", "通信中… 2/3", "通信中… 3/3", "", ""], messages);
        Assert.Equal([0, 1 / 6f, 2 / 6f, 3 / 6f, 4 / 6f, 5 / 6f, 1], fills);
    });

    private sealed class ZonedClock : TimeProvider
    {
        /// <summary>
        /// A fixed offset keeps the expected time the same on any machine.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } = TimeZoneInfo.CreateCustomTimeZone("plus9", TimeSpan.FromHours(9), "plus9", "plus9");
    }
}
