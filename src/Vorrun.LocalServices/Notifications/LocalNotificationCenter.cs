using Vorrun.Engine.Platform;
using Vorrun.Engine.Scenes;

namespace Vorrun.LocalServices.Notifications;

/// <summary>
/// The device's local notifications on a machine without a phone's notification service. It keeps
/// what the game registers, schedules and cancels; a reminder that falls due while the game runs
/// flashes the window and goes to the desktop's notifications when there are any. Added to the
/// loop, it looks for due reminders at the end of every frame.
/// </summary>
public sealed class LocalNotificationCenter(TimeProvider clock, IDisplay display, IDesktopNotifier? desktop) : FrameSystem, INotificationCenter
{
    private readonly List<NotificationChannel> channels = [];
    private readonly List<LocalNotification> scheduled = [];
    private readonly List<LocalNotification> shown = [];

    public IReadOnlyList<NotificationChannel> Channels => channels;

    /// <summary>The reminders waiting for their time, in the order scheduled.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    /// <summary>The reminders that fell due and were shown, until cancelled.</summary>
    public IReadOnlyList<LocalNotification> Shown => shown;

    public int Cancellations { get; private set; }

    public void RegisterChannel(NotificationChannel channel)
    {
        if (!channels.Any(known => known.Id == channel.Id))
        {
            channels.Add(channel);
        }
    }

    public void Schedule(LocalNotification notification)
    {
        if (!channels.Any(known => known.Id == notification.ChannelId))
        {
            Log.Warning("A reminder for the unregistered channel " + notification.ChannelId + " is dropped.");
            return;
        }

        scheduled.Add(notification);
    }

    public void CancelAll()
    {
        scheduled.Clear();
        shown.Clear();
        Cancellations++;
    }

    public override void OnFrameEnd(GameLoop loop)
    {
        if (scheduled.Count == 0)
        {
            return;
        }

        var now = clock.GetUtcNow();
        for (var i = 0; i < scheduled.Count; i++)
        {
            var due = scheduled[i];
            if (due.FireTime > now)
            {
                continue;
            }

            scheduled.RemoveAt(i--);
            shown.Add(due);
            Log.Info("A reminder fell due: " + due.Title);
            display.Flash();
            desktop?.Show(due.Title, due.Text);
        }
    }
}
