/*
 * Separates the system's part from NotificationsManager, which creates an implementation in
 * OnCreated, calls Start from OnStarted, and then forwards permission checks, cancellations and
 * settings requests to it.
 */
namespace Stonemark;

/// <summary>The part of notifications that differs between operating systems.</summary>
public interface NotificationManagerImpl
{
    void Start();

    void DeleteScheduledLocalNotification(NotificationType type);

    void RemoveAllLocalNotification();

    void RemoveAllScheduledLocalNotification();

    void DisablePushNotifications();

    void RequestOpenSettings();

    void RequestNotificationPermissions();

    bool CheckNotificationsEnabled();

    void CheckIfOpenThroughNotification();
}
