/*
 * Checks how MobileNotification turns a moment into a scheduled notification on the platform's
 * notification center. A fixed clock makes the fire time exact, and the nested Recorder keeps both
 * the order of calls and the notifications themselves.
 */
using Microsoft.Extensions.Time.Testing;
using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;
using Vorrun.Game.Services.Notifications;
using Vorrun.Testing;

namespace Vorrun.Game.Tests.Services.Notifications;

public sealed class MobileNotificationTests
{
    private static readonly DateTimeOffset Now = new(2027, 4, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The distance is cut down to whole seconds: 1.5 becomes 1 and 7200.2 becomes 7200. 0.9
    /// becomes 0 and, like a moment in the past, is dropped, which null stands for.
    /// </summary>
    [Theory]
    [InlineData(0.9, null)]
    [InlineData(-5.0, null)]
    [InlineData(1.5, 1)]
    [InlineData(7200.2, 7200)]
    public void A_reminder_at_a_moment_is_scheduled_whole_seconds_ahead_and_dropped_below_one(double ahead, int? seconds)
    {
        var center = new Recorder();
        using var platform = TestPlatform.Install(clock: new FakeTimeProvider(Now), notifications: center);

        MobileNotification.RegisterNotification("Back soon", "The Pluffins are home", Now + TimeSpan.FromSeconds(ahead));

        if (seconds is null)
        {
            // A dropped reminder does not even register its channel.
            Assert.Empty(center.Calls);
            return;
        }

        // The channel has to be registered before the notification that names it is scheduled.
        Assert.Equal(["channel vrn/vrn_name/vrn_desc/4", "schedule"], center.Calls);
        var sent = Assert.Single(center.Scheduled);
        // For 1.5 seconds ahead the fire time is 09:00:01, without the half second.
        Assert.Equal(Now + TimeSpan.FromSeconds(seconds.Value), sent.FireTime);
        Assert.Equal(("Back soon", "The Pluffins are home", "icon", "vrn"), (sent.Title, sent.Text, sent.SmallIcon, sent.ChannelId));
        Assert.Equal((98, 202, 254, 255), Bytes(sent.Color));
    }

    [Fact]
    public void Cancelling_reaches_the_device_and_a_device_without_notifications_is_left_alone()
    {
        var center = new Recorder();
        // The block ends this platform before one without a notification center is installed.
        using (TestPlatform.Install(notifications: center))
        {
            MobileNotification.CancelAllNotifications();
        }

        Assert.Equal(["cancel all"], center.Calls);
        using var none = TestPlatform.Install();
        MobileNotification.CancelAllNotifications();
        // Nothing is asserted after this; the test passes if neither call throws.
        MobileNotification.RegisterNotification("t", "x", 60);
    }

    /// <summary>
    /// Rounds because a channel stored as a float fraction can come back slightly under its whole
    /// number, and a plain cast would then lose one.
    /// </summary>
    private static (int, int, int, int) Bytes(Color c) =>
        ((int)Math.Round(c.R * 255), (int)Math.Round(c.G * 255), (int)Math.Round(c.B * 255), (int)Math.Round(c.A * 255));

    private sealed class Recorder : INotificationCenter
    {
        public List<string> Calls { get; } = [];

        public List<LocalNotification> Scheduled { get; } = [];

        public void RegisterChannel(NotificationChannel channel) =>
            Calls.Add("channel " + channel.Id + "/" + channel.Name + "/" + channel.Description + "/" + channel.Importance);

        public void Schedule(LocalNotification notification)
        {
            Calls.Add("schedule");
            Scheduled.Add(notification);
        }

        public void CancelAll() => Calls.Add("cancel all");
    }
}
