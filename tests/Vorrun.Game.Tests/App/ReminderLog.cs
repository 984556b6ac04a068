using System.Globalization;
using Vorrun.Engine.Platform;

namespace Vorrun.Game.Tests.App;

/// <summary>The device's notifications as a list of lines: "cancel all", and each scheduled one as "time title/text".</summary>
internal sealed class ReminderLog : INotificationCenter
{
    public List<string> Lines { get; } = [];

    public List<NotificationChannel> Channels { get; } = [];

    public List<LocalNotification> Scheduled { get; } = [];

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public void Schedule(LocalNotification notification)
    {
        Scheduled.Add(notification);
        Lines.Add(notification.FireTime.ToUniversalTime().ToString("MM-dd HH:mm", CultureInfo.InvariantCulture) + " " + notification.Title + "/" + notification.Text);
    }

    public void CancelAll() => Lines.Add("cancel all");
}
