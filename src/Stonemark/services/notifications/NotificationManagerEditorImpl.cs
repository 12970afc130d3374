/*
 * Satisfies the interface with empty methods and a constant yes, so code that depends on
 * CheckNotificationsEnabled goes ahead while nothing is cancelled, opened or asked of the player.
 */
namespace Stonemark;

/// <summary>Notifications for a host that has none.</summary>
public sealed class NotificationManagerEditorImpl : NotificationManagerImpl
{
    public void Start() { }

    public void DeleteScheduledLocalNotification(NotificationType type) { }

    public void RemoveAllLocalNotification() { }

    public void RemoveAllScheduledLocalNotification() { }

    public void DisablePushNotifications() { }

    public void RequestOpenSettings() { }

    public void RequestNotificationPermissions() { }

    public bool CheckNotificationsEnabled() => true;

    public void CheckIfOpenThroughNotification() { }
}
