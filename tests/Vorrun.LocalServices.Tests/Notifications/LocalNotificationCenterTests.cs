/*
 * Checks when LocalNotificationCenter shows a reminder and what NotifySend hands to the desktop
 * program. In the first test the center is a system of the game loop and reads a fake clock, so a
 * reminder appears only after the clock is advanced and the loop is stepped. FlashCounter and
 * ShownList record the two visible effects. The last test runs a real shell script in a temporary
 * folder in place of the desktop program.
 */
using Microsoft.Extensions.Time.Testing;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;
using Vorrun.LocalServices.Notifications;
using Vorrun.Testing;

namespace Vorrun.LocalServices.Tests.Notifications;

public sealed class LocalNotificationCenterTests
{
    /// <summary>
    /// The id "vrn" must equal the channel id that Reminder passes, or the center drops the
    /// reminder.
    /// </summary>
    private static readonly NotificationChannel Channel = new("vrn", "vrn_name", "vrn_desc", 4);

    [Fact]
    public void A_reminder_that_falls_due_while_the_game_runs_flashes_the_window_and_shows_once()
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 4, 1, 9, 0, 0, TimeSpan.Zero));
        var display = new FlashCounter();
        var desktop = new ShownList();
        var center = new LocalNotificationCenter(clock, display, desktop);
        using var platform = TestPlatform.Install(clock: clock, display: display, notifications: center);
        var loop = new GameLoop();
        loop.AddSystem(center);

        center.RegisterChannel(Channel);
        // The repeated registration is deliberate: the test later expects a single channel.
        center.RegisterChannel(Channel);
        center.Schedule(Reminder("Dig done", clock.GetLocalNow().AddSeconds(10)));
        center.Schedule(Reminder("Tomorrow", clock.GetLocalNow().AddDays(1)));
        loop.Step();
        // Nine of the ten seconds have passed, so nothing may flash yet.
        clock.Advance(TimeSpan.FromSeconds(9));
        loop.Step();
        Assert.Equal(0, display.Flashes);

        // The clock now stands exactly on the due time, which already counts as due. The second
        // step shows that a reminder is not repeated.
        clock.Advance(TimeSpan.FromSeconds(1));
        loop.Step();
        loop.Step();

        Assert.Equal(1, display.Flashes);
        Assert.Equal(["Dig done: The Pluffins are back"], desktop.Shown);
        Assert.Equal(["Tomorrow"], center.Scheduled.Select(n => n.Title));
        Assert.Single(center.Channels);

        // Cancelling drops the reminder for tomorrow, so two days later the count is still 1, and
        // it also empties the list of those already shown.
        center.CancelAll();
        clock.Advance(TimeSpan.FromDays(2));
        loop.Step();
        Assert.Equal(1, display.Flashes);
        Assert.Empty(center.Shown);
    }

    [Fact]
    public void A_reminder_on_a_channel_never_registered_is_dropped()
    {
        using var log = new RecordingLog();
        var center = new LocalNotificationCenter(TimeProvider.System, new FlashCounter(), null);

        // The reminder is due at once, yet it must be dropped with one warning, since this center
        // has no channels.
        center.Schedule(Reminder("Lost", DateTimeOffset.UtcNow));

        Assert.Empty(center.Scheduled);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void The_desktop_program_gets_the_texts_as_plain_operands_and_is_skipped_when_absent()
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.Root);
        Assert.False(NotifySend.Find(folder.Root).Available);
        // Showing without the program must do nothing and not throw.
        NotifySend.Find(folder.Root).Show("t", "x");
        // The rest needs a shell script and Unix file modes.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var program = folder.Sub("notify-send");
        var output = folder.Sub("args.txt");
        // The script writes one argument per line to a side file and then renames it, so the
        // output file appears only when it is complete.
        File.WriteAllText(program, "#!/bin/sh\nprintf '%s\\n' \"$@\" > '" + output + ".part' && mv '" + output + ".part' '" + output + "'\n");
        File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var notifier = NotifySend.Find(folder.Root);

        notifier.Show("--help; rm -rf ~", "$(touch pwned) <b>dug</b>\u0007");

        // The script runs in its own process, so the test polls for its output for up to ten
        // seconds.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!File.Exists(output) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }

        // The "--" ends the options, so a title that starts with dashes stays a text. Shell
        // characters arrive unchanged, while each angle bracket turns into a space; the last
        // bracket and the control character after it leave one space between them.
        Assert.Equal(["--app-name=Vorrun", "--", "--help; rm -rf ~", "$(touch pwned)  b dug /b "], File.ReadAllLines(output));
        Assert.False(File.Exists(folder.Sub("pwned")));
    }

    private static LocalNotification Reminder(string title, DateTimeOffset at) =>
        new(title, "The Pluffins are back", "icon", Color.White, at, "vrn");

    private sealed class FlashCounter : IDisplay
    {
        public int Flashes { get; private set; }

        public float Dpi => 0;

        public string SystemLanguage => "ja-JP";

        public bool IsDesktop => true;

        public bool HasFocus => true;

        public void RequestQuit()
        {
        }

        public void OpenUrl(string url)
        {
        }

        public void Flash() => Flashes++;
    }

    /// <summary>
    /// Joins title and text with a colon, so one comparison covers both.
    /// </summary>
    private sealed class ShownList : IDesktopNotifier
    {
        public List<string> Shown { get; } = [];

        public void Show(string title, string text) => Shown.Add(title + ": " + text);
    }
}
