namespace Vorrun.Engine.Platform;

/// <summary>A channel local notifications are sent on.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <summary>A reminder the device shows at its time, whether or not the game runs.</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, Graphics.Color Color, DateTimeOffset FireTime, string ChannelId);

/// <summary>The device's local notifications: the game only registers, schedules and cancels them all.</summary>
public interface INotificationCenter
{
    /// <summary>Registers the channel; registering it again changes nothing.</summary>
    void RegisterChannel(NotificationChannel channel);

    void Schedule(LocalNotification notification);

    /// <summary>Cancels every scheduled notification and removes those shown.</summary>
    void CancelAll();
}
