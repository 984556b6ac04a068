namespace Vorrun.LocalServices.Notifications;

/// <summary>The desktop's own notifications, where it has any.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows a notification; quietly does nothing when the desktop cannot.</summary>
    void Show(string title, string text);
}
