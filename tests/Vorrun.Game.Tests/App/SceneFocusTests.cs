/*
 * Tests the reminders that the game schedules when it loses focus. A fake clock stands at noon UTC
 * on 1 March 2026, the save data is filled by hand, and the focus change is delivered directly.
 * The shell's notification log then holds the cancellations and the scheduled lines in order, so
 * one comparison covers time, text and sequence.
 */
using Microsoft.Extensions.Time.Testing;
using Vorrun.Game.Data.Save;
using Vorrun.Game.Framework.Storage;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.App;

public class SceneFocusTests
{
    /// <summary>The login day of 10:00 UTC on 1 March is 1 March; its reminders fall at 03:32 and 08:32 UTC a day or two later.</summary>
    [Theory]
    [InlineData(1, "03-02 03:32 PUSH_MES_D2_TITLE_01/PUSH_MES_D2_TEXT_01|03-02 08:32 PUSH_MES_D2_TITLE_02/PUSH_MES_D2_TEXT_02|03-03 03:32 PUSH_MES_D3_TITLE_01/PUSH_MES_D3_TEXT_01|03-03 08:32 PUSH_MES_D3_TITLE_02/PUSH_MES_D3_TEXT_02")]
    [InlineData(2, "03-02 03:32 PUSH_MES_D3_TITLE_01/PUSH_MES_D3_TEXT_01|03-02 08:32 PUSH_MES_D3_TITLE_02/PUSH_MES_D3_TEXT_02")]
    [InlineData(3, "")]
    public void Losing_focus_on_the_first_two_login_days_schedules_come_back_reminders(int loginCount, string expected) =>
        FreshGame.Run(static (string args) =>
        {
            // The static lambda takes one string, so count and expectation travel together: "3;"
            // splits into "3" and an empty part, which means no reminders. Within the second part,
            // "|" separates the lines.
            var parts = args.Split(';');
            using var shell = new ShellScene(new FakeTimeProvider(new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero)));
            var root = shell.Root<TestSceneRoot>();
            var statistics = root.TheSaveData.RootEntry.Statistics;
            for (var i = 0; i < int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture); i++)
            {
                statistics.AddLoginCount();
            }

            statistics.LastLoginTime = new DateTimeOffset(2026, 3, 1, 10, 0, 0, TimeSpan.Zero);
            // Delivers the loss of focus within this call, so the log can be read on the next
            // line.
            shell.Loop.DeliverFocusNow(false);

            var scheduled = parts[1].Length == 0 ? [] : parts[1].Split('|');
            // Old reminders are cancelled before new ones are set, even when none follow.
            Assert.Equal(["cancel all", .. scheduled], shell.Notifications.Lines);
        }, loginCount + ";" + expected);

    [Fact]
    public void One_completion_reminder_falls_at_the_last_dig_to_finish_and_gaining_focus_only_cancels() => FreshGame.Run(static () =>
    {
        var now = new DateTimeOffset(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);
        using var shell = new ShellScene(new FakeTimeProvider(now));
        var root = shell.Root<TestSceneRoot>();
        var fields = root.TheSaveData.RootEntry.User.Field;
        // Three digs: one ends in two hours, one ended five minutes ago, one ends in ten minutes.
        // The single reminder belongs to the latest, at 14:00.
        AddPlane(fields, "0101", (1, now.AddHours(2)), (2, now.AddMinutes(-5)));
        AddPlane(fields, "0102", (1, now.AddMinutes(10)));

        shell.Loop.DeliverFocusNow(false);
        shell.Loop.DeliverFocusNow(true);

        // The last "cancel all" comes from gaining focus, which schedules nothing after it.
        Assert.Equal(["cancel all", "03-01 14:00 PUSH_MES_COMPLETE_TITLE_01/PUSH_MES_COMPLETE_TEXT_01", "cancel all"], shell.Notifications.Lines);
        Assert.Equal("vrn", Assert.Single(shell.Notifications.Scheduled).ChannelId);
    });

    /// <summary>
    /// Adds one plane with its workers to the save data. BuildCache is called on each new entry
    /// before its values are set and before workers are put in.
    /// </summary>
    private static void AddPlane(FieldEntry fields, string area, params (int Id, DateTimeOffset Finish)[] workers)
    {
        var plane = Pit.Create<VRNPlane>();
        plane.BuildCache();
        plane.AreaId = area;
        foreach (var (id, finish) in workers)
        {
            var worker = Pit.Create<VRNWorker>();
            worker.BuildCache();
            worker.InnerID = id;
            worker.State = 1;
            worker.FinishTime = finish;
            plane.TheWorkers!.Put(worker);
        }

        fields.TheFields!.Set(plane);
    }
}
