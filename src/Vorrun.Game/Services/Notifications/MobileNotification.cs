using Vorrun.Engine.Graphics;
using Vorrun.Engine.Platform;

namespace Vorrun.Game.Services.Notifications;

/// <summary>Local reminders on the channel "vrn": the game schedules them and cancels all of them.</summary>
public static class MobileNotification
{
    public static readonly NotificationChannel Channel = new("vrn", "vrn_name", "vrn_desc", 4);

    public const string SmallIcon = "icon";

    public static readonly Color IconColor = new(98 / 255f, 202 / 255f, 254 / 255f, 1f);

    public static void CancelAllNotifications() => PlatformServices.Current.Notifications?.CancelAll();

    /// <summary>A reminder at a moment; one less than a whole second ahead is dropped.</summary>
    public static void RegisterNotification(string title, string text, DateTimeOffset theTime)
    {
        var ahead = theTime - PlatformServices.Current.Clock.GetLocalNow();
        var seconds = (long)Math.Truncate(ahead.TotalSeconds);
        if (seconds >= 1)
        {
            RegisterNotification(title, text, (int)Math.Min(seconds, int.MaxValue));
        }
    }

    /// <summary>A reminder the given whole seconds from now.</summary>
    public static void RegisterNotification(string title, string text, int second)
    {
        var platform = PlatformServices.Current;
        if (platform.Notifications is not { } center)
        {
            return;
        }

        center.RegisterChannel(Channel);
        var fireTime = platform.Clock.GetLocalNow() + TimeSpan.FromSeconds(second);
        center.Schedule(new LocalNotification(title, text, SmallIcon, IconColor, fireTime, Channel.Id));
    }
}
