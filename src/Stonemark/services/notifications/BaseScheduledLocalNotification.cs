/*
 * Turns the caller's delay into an absolute local fire time, Clock.Now plus timeSpan, and sends it
 * to the notification centre, where scheduling an id again replaces the notification still waiting
 * under it.
 */
namespace Stonemark;

/// <summary>Schedules a notification on the game's own channel.</summary>
public sealed class BaseScheduledLocalNotification(INotificationCentre centre) : IScheduledLocalNotification
{
    public const string ChannelId = "local_notifications";

    public void Cancel(int id) => centre.Cancel(id);

    public void Schedule(int id, string title, string body, TimeSpan timeSpan) => BestEffort.Run(
        () => centre.Send(new LocalNotification(id, ChannelId, title, body, Clock.Now + timeSpan)),
        exception => $"[NotificationsManager] [ScheduleLocalNotification] Error: {exception}");
}
